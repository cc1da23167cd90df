/*
 * Checks what the audio system tells its backend and what it tracks by itself. Tests install a
 * RecordingBackend, drive a source through play, pause, seek or failure, step the engine, and
 * compare the recorded calls in order. Calls holds everything, while Commands leaves out the
 * per-frame SetMix and Update. The last tests turn to the play log, its timestamps and its limited
 * capacity.
 */
namespace GorvoSchool.Engine.Tests.Audio;

public class AudioBackendTests
{
    private static readonly AudioClip Second = new("second", 1f);

    [Fact]
    public void Backend_HearsEachChangeOnce_AndTheMixEveryFrame()
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend();
        // Installing a backend already sends it the current global pause state, which is why
        // SetGlobalPause False leads the expected list.
        engine.Audio.Backend = backend;
        var source = new GameObject("radio").AddComponent(new AudioSource { Clip = Second, Volume = 0.5f });

        source.Play();
        engine.StepFrames(2);
        source.Pause();
        engine.StepFrames(1);
        source.UnPause();
        AudioListener.Pause = true;
        // Setting the value it already has must send nothing, so the list holds one SetGlobalPause
        // True.
        AudioListener.Pause = true;
        AudioListener.Pause = false;
        source.Stop();
        engine.StepFrames(1);

