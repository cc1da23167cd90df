namespace GorvoSchool.Engine;

/// <summary>
/// Which colliders a step must look at, kept between steps: the movers (colliders on live bodies, in
/// registration order) and a grid of all the others, which are prepared once and looked at again only
/// when one of them registers, unregisters or moves. A body coming or going sorts everything anew.
/// </summary>
internal sealed class BroadPhase
{
    private readonly StaticGrid _grid = new();
    private readonly List<Collider> _movers = new(64);
    // Registered or moved since the latest sort; queries test them one by one until then.
    private readonly List<Collider> _pending = new(64);
    private bool _resort = true;

    public StaticGrid Grid => _grid;

    /// <summary>Colliders on live bodies, in registration order.</summary>
    public List<Collider> Movers => _movers;

    public List<Collider> Pending => _pending;

    /// <summary>While true the sets are stale and queries must look at every collider.</summary>
    public bool Stale => _resort;

    public void Added(Collider collider)
    {
        if (!_resort)
            Queue(collider);
    }

    public void Removed(Collider collider)
    {
        if (collider.InGrid)
            _grid.Remove(collider);
        if (collider.IsMover)
        {
            collider.IsMover = false;
            _movers.Remove(collider);
        }
        if (collider.Pending)
        {
            collider.Pending = false;
            _pending.Remove(collider);
        }
    }

    /// <summary>A static collider's pose or size changed; movers change every step and are refreshed anyway.</summary>
    public void Moved(Collider collider)
    {
        if (!_resort && collider.InGrid && !collider.Pending)
            Queue(collider);
    }

    public void Resort() => _resort = true;

    /// <summary>Brings the sets up to date before a step.</summary>
    public void Update(List<Collider> all, int bodyEpoch)
    {
        if (!_resort)
        {
            for (int i = 0; i < _pending.Count && !_resort; i++)
            {
                var c = _pending[i];
                c.Pending = false;
                _grid.Remove(c);
                Place(c, bodyEpoch);
            }
            _pending.Clear();
        }
        if (_resort)
            SortAll(all, bodyEpoch);
    }

    private void SortAll(List<Collider> all, int bodyEpoch)
    {
        _resort = false;
        for (int i = 0; i < _pending.Count; i++)
            _pending[i].Pending = false;
        _pending.Clear();
        for (int i = 0; i < _movers.Count; i++)
            _movers[i].IsMover = false;
        _movers.Clear();
        float minX = 0f, minZ = 0f, maxX = 0f, maxZ = 0f;
        bool any = false;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            c.InGrid = false;
            if (LiveBody(c, bodyEpoch) is not null)
            {
                c.IsMover = true;
                _movers.Add(c);
                continue;
            }
            c.StepBody = null;
            c.RefreshShape();
            ref readonly var s = ref c.Shape;
            minX = any ? MathF.Min(minX, s.Min.X) : s.Min.X;
            minZ = any ? MathF.Min(minZ, s.Min.Z) : s.Min.Z;
            maxX = any ? MathF.Max(maxX, s.Max.X) : s.Max.X;
            maxZ = any ? MathF.Max(maxZ, s.Max.Z) : s.Max.Z;
            any = true;
        }
        _grid.Reset(minX, minZ, maxX, maxZ);
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsMover)
                _grid.Insert(c);
        }
    }

    private void Place(Collider c, int bodyEpoch)
    {
        if (LiveBody(c, bodyEpoch) is not null)
        {
            c.IsMover = true;
            // Registration order, which the contact messages and the solver's tie-breaks follow.
            int at = _movers.Count;
            while (at > 0 && _movers[at - 1].Order > c.Order)
                at--;
            _movers.Insert(at, c);
            return;
        }
        c.StepBody = null;
        c.RefreshShape();
        if (!_grid.Insert(c))
            _resort = true;
    }

    public static Rigidbody? LiveBody(Collider c, int bodyEpoch)
    {
        var body = c.CachedRigidbody(bodyEpoch);
        return body is not null && body.Live ? body : null;
    }

    private void Queue(Collider collider)
    {
        collider.Pending = true;
        _pending.Add(collider);
    }
}
