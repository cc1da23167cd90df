using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>Everything the school builder made, for the scene's components to be wired to.</summary>
public sealed class SchoolObjects(GameObject root, SchoolMaterials materials, bool isEndless)
{
    public GameObject Root { get; } = root;

    public SchoolMaterials Materials { get; } = materials;

    public bool IsEndless { get; } = isEndless;

    public List<BoxCollider> Walls { get; } = new();

    /// <summary>Floors, ceilings and wall faces, merged per material by the host.</summary>
    public List<MeshRenderer> StaticRenderers { get; } = new();

    /// <summary>All doors in map order, start doors included; the story tints their pictures.</summary>
    public List<DoorObjects> Doors { get; } = new();

    public List<DoorObjects> StartDoors { get; } = new();

    /// <summary>One per start door, in the same order: solid static boxes that keep navigation out until they go.</summary>
    public List<GameObject> StartDoorBlockers { get; } = new();

    /// <summary>Indexed by the exit's name.</summary>
    public ExitObjects[] Exits { get; } = new ExitObjects[MapLint.ExitCount];

    public List<BoxCollider> CorridorAreas { get; } = new();

    public List<RoomEntryObjects> RoomEntries { get; } = new();

    public List<GameObject> Notebooks { get; } = new();

    public List<PlacedObject> Pickups { get; } = new();

    public List<PlacedObject> Machines { get; } = new();

    public List<GameObject> TeacherDoorPoints { get; } = new();

    public List<GameObject> TeacherSchoolPoints { get; } = new();

    public Dictionary<SchoolCharacter, CharacterPoints> Characters { get; } = new();

    public List<BoxCollider> SweeperNoisyAreas { get; } = new();

    /// <summary>One hidden spray per possible use, taken in list order.</summary>
    public List<GameObject> SodaSprays { get; } = new();

    public GameObject? PlayerStart { get; set; }

    public GameObject? TeacherStart { get; set; }

    public GameObject? PrincipalDetentionSpot { get; set; }

    public GameObject? PlayerDetentionSpot { get; set; }

    /// <summary>Hidden until the player sets the clock down.</summary>
    public GameObject? AlarmClock { get; set; }

    /// <summary>The point the teacher's alarm run aims at; the clock moves it onto itself.</summary>
    public GameObject? AlarmClockTarget { get; set; }

    /// <summary>The one yellow-door lock, hidden until it holds a door; the door's picture shows it.</summary>
    public GameObject? DoorLock { get; set; }

    /// <summary>A yellow door's pictures while the lock holds it and once the lock is off.</summary>
    public (Sprite Locked, Sprite Unlocked)? YellowLockPictures { get; set; }

    /// <summary>The phone's idle and ringing pictures.</summary>
    public (Sprite Idle, Sprite Playing)? PhoneLooks { get; set; }

    /// <summary>The tape player's idle and playing pictures.</summary>
    public (Sprite Idle, Sprite Playing)? TapePlayerLooks { get; set; }
}
