using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>
/// After the first step the world keeps its still colliders in a grid; what the grid holds must always
/// agree with a walk of every collider, including walls that move, arrive or leave afterwards.
/// </summary>
public class BroadPhaseTests
{
    [Theory]
    [MemberData(nameof(RaycastTests.Cases), MemberType = typeof(RaycastTests))]
    public void Raycast_ThroughTheGrid_MeetsWhatTheFullWalkMeets(string name, Vector3 origin, Vector3 direction, float length, int mask, string? expected, float distance, Vector3 normal)
    {
        var engine = EngineHarness.Create();
        PhysicsScene.Box("wall", new(0, 1, 5), new(4, 2, 1), layer: 9);
        PhysicsScene.Box("back", new(0, 1, 9), new(4, 2, 1), layer: 0);
        PhysicsScene.Sphere("orb", new(5, 1, 0), 1f, layer: 10);
        PhysicsScene.Box("zone", new(-5, 1, 0), new(2, 2, 2), layer: 15, trigger: true);
        PhysicsScene.Box("post", new(0, 1, -5), new(1, 2, 1), yaw: 45f);
        PhysicsScene.Box("shed", new(-9, 1, 0), new(1, 2, 1), layer: 15);
        engine.RunSteps(1);

        bool found = engine.Physics.Raycast(new Ray(origin, direction), out var hit, length, mask);

        Assert.True(expected is not null == found, name);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: normal {hit.Normal}");
    }

