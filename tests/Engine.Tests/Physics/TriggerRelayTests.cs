/*
 * Checks that a TriggerRelay on a child object passes trigger contacts to the ContactLog on its
 * parent.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

public class TriggerRelayTests
{
    [Fact]
    public void AChildTrigger_ReportsEnterStayAndExitToItsOwner()
    {
        var engine = EngineHarness.Create();
        var owner = new GameObject("door");
        var log = owner.AddComponent<ContactLog>();
        var child = PhysicsScene.Box("door-trigger", new(0, 1, 0), new(2, 2, 2), trigger: true).GameObject;
        child.Transform.SetParent(owner.Transform);
        child.AddComponent(new TriggerRelay { Target = log });
        var ball = PhysicsScene.Ball("ball", new(0, 1, -5));

        // 40 steps at speed 10 are 8 units, so the ball goes from z -5 to 3, right through the box
        // between -1 and 1.
        ball.Velocity = new Vector3(0, 0, 10);
        engine.RunSteps(40);

        string seen = log.Take();
        Assert.StartsWith("+T ball ~T ball", seen, StringComparison.Ordinal);
        Assert.EndsWith("~T ball -T ball", seen, StringComparison.Ordinal);
    }
}
