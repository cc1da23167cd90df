/*
 * Attaches gameplay components to the objects of a finished school and collects those that later
 * builders need in Parts. Build runs once per school and goes through doors, room entries,
 * pick-ups, notebooks and machines, then the alarm clock, sprays and lock. Doors come first
 * because start doors and room entries are resolved through a lookup from a door's root object to
 * its component. WireHud and WireLauncher run afterwards on the returned Parts, once the HUD and
 * the launcher exist.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>Puts the game's components on the school's doors, areas, pick-ups, notebooks and machines.</summary>
internal static class WorldWiring
{
    /// <summary>
    /// StartDoors holds the same Door instances as Doors, not copies, so a change made through one
    /// list shows in the other. The members that may be null stay so when the school lacks that
    /// object.
    /// </summary>
    public sealed record Parts(List<Door> Doors, List<Door> StartDoors, AudioSource? PhoneVoice, AudioSource? TapePlayerVoice)
    {
        public Item_AlarmClock? AlarmClock { get; init; }

        /// <summary>The clock's own source: it rings on it, and the registry silences it around the quiz.</summary>
        public AudioSource? AlarmBell { get; init; }

        /// <summary>
        /// Empty by default, so WireLauncher can loop over it without a null check.
        /// </summary>
        public Item_BSoda[] Sprays { get; init; } = [];

        public Item_Lock? Lock { get; init; }

        public SpriteRenderer? PhoneLook { get; init; }

        public SpriteRenderer? TapePlayerLook { get; init; }
    }

    public static Parts Build(SchoolObjects school)
    {
        var doors = new List<Door>(school.Doors.Count);
        // Keyed by the root object, which is what start doors and room entries have in common with
        // the list of doors.
        var byRoot = new Dictionary<GameObject, Door>();
        foreach (var d in school.Doors)
        {
            var door = d.Root.AddComponent(new Door
            {
                doorImage = d.Image,
                openDoorSprite = d.OpenSprite,
                closeDoorSprite = d.ClosedSprite,
                boxCollider = d.Body,
                doorType = TypeOf(d.Kind),
            });
            // Added after the door: the door takes the first source of its object when it starts.
            d.Root.AddComponent(Positional(PlayDesign.DoorMinDistance, PlayDesign.DoorMaxDistance));
            // The trigger belongs to a different part of the door than the component, so the relay
            // on the trigger's object is pointed at the door.
            d.Trigger.GameObject.AddComponent(new TriggerRelay { Target = door });
            doors.Add(door);
            byRoot[d.Root] = door;
        }
        var startDoors = new List<Door>(school.StartDoors.Count);
        // Each start door must also be in school.Doors; one that is not makes the lookup throw.
        // The same holds for the doors of the room entries below.
        foreach (var d in school.StartDoors)
            startDoors.Add(byRoot[d.Root]);

        foreach (var entry in school.RoomEntries)
            entry.Parent.AddComponent(new AreaSwitcher { currentDoor = byRoot[entry.Door.Root] });

        foreach (var pickup in school.Pickups)
            pickup.Object.AddComponent(new ClickableItem_Dynamic { itemType = CellKinds.ItemOf(pickup.Kind) });

        foreach (var notebook in school.Notebooks)
            notebook.AddComponent(new Item_Notebook { itemType = Game.StaticItemType.Notebook, gObject = notebook });

        // Stay null if the school has no such machine. With several of one kind, the last one in
        // the list is kept.
        AudioSource? phone = null, tapePlayer = null;
        foreach (var machine in school.Machines)
        {
            // Every machine can be clicked, but only the pay phone and the tape player also get a
            // voice.
            machine.Object.AddComponent(new ClickableItem_Static { itemType = FixedOf(machine.Kind) });
            if (machine.Kind is CellKind.PayPhone)
                phone = machine.Object.AddComponent(Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
            else if (machine.Kind is CellKind.TapePlayer)
                tapePlayer = machine.Object.AddComponent(Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        }
        var (clock, bell) = AlarmClock(school);
        // The looks are read from the objects that carry the voices, so a look and its voice
        // belong to the same machine.
        return new Parts(doors, startDoors, phone, tapePlayer)
        {
            AlarmClock = clock,
            AlarmBell = bell,
            Sprays = Sprays(school),
            Lock = Lock(school),
            PhoneLook = phone?.GetComponent<SpriteRenderer>(),
            TapePlayerLook = tapePlayer?.GetComponent<SpriteRenderer>(),
        };
    }

    /// <summary>Gives the HUD the machines whose look it switches while the tape plays and the phone rings.</summary>
    public static void WireHud(Parts world, SchoolObjects school, GameCanvas hud)
    {
        hud.phoneRenderer = world.PhoneLook;
        hud.magnitolaRenderer = world.TapePlayerLook;
        // Index 0 is the idle look and index 1 the playing one, for the phone and the tape player
        // alike. Without looks the HUD's array is left untouched.
        if (school.PhoneLooks is { } phone)
            hud.phoneMaterial = [phone.Idle, phone.Playing];
        if (school.TapePlayerLooks is { } tape)
            hud.magnitolaMaterial = [tape.Idle, tape.Playing];
    }

    /// <summary>Every spray starts its flight from <paramref name="launcher"/>, the point in front of the player.</summary>
    public static void WireLauncher(Parts world, Transform launcher)
    {
        foreach (var spray in world.Sprays)
            spray.launcher = launcher;
    }

    /// <summary>
    /// Returns both values or neither, so a clock never comes without its bell.
    /// </summary>
    private static (Item_AlarmClock?, AudioSource?) AlarmClock(SchoolObjects school)
    {
        if (school.AlarmClock is not { } go)
            return (null, null);
        // Created before the clock component, which takes it as its audio source.
        var bell = go.AddComponent(Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        var clock = go.AddComponent(new Item_AlarmClock
        {
            tform = go.Transform,
            gObject = go,
            gorvoAlarmMarker = school.AlarmClockTarget?.Transform,
            audioSource = bell,
        });
        return (clock, bell);
    }

    /// <summary>
    /// One component per spray object, in list order; a school without sprays gives an empty array.
    /// </summary>
    private static Item_BSoda[] Sprays(SchoolObjects school)
    {
        var sprays = new Item_BSoda[school.SodaSprays.Count];
        for (int i = 0; i < sprays.Length; i++)
        {
            var go = school.SodaSprays[i];
            sprays[i] = go.AddComponent(new Item_BSoda { tform = go.Transform, gObject = go });
        }
        return sprays;
    }

    /// <summary>
    /// Needs both the lock object and its pictures; if either is missing nothing is added and the
    /// result is null.
    /// </summary>
    private static Item_Lock? Lock(SchoolObjects school)
    {
        if (school.DoorLock is not { } go || school.YellowLockPictures is not { } pictures)
            return null;
        return go.AddComponent(new Item_Lock { tform = go.Transform, gObj = go, lockedImage = pictures.Locked, unlockedImage = pictures.Unlocked });
    }

    /// <summary>
    /// A blend of 1 makes the sound fully positional, so it fades with distance from the listener.
    /// Each call returns a new source, as a component belongs to one object.
    /// </summary>
    public static AudioSource Positional(float min, float max) => new() { SpatialBlend = 1f, MinDistance = min, MaxDistance = max };

    /// <summary>
    /// A kind not named here becomes a yellow door without any error, so a new kind of door needs
    /// its own case.
    /// </summary>
    private static Game.DoorType TypeOf(CellKind kind) => kind switch
    {
        CellKind.BlueDoor => Game.DoorType.Blue,
        CellKind.StaffDoor => Game.DoorType.Staff,
        CellKind.DirectorDoor => Game.DoorType.Director,
        // The hall's start doors are swinging corridor doors.
        _ => Game.DoorType.Yellow,
    };

    /// <summary>
    /// The tape player has no case of its own and takes the fallback, as would any new kind of
    /// machine until it is listed.
    /// </summary>
    private static Game.StaticItemType FixedOf(CellKind kind) => kind switch
    {
        CellKind.PayPhone => Game.StaticItemType.Phone,
        CellKind.SodaMachine => Game.StaticItemType.BSodaBox,
        CellKind.SnackMachine => Game.StaticItemType.EnergyBarBox,
        _ => Game.StaticItemType.Magnitola,
    };
}