    /// <summary>
    /// A field of turned posts and orbs over many cells, with rays from inside and outside it in every
    /// direction (flat, slanted, straight down, along cell edges): the nearest hit is the one the full
    /// list gives, the earlier registered of two at the same distance.
    /// </summary>
    [Fact]
    public void Raycast_AcrossManyCells_AgreesWithEveryHitListed()
    {
        var engine = EngineHarness.Create();
        var random = new EngineRandom(5);
        for (int i = 0; i < 150; i++)
        {
            var at = new Vector3(random.Range(-30f, 30f), random.Range(0.5f, 1.5f), random.Range(-30f, 30f));
            if (i % 3 == 0)
                PhysicsScene.Sphere($"orb{i}", at, random.Range(0.2f, 1.5f));
            else
                PhysicsScene.Box($"post{i}", at, new(random.Range(0.2f, 6f), 2f, random.Range(0.2f, 3f)), yaw: random.Range(0f, 360f));
        }
        // Two walls in the same place: the first one made is the one met.
        PhysicsScene.Box("twin1", new(40, 1, 0), new(1, 2, 8));
        PhysicsScene.Box("twin2", new(40, 1, 0), new(1, 2, 8));
        engine.RunSteps(1);
        var all = new List<RaycastHit>();
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            var origin = new Vector3(random.Range(-40f, 40f), i % 5 == 0 ? 3f : random.Range(0.5f, 1.5f), random.Range(-40f, 40f));
            var direction = (i % 5) switch
            {
                0 => -Vector3.UnitY,
                1 => Vector3.UnitX,
                _ => new Vector3(random.Range(-1f, 1f), random.Range(-0.05f, 0.05f), random.Range(-1f, 1f)),
            };
            if (direction == Vector3.Zero)
                continue;
            float length = i % 2 == 0 ? float.PositiveInfinity : random.Range(1f, 40f);
            var ray = new Ray(origin, direction);
            bool found = engine.Physics.Raycast(ray, out var hit, length);
            engine.Physics.RaycastAll(ray, all, length);
            Assert.True(found == all.Count > 0, $"ray {i} from {origin} along {direction}");
            if (!found)
                continue;
            hits++;
            Assert.Equal(all[0].Distance, hit.Distance, 4);
            var nearest = all.Where(h => h.Distance == all[0].Distance).MinBy(h => engine.Physics.Colliders.ToList().IndexOf(h.Collider));
            Assert.Same(nearest.Collider, hit.Collider);
        }
        Assert.True(hits > 120, $"most rays should meet something; {hits} did");
        Assert.True(engine.Physics.Raycast(new Ray(new(30, 1, 0), Vector3.UnitX), out var twin, 20f));
        Assert.Equal("twin1", twin.GameObject.Name);
    }

    /// <summary>
    /// Spheres over a field of turned posts, orbs and zones on several layers, with balls rolling through it and a post
    /// moved since the latest step: the overlap lists what a test of every collider lists, in the same order.
    /// </summary>
    [Fact]
    public void OverlapSphere_ThroughTheGrid_ListsWhatEveryColliderTestedListsInOrder()
    {
        var engine = EngineHarness.Create();
        var random = new EngineRandom(7);
        for (int i = 0; i < 120; i++)
        {
            var at = new Vector3(random.Range(-25f, 25f), random.Range(0.5f, 1.5f), random.Range(-25f, 25f));
            int layer = i % 4;
            if (i % 3 == 0)
                PhysicsScene.Sphere($"orb{i}", at, random.Range(0.2f, 1.5f), layer, trigger: i % 2 == 0);
            else
                PhysicsScene.Box($"post{i}", at, new(random.Range(0.2f, 6f), 2f, random.Range(0.2f, 3f)), random.Range(0f, 360f), layer);
        }
        for (int i = 0; i < 6; i++)
            PhysicsScene.Ball($"ball{i}", new(random.Range(-20f, 20f), 1f, random.Range(-20f, 20f)), new(random.Range(-3f, 3f), 0f, random.Range(-3f, 3f)));
        engine.RunSteps(10);
        var moved = PhysicsScene.Box("moved", new(60, 1, 60), new(3, 2, 3));
        engine.RunSteps(1);
        moved.Transform.Position = new(0, 1, 0);

        var found = new List<Collider>();
        var expected = new List<Collider>();
        int touching = 0;
        for (int i = 0; i < 300; i++)
        {
            var centre = i == 0 ? new Vector3(0, 1, 0) : new Vector3(random.Range(-30f, 30f), random.Range(0f, 2f), random.Range(-30f, 30f));
            float radius = i % 10 == 0 ? 0f : random.Range(0.1f, 4f);
            int mask = i % 3 == 0 ? PhysicsWorld.AllLayers : (1 << (i % 4)) | (1 << ((i + 1) % 4));
            engine.Physics.OverlapSphere(centre, radius, found, mask);
            expected.Clear();
            foreach (var c in engine.Physics.Colliders)
            {
                if ((mask & (1 << c.Layer)) != 0 && Vector3.Distance(c.ClosestPoint(centre), centre) <= radius)
                    expected.Add(c);
            }
            Assert.Equal(expected.Select(c => c.GameObject.Name), found.Select(c => c.GameObject.Name));
            touching += found.Count;
        }
        // Met where it stands now, not where the grid last put it.
        engine.Physics.OverlapSphere(new(0, 1, 0), 0.5f, found);
        Assert.Contains(moved, found);
        Assert.True(touching > 200, $"most spheres should touch something; {touching} touches in all");
    }

    public static TheoryData<string, Func<BoxCollider, BoxCollider>> Changes => new()
    {
        // Set across the way after the grid was made.
        { "moved in", wall => { wall.Transform.Position = new(0, 1, 3); return wall; } },
        // Made far outside the grid's area, then brought in.
        { "moved in from afar", wall => { wall.Transform.Position = new(500, 1, 500); return wall; } },
        // Grown to block the way where it stands.
        { "resized", wall => { wall.Size = new(1, 2, 20); return wall; } },
        // A new wall that registers after the first step.
        { "made later", _ => PhysicsScene.Box("late", new(0, 1, 3), new(6, 2, 1)) },
        // Switched on after the first step.
        { "enabled later", wall => { wall.Transform.Position = new(0, 1, 3); wall.Enabled = true; return wall; } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void StillColliders_ChangedAfterTheFirstStep_StopBodiesAndRaysWhereTheyAreNow(string name, Func<BoxCollider, BoxCollider> change)
    {
        var engine = EngineHarness.Create();
        PhysicsScene.Box("floorpost", new(-20, 1, -20), Vector3.One);
        PhysicsScene.Box("farpost", new(20, 1, 20), Vector3.One);
        var wall = PhysicsScene.Box("wall", new(10, 1, -10), new(6, 2, 1));
        if (name == "enabled later")
            wall.Enabled = false;
        var ball = PhysicsScene.Ball("ball", Vector3.Zero);
        engine.RunSteps(2);

        var blocker = change(wall);
        if (name == "moved in from afar")
        {
            engine.RunSteps(1);
            wall.Transform.Position = new(0, 1, 3);
        }
        else if (name == "resized")
            wall.Transform.Position = new(3, 1, 0);

        var ray = new Ray(new(0, 1, 0), name == "resized" ? Vector3.UnitX : Vector3.UnitZ);
        Assert.True(engine.Physics.Raycast(ray, out var hit, 20f), $"{name}: the ray before the next step");
        Assert.Same(blocker, hit.Collider);
        var toward = name == "resized" ? Vector3.UnitX : Vector3.UnitZ;
        for (int i = 0; i < 100; i++)
        {
            ball.Velocity = toward * 5f;
            engine.RunSteps(1);
        }
        // The wall's face is at 2.5 either way; the ball's radius is 0.5.
        Assert.InRange(Vector3.Dot(ball.Transform.Position, toward), 1.9f, 2.05f);
        Assert.True(engine.Physics.Raycast(ray, out hit, 20f), $"{name}: the ray after");
        Assert.Same(blocker, hit.Collider);
    }

    /// <summary>
    /// The grid keeps a still collider's layer and kind beside its bounds; a change after the first step must reach
    /// the contacts and the solver from the next step on.
    /// </summary>
    [Fact]
    public void StillColliders_LayerOrKindChangedAfterTheFirstStep_TakeEffectInContactsAndPushes()
    {
        const int zoneLayer = 11;
        const int ignoredLayer = 17;
        var engine = EngineHarness.Create();
        engine.Physics.IgnoreLayerCollision(zoneLayer, ignoredLayer);
        // A solid kinematic zone pushes nothing, so a solid wall under it makes no pair; a trigger one does.
        var zone = PhysicsScene.Sphere("zone", new(0, 1, 0), 3f, layer: zoneLayer);
        PhysicsScene.Kinematic(zone);
        var log = PhysicsScene.Log<ContactLog>(zone);
        var area = PhysicsScene.Box("area", new(1, 1, 0), new(1, 2, 4));
        var gate = PhysicsScene.Box("gate", new(20, 1, 3), new(6, 2, 1), trigger: true);
        var ball = PhysicsScene.Ball("ball", new(20, 1, 0));
        engine.RunSteps(2);
        Assert.Equal("", log.Take());

        area.IsTrigger = true;
        engine.RunSteps(1);
        Assert.Equal("+T area", log.Take());

        area.GameObject.Layer = ignoredLayer;
        engine.RunSteps(1);
        Assert.Equal("-T area", log.Take());

        area.GameObject.Layer = 0;
        engine.RunSteps(1);
        Assert.Equal("+T area", log.Take());

        // A trigger made solid stops the ball at its face (2.5 less the ball's radius).
        gate.IsTrigger = false;
        for (int i = 0; i < 100; i++)
        {
            ball.Velocity = Vector3.UnitZ * 5f;
            engine.RunSteps(1);
        }
        Assert.InRange(ball.Transform.Position.Z, 1.9f, 2.05f);
    }
}
