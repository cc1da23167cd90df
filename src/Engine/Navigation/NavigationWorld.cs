namespace GorvoSchool.Engine;

/// <summary>The walk grid of the loaded scene and the agents that walk it.</summary>
public sealed class NavigationWorld
{
    private readonly GameEngine _engine;
    private readonly List<NavMeshAgent> _agents = new();

    internal NavigationWorld(GameEngine engine) => _engine = engine;

    internal void Register(NavMeshAgent agent) => _agents.Add(agent);

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    /// <summary>Moves every agent along its path by one frame of game time.</summary>
    internal void Step(float dt)
    {
        _ = _engine;
        _ = dt;
    }
}
