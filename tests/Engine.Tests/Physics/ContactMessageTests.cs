using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

public class ContactMessageTests
{
    private const int PlayerLayer = 17;
    private const int CharacterLayer = 11;

    [Fact]
    public void BodyCrossingTrigger_GetsEnterStayExit_OnColliderAndBodyObjects_AndTheZoneHearsToo()
    {
        var engine = EngineHarness.Create();
        var player = new GameObject("player");
        player.Transform.Position = new(-3, 1, 0);
        player.AddComponent(new Rigidbody { Velocity = new(5, 0, 0) });
        var bodyLog = player.AddComponent<ContactLog>();
        var feet = new GameObject("feet");
        feet.Transform.SetParent(player.Transform, worldPositionStays: false);
        feet.AddComponent<SphereCollider>();
        var feetLog = feet.AddComponent<ContactLog>();
        var zone = PhysicsScene.Box("zone", new(0, 1, 0), new(2, 2, 2), trigger: true);
        var zoneLogs = new[] { zone.GameObject.AddComponent<ContactLog>(), zone.GameObject.AddComponent<ContactLog>() };

        engine.RunSteps(60);

        // Overlapping while the centre runs from -1.5 to 1.5: 3 units at 5 units/s, 30 steps.
        foreach (var (log, other) in new[] { (bodyLog, "zone"), (feetLog, "zone"), (zoneLogs[0], "feet"), (zoneLogs[1], "feet") })
        {
            Assert.Equal($"+T {other}", log.Events[0]);
            Assert.Equal($"-T {other}", log.Events[^1]);
            Assert.All(log.Events.Skip(1).SkipLast(1), e => Assert.Equal($"~T {other}", e));
            Assert.InRange(log.Events.Count, 29, 32);
        }
    }

    [Fact]
    public void PairsNoScriptHears_AreNotKept_AndAListenerAddedMidOverlapHearsTheEnter()
    {
        var engine = EngineHarness.Create();
        // A kinematic zone resting over a wall and a trigger: nothing on any of them listens.
        var zone = PhysicsScene.Sphere("zone", new(0, 1, 0), 3f, trigger: true);
        PhysicsScene.Kinematic(zone);
        PhysicsScene.Box("wall", new(1, 1, 0), new(1, 2, 4));
        PhysicsScene.Box("area", new(-1, 1, 0), new(1, 2, 1), trigger: true);
        engine.RunSteps(3);
        Assert.Equal(0, engine.Physics.ContactCount);

        var log = PhysicsScene.Log<ContactLog>(zone);
        engine.RunSteps(2);

        Assert.Equal(2, engine.Physics.ContactCount);
        Assert.Equal("+T wall +T area ~T wall ~T area", log.Take());
    }

    /// <summary>
    /// The scripts on one object hear in their order; one added by a handler hears from the next message on, not the one
    /// under way; one destroyed hears nothing after its frame.
    /// </summary>
    [Fact]
    public void ScriptsOnAnObject_HearInOrder_AsTheyComeAndGo()
    {
        var engine = EngineHarness.Create();
        var zone = PhysicsScene.Sphere("zone", new(0, 1, 0), 3f, trigger: true);
        PhysicsScene.Kinematic(zone);
        PhysicsScene.Box("area", new(-1, 1, 0), new(1, 2, 1), trigger: true);
        var first = PhysicsScene.Log<ContactLog>(zone);
        var adder = PhysicsScene.Log<AddLogOnStay>(zone);
        var last = PhysicsScene.Log<ContactLog>(zone);
        engine.RunSteps(2);

        Assert.NotNull(adder.Added);
        Assert.Equal("+T area ~T area", first.Take());
        Assert.Equal("+T area ~T area", last.Take());
        Assert.Equal("", adder.Added.Take());

        engine.RunSteps(1);
        Assert.Equal("~T area", adder.Added.Take());
        Assert.Equal("~T area", first.Take());
        last.Take();
        EngineObject.Destroy(first);
        engine.RunSteps(2);
        Assert.Equal("", first.Take());
        Assert.Equal("~T area ~T area", last.Take());
        Assert.Equal("~T area ~T area", adder.Added.Take());
    }

    [Fact]
    public void SolidContact_EntersOnceWhilePressing_ExitsWhenLeaving_WithNormalTowardTheReceiver()
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", new(0.5f, 1, -2), new(0, 0, 4));
        var ballLog = PhysicsScene.Log<ContactLog>(ball);
        var wall = PhysicsScene.Box("wall", new(0, 1, 1), new(4, 2, 1));
        var wallLog = PhysicsScene.Log<ContactLog>(wall);

        engine.RunSteps(50);

