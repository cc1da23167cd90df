using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

public class RaycastTests
{
    private const int WallLayer = 9;
    private const int OrbLayer = 10;
    private const int ZoneLayer = 15;

    /// <summary>
    /// Origin, direction, length, mask, then the expected collider (null: no hit), distance and normal.
    /// The scene around the origin: a wall ahead (+Z, face at 4.5, top at height 2) with a second wall
    /// behind it, an orb to the right (+X), a trigger zone to the left (-X), a post turned 45 degrees behind (-Z).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, string?, float, Vector3> Cases => new()
    {
        // Through the wall: the nearest of the two walls, its front face.
        { "through", new(0, 1, 0), Vector3.UnitZ, float.PositiveInfinity, -1, "wall", 4.5f, -Vector3.UnitZ },
        // The length ends inside the wall: still a hit at the face.
        { "stops inside", new(0, 1, 0), Vector3.UnitZ, 5f, -1, "wall", 4.5f, -Vector3.UnitZ },
        // Starting inside the wall sees past it, as sight from a body's own centre must: the wall behind.
        { "starts inside", new(0, 1, 5), Vector3.UnitZ, 10f, -1, "back", 3.5f, -Vector3.UnitZ },
        // The length ends short of the face.
        { "beyond length", new(0, 1, 0), Vector3.UnitZ, 4.4f, -1, null, 0f, default },
        // Height counts: a ray over the wall's top meets nothing.
        { "over the top", new(0, 2.5f, 0), Vector3.UnitZ, 20f, -1, null, 0f, default },
        // Pointing at nothing.
        { "no hit", new(0, 1, 0), -Vector3.UnitY, 20f, -1, null, 0f, default },
        // Masked out: only the orb's layer, and the wall ahead is not on it.
        { "masked out", new(0, 1, 0), Vector3.UnitZ, 20f, 1 << OrbLayer, null, 0f, default },
        // A mask that leaves the wall out sees the wall behind it.
        { "mask skips the nearer", new(0, 1, 0), Vector3.UnitZ, 20f, ~(1 << WallLayer), "back", 8.5f, -Vector3.UnitZ },
        // A sphere, normal out of its surface.
        { "sphere", new(0, 1, 0), Vector3.UnitX, 20f, -1, "orb", 4f, -Vector3.UnitX },
        // Triggers block rays too...
        { "trigger", new(0, 1, 0), -Vector3.UnitX, 20f, -1, "zone", 4f, Vector3.UnitX },
        // ...unless their layer is left out of the mask, as the tap ray leaves out layer 15.
        { "trigger masked", new(0, 1, 0), -Vector3.UnitX, 20f, ~(1 << ZoneLayer), null, 0f, default },
        // A turned box is hit on its slanted face.
        { "turned box", new(0.3f, 1, 0), -Vector3.UnitZ, 20f, -1, "post", 5f - MathF.Sqrt(0.5f) + 0.3f, Vector3.Normalize(new(1, 0, 1)) },
        // A slanted ray hits the wall farther along.
        { "slanted", new(0, 1, 0), new(0.2f, 0, 1), 20f, -1, "wall", 4.5f * MathF.Sqrt(1.04f), -Vector3.UnitZ },
        // A negative length hits nothing, even from inside.
        { "negative length", new(0, 1, 5), Vector3.UnitZ, -1f, -1, null, 0f, default },
    };

    private static GameEngine BuildScene()
    {
        var engine = EngineHarness.Create();
        PhysicsScene.Box("wall", new(0, 1, 5), new(4, 2, 1), layer: WallLayer);
        PhysicsScene.Box("back", new(0, 1, 9), new(4, 2, 1), layer: 0);
        PhysicsScene.Sphere("orb", new(5, 1, 0), 1f, layer: OrbLayer);
        PhysicsScene.Box("zone", new(-5, 1, 0), new(2, 2, 2), layer: ZoneLayer, trigger: true);
        PhysicsScene.Box("post", new(0, 1, -5), new(1, 2, 1), yaw: 45f);
        PhysicsScene.Box("shed", new(-9, 1, 0), new(1, 2, 1), layer: ZoneLayer);
        return engine;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_FindsNearestHitOnMask_WithinLength(string name, Vector3 origin, Vector3 direction, float length, int mask, string? expected, float distance, Vector3 normal)
    {
        var engine = BuildScene();
        var ray = new Ray(origin, direction);

        bool found = engine.Physics.Raycast(ray, out var hit, length, mask);

        Assert.True(expected is not null == found, name);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(ray.GetPoint(distance), hit.Point) < 1e-3f, $"{name}: point {hit.Point}");
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: normal {hit.Normal}");
    }

