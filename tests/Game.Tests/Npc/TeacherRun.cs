using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// The shipped school's teacher as the game builds him: the real game started headless, the run's boosts
/// chosen as the menu chooses them, and the story or endless scene loaded. He has not been started; the
/// player stands at his start in the hall behind the locked start doors, out of the teacher's sight.
/// </summary>
internal sealed class TeacherRun
{
    private TeacherRun(GameEngine engine)
    {
        Engine = engine;
        Game = Game.This!;
        Gorvo = Game.gorvoNpc!;
        StartAt = MapCell(CellKind.TeacherStart);
        BuiltAt = Gorvo.tform!.Position;
        BuiltParent = Gorvo.tform.Parent;
    }

    public GameEngine Engine { get; }

    public Game Game { get; }

    public NPC_Gorvo Gorvo { get; }

    public PlayerController Player => Game.playerController!;

    public NavMeshAgent Agent => Gorvo.navMeshAgent!;

    public Animator Anim => Gorvo.anim!;

    public Rigidbody Body => Gorvo.rbody!;

    public SphereCollider Catcher => Gorvo.sphereCollider!;

    public SphereCollider MopCollider => Gorvo.colliderToMop!;

    /// <summary>Where <see cref="NPC_Gorvo.StartGorvo"/> must put him: the floor of the map's teacher start.</summary>
    public Vector3 StartAt { get; }

    /// <summary>Where the scene stood him, and under which parent, before anything moved him.</summary>
    public Vector3 BuiltAt { get; }

    public Transform? BuiltParent { get; }

    /// <summary>The school's teacher door points, by the arrival triggers the school built (not the teacher's lists).</summary>
    public List<Transform> Doors => Points(CellKind.TeacherDoorPoint);

    public List<Transform> SchoolPoints => Points(CellKind.TeacherSchoolPoint);

    public Transform AlarmPoint => Game.alarmCLockTform!;

    private List<Transform>? _goals;

    /// <summary>Everything he may make for: the door points, the school points, the player and the alarm clock's arrival.</summary>
    public List<Transform> Goals => _goals ??= [.. Doors, .. SchoolPoints, Player.tform!, AlarmPoint];

    /// <summary>What his next burst of steps makes for, of <see cref="Goals"/>.</summary>
    public Transform? Heading() => Gorvo.NextHeading(Engine, Goals);

    /// <summary>What his latest burst of steps made for, of <see cref="Goals"/>.</summary>
    public Transform? HeadingNow() => Gorvo.HeadingNow(Goals);

    public int Slaps => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, AudioManager.This.GetClip3D(AUDIO_CLIP_3D.GORVO_SLAP)!.Name);

    public static TeacherRun Create(bool endless = false, bool slow = false, bool stealth = false) =>
        new(ShippedGame.Load(endless, slow, stealth));

    /// <summary>Stands him at <paramref name="at"/> on the floor, as his own start does: agent off, moved, agent on.</summary>
    public void PutTeacher(Vector3 at)
    {
        Agent.Enabled = false;
        Gorvo.tform!.Position = FloorPlane.AtHeight(at, Gorvo.tform.Position.Y);
        Agent.Enabled = true;
    }

    /// <summary>A trigger box tagged <paramref name="tag"/> at <paramref name="at"/>, for names and tags the school has none of.</summary>
    public static Transform Area(string name, string tag, Vector3 at)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 2f, 1f) });
        return go.Transform;
    }

    /// <summary>The sweeper's noisy areas the school built.</summary>
    public List<BoxCollider> NoisyAreas() => Live<BoxCollider>().Where(b => b.CompareTag(Tags.MopSoundArea)).ToList();

    public List<T> Live<T>() where T : Component => ShippedGame.Live<T>(Engine);

    /// <summary>The floor at the centre of the map's first cell of <paramref name="kind"/>.</summary>
    public static Vector3 MapCell(CellKind kind) => ShippedGame.MapCells(kind)[0];

    /// <summary>Moves the player across the hall he starts in, <paramref name="offset"/> from his start, out of the teacher's sight.</summary>
    public Vector3 MovePlayer(Vector3 offset)
    {
        Player.PlaceAt(MapCell(CellKind.PlayerStart) + offset);
        return Player.tform!.Position;
    }

    /// <summary>The school's arrival points standing on the map's cells of <paramref name="kind"/>.</summary>
    private List<Transform> Points(CellKind kind)
    {
        var cells = ShippedGame.MapCells(kind);
        var points = new List<Transform>();
        foreach (var t in Live<SphereCollider>())
        {
            if (t.IsTrigger && t.CompareTag(SchoolDesign.TeacherPointTag) && t.Name == SchoolDesign.TeacherPointName
                && cells.Exists(c => Vector3.DistanceSquared(c, t.Transform.Position.Flat()) < 1e-6f))
                points.Add(t.Transform);
        }
        return points;
    }
}
