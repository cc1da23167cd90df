/*
 * Checks the built school against the map it was made from, from doors and walls to characters and
 * props. The tests share one BuiltSchool, made once by the class fixture, so they must only read
 * it: a change made by one would reach the others. Positions in the scene are turned back into map
 * cells with CellAt, where row 0 lies at the highest Z, and the map or topology then tells what
 * belongs there. Where pieces are merged, as walls are, summed areas are compared in place of
 * single cells.
 */
using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay.Tests.School;

public class SchoolSceneTests(BuiltSchool school) : IClassFixture<BuiltSchool>
{
    private readonly SchoolObjects _built = school.Objects;

    [Fact]
    public void Doors_AreTwentySixTappedSightBlockers_WithSolidLeafAndATriggerOnTheSchoolsTriggerLayer()
    {
        Assert.Equal(26, _built.Doors.Count);
        Assert.All(_built.Doors, d =>
        {
            Assert.Equal(("ClickableItem", 9, false), (d.Root.Tag, d.Root.Layer, d.Root.IsStatic));
            Assert.False(d.Body.IsTrigger);
            Assert.True(d.Trigger.IsTrigger);
            Assert.Equal(Layers.SchoolTriggers, d.Trigger.GameObject.Layer);
            // A layer belongs to an object and not to a collider, so sitting on a child lets the
            // trigger have a layer apart from the door's.
            Assert.Same(d.Root.Transform, d.Trigger.Transform.Parent);
            Assert.False(d.Image.Billboard);
            Assert.Same(d.ClosedSprite, d.Image.Sprite);
        });
        Assert.Equal(3, _built.StartDoors.Count);
        // The pattern fails for a missing collider as well as for a trigger, so a blocker must
        // have a solid box.
        Assert.All(_built.StartDoorBlockers, b => Assert.True(b.IsStatic && b.GetComponent<BoxCollider>() is { IsTrigger: false }));
    }

    [Theory]
    [InlineData(21, 6, true)] // walls west and east: the leaf lies along X
    [InlineData(15, 7, false)] // walls north and south: the leaf lies along Z
    [InlineData(3, 25, false)]
    public void Door_LiesAcrossTheWayThrough(int col, int row, bool alongX)
    {
        var door = _built.Doors.Single(d => d.Cell == new GridPos(col, row));
        // Right points along the leaf. Its sign depends on which way the door faces, so only the
        // size counts: (1, 0) in X and Z for a leaf along X, (0, 1) for one along Z, to three
        // decimals because rotation leaves rounding errors.
        var across = door.Root.Transform.Right;
        Assert.Equal(alongX ? 1f : 0f, MathF.Abs(across.X), 3);
        Assert.Equal(alongX ? 0f : 1f, MathF.Abs(across.Z), 3);
        Assert.Equal(school.CellAt(door.Root.Transform.Position), door.Cell);
    }

    [Fact]
    public void Exits_AreFourShutWalls_WithDisarmedTriggersNamedByIndex()
    {
        for (int i = 0; i < 4; i++)
        {
            var exit = _built.Exits[i];
            // The trigger's name must be its place in the Exits list, "0" to "3", so reordering
            // the list without renaming the triggers fails here.
            Assert.Equal((i.ToString(System.Globalization.CultureInfo.InvariantCulture), "ExitLockTrigger", Layers.SchoolTriggers), (exit.Trigger.Name, exit.Trigger.Tag, exit.Trigger.GameObject.Layer));
            Assert.True(exit.Trigger.IsTrigger);
            // Disarmed means that the collider component is off while IsTrigger stays set, so
            // enabling it is enough to arm the exit.
            Assert.False(exit.Trigger.Enabled);
            Assert.True(exit.WallRenderer.Enabled && exit.WallCollider.Enabled && !exit.WallCollider.IsTrigger);
            Assert.Equal(exit.Cell, school.CellAt(exit.Trigger.Transform.Position));
        }
    }

    [Fact]
    public void Notebooks_AreSevenTappedObjectsInSevenRooms()
    {
        Assert.Equal(7, _built.Notebooks.Count);
        Assert.All(_built.Notebooks, n => Assert.Equal(("Notebook", "ClickableItem"), (n.Name, n.Tag)));
        // Each position leads to a cell and the cell to a room. Seven different ids from seven
        // notebooks mean that no two share a room, and a notebook outside the rooms fails on the
        // null room.
        Assert.Equal(7, _built.Notebooks.Select(n => school.Topology.RoomAt(school.CellAt(n.Transform.Position))!.Id).Distinct().Count());
    }

