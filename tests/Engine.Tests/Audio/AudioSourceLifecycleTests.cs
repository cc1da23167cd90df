/*
 * Checks how a source's playback follows the life of its object, its parents and its scene. Losing
 * any of them must stop the sound, log a Stop and inform the backend, while an object marked to
 * survive plays on through a scene change. The remaining tests cover PlayOnAwake, which starts a
 * source when it becomes active and enabled, at scene load or later.
 */
namespace GorvoSchool.Engine.Tests.Audio;

public class AudioSourceLifecycleTests
{
    /// <summary>
    /// Ten seconds is longer than any test here runs, so a source that falls silent was stopped and
    /// did not reach its end.
    /// </summary>
    private static readonly AudioClip Music = new("music", 10f);

    /// <summary>
    /// Each row gives a label for failure messages, the action that ends playback, and the backend
    /// calls it must cause. Destruction adds Forget, since the source will not return; deactivating
    /// or disabling only stops it.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>, string[]> Endings => new()
    {
        { "object deactivated", s => s.GameObject.SetActive(false), ["Stop"] },
        { "parent deactivated", s => s.Transform.Parent!.GameObject.SetActive(false), ["Stop"] },
        { "source disabled", s => s.Enabled = false, ["Stop"] },
        { "object destroyed", s => EngineObject.Destroy(s.GameObject), ["Stop", "Forget"] },
        { "source destroyed", s => EngineObject.Destroy(s), ["Stop", "Forget"] },
        { "parent destroyed", s => EngineObject.Destroy(s.Transform.Parent!.GameObject), ["Stop", "Forget"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void LosingItsObject_StopsTheSource_AndTellsTheBackend(string label, Action<AudioSource> end, string[] calls)
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend();
        engine.Audio.Backend = backend;
        var holder = new GameObject("holder");
        var source = new GameObject("speaker").AddComponent(new AudioSource { Clip = Music });
        // The rows that act on the parent need this link; without it Parent would be null there.
        source.Transform.SetParent(holder.Transform);
        source.Play();
        engine.StepFrames(1);

        end(source);
        // A frame passes before the checks, so an ending that completes within the frame is
        // included.
        engine.StepFrames(1);

        Assert.False(source.IsPlaying, label);
        Assert.Equal(0, engine.Audio.ActiveSourceCount);
        Assert.Equal(AudioEventKind.Stop, engine.Audio.PlayLog[^1].Kind);
        // The spread turns a row such as Stop, Forget into "Stop speaker", "Forget speaker", and
        // the exact match also rules out a second Stop.
        Assert.Equal(["SetGlobalPause False", "Play speaker music from 0.00", .. calls.Select(c => $"{c} speaker")], backend.Commands);
    }

    [Fact]
    public void PausedSource_IsStoppedToo_WhenItsObjectGoesInactive()
    {
        var engine = EngineHarness.Create();
        var source = new GameObject("speaker").AddComponent(new AudioSource { Clip = Music });
        source.Play();
        engine.RunSeconds(1f);
        source.Pause();

        source.GameObject.SetActive(false);
        source.GameObject.SetActive(true);
        // Deactivation turned the pause into a full stop, so UnPause has nothing to resume and the
        // position is back at 0 rather than 1 s.
        source.UnPause();

        Assert.False(source.IsPlaying || source.IsPaused);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void SceneLoad_StopsTheSceneSources_AndSurvivorsPlayOn()
    {
        // The scene's build callback fills these in, so they are null until LoadScene("A") has
        // run.
        AudioSource? local = null;
        AudioSource? kept = null;
        var engine = EngineHarness.Create(scenes:
        [
            new SceneDefinition("A", _ =>
            {
                local = new GameObject("local").AddComponent(new AudioSource { Clip = Music, PlayOnAwake = true });
                var manager = new GameObject("manager");
                EngineObject.DontDestroyOnLoad(manager);
                kept = manager.AddComponent(new AudioSource { Clip = Music, PlayOnAwake = true });
            }),
            new SceneDefinition("B", _ => { }),
        ]);
        engine.Scenes.LoadScene("A");
        engine.RunSeconds(1f);

        engine.Scenes.LoadScene("B");
        engine.RunSeconds(1f);

        Assert.False(local!.IsPlaying);
        Assert.True(kept!.IsPlaying);
        // One second in each scene adds up to 2, so the load neither restarted the clip nor held
        // it back.
        Assert.Equal(2f, kept.Time, 3);
    }

    /// <summary>
    /// Only the first row plays. The flag and an enabled source are both needed, and the result is
    /// checked right after the load, without stepping a frame.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void PlayOnAwake_PlaysWhenTheSourceWakesEnabled(bool playOnAwake, bool enabled, bool plays)
    {
        AudioSource? source = null;
        var engine = EngineHarness.Create(scenes: new SceneDefinition("A", _ =>
            source = new GameObject("bell").AddComponent(new AudioSource { Clip = Music, PlayOnAwake = playOnAwake, Enabled = enabled })));

        engine.Scenes.LoadScene("A");

        Assert.Equal(plays, source!.IsPlaying);
    }

    [Fact]
    public void PlayOnAwake_OnAnInactiveObject_WaitsForActivation_AndPlaysAgainOnEachEnable()
    {
        var engine = EngineHarness.Create();
        var obj = new GameObject("alarm", active: false);
        var source = obj.AddComponent(new AudioSource { Clip = Music, PlayOnAwake = true });
        // These frames show that an inactive object does not start its sound just because time
        // passes.
        engine.StepFrames(5);
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        Assert.True(source.IsPlaying);
        // Disabling logs a Stop, and enabling plays the clip again, so PlayOnAwake acts on each
        // enable and not just the first.
        source.Enabled = false;
        source.Enabled = true;

        Assert.True(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop, AudioEventKind.Play], engine.Audio.PlayLog.Select(e => e.Kind));
    }
}
