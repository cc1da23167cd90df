using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// The walk grid of the loaded scene and the agents that walk it. The grid is rebuilt only when the solid
/// static boxes or the obstacles change: each frame polls the collider count and the obstacles' transforms,
/// and each query also compares a signature of the static boxes.
/// </summary>
public sealed class NavigationWorld
{
    // How far past a query point a grown grid reaches, so an agent walking outward does not regrow it every step.
    private const float CoverMargin = 4f;

    private readonly GameEngine _engine;
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly WalkGrid _grid = new();
    private readonly WalkGridBuilder _builder = new();
    private readonly PathFinder _finder = new();
    private WalkGridSettings _settings = new(CellSize: 0.5f, AgentRadius: 0.4f, FloorHeight: 0f, StepHeight: 0.3f, AgentHeight: 1.8f);
    private Vector2 _coverMin = new(float.PositiveInfinity);
    private Vector2 _coverMax = new(float.NegativeInfinity);
    private bool _dirty = true;
    private int _staticSignature;
    private int _seenColliderCount = -1;

    internal NavigationWorld(GameEngine engine) => _engine = engine;

    /// <summary>Side of a grid cell in units.</summary>
    public float CellSize
    {
        get => _settings.CellSize;
        set => Change(_settings with { CellSize = Positive(value, nameof(CellSize)) });
    }

    /// <summary>How far a walker keeps its centre from solid geometry.</summary>
    public float AgentRadius
    {
        get => _settings.AgentRadius;
        set => Change(_settings with { AgentRadius = NotNegative(value, nameof(AgentRadius)) });
    }

    /// <summary>Height of the floor the agents walk on.</summary>
    public float FloorHeight
    {
        get => _settings.FloorHeight;
        set => Change(_settings with { FloorHeight = Finite(value, nameof(FloorHeight)) });
    }

    /// <summary>A static box whose top is at most this far above the floor is stepped over (a floor slab, a threshold).</summary>
    public float StepHeight
    {
        get => _settings.StepHeight;
        set => Change(_settings with { StepHeight = NotNegative(value, nameof(StepHeight)) });
    }

    /// <summary>A static box whose bottom is this far above the floor or more is walked under (a ceiling, a lintel).</summary>
    public float AgentHeight
    {
        get => _settings.AgentHeight;
        set => Change(_settings with { AgentHeight = Positive(value, nameof(AgentHeight)) });
    }

    /// <summary>Bumped at each rebuild of the walk grid; agents re-plan when it moves.</summary>
    public int GridVersion { get; private set; }

    internal WalkGrid Grid => _grid;

    /// <summary>Forces a rebuild before the next path, for geometry changed in ways the polls do not see (a flipped static flag).</summary>
    public void Invalidate() => _dirty = true;

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points of a walk from <paramref name="from"/> to
    /// <paramref name="to"/>, all at the height of <paramref name="from"/>. A destination inside a blocked
    /// cell moves to the nearest free one. False, with no corners, when there is no way there.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        Refresh(compareStatic: true);
        return Search(from, to, corners);
    }

    /// <summary>Whether an agent may stand at <paramref name="point"/> (its height is ignored).</summary>
    public bool IsWalkable(Vector3 point)
    {
        Refresh(compareStatic: true);
        return point.IsFinite() && !_grid.IsBlocked(point);
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/> on the floor plane, at the point's height.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        Refresh(compareStatic: true);
        nearest = point;
        if (!point.IsFinite() || !(maxDistance >= 0f))
            return false;
        if (!_grid.IsBlocked(point))
            return true;
        if (!_grid.TryNearestFree(point, maxDistance, point, out int cell))
            return false;
        nearest = _grid.CenterOf(cell, point.Y);
        return true;
    }

    internal void Register(NavMeshAgent agent) => _agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    internal void Register(NavMeshObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        _dirty = true;
    }

    internal void Unregister(NavMeshObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _dirty = true;
    }

    /// <summary>Path search for agents, which skips comparing every static box: the frame's poll covers them.</summary>
    internal bool Plan(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        Refresh(compareStatic: false);
        return Search(from, to, corners);
    }

    private bool Search(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (!from.IsFinite() || !to.IsFinite())
            return false;
        if (_finder.FindPath(_grid, from, to, corners))
            return true;
        if (_grid.Contains(from) && _grid.Contains(to))
            return false;
        // The search stays inside the grid, so grow it over both ends and try once more.
        var lo = Vector2.Min(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)) - new Vector2(CoverMargin);
        var hi = Vector2.Max(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z)) + new Vector2(CoverMargin);
        lo = Vector2.Min(_coverMin, lo);
        hi = Vector2.Max(_coverMax, hi);
        if (lo == _coverMin && hi == _coverMax)
            return false;
        _coverMin = lo;
        _coverMax = hi;
        Rebuild();
        return _finder.FindPath(_grid, from, to, corners);
    }

    /// <summary>Moves every agent along its path by one frame of game time.</summary>
    internal void Step(float dt)
    {
        Refresh(compareStatic: false);
        if (dt <= 0f)
            return;
        for (int i = 0; i < _agents.Count; i++)
        {
            if (!_agents[i].IsDestroyed)
                _agents[i].Step(dt);
        }
    }

    private void Refresh(bool compareStatic)
    {
        var colliders = _engine.Physics.Colliders;
        if (compareStatic || colliders.Count != _seenColliderCount)
        {
            _seenColliderCount = colliders.Count;
            int signature = WalkGridBuilder.StaticSignature(colliders);
            if (signature != _staticSignature)
            {
                _staticSignature = signature;
                _dirty = true;
            }
        }
        for (int i = 0; i < _obstacles.Count; i++)
        {
            if (_obstacles[i].SeenTransformVersion != _obstacles[i].Transform.Version)
                _dirty = true;
        }
        if (_dirty)
            Rebuild();
    }

    private void Rebuild()
    {
        if (!_builder.Build(_grid, _settings, _engine.Physics.Colliders, _obstacles, _coverMin, _coverMax))
        {
            _engine.Log.Write(LogLevel.Warning,
                $"Navigation: the walk grid is cut to {WalkGridBuilder.MaxCellsPerSide} cells a side; paths beyond it are not found.");
        }
        _finder.Reserve(_grid.CellCount);
        for (int i = 0; i < _obstacles.Count; i++)
            _obstacles[i].SeenTransformVersion = _obstacles[i].Transform.Version;
        _dirty = false;
        GridVersion++;
    }

    private void Change(WalkGridSettings settings)
    {
        _settings = settings;
        _dirty = true;
    }


    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"Navigation {name} must be a finite number.");

    private static float NotNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"Navigation {name} must be zero or more.");

    private static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"Navigation {name} must be more than zero.");
}
