using GorvoSchool.Content.Map;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// A walking character of the shipped school, the principal, as the game scene builds him: his body hidden
/// and his agent off until the story wakes him, his waypoints the school's, the player in the hall.
/// </summary>
internal sealed class WalkerRun
{
    /// <summary>The principal's walking and carried speeds.</summary>
    public const float Walk = 3.5f;
    public const float Carried = 0.35f;

    private WalkerRun(GameEngine engine)
    {
        Engine = engine;
        Npc = Game.This!.principalNpc!;
        BuiltAt = Npc.tform!.Position;
        BuiltParent = Npc.tform.Parent;
    }

    public GameEngine Engine { get; }

    public NPC_Principal Npc { get; }

    public NavMeshAgent Agent => Npc.navMeshAgent!;

    public Rigidbody Body => Npc.rbody!;

    public GameObject BodyObject => Npc.gObject!;

    public Transform Points => Npc.movePointsParent!;

    public Vector3 BuiltAt { get; }

    public Transform? BuiltParent { get; }

    public PlayerController Player => Game.This!.playerController!;

    /// <summary>The principal's waypoints as the shipped map places them.</summary>
    public static List<Vector3> Waypoints => ShippedGame.MapCells(CellKind.PrincipalWaypoint);

    public static WalkerRun Create() => new(ShippedGame.Load());

    /// <summary>
    /// The shipped school with the principal's waypoints laid out otherwise before he wakes: each
    /// child of his waypoint group is moved to the floor point given, and children beyond them are taken out of the group.
    /// </summary>
    public static WalkerRun CreateWith(params Vector3[] waypoints) => new(ShippedGame.Load(arrange: engine =>
    {
        var points = ShippedGame.Live<NPC_Principal>(engine).Single().movePointsParent!;
        for (int i = points.ChildCount - 1; i >= waypoints.Length; i--)
            points.GetChild(i).SetParent(null);
        for (int i = 0; i < waypoints.Length; i++)
            points.GetChild(i).Position = waypoints[i];
    }));

    /// <summary>Walks until the character's own arrival (its waypoint trigger picking the next target), or the limit.</summary>
    public bool WalkUntilArrived(float limitSeconds = 90f)
    {
        var target = Npc.currentTarget;
        int frames = (int)(limitSeconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            Engine.StepFrames(1);
            if (Npc.currentTarget != target)
                return true;
        }
        return false;
    }

    /// <summary>Walks until the agent has no path left (or the limit passes).</summary>
    public void WalkUntilStopped(float limitSeconds = 60f)
    {
        int frames = (int)(limitSeconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames && (Agent.HasPath || i == 0); i++)
            Engine.StepFrames(1);
    }
}
