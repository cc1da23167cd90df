/*
 * Measures the managed bytes that physics steps and queries allocate on the calling thread. One
 * local function drives the same motion twice: first to let buffers grow, then between two
 * readings of the allocation counter, whose difference must be zero.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

[Collection(AllocationCounting.Name)]
public class PhysicsAllocationTests
{
    /// <summary>
    /// A school-sized world: twelve balls run to and fro along rows of wall blocks, pressed against them,
    /// through a trigger each, so contacts begin and end all the time. Once the buffers have grown, steps
    /// and queries allocate nothing.
    /// </summary>
    [Fact]
    public void SteadySteps_AndQueries_AllocateNothing()
    {
        var engine = EngineHarness.Create();
        var balls = new Rigidbody[12];
        var counters = new ContactCounter[12];
        for (int row = 0; row < balls.Length; row++)
        {
            float z = row * 4f;
            for (int i = 0; i < 6; i++)
                PhysicsScene.Box($"block{row}.{i}", new(i, 1, z + 1), Vector3.One);
            PhysicsScene.Box($"zone{row}", new(3, 1, z), new(1, 2, 3), trigger: true);
            balls[row] = PhysicsScene.Ball($"ball{row}", new(0.5f, 1, z));
            counters[row] = PhysicsScene.Log<ContactCounter>(balls[row]);
        }
        // Twelve rows of six blocks, one zone and one ball: 12 x 8 = 96.
        Assert.Equal(96, engine.Physics.Colliders.Count);
        // Shared by both runs, so the lists grow during the warm-up, not while measuring.
        var hits = new List<RaycastHit>();
        var found = new List<Collider>();

        void Run(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                // Integer division flips the direction every 40 steps: s = 39 gives 1, s = 40
                // gives -1. Both runs last a multiple of 80 steps, so each ends on a whole cycle.
                float dir = (s / 40 % 2) == 0 ? 1f : -1f;
                for (int i = 0; i < balls.Length; i++)
                    balls[i].Velocity = new(6f * dir, 0f, 2f);
                engine.Physics.Step(PhysicsScene.Step);
                engine.Physics.Raycast(new Ray(new(-1, 1, 0), Vector3.UnitX), out _, 20f, 1);
                engine.Physics.RaycastAll(new Ray(new(3, 1, -2), Vector3.UnitZ), hits, 60f);
                engine.Physics.OverlapSphere(new(3, 1, 8), 2f, found);
            }
        }

        Run(240);
        // Summed before the first reading, since LINQ itself allocates.
        int messagesBefore = counters.Sum(c => c.Messages);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(160);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without this, a run where nothing touched could pass with zero bytes.
        Assert.True(counters.Sum(c => c.Messages) > messagesBefore + 1000, "the run must keep contacts busy");
        Assert.NotEmpty(hits);
        Assert.NotEmpty(found);
    }
}
