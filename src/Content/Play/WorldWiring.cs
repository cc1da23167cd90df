using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>Puts the game's components on the school's doors, areas, pick-ups, notebooks and machines.</summary>
internal static class WorldWiring
{
    public sealed record Parts(List<Door> Doors, List<Door> StartDoors, AudioSource? PhoneVoice, AudioSource? TapePlayerVoice);

    public static Parts Build(SchoolObjects school)
    {
        var doors = new List<Door>(school.Doors.Count);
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
            d.Trigger.GameObject.AddComponent(new TriggerRelay { Target = door });
            doors.Add(door);
            byRoot[d.Root] = door;
        }
        var startDoors = new List<Door>(school.StartDoors.Count);
        foreach (var d in school.StartDoors)
            startDoors.Add(byRoot[d.Root]);

        foreach (var entry in school.RoomEntries)
            entry.Parent.AddComponent(new AreaSwitcher { currentDoor = byRoot[entry.Door.Root] });

        foreach (var pickup in school.Pickups)
            pickup.Object.AddComponent(new ClickableItem_Dynamic { itemType = CellKinds.ItemOf(pickup.Kind) });

        foreach (var notebook in school.Notebooks)
            notebook.AddComponent(new Item_Notebook { itemType = Game.StaticItemType.Notebook, gObject = notebook });

        AudioSource? phone = null, tapePlayer = null;
        foreach (var machine in school.Machines)
        {
            machine.Object.AddComponent(new ClickableItem_Static { itemType = FixedOf(machine.Kind) });
            if (machine.Kind is CellKind.PayPhone)
                phone = machine.Object.AddComponent(Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
            else if (machine.Kind is CellKind.TapePlayer)
                tapePlayer = machine.Object.AddComponent(Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        }
        return new Parts(doors, startDoors, phone, tapePlayer);
    }

    public static AudioSource Positional(float min, float max) => new() { SpatialBlend = 1f, MinDistance = min, MaxDistance = max };

    private static Game.DoorType TypeOf(CellKind kind) => kind switch
    {
        CellKind.BlueDoor => Game.DoorType.Blue,
        CellKind.StaffDoor => Game.DoorType.Staff,
        CellKind.DirectorDoor => Game.DoorType.Director,
        // The hall's start doors are swinging corridor doors.
        _ => Game.DoorType.Yellow,
    };

    private static Game.StaticItemType FixedOf(CellKind kind) => kind switch
    {
        CellKind.PayPhone => Game.StaticItemType.Phone,
        CellKind.SodaMachine => Game.StaticItemType.BSodaBox,
        CellKind.SnackMachine => Game.StaticItemType.EnergyBarBox,
        _ => Game.StaticItemType.Magnitola,
    };
}