    /// <summary>Direction, length, the trigger switch, then the expected collider; to the left the zone (a trigger) with a shed behind it.</summary>
    public static TheoryData<string, Vector3, float, bool, string?> TriggerCases => new()
    {
        // Triggers are hit unless switched off.
        { "trigger hit", -Vector3.UnitX, 20f, true, "zone" },
        // Switched off, the ray passes the zone as a body walks through it and meets the shed.
        { "trigger passed", -Vector3.UnitX, 20f, false, "shed" },
        // Switched off with only the trigger within the length: nothing.
        { "only a trigger in reach", -Vector3.UnitX, 6f, false, null },
        // Solids are met as ever.
        { "solid still hit", Vector3.UnitZ, 20f, false, "wall" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void Raycast_PassesThroughTriggers_WhenTheyAreSwitchedOff(string name, Vector3 direction, float length, bool hitTriggers, string? expected)
    {
        var engine = BuildScene();
        var ray = new Ray(new Vector3(0f, 1f, 0f), direction);
        bool found = engine.Physics.Raycast(ray, out var hit, length, PhysicsWorld.AllLayers, hitTriggers);
        string? got = found ? hit.GameObject.Name : null;
        Assert.True(got == expected, $"{name}: met {got ?? "nothing"}");

        var all = new List<RaycastHit>();
        engine.Physics.RaycastAll(ray, all, length, PhysicsWorld.AllLayers, hitTriggers);
        Assert.Equal(expected, all.Count > 0 ? all[0].GameObject.Name : null);
        Assert.Equal(hitTriggers, all.Exists(h => h.Collider.IsTrigger));
    }

    public static TheoryData<string, Action<Collider>> Removals => new()
    {
        { "collider disabled", c => c.Enabled = false },
        { "object deactivated", c => c.GameObject.SetActive(false) },
        { "parent deactivated", c => c.Transform.Parent!.GameObject.SetActive(false) },
        { "object destroyed this frame", c => EngineObject.Destroy(c.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Raycast_MissesColliderThatIsOff(string name, Action<Collider> remove)
    {
        var engine = EngineHarness.Create();
        var holder = new GameObject("holder");
        var near = PhysicsScene.Box("near", new(0, 0, 3), Vector3.One);
        near.Transform.SetParent(holder.Transform);
        PhysicsScene.Box("far", new(0, 0, 6), Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(engine.Physics.Raycast(ray, out var before));
        Assert.Equal("near", before.GameObject.Name);

        remove(near);

        Assert.True(engine.Physics.Raycast(ray, out var after), name);
        Assert.Equal("far", after.GameObject.Name);
    }

    [Fact]
    public void Raycast_SeesTransformAndShapeChangesAtOnce_IncludingScale()
    {
        var engine = EngineHarness.Create();
        var orb = PhysicsScene.Sphere("orb", new(0, 0, 10), 0.5f);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        orb.Transform.Position = new(0, 0, 6);
        orb.Transform.LocalScale = new(1, 4, 2);
        Assert.True(engine.Physics.Raycast(ray, out var hit));
        // The radius grows with the largest scale axis: 0.5 x 4.
        Assert.Equal(4f, hit.Distance, 3);

        orb.Radius = 1f;
        Assert.True(engine.Physics.Raycast(ray, out hit));
        Assert.Equal(2f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAll_ListsEveryHitNearestFirst()
    {
        var engine = BuildScene();
        var hits = new List<RaycastHit>();

        int count = engine.Physics.RaycastAll(new Ray(new(0, 1, 0), Vector3.UnitZ), hits, 20f);

        Assert.Equal(2, count);
        Assert.Equal(["wall", "back"], hits.Select(h => h.GameObject.Name));
        Assert.Equal([4.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void ViewportCentreRay_StartsAtCamera_AndHitsBoxInFront()
    {
        var engine = EngineHarness.Create();
        var player = new GameObject("player");
        player.Transform.Position = new(2, 0, 2);
        player.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var eye = new GameObject("eye");
        eye.Transform.SetParent(player.Transform);
        eye.Transform.LocalPosition = new(0, 1.5f, 0);
        eye.Transform.LocalRotation = Quaternion.Identity;
        var camera = eye.AddComponent<Camera>();
        // Turned right by 90 degrees, the camera faces +X.
        PhysicsScene.Box("notebook", new(7, 1.5f, 2), Vector3.One, layer: 3);

        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));

        Assert.True(Vector3.Distance(new(2, 1.5f, 2), ray.Origin) < 1e-4f);
        Assert.True(engine.Physics.Raycast(ray, out var hit, 10f, 1 << 3));
        Assert.Equal("notebook", hit.GameObject.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphere_ListsTouchedColliders_OnTheMask()
    {
        var engine = BuildScene();
        var found = new List<Collider>();

        Assert.Equal(1, engine.Physics.OverlapSphere(new(0, 1, 3.6f), 1f, found));
        var wall = found[0];
        Assert.Equal("wall", wall.Name);
        // Reaches the orb and the wall's corner, and triggers count.
        Assert.Equal(2, engine.Physics.OverlapSphere(new(3, 1, 2.5f), 2.3f, found));
        Assert.Equal(1, engine.Physics.OverlapSphere(new(-5, 1, 0), 0f, found));
        Assert.Equal("zone", found[0].Name);
        Assert.Equal(0, engine.Physics.OverlapSphere(new(-5, 1, 0), 0f, found, ~(1 << ZoneLayer)));
        // Bad input is refused with a clear message and the list is left alone.
        found.Add(wall);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => engine.Physics.OverlapSphere(Vector3.Zero, -1f, found));
        Assert.Contains("radius", error.Message, StringComparison.Ordinal);
        Assert.Same(wall, Assert.Single(found));
    }
}
