/*
 * Pins down the order in which the engine calls a script's lifecycle methods, and when activation,
 * enabling and destruction take effect. Recorder scripts write "label.Method" lines into a journal
 * shared within a test, so one list shows the order across objects. Some calls come at once and
 * others wait for a frame, so where StepFrames stands between the checks matters.
 */
namespace GorvoSchool.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneBuild_WakesInCreationOrder_AfterAllObjectsExist_ThenStartsBeforeFirstUpdate()
    {
        var journal = new List<string>();
        Recorder? second = null;
        // Objects made inside a scene's build do not wake as they are added. The whole build runs
        // first, then the wakes follow in creation order.
        var engine = EngineHarness.Create(scenes: new SceneDefinition("A", _ =>
        {
            // The first recorder reads a field of the second during its wake: the build must have set it.
            var first = new GameObject("registry").AddComponent(new Recorder { Journal = journal, Label = "registry" });
            // The lambda reads the variable when it runs, not when it is made. Were the first
            // object woken during the build, second would still be null and the line would read
            // "sees " with no name.
            first.OnAwake = _ => journal.Add($"sees {second?.Label}");
            second = new GameObject("player").AddComponent(new Recorder { Journal = journal, Label = "player" });
        }));

        engine.Scenes.LoadScene("A");
        Assert.Equal(["registry.Awake", "sees player", "registry.OnEnable", "player.Awake", "player.OnEnable"], journal);

        engine.StepFrames(1);
        // Skips the five wake and enable lines checked above. Every Start comes before the first
        // Update, not object by object.
        Assert.Equal(["registry.Start", "player.Start", "registry.Update", "player.Update"], journal.Skip(5));
    }

    [Fact]
    public void ComponentAddedAtRunTime_WakesAtOnce_AndOnInactiveObject_WaitsForActivation()
    {
        var engine = EngineHarness.Create();
        var journal = new List<string>();
        new GameObject("live").AddComponent(new Recorder { Journal = journal, Label = "live" });
        Assert.Equal(["live.Awake", "live.OnEnable"], journal);

        // Created inactive, so adding the script wakes nothing, and the two frames below do not
        // either.
        var sleeper = new GameObject("sleeper", active: false);
        sleeper.AddComponent(new Recorder { Journal = journal, Label = "sleeper" });
        engine.StepFrames(2);
        Assert.DoesNotContain("sleeper.Awake", journal);

        sleeper.SetActive(true);
        engine.StepFrames(1);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable", "sleeper.Start", "sleeper.Update"], journal.Where(j => j.StartsWith("sleeper", StringComparison.Ordinal)));
    }

    [Fact]
    public void DeactivatingParent_DisablesChildren_AndDestroyRunsAtFrameEnd()
    {
        var engine = EngineHarness.Create();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var rec = child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        engine.StepFrames(1);

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Contains("child.OnDisable", journal);
        parent.SetActive(true);
        Assert.Equal("child.OnEnable", journal[^1]);

        // Destruction has two steps: the object and its children count as destroyed at once, but
        // OnDisable and OnDestroy wait for the end of the frame.
        EngineObject.Destroy(parent);
        Assert.True(rec.IsDestroyed);
        Assert.DoesNotContain("child.OnDestroy", journal);
        engine.StepFrames(1);
        Assert.Equal(["child.OnDisable", "child.OnDestroy"], journal.TakeLast(2));
        // The child was never destroyed by name; it goes with its parent.
        Assert.Equal(0, engine.ObjectCount);
    }

    [Fact]
    public void DisabledScript_GetsNoUpdates_AndStartsWhenFirstEnabled()
    {
        var engine = EngineHarness.Create();
        var journal = new List<string>();
        var rec = new GameObject("x").AddComponent(new Recorder { Journal = journal, Label = "x" });
        // Disabled after waking but before any frame, so Start is still owed. It is held back, not
        // lost, and runs in the first frame after enabling, together with one Update.
        rec.Enabled = false;
        engine.StepFrames(3);
        Assert.Equal(0, rec.Updates);
        Assert.DoesNotContain("x.Start", journal);

        rec.Enabled = true;
        engine.StepFrames(1);
        Assert.Equal(1, rec.Updates);
        Assert.Contains("x.Start", journal);
    }
}
