using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Finds the touching pairs of each step and turns the change since the last step into messages. A pair
/// that is gone (its collider disabled, destroyed, deactivated or now ignored by layer) sends its exit
/// at the next step, so every enter is matched by exactly one exit. A collider switched off by a handler
/// while the step's messages go out sends no further enter or stay in that step: a zone disarmed as it
/// catches someone must not report him again from where the catch has just put him.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Solid colliders this close still count as touching, so a body resting against a wall stays in contact.</summary>
    public const float ContactSkin = 0.01f;

    /// <summary>Room for the touching pairs of a busy school from the start, so no list or index grows late in a run.</summary>
    private const int PresizedPairs = 512;

    private readonly List<Collider> _nearby = new(256);
    private readonly Collision _collision = new();
    private List<ContactPair> _previous = new(PresizedPairs);
    private List<ContactPair> _current = new(PresizedPairs);
    private Dictionary<ColliderPair, int> _previousIndex = new(PresizedPairs);
    private Dictionary<ColliderPair, int> _currentIndex = new(PresizedPairs);

    // The movers' bounds of the step side by side, so each mover's look at the later ones reads no other objects.
    private Vector3[] _moverMin = new Vector3[64];
    private Vector3[] _moverMax = new Vector3[64];

    public int PairCount => _current.Count;

    public void Detect(BroadPhase broad, LayerMatrix layers)
    {
        (_previous, _current) = (_current, _previous);
        (_previousIndex, _currentIndex) = (_currentIndex, _previousIndex);
        _current.Clear();
        _currentIndex.Clear();

        // Every pair needs a body; two static colliders never talk. A pair of movers is taken once, from the earlier one.
        var movers = broad.Movers;
        var grid = broad.Grid;
        if (_moverMin.Length < movers.Count)
        {
            _moverMin = new Vector3[movers.Count * 2];
            _moverMax = new Vector3[movers.Count * 2];
        }
        for (int i = 0; i < movers.Count; i++)
        {
            ref readonly var s = ref movers[i].Shape;
            _moverMin[i] = s.Min;
            _moverMax[i] = s.Max;
        }
        for (int i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            if (a.IsDestroyed)
                continue;
            var bodyA = a.StepBody!;
            ref readonly var shape = ref a.Shape;
            // The grid's own copies of layer and kind turn away the static colliders that could not pair, unread.
            var filter = new GridFilter(false, !a.IsTrigger && !bodyA.IsDynamic, layers.IgnoredBy(a.Layer));
            grid.Gather(shape.Min.X - ContactSkin, shape.Min.Z - ContactSkin, shape.Max.X + ContactSkin, shape.Max.Z + ContactSkin, grid.NextStamp(), filter, _nearby);
            for (int j = i + 1; j < movers.Count; j++)
            {
                // The shape test's own first check, made before the lookups that come ahead of it.
                if (shape.BoundsOverlap(_moverMin[j], _moverMax[j], ContactSkin))
                    _nearby.Add(movers[j]);
            }
            KeepPossiblePairs(a, bodyA, layers);
            // Registration order, so the messages go out in the order they always have.
            ColliderOrder.Sort(_nearby);
            var heardByA = ListenersOf(a, bodyA);
            for (int j = 0; j < _nearby.Count; j++)
                TryPair(a, heardByA, _nearby[j]);
            _nearby.Clear();
        }
    }

    /// <summary>
    /// Drops from the nearby colliders those that cannot pair with <paramref name="a"/>, before the sort and the
    /// shape tests: its own body's, ignored layers and solids where nothing could be pushed.
    /// </summary>
    private void KeepPossiblePairs(Collider a, Rigidbody bodyA, LayerMatrix layers)
    {
        int kept = 0;
        bool triggerA = a.IsTrigger;
        bool dynamicA = bodyA.IsDynamic;
        int layerA = a.Layer;
        for (int j = 0; j < _nearby.Count; j++)
        {
            var b = _nearby[j];
            if (b.IsDestroyed || bodyA == b.StepBody)
                continue;
            var bodyB = b.StepBody;
            bool trigger = triggerA || b.IsTrigger;
            // Solid contacts report only where something could be pushed.
            if (!trigger && !dynamicA && (bodyB is null || !bodyB.IsDynamic))
                continue;
            if (layers.Ignores(layerA, b.Layer))
                continue;
            _nearby[kept++] = b;
        }
        _nearby.RemoveRange(kept, _nearby.Count - kept);
    }

    private void TryPair(Collider a, ScriptCallbacks heardByA, Collider b)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!ShapeContacts.Test(a.Shape, b.Shape, trigger ? 0f : ContactSkin, out var contact))
            return;
        // A pair no script on either side would hear of is not kept (a zone over a wall): no message, no delivery.
        // Asked only of touching pairs, as it reaches into the objects.
        var heard = trigger ? ScriptCallbacks.Triggers : ScriptCallbacks.Collisions;
        if (((heardByA | ListenersOf(b, b.StepBody)) & heard) == 0)
            return;
        var pair = new ContactPair(a, b, trigger, contact);
        _currentIndex[pair.Key] = _current.Count;
        _current.Add(pair);
    }

    /// <summary>Sends exits of pairs that ended or changed kind, then enters and stays, in a fixed order.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < _previous.Count; i++)
        {
            var pair = _previous[i];
            if (pair.Muted)
                continue;
            if (!_currentIndex.TryGetValue(pair.Key, out int now) || _current[now].IsTrigger != pair.IsTrigger)
                Send(pair, pair.IsTrigger ? ContactMessage.TriggerExit : ContactMessage.CollisionExit);
        }
        for (int i = 0; i < _current.Count; i++)
        {
            var pair = _current[i];
            bool begins = !_previousIndex.TryGetValue(pair.Key, out int before)
                || _previous[before].Muted
                || _previous[before].IsTrigger != pair.IsTrigger;
            if (!IsOn(pair.A) || !IsOn(pair.B))
            {
                // A pair that never began must not end either; one that did ends at the next step as usual.
                if (begins)
                    _current[i] = pair.AsMuted();
                continue;
            }
            if (begins)
                Send(pair, pair.IsTrigger ? ContactMessage.TriggerEnter : ContactMessage.CollisionEnter);
            else if (pair.IsTrigger)
                Send(pair, ContactMessage.TriggerStay);
        }
    }

    private static bool IsOn(Collider collider) => collider.Live && !collider.IsDestroyed;

    /// <summary>What the scripts a contact of <paramref name="collider"/> is delivered to listen for: its own object's and its body's.</summary>
    private static ScriptCallbacks ListenersOf(Collider collider, Rigidbody? body)
    {
        var own = collider.GameObject;
        var listened = own.Listened;
        if (body is not null && body.GameObject != own)
            listened |= body.GameObject.Listened;
        return listened;
    }

    /// <summary>Forgets every pair without messages, for a world that is being reset.</summary>
    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _previousIndex.Clear();
        _currentIndex.Clear();
    }

    private void Send(in ContactPair pair, ContactMessage message)
    {
        Deliver(pair.A, pair.B, message, pair, 1f);
        Deliver(pair.B, pair.A, message, pair, -1f);
    }

    private void Deliver(Collider receiver, Collider other, ContactMessage message, in ContactPair pair, float facing)
    {
        _collision.Collider = other;
        _collision.Point = pair.Point;
        _collision.Normal = pair.Normal * facing;
        DeliverTo(receiver.GameObject, other, message);
        var body = receiver.StepBody;
        if (body is not null && !body.IsDestroyed && body.GameObject != receiver.GameObject)
            DeliverTo(body.GameObject, other, message);
    }

    private static ScriptCallbacks Wants(ContactMessage message) => message switch
    {
        ContactMessage.TriggerEnter => ScriptCallbacks.TriggerEnter,
        ContactMessage.TriggerStay => ScriptCallbacks.TriggerStay,
        ContactMessage.TriggerExit => ScriptCallbacks.TriggerExit,
        ContactMessage.CollisionEnter => ScriptCallbacks.CollisionEnter,
        _ => ScriptCallbacks.CollisionExit,
    };

    private void DeliverTo(GameObject target, Collider other, ContactMessage message)
    {
        if ((target.Listened & Wants(message)) == 0)
            return;
        var receivers = target.ContactListeners;
        for (int i = 0; i < receivers.Length; i++)
        {
            var script = receivers[i];
            if (!script.Live || script.IsDestroyed || (script.Callbacks & Wants(message)) == 0)
                continue;
            switch (message)
            {
                case ContactMessage.TriggerEnter:
                    script.SendTriggerEnter(other);
                    break;
                case ContactMessage.TriggerStay:
                    script.SendTriggerStay(other);
                    break;
                case ContactMessage.TriggerExit:
                    script.SendTriggerExit(other);
                    break;
                case ContactMessage.CollisionEnter:
                    script.SendCollisionEnter(_collision);
                    break;
                case ContactMessage.CollisionExit:
                    script.SendCollisionExit(_collision);
                    break;
            }
        }
    }
}