    [Fact]
    public void EveryCorridorCell_LiesInsideACorridorArea()
    {
        Assert.All(_built.CorridorAreas, a => Assert.Equal(("CoridorArea", Layers.SchoolTriggers, true), (a.Tag, a.GameObject.Layer, a.IsTrigger)));
        var bounds = _built.CorridorAreas.Select(BuiltSchool.Bounds).ToList();
        int corridorCells = 0;
        for (int row = 0; row < school.Map.Height; row++)
        {
            for (int col = 0; col < school.Map.Width; col++)
            {
                var cell = new GridPos(col, row);
                // Door cells are left out whatever floor lies under them; the areas need to cover
                // only the open corridor.
                if (CellKinds.IsDoor(school.Map.KindAt(cell)) || !CellKinds.IsCorridorFloor(school.Topology.FloorAt(cell)))
                    continue;
                corridorCells++;
                // The point is raised one unit off the floor, so the box must cover it in height
                // as well as in X and Z.
                var p = new SchoolGrid(school.Map.Height).CellCentre(cell) + Vector3.UnitY;
                // Clamp moves a point only if it lies outside the box, so an unchanged point is
                // inside or on the border.
                Assert.True(bounds.Any(b => Vector3.Clamp(p, b.Min, b.Max) == p), $"corridor cell {cell} lies in no corridor area");
            }
        }
        // Without this the test would also pass if no cell had been recognised as corridor.
        Assert.True(corridorCells > 500);
    }

    [Fact]
    public void EveryRoomDoor_HasAnEntryArea_UnderAParentInsideTheRoom()
    {
        int roomDoors = _built.Doors.Count(d => d.Kind is CellKind.BlueDoor or CellKind.StaffDoor or CellKind.DirectorDoor);
        Assert.Equal(roomDoors, _built.RoomEntries.Count);
        Assert.All(_built.RoomEntries, e =>
        {
            Assert.Same(e.Parent.Transform, e.Trigger.Transform.Parent);
            Assert.Equal(e.Room.Floor == CellKind.StaffRoom ? "StaffRoomArea" : "RoomArea", e.Trigger.Tag);
            Assert.Equal(Layers.SchoolTriggers, e.Trigger.GameObject.Layer);
            // The room is looked up from the parent's position and not the trigger's, so it is the
            // parent that must stand inside the room.
            Assert.Equal(e.Room.Id, school.Topology.RoomAt(school.CellAt(e.Parent.Transform.Position))!.Id);
        });
        Assert.Single(_built.RoomEntries, e => e.Trigger.Tag == "StaffRoomArea");
    }

    [Fact]
    public void Walls_AreStaticSightBlockers_CoveringExactlyTheWallCells()
    {
        Assert.All(_built.Walls, w => Assert.Equal((9, true, false), (w.GameObject.Layer, w.GameObject.IsStatic, w.IsTrigger)));
        int solid = Cells().Count(p => CellKinds.IsSolid(school.Map.KindAt(p)));
        // A cell covers 4 square units, so three wall cells merged into one box must add 12. A gap
        // lowers the sum and an overlap raises it.
        Assert.Equal(solid * 4f, _built.Walls.Sum(w => w.Size.X * w.Size.Z));
        // Boxes must hold more than four cells on average; one box per cell would pass the area
        // check above but fail here.
        Assert.True(_built.Walls.Count < solid / 4, "walls should merge into long boxes");
    }

    [Fact]
    public void FloorsAndCeilings_CoverEveryOpenCellOnce_AsTiledStaticGeometry()
    {
        var planes = _built.StaticRenderers.Where(r => r.Shape == MeshShape.Plane).ToList();
        // Exit cells need a floor and a ceiling too, so they are counted along with the walkable
        // ones.
        int open = Cells().Count(p => CellKinds.IsWalkable(school.Map.KindAt(p)) || school.Map.KindAt(p) == CellKind.Exit);
        // A plane's area is its local scale in X times Z, so a plane under a scaled parent would
        // be measured wrongly.
        float Area(string name) => planes.Where(r => r.Name == name).Sum(r => r.Transform.LocalScale.X * r.Transform.LocalScale.Z);
        Assert.Equal(open * 4f, Area("Floor"));
        Assert.Equal(open * 4f, Area("Ceiling"));
        Assert.All(_built.StaticRenderers, r => Assert.True(r.IsStaticGeometry && r.GameObject.IsStatic && r.Material!.TilesPerUnit > 0f));
        Assert.Equal(10, _built.Materials.Red.Count);
    }

