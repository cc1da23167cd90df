using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>
/// The doors of the shipped school as the game scene builds and wires them, walked through by the real
/// player, the teacher and the characters' own zones; a body of a kind the school lacks is a small tagged body on
/// the layer of what it stands for.
/// </summary>
public sealed class DoorRun
{
    private DoorRun(GameEngine engine) => Engine = engine;

    public GameEngine Engine { get; }

    public Game Game => Game.This!;

    public Story Story => Game.story!;

    public PlayerController Player => Game.playerController!;

    public static DoorRun Create(bool stealth = false) => new(ShippedGame.Load(stealth: stealth));

    /// <summary>A door of <paramref name="type"/> that is not one of the hall's start doors, with open floor on both sides.</summary>
    public DoorAt Door(Game.DoorType type)
    {
        foreach (var door in ShippedGame.Live<Door>(Engine))
        {
            if (door.doorType != type || Story.startLockDoors.Contains(door))
                continue;
            var at = new DoorAt(door);
            if (IsOpenFloor(at.Away) && IsOpenFloor(at.OtherSide))
                return at;
        }
        throw new InvalidOperationException($"The school has no {type} door with open floor on both sides.");
    }

    /// <summary>A kinematic body with a small sphere, tagged and layered as what it stands for, moved by hand.</summary>
    public Transform AddWalker(string tag, int layer, Vector3 position)
    {
        Transform? walker = null;
        Engine.Build(() =>
        {
            var obj = new GameObject("walker-" + tag) { Tag = tag, Layer = layer };
            obj.Transform.Position = FloorPlane.AtHeight(position, 1f);
            obj.AddComponent<Rigidbody>().IsKinematic = true;
            obj.AddComponent<SphereCollider>().Radius = 0.25f;
            walker = obj.Transform;
        });
        Engine.StepFrames(1);
        return walker!;
    }

    /// <summary>
    /// Stands the school's teacher, started, on the floor at <paramref name="position"/> and lets a physics step
    /// notice; his agent stays off, so he stays where he is put.
    /// </summary>
    public void TeacherTo(Vector3 position)
    {
        var teacher = Game.gorvoNpc!;
        if (!teacher.sphereCollider!.Enabled)
            teacher.StartGorvo();
        teacher.navMeshAgent!.Enabled = false;
        teacher.tform!.Position = FloorPlane.AtHeight(position, teacher.tform.Position.Y);
        Engine.StepFrames(3);
    }

    /// <summary>The detection zone tagged <paramref name="tag"/> of the character it belongs to, woken alone as the story wakes them all.</summary>
    public Transform CharacterZone(string tag)
    {
        var zone = Engine.AllObjects.Select(o => o.GetComponent<SphereCollider>()).Single(c => c is not null && c.CompareTag(tag))!;
        var character = zone.GameObject.GetComponentInParent<NPC>() ?? throw new InvalidOperationException($"The zone '{zone.Name}' belongs to no character.");
        character.EnableObject(true);
        Engine.StepFrames(1);
        return zone.Transform;
    }

    /// <summary>Moves a body and lets enough frames pass for a physics step to notice.</summary>
    public void MoveTo(Transform body, Vector3 position)
    {
        body.Position = FloorPlane.AtHeight(position, body.Position.Y);
        Engine.StepFrames(3);
    }

    /// <summary>Puts the player on the floor at <paramref name="position"/> and lets a physics step notice.</summary>
    public void PlayerTo(Vector3 position)
    {
        Player.PlaceAt(position);
        Engine.StepFrames(3);
    }

    public int Plays(string clipName) => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, clipName);

    public int PlaysOn(string sourceName)
    {
        int n = 0;
        foreach (var entry in Engine.Audio.PlayLog)
        {
            if (entry.Kind == AudioEventKind.Play && entry.SourceName == sourceName)
                n++;
        }
        return n;
    }

    private bool IsOpenFloor(Vector3 at) =>
        Engine.Physics.OverlapSphere(FloorPlane.AtHeight(at, 1f), 0.5f, new List<Collider>(), 1 << Layers.SightBlocking) == 0;

    /// <summary>A door with points on its way through: just inside its trigger, and clear of its trigger, on either side.</summary>
    public sealed class DoorAt(Door door)
    {
        public Door Door { get; } = door;

        public Vector3 Through { get; } = door.Transform.Forward.Flat().Normalized();

        public Vector3 Inside => Door.Transform.Position.Flat() + (Through * 0.6f);

        public Vector3 Away => Door.Transform.Position.Flat() + (Through * 3f);

        public Vector3 OtherInside => Door.Transform.Position.Flat() - (Through * 0.6f);

        public Vector3 OtherSide => Door.Transform.Position.Flat() - (Through * 3f);

        public BoxCollider Body => Door.boxCollider!;

        public AudioSource Source => Door.GetComponent<AudioSource>()!;

        public bool LooksOpen => Door.doorImage!.Sprite == Door.openDoorSprite;

        public bool LooksShut => Door.doorImage!.Sprite == Door.closeDoorSprite;
    }
}
