/*
 * Builds a teacher and his surroundings by hand, without loading the shipped school, so that
 * positions are known numbers. Create makes the engine with the chosen boosts, runs Populate
 * inside Engine.Build, and steps one frame before handing the scene over. Populate sets up the
 * game registry first, because the player, the alarm clock and the teacher are all read from it or
 * entered in it, then places the points, and wires the teacher last.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// A small school for the teacher: a start point, three start-door points around a wall, two school points,
/// an alarm-clock point, and the player far off. Every point carries an arrival trigger as the school's do.
/// </summary>
internal sealed class TeacherScene
{
    public static readonly Vector3 StartAt = Vector3.Zero;
    public static readonly Vector3 PlayerAt = new(20f, 0f, -20f);

    /// <summary>
    /// Stores only the engine; the other properties hold null or empty arrays until Populate has
    /// run, so a scene is usable only through Create.
    /// </summary>
    private TeacherScene(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public NPC_Gorvo Gorvo { get; private set; } = null!;

    public NavMeshAgent Agent { get; private set; } = null!;

    public Animator Anim { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public SphereCollider Catcher { get; private set; } = null!;

    public SphereCollider MopCollider { get; private set; } = null!;

    public Transform School { get; private set; } = null!;

    public Transform[] Doors { get; private set; } = [];

    public Transform[] SchoolPoints { get; private set; } = [];

    public Transform AlarmPoint { get; private set; } = null!;

    /// <summary>
    /// Counts by the clip's literal name, over everything in the play log so far; compare two
    /// readings to count the steps of a period.
    /// </summary>
    public int Slaps => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, "ac_Gorvo_Slap");

    public static TeacherScene Create(bool endless = false, bool slow = false, bool stealth = false)
    {
        var s = new TeacherScene(NpcWorld.NewEngine(endless, slow, stealth));
        s.Engine.Build(s.Populate);
        s.Engine.StepFrames(1);
        return s;
    }

    /// <summary>Adds a trigger box tagged <paramref name="tag"/> at <paramref name="at"/> after the build.</summary>
    public Transform Area(string name, string tag, Vector3 at) => NpcWorld.Marker(name, tag, at);

    private void Populate()
    {
        Game = NpcWorld.Registry(PlayerAt);
        Player = Game.playerController!;
        // Stands between the first two doors: centred on x = 0 and 8 wide, it covers x from -4 to
        // 4 on the line z = 8 that joins them, so he has to walk around it.
        NpcWorld.Wall(new Vector3(0f, 1f, 8f), new Vector3(8f, 2f, 1f));

        School = new GameObject("School").Transform;
        var startPoint = new GameObject("GorvoStart").Transform;
        startPoint.Position = StartAt;
        Doors =
        [
            NpcWorld.Marker(Tags.StartDoorPointName, Tags.GorvoDoorMove, new Vector3(-10f, 0f, 8f)),
            NpcWorld.Marker(Tags.StartDoorPointName, Tags.GorvoDoorMove, new Vector3(10f, 0f, 8f)),
            NpcWorld.Marker(Tags.StartDoorPointName, Tags.GorvoDoorMove, new Vector3(0f, 0f, -10f)),
        ];
        // Same name and tag as the doors, so an arrival trigger does not tell the two kinds apart;
        // only the teacher's two lists do.
        SchoolPoints =
        [
            NpcWorld.Marker(Tags.StartDoorPointName, Tags.GorvoDoorMove, new Vector3(-12f, 0f, 0f)),
            NpcWorld.Marker(Tags.StartDoorPointName, Tags.GorvoDoorMove, new Vector3(12f, 0f, 0f)),
        ];
        AlarmPoint = new GameObject("AlarmClock").Transform;
        AlarmPoint.Position = new Vector3(-6f, 0f, -14f);
        Game.alarmCLockTform = AlarmPoint;
        Game.alarmClockItem = AlarmPoint.GameObject.AddComponent<Item_AlarmClock>();

        var go = new GameObject("Gorvo") { Tag = Tags.Gorvo, Layer = Layers.Gorvo };
        go.Transform.SetParent(School);
        // Three units off the start point, so that being moved there by his start shows as a
        // change of position.
        go.Transform.Position = new Vector3(0f, 0f, -3f);
        // With speed 0 the agent goes nowhere until its speed is raised; the huge acceleration and
        // turning rate then make it respond almost at once.
        Agent = go.AddComponent(new NavMeshAgent { Speed = 0f, Acceleration = 10000f, AngularSpeed = 10000f });
        Body = go.AddComponent(new Rigidbody { IsKinematic = true });
        // Both colliders begin disabled, so he touches nothing until they are switched on.
        Catcher = go.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f, Enabled = false });
        MopCollider = go.AddComponent(new SphereCollider { Radius = 0.5f, Enabled = false });
        Anim = go.AddComponent<Animator>();
        Game.as_Gorvo = go.AddComponent<AudioSource>();
        Gorvo = go.AddComponent<NPC_Gorvo>();
        Gorvo.tform = go.Transform;
        Gorvo.navMeshAgent = Agent;
        Gorvo.anim = Anim;
        Gorvo.sphereCollider = Catcher;
        Gorvo.startPoint = startPoint;
        Gorvo.rbody = Body;
        Gorvo.colliderToMop = MopCollider;
        // Spread into new collections, so changing the teacher's lists leaves Doors and
        // SchoolPoints as they were built.
        Gorvo.doorMoveTforms = [.. Doors];
        Gorvo.schoolMoveTforms = [.. SchoolPoints];
        Gorvo.startParent = School;
        Game.gorvoNpc = Gorvo;
    }
}