    [Fact]
    public void EveryWallFace_LooksFromAWallOntoAnOpenCell()
    {
        var faces = _built.StaticRenderers.Where(r => r.Shape == MeshShape.Quad).ToList();
        Assert.NotEmpty(faces);
        Assert.All(faces, f =>
        {
            // A face is seen from its local -Z side. It lies on the border between two cells,
            // where CellAt could pick either one, so the test steps half a unit back into the wall
            // and half a unit forward into the open.
            var front = f.Transform.TransformDirection(-Vector3.UnitZ);
            var p = f.Transform.Position;
            Assert.True(CellKinds.IsSolid(school.Map.KindAt(school.CellAt(p - (front * 0.5f)))), $"face at {p} has no wall behind it");
            var ahead = school.Map.KindAt(school.CellAt(p + (front * 0.5f)));
            Assert.True(CellKinds.IsWalkable(ahead) || ahead == CellKind.Exit, $"face at {p} looks onto {ahead}");
        });
    }

    [Fact]
    public void Characters_HaveHomesAndFiveWaypointChildren_WalkersWithMarkerTriggers()
    {
        Assert.Equal(6, _built.Characters.Count);
        foreach (var (character, points) in _built.Characters)
        {
            Assert.True(points.Waypoints.Count >= 5, character.ToString());
            // The counts must agree, so nothing but waypoints may be hung under this parent.
            Assert.Equal(points.Waypoints.Count, points.WaypointsParent.Transform.ChildCount);
            bool walks = character != SchoolCharacter.Bully;
            // Both sides are compared as booleans: a walker's waypoint needs the sphere trigger
            // and the marker tag together, while one of the Bully's must not have both.
            Assert.All(points.Waypoints, w => Assert.Equal(walks, w.GetComponent<SphereCollider>() is { IsTrigger: true } && w.Tag == points.MarkerTag));
        }
        var sweeperHome = _built.Characters[SchoolCharacter.Sweeper].Home;
        Assert.Equal("MopMarker", sweeperHome.Tag);
        var noisy = Assert.Single(_built.SweeperNoisyAreas);
        Assert.Equal((Layers.SchoolTriggers, true), (noisy.GameObject.Layer, noisy.IsTrigger));
        var area = BuiltSchool.Bounds(noisy);
        // The same clamp check as for corridors: the sweeper's home, raised one unit, must lie
        // inside the noisy area.
        Assert.Equal(sweeperHome.Transform.Position + Vector3.UnitY, Vector3.Clamp(sweeperHome.Transform.Position + Vector3.UnitY, area.Min, area.Max));
    }

    [Fact]
    public void TeacherPointsPropsAndHiddenObjects_CarryTheirNamesTagsAndLayers()
    {
        Assert.Equal(3, _built.TeacherDoorPoints.Count);
        Assert.True(_built.TeacherSchoolPoints.Count >= 4);
        Assert.All(_built.TeacherDoorPoints.Concat(_built.TeacherSchoolPoints), p => Assert.Equal(("StartDoor", "GorvoDoorMove", 15), (p.Name, p.Tag, p.Layer)));
        // Nine different kinds are required, not nine pickups, so a kind may appear more than
        // once.
        Assert.Equal(9, _built.Pickups.Select(p => p.Kind).Distinct().Count());
        // Solid for the tap ray, which passes triggers, on a layer nothing collides with, so bodies walk through.
        Assert.All(_built.Pickups, p => Assert.Equal(("ClickableItem", Layers.TapTargets, false), (p.Object.Tag, p.Object.Layer, p.Object.GetComponent<BoxCollider>()!.IsTrigger)));
        // Goes through the whole range of layers, TapTargets itself included, so a newly added
        // layer is covered as well.
        Assert.All(Enumerable.Range(0, Physics.LayerCount), layer => Assert.True(school.Engine.Physics.GetIgnoreLayerCollision(Layers.TapTargets, layer)));
        Assert.Equal(4, _built.Machines.Count);
        Assert.All(_built.Machines, m => Assert.Equal(("ClickableItem_Static", true), (m.Object.Tag, m.Object.IsStatic)));
        Assert.False(_built.AlarmClock!.ActiveSelf);
        // The clock is inactive at this point, so the lookup has to find a child of a hidden
        // object.
        var arrival = _built.AlarmClock.GetComponentInChildren<SphereCollider>()!.GameObject;
        Assert.Equal(("GorvoStateAlarm", "GorvoDoorMove"), (arrival.Name, arrival.Tag));
        Assert.All(_built.SodaSprays, s => Assert.False(s.ActiveSelf));
        // Only the presence of these spots is checked, not where they stand.
        Assert.All(new[] { _built.PlayerStart, _built.TeacherStart, _built.PrincipalDetentionSpot, _built.PlayerDetentionSpot, _built.AlarmClockTarget }, Assert.NotNull);
    }

    private IEnumerable<GridPos> Cells()
    {
        for (int row = 0; row < school.Map.Height; row++)
        {
            for (int col = 0; col < school.Map.Width; col++)
                yield return new GridPos(col, row);
        }
    }
}