        Assert.Equal("+C wall", ballLog.Take());
        Assert.True(Vector3.Distance(-Vector3.UnitZ, ballLog.LastNormal) < 1e-4f);
        Assert.True(Vector3.Distance(new(0.5f, 1, 0.5f), ballLog.LastPoint) < 1e-3f, $"{ballLog.LastPoint}");
        Assert.Equal("+C ball", wallLog.Take());
        Assert.True(Vector3.Distance(Vector3.UnitZ, wallLog.LastNormal) < 1e-4f);

        ball.Velocity = new(0, 0, -4);
        engine.RunSteps(5);

        Assert.Equal("-C wall", ballLog.Take());
        Assert.Equal("-C ball", wallLog.Take());
    }

    /// <summary>
    /// Who talks when two colliders overlap: A is "static", "kinematic" or "dynamic" (a body on its
    /// object), "same" puts B on A's body; the log is A's after one step.
    /// </summary>
    [Theory]
    [InlineData("static", false, "static", true, "")] // two static colliders never talk
    [InlineData("static", true, "static", true, "")]
    [InlineData("kinematic", false, "static", true, "+T b")] // a body of either kind is enough for a trigger
    [InlineData("kinematic", true, "kinematic", false, "+T b")]
    [InlineData("dynamic", true, "static", true, "+T b")] // two triggers talk when one has a body
    [InlineData("kinematic", false, "static", false, "")] // solids with nothing to push stay quiet
    [InlineData("kinematic", false, "kinematic", false, "")]
    [InlineData("dynamic", false, "static", false, "+C b")]
    [InlineData("dynamic", false, "kinematic", false, "+C b")]
    [InlineData("dynamic", false, "same", true, "")] // parts of one body never talk to each other
    public void OverlappingPair_TalksOnlyWithABodyBetweenThem(string kindA, bool triggerA, string kindB, bool triggerB, string expected)
    {
        var engine = EngineHarness.Create();
        var a = PhysicsScene.Sphere("a", new(0, 1, 0), 0.5f, trigger: triggerA);
        var b = PhysicsScene.Sphere("b", new(0.6f, 1, 0), 0.5f, trigger: triggerB);
        var log = PhysicsScene.Log<ContactLog>(a);
        AddBody(a, kindA);
        if (kindB == "same")
            b.Transform.SetParent(a.Transform);
        else
            AddBody(b, kindB);

        engine.RunSteps(1);

        Assert.Equal(expected, log.Take());
    }

    private static void AddBody(Collider c, string kind)
    {
        if (kind != "static")
            c.GameObject.AddComponent(new Rigidbody { IsKinematic = kind == "kinematic" });
    }

    /// <summary>
    /// A resting ball (the player's layer) overlaps a block (a character's layer) that starts as a trigger
    /// or solid, with its layers ignored or not. After the change, the ball's log over the next two steps,
    /// split by "|". A solid block leaves the ball pressed against it, still in contact.
    /// </summary>
    public static TheoryData<string, bool, bool, Action<GameEngine, Collider, Collider>, string> Switches => new()
    {
        { "block turns trigger", false, false, (_, _, block) => block.IsTrigger = true, "-C block +T block | ~T block" },
        { "block turns solid", true, false, (_, _, block) => block.IsTrigger = false, "-T block +C block |" },
        // The player's own escape from the sweeper: its collider becomes a trigger, then solid again.
        { "ball turns trigger", false, false, (_, ball, _) => ball.IsTrigger = true, "-C block +T block | ~T block" },
        { "solid block disabled", false, false, (_, _, block) => block.Enabled = false, "-C block |" },
        { "trigger disabled", true, false, (_, _, block) => block.Enabled = false, "-T block |" },
        { "trigger off and on in one frame", true, false, (_, _, block) => { block.Enabled = false; block.Enabled = true; }, "~T block | ~T block" },
        { "trigger object deactivated", true, false, (_, _, block) => block.GameObject.SetActive(false), "-T block |" },
        { "trigger destroyed", true, false, (_, _, block) => EngineObject.Destroy(block.GameObject), "-T block |" },
        { "solid block destroyed", false, false, (_, _, block) => EngineObject.Destroy(block), "-C block |" },
        { "layers ignored on a trigger", true, false, (e, _, _) => e.Physics.IgnoreLayerCollision(PlayerLayer, CharacterLayer), "-T block |" },
        { "layers ignored on a solid", false, false, (e, _, _) => e.Physics.IgnoreLayerCollision(PlayerLayer, CharacterLayer), "-C block |" },
        { "trigger layers restored", true, true, (e, _, _) => e.Physics.IgnoreLayerCollision(CharacterLayer, PlayerLayer, false), "+T block | ~T block" },
        { "solid layers restored", false, true, (e, _, _) => e.Physics.IgnoreLayerCollision(CharacterLayer, PlayerLayer, false), "+C block |" },
        { "block moved to a free layer", true, true, (_, _, block) => block.GameObject.Layer = 3, "+T block | ~T block" },
        { "nothing changes", true, false, (_, _, _) => { }, "~T block | ~T block" },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void SwitchWhileOverlapping_SendsTheRightExitsAndEnters(string name, bool blockIsTrigger, bool startIgnored, Action<GameEngine, Collider, Collider> change, string expected)
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", new(0, 1, 0), layer: PlayerLayer);
        var ballCollider = ball.GetComponent<Collider>()!;
        var log = PhysicsScene.Log<ContactLog>(ball);
        var block = PhysicsScene.Box("block", new(0.9f, 1, 0), Vector3.One, layer: CharacterLayer, trigger: blockIsTrigger);
        engine.Physics.IgnoreLayerCollision(PlayerLayer, CharacterLayer, startIgnored);
        engine.RunSteps(2);
        log.Take();

        change(engine, ballCollider, block);
        engine.RunSteps(1);
        string first = log.Take();
        engine.RunSteps(1);
        string second = log.Take();

        Assert.Equal(expected, $"{first} | {second}".Trim());
        _ = name;
    }

    [Fact]
    public void IgnoredLayers_LetABodyPassThrough_InSilence()
    {
        var engine = EngineHarness.Create();
        engine.Physics.IgnoreLayerCollision(PlayerLayer, CharacterLayer);
        var ball = PhysicsScene.Ball("ball", new(0, 1, -2), new(0, 0, 4), layer: PlayerLayer);
        var log = PhysicsScene.Log<ContactLog>(ball);
        PhysicsScene.Box("character", new(0, 1, 0), Vector3.One, layer: CharacterLayer);
        PhysicsScene.Box("zone", new(0, 1, 0), new(3, 2, 3), layer: CharacterLayer, trigger: true);

        engine.RunSteps(50);

        Assert.Equal(2f, ball.Transform.Position.Z, 3);
        Assert.Empty(log.Events);
        Assert.True(engine.Physics.GetIgnoreLayerCollision(CharacterLayer, PlayerLayer));
    }

    [Fact]
    public void HandlersThatSwitchCollidersOff_DuringMessages_GetTheExitAtTheNextStep()
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", new(0, 1, 0));
        var log = PhysicsScene.Log<ContactLog>(ball);
        var door = PhysicsScene.Box("door", new(0.9f, 1, 0), Vector3.One, trigger: true).GameObject.AddComponent<SwitchOffOnEnter>();
        PhysicsScene.Box("pickup", new(-0.9f, 1, 0), Vector3.One, trigger: true).GameObject.AddComponent<SwitchOffOnEnter>();

        engine.RunSteps(1);
        Assert.Equal("+T door +T pickup", log.Take());
        // Casting from inside the handler works and sees the ball.
        Assert.True(door.RayHit);
        engine.RunSteps(1);
        Assert.Equal("-T door -T pickup", log.Take());
        engine.RunSteps(3);
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// A catcher, earlier in the step's order, switches a zone off as the ball enters it. The ball either
    /// already stood in the zone or enters both at once. Logs of the ball over the step of the catch and
    /// the next, split by "|", and everything the zone heard.
    /// </summary>
    [Theory]
    [InlineData(true, false, "+T catcher | -T zone ~T catcher", "+T ball ~T ball -T ball")] // the stay is not sent; the exit follows
    [InlineData(false, false, "+T catcher | ~T catcher", "")] // the enter is not sent, so no exit either
    [InlineData(true, true, "+T catcher ~T zone | ~T catcher ~T zone", "+T ball ~T ball ~T ball ~T ball")] // off and on again: still on
    [InlineData(false, true, "+T catcher +T zone | ~T catcher ~T zone", "+T ball ~T ball")]
    public void ColliderSwitchedOffByAnEarlierMessage_SendsNoMoreInThatStep(bool alreadyInZone, bool switchBackOn, string expected, string zoneHeard)
    {
        var engine = EngineHarness.Create();
        var catcher = PhysicsScene.Box("catcher", new(3, 1, 0), Vector3.One, trigger: true);
        var zone = PhysicsScene.Box("zone", new(0, 1, 0), new(10, 2, 2), trigger: true);
        catcher.GameObject.AddComponent(new DisarmOnEnter { Target = zone, SwitchBackOn = switchBackOn });
        var zoneLog = PhysicsScene.Log<ContactLog>(zone);
        var ball = PhysicsScene.Ball("ball", alreadyInZone ? new(0, 1, 0) : new(0, 1, -8));
        var log = PhysicsScene.Log<ContactLog>(ball);
        engine.RunSteps(2);
        log.Take();

        ball.Transform.Position = new(3, 1, 0);
        engine.RunSteps(1);
        string first = log.Take();
        engine.RunSteps(1);
        string second = log.Take();

        Assert.Equal(expected, $"{first} | {second}".Trim());
        Assert.Equal(zoneHeard, zoneLog.Take());
    }
}
