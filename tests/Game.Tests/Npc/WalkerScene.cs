using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// A walking character between waypoints on either side of a wall, so that each walk really routes around it.
/// Its body is a child object, as the loadout expects, and its agent starts disabled, as the scenes place it.
/// </summary>
internal sealed class WalkerScene
{
    public static readonly Vector3 PlayerAt = new(0f, 0f, -20f);

    private WalkerScene(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    public NPC_NavMove Npc { get; private set; } = null!;

    public NavMeshAgent Agent { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public GameObject BodyObject { get; private set; } = null!;

    public Transform School { get; private set; } = null!;

    public Transform Points { get; private set; } = null!;

    /// <summary>Two waypoints, one on each side of the wall.</summary>
    public static WalkerScene Create() => CreateWith(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f));

    public static WalkerScene CreateWith(params Vector3[] waypoints)
    {
        var s = new WalkerScene(NpcWorld.NewEngine());
        s.Engine.Build(() => s.Populate(waypoints));
        s.Engine.StepFrames(1);
        return s;
    }

    /// <summary>Walks until the agent has arrived (or the limit passes).</summary>
    public void WalkUntilArrived(float limitSeconds = 20f)
    {
        int frames = (int)(limitSeconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames && (Agent.HasPath || i == 0); i++)
            Engine.StepFrames(1);
    }

    private void Populate(Vector3[] waypoints)
    {
        NpcWorld.Registry(PlayerAt);
        NpcWorld.Wall(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 6f));
        School = new GameObject("School").Transform;
        Points = new GameObject("PrincipalPoints").Transform;
        for (int i = 0; i < waypoints.Length; i++)
            NpcWorld.Marker($"Point{i}", "PrincipalMarker", waypoints[i], Points);

        var go = new GameObject("Walker") { Tag = Tags.Principal, Layer = Layers.Principal };
        go.Transform.SetParent(School);
        go.Transform.Position = new Vector3(0f, 0f, -6f);
        BodyObject = new GameObject("Body");
        BodyObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        Agent = go.AddComponent(new NavMeshAgent { Enabled = false, Acceleration = 1000f, AngularSpeed = 10000f });
        Body = go.AddComponent(new Rigidbody { IsKinematic = true });
        var mop = go.AddComponent(new SphereCollider { Radius = 0.5f, Enabled = false });
        Npc = go.AddComponent<NPC_NavMove>();
        Npc.gObject = BodyObject;
        Npc.tform = go.Transform;
        Npc.movePointsParent = Points;
        Npc.startParent = School;
        Npc.navMeshAgent = Agent;
        Npc.rbody = Body;
        Npc.colliderToMop = mop;
        Npc.markerTag = "PrincipalMarker";
        Npc.navSpeed = 4f;
        Npc.mopSpeed = 0.5f;
    }
}
