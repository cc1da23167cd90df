using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.School;

/// <summary>
/// Things that stand in the school: notebooks and pick-ups the player taps, the machines, phone and tape
/// player that take an item (set against a wall), and the hidden alarm clock, soda sprays and door lock.
/// </summary>
internal static class PropBuilder
{
    // The cloud picture is 256 by 160.
    private const float SprayCloudAspect = 160f / 256f;

    public static void Build(SchoolBuild build)
    {
        var group = build.Group("Props");
        var notebook = SchoolBuild.ItemSprite("items/notebook");
        foreach (var cell in build.Map.CellsOf(CellKind.Notebook))
            build.Result.Notebooks.Add(Tappable(build, group, cell, "Notebook", notebook));

        for (var kind = CellKind.AlarmClock; kind <= CellKind.DoorOil; kind++)
        {
            var sprite = SchoolBuild.ItemSprite(ItemPictures.World(CellKinds.ItemOf(kind)));
            foreach (var cell in build.Map.CellsOf(kind))
                build.Result.Pickups.Add(new PlacedObject(kind, cell, Tappable(build, group, cell, kind.ToString(), sprite)));
        }

        for (var kind = CellKind.SodaMachine; kind <= CellKind.TapePlayer; kind++)
        {
            foreach (var cell in build.Map.CellsOf(kind))
                build.Result.Machines.Add(new PlacedObject(kind, cell, Machine(build, group, cell, kind)));
        }
        Hidden(build, group);
    }

    private static GameObject Tappable(SchoolBuild build, Transform group, GridPos cell, string name, Sprite sprite)
    {
        var go = SchoolBuild.Create(name, group, build.Grid.CellCentre(cell), SchoolDesign.ClickableTag);
        go.AddComponent(new SpriteRenderer { Sprite = sprite });
        SchoolBuild.AddTapBox(go);
        return go;
    }

    private static GameObject Machine(SchoolBuild build, Transform group, GridPos cell, CellKind kind)
    {
        bool tall = kind is CellKind.SodaMachine or CellKind.SnackMachine;
        float width = tall ? SchoolDesign.MachineWidth : SchoolDesign.WallPropSize;
        float height = tall ? SchoolDesign.MachineHeight : SchoolDesign.WallPropSize;
        var (towardWall, yaw) = WallSide(build.Map, cell);
        float back = (SchoolDesign.CellSize - SchoolDesign.MachineDepth) * 0.5f;
        var position = build.Grid.CellCentre(cell) + (towardWall * back) + new Vector3(0f, tall ? 0f : SchoolDesign.WallPropHeight, 0f);

        var go = SchoolBuild.Create(kind.ToString(), group, position, SchoolDesign.ClickableStaticTag);
        go.IsStatic = true;
        go.Transform.LocalRotation = SchoolBuild.Yaw(yaw);
        string picture = kind switch
        {
            CellKind.SodaMachine => "props/soda_machine",
            CellKind.SnackMachine => "props/snack_machine",
            CellKind.PayPhone => "props/phone",
            _ => "props/tapeplayer_idle",
        };
        var idle = Pictures.World(picture, width, height);
        go.AddComponent(new SpriteRenderer { Sprite = idle, Billboard = false });
        // The phone rings and the tape plays in a picture of their own.
        if (kind is CellKind.PayPhone)
            build.Result.PhoneLooks = (idle, Pictures.World("props/phone_ringing", width, height));
        else if (kind is CellKind.TapePlayer)
            build.Result.TapePlayerLooks = (idle, Pictures.World("props/tapeplayer_playing", width, height));
        SchoolBuild.AddBox(go, width, SchoolDesign.MachineDepth, trigger: false, height);
        return go;
    }

    /// <summary>The first wall beside a cell (north, east, south, west) and the yaw that turns a picture's front away from it.</summary>
    private static (Vector3 TowardWall, float Yaw) WallSide(SchoolMap map, GridPos cell)
    {
        if (CellKinds.IsSolid(map.KindAt(cell.North)))
            return (Vector3.UnitZ, 0f);
        if (CellKinds.IsSolid(map.KindAt(cell.East)))
            return (Vector3.UnitX, 90f);
        if (CellKinds.IsSolid(map.KindAt(cell.South)))
            return (-Vector3.UnitZ, 180f);
        if (CellKinds.IsSolid(map.KindAt(cell.West)))
            return (-Vector3.UnitX, 270f);
        return (Vector3.Zero, 0f);
    }

    private static void Hidden(SchoolBuild build, Transform group)
    {
        var clockCells = build.Map.CellsOf(CellKind.AlarmClockStore);
        if (clockCells.Count > 0)
        {
            var at = build.Grid.CellCentre(clockCells[0]);
            var clock = SchoolBuild.Create("AlarmClock", group, at, SchoolDesign.ClickableTag, active: false);
            clock.AddComponent(new SpriteRenderer { Sprite = SchoolBuild.ItemSprite(ItemPictures.World(Game.DynamicItemType.AlarmClock)) });
            var arrival = SchoolBuild.Create(SchoolDesign.AlarmArrivalName, clock.Transform, Vector3.Zero, SchoolDesign.TeacherPointTag, SchoolDesign.IgnoredByTapLayer);
            SchoolBuild.AddSphereTrigger(arrival, SchoolDesign.TeacherPointRadius);
            build.Result.AlarmClock = clock;
            build.Result.AlarmClockTarget = SchoolBuild.Create("AlarmClockTarget", group, at);
            build.Result.DoorLock = DoorLock(group, at);
        }

        var sprayCells = build.Map.CellsOf(CellKind.SodaSprayStore);
        if (sprayCells.Count == 0)
            return;
        // A cloud as wide as the spray's reach, so what it catches is what it covers.
        var spray = Pictures.World("items/spray_cloud", SchoolDesign.SodaSprayWidth, SchoolDesign.SodaSprayWidth * SprayCloudAspect);
        for (int i = 0; i < SchoolDesign.SodaSprayCount; i++)
        {
            var go = SchoolBuild.Create("BSoda", group, build.Grid.CellCentre(sprayCells[0]), layer: SchoolDesign.IgnoredByTapLayer, active: false);
            go.AddComponent(new SpriteRenderer { Sprite = spray });
            SchoolBuild.AddBox(go, SchoolDesign.SodaSprayWidth, SchoolDesign.SodaSprayDepth, trigger: true);
            build.Result.SodaSprays.Add(go);
        }
    }

    /// <summary>
    /// The lock, which stands where the held door stands. Walkers' bodies are triggers that the door's leaf
    /// cannot stop, so while the lock is shown a box the size of that leaf shuts the doorway on the walk grid.
    /// </summary>
    private static GameObject DoorLock(Transform group, Vector3 at)
    {
        var go = SchoolBuild.Create("DoorLock", group, at, layer: SchoolDesign.IgnoredByTapLayer, active: false);
        go.AddComponent(new NavMeshObstacle
        {
            Center = new Vector3(0f, SchoolDesign.WallHeight * 0.5f, 0f),
            Size = new Vector3(SchoolDesign.CellSize, SchoolDesign.WallHeight, SchoolDesign.DoorLeafThickness),
        });
        return go;
    }
}