        // The paused frame has an Update but no SetMix, and on resuming the mix comes before
        // Resume, so the sound returns at the right volume.
        Assert.Equal(
        [
            "SetGlobalPause False",
            "Play radio second from 0.00", "SetMix radio 0.50 0.00", "Update", "SetMix radio 0.50 0.00", "Update",
            "Pause radio", "Update",
            "SetMix radio 0.50 0.00", "Resume radio", "SetGlobalPause True", "SetGlobalPause False", "Stop radio", "Update",
        ], backend.Calls);
    }

    [Fact]
    public void LoopSwitchOrSeek_WhileSounding_RestartsTheBackendWhereTheSourceIs()
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend();
        engine.Audio.Backend = backend;
        var source = new GameObject("radio").AddComponent(new AudioSource { Clip = Second });
        source.Play();
        engine.RunSeconds(0.25f);

        // Switching the loop while sounding sends a new Play from the current 0.25 s, with the
        // loop flag set.
        source.Loop = true;
        source.Pause();
        // A seek while paused sends nothing at once. UnPause then issues Play from 0.75 in place
        // of Resume, since the backend still stands at the old position.
        source.Time = 0.75f;
        source.UnPause();

        Assert.Equal(["SetGlobalPause False", "Play radio second from 0.00", "Play radio second from 0.25 loop", "Pause radio", "Play radio second from 0.75 loop"], backend.Commands);
    }

    [Fact]
    public void UnavailableBackend_GetsNoCalls_AndPlaybackIsTrackedAsEver()
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend { Available = false };
        engine.Audio.Backend = backend;
        var source = new GameObject("radio").AddComponent(new AudioSource { Clip = Second });

        source.Play();
        // Playback stands still during this half second. Only the next half counts, so the
        // one-second clip is at 0.5 s when IsPlaying is checked.
        AudioListener.Pause = true;
        engine.RunSeconds(0.5f);
        AudioListener.Pause = false;
        engine.RunSeconds(0.5f);
        Assert.True(source.IsPlaying);
        engine.StepFrames(30);
        // The clip has run out by now, so destroying the object adds no Stop after the logged End.
        EngineObject.Destroy(source.GameObject);
        engine.StepFrames(1);

        Assert.Empty(backend.Calls);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.End], engine.Audio.PlayLog.Select(e => e.Kind));
    }

    /// <summary>
    /// Each case fails at a different point: on starting a sound, on setting its mix, or in the
    /// update that closes a frame.
    /// </summary>
    [Theory]
    [InlineData("Play")]
    [InlineData("SetMix")]
    [InlineData("Update")]
    public void FailingBackend_IsSwitchedOffWithOneError_AndTheGameGoesOn(string failingCall)
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend { FailOn = failingCall };
        engine.Audio.Backend = backend;
        var source = new GameObject("radio").AddComponent(new AudioSource { Clip = Second });

        source.Play();
        engine.StepFrames(2);
        int callsAtFailure = backend.Calls.Count;
        // With the two frames before, 61 have passed, enough for the one-second clip to end. The
        // End entry shows that time is tracked without a backend.
        engine.StepFrames(59);
        // A fresh start after the failure must still count as playing, yet reach the backend with
        // no further call.
        source.Play();

        Assert.Equal(callsAtFailure, backend.Calls.Count);
        Assert.True(source.IsPlaying);
        Assert.Single(engine.Log.History, e => e.Level == LogLevel.Error && e.Message.Contains($"RecordingBackend failed in {failingCall}", StringComparison.Ordinal));
        Assert.Equal(1, engine.Audio.PlayLog.CountOf(AudioEventKind.End, "second"));
    }

    [Fact]
    public void NewBackend_IsToldWhatPlaysAndFromWhere_AndTheOldOneForgetsIt()
    {
        var engine = EngineHarness.Create();
        var old = new RecordingBackend();
        engine.Audio.Backend = old;
        var music = new GameObject("music").AddComponent(new AudioSource { Clip = new AudioClip("theme", 10f), Loop = true });
        var voice = new GameObject("voice").AddComponent(new AudioSource { Clip = Second });
        music.Play();
        voice.Play();
        engine.RunSeconds(0.5f);
        // One source is paused and the global pause is on, so the new backend has both kinds of
        // pause to take over.
        voice.Pause();
        AudioListener.Pause = true;

        var host = new RecordingBackend();
        engine.Audio.Backend = host;

        Assert.Equal(["Forget music", "Forget voice"], old.Calls.TakeLast(2));
        // The global pause comes first, so nothing sounds during the handover. The paused voice is
        // sent as a Play from its position followed by a Pause.
        Assert.Equal(["SetGlobalPause True", "Play music theme from 0.50 loop", "Play voice second from 0.50", "Pause voice"], host.Calls);
        Assert.Throws<ArgumentNullException>(() => engine.Audio.Backend = null!);
    }

    [Fact]
    public void PlayLog_NamesTheObjectAndClip_AtTheRealTime()
    {
        var engine = EngineHarness.Create();
        var source = new GameObject("teacher").AddComponent(new AudioSource { Clip = Second });
        // With game time frozen, the entry still reads 2 s, so the log follows unscaled time.
        engine.Clock.TimeScale = 0f;
        engine.RunSeconds(2f);

        source.Play();

        var entry = Assert.Single(engine.Audio.PlayLog);
        Assert.Equal(("teacher", "second", AudioEventKind.Play), (entry.SourceName, entry.ClipName, entry.Kind));
        Assert.Equal(2f, entry.Time, 3);
        Assert.Contains("Play   'second' on 'teacher'", entry.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void PlayLog_KeepsTheNewestEntriesWhenFull_AndClears()
    {
        var log = new AudioPlayLog(capacity: 3);
        for (int i = 0; i < 5; i++)
            log.Add(new AudioLogEntry(i, "s", $"clip{i}", AudioEventKind.Play));

        // Five entries into three places push out clip0 and clip1: the count is 3, Dropped is 2,
        // and index 0 is the oldest one kept.
        Assert.Equal(["clip2", "clip3", "clip4"], log.Select(e => e.ClipName));
        Assert.Equal(("clip4", 3, 2), (log[^1].ClipName, log.Count, log.Dropped));
        Assert.Throws<ArgumentOutOfRangeException>(() => log[3]);

        log.Clear();
        Assert.Empty(log);
        // Adding after Clear shows that the log starts over cleanly from a full, wrapped state.
        log.Add(new AudioLogEntry(9, "s", "after", AudioEventKind.Stop));
        Assert.Equal("after", Assert.Single(log).ClipName);
    }
}
