/*
 * Exercises how an AudioSource starts, advances, pauses, seeks and ends, by stepping an engine
 * frame by frame and reading the source and the engine's play log. Each test creates the engine
 * before its objects, because these are built without being handed one. Positions move only when
 * frames are stepped, and 60 frames make one second, so expected times are plain counts of frames.
 * The play log holds events in order, and several tests compare it whole, so an extra event fails
 * them just as a missing one does.
 */
namespace GorvoSchool.Engine.Tests.Audio;

public class AudioSourcePlaybackTests
{
    /// <summary>
    /// One playthrough lasts 60 frames. The word "second" in the log checks is this clip's name,
    /// not a position in an order.
    /// </summary>
    private static readonly AudioClip Second = new("second", 1f);

    /// <summary>
    /// Each time scale must give the same result: even at 0, with game time stopped, 30 frames move
    /// the sound by 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(3f)]
    public void Playback_RunsOnRealTime_AndEndsOnTheFrameTheLengthIsReached(float timeScale)
    {
        var engine = EngineHarness.Create();
        var source = NewSource("radio", Second);
        engine.Clock.TimeScale = timeScale;

        source.Play();
        engine.StepFrames(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 4);

        // This makes 59 frames, one short of the length. The 60th reaches 1 s and must end the
        // sound in that very frame, not in the one after.
        engine.StepFrames(29);
        Assert.True(source.IsPlaying);
        engine.StepFrames(1);
        Assert.False(source.IsPlaying);
        // An ended source reads as rewound, so Time is 0 here and not the clip's length.
        Assert.Equal(0f, source.Time);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.End], engine.Audio.PlayLog.Select(e => e.Kind));
    }

    [Fact]
    public void PlayDuringAFrame_CountsNoneOfThatFrame()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("bell", Second);
        // Started from a script's update: the sound begins when the frame is handed to the host.
        new GameObject("starter").AddComponent(new PlayOnFirstUpdate { Target = source });
        engine.StepFrames(1);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The starting frame adds nothing, so these 59 bring the position to 59/60 s. The sound
        // ends on the 61st frame stepped, where a Play made between frames would end on the 60th.
        engine.StepFrames(59);
        Assert.True(source.IsPlaying);
        engine.StepFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_WrapsAndNeverEnds()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("music", Second);
        source.Loop = true;

        source.Play();
        // 2.5 s over a 1 s clip wraps twice and leaves 0.5 s. Many small steps add up here, hence
        // the looser tolerance of three decimals.
        engine.RunSeconds(2.5f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        Assert.Equal(0, engine.Audio.PlayLog.CountOf(AudioEventKind.End, "second"));
    }

    [Fact]
    public void GlobalPause_HoldsPositions_AndSourcesStillCountAsPlaying()
    {
        var engine = EngineHarness.Create();
        var headless = (HeadlessAudioBackend)engine.Audio.Backend;
        var early = NewSource("early", Second);
        var late = NewSource("late", Second);
        early.Play();
        engine.RunSeconds(0.25f);

        // The pause is set on the listener type, not on one source, so it holds the source already
        // running and the one started while it lasts. That late Play is accepted and waits at 0.
        AudioListener.Pause = true;
        late.Play();
        engine.RunSeconds(3f);

        Assert.True(engine.Audio.Paused);
        Assert.True(early.IsPlaying && late.IsPlaying);
        Assert.Equal((0.25f, 0f), (early.Time, late.Time));
        Assert.True(headless.GlobalPaused);
        // IsPlaying and IsAudible part ways under a global pause: the source keeps its playing
        // state while the backend gives no sound.
        Assert.False(headless.IsAudible(early));

        AudioListener.Pause = false;
        // The early source goes from 0.25 to 1 s and ends. The late one begins only now and stands
        // at 0.75 s, so it is still playing.
        engine.RunSeconds(0.75f);
        Assert.False(early.IsPlaying);
        Assert.True(late.IsPlaying);
        Assert.True(headless.IsAudible(late));
    }

    [Fact]
    public void OwnPause_ReadsNotPlaying_AndUnPauseGoesOnFromTheSamePosition()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("tape", Second);
        // Neither call has anything to act on before the first Play, so neither may leave an event
        // in the log.
        source.UnPause();
        source.Pause();
        Assert.Empty(engine.Audio.PlayLog);

        source.Play();
        engine.RunSeconds(0.25f);
        source.Pause();
        // Twice the clip's length, so a position that crept on during the pause would have run out
        // by now.
        engine.RunSeconds(2f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.25f, source.Time, 4);

        source.UnPause();
        Assert.True(source.IsPlaying);
        engine.RunSeconds(0.75f);
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume, AudioEventKind.End], engine.Audio.PlayLog.Select(e => e.Kind));
    }

    [Fact]
    public void Play_RestartsFromTheBeginning_AndStopRewinds()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("voice", Second);
        source.Play();
        engine.RunSeconds(0.75f);

        // Play on a playing source starts over and logs a second Play with no Stop between.
        // Without the restart the next 0.75 s would bring the position to 1.5 s, past the end.
        source.Play();
        Assert.Equal(0f, source.Time);
        engine.RunSeconds(0.75f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Stopping again and resuming a stopped source both change nothing, so the log below holds
        // a single Stop. UnPause only continues a paused source.
        source.Stop();
        source.UnPause();
        Assert.False(source.IsPlaying);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], engine.Audio.PlayLog.Select(e => e.Kind));
    }

    [Fact]
    public void NoClip_PlaysNothing_AndSaysNothing()
    {
        var engine = EngineHarness.Create();
        var source = new GameObject("empty").AddComponent<AudioSource>();

        // A source without a clip is a normal state, not a mistake: Play leaves neither a play
        // event nor a message in the engine's log.
        source.Play();
        engine.StepFrames(2);

        Assert.False(source.IsPlaying);
        Assert.Empty(engine.Audio.PlayLog);
        Assert.Empty(engine.Log.History);
    }

    [Fact]
    public void ChangingTheClip_StopsTheSource_AndNamesTheOldClip()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("door", Second);
        source.Play();
        engine.RunSeconds(0.5f);

        // Assigning a clip to a playing source stops it first, and that Stop event must carry the
        // outgoing clip's name. The new clip does not start by itself; it takes the Play below.
        source.Clip = new AudioClip("creak", 2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();

        Assert.Equal(["Play second", "Stop second", "Play creak"], engine.Audio.PlayLog.Select(e => $"{e.Kind} {e.ClipName}"));
    }

    [Fact]
    public void Seek_ClampsToTheClip_AndPlaysOnFromThere()
    {
        var engine = EngineHarness.Create();
        var source = NewSource("speech", new AudioClip("speech", 2f));
        source.Play();

        // A seek past the end lands on the length and does not itself end the sound, since Time
        // reads 2 and not 0. No frame runs before the next seek, which leaves 0.5 s to play.
        source.Time = 5f;
        Assert.Equal(2f, source.Time);
        source.Time = 1.5f;
        engine.RunSeconds(0.5f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ZeroLengthClip_EndsOnTheNextFrame_ButLoopsForever()
    {
        var engine = EngineHarness.Create();
        var click = NewSource("click", new AudioClip("click", 0f));
        var hum = NewSource("hum", new AudioClip("hum", 0f));
        hum.Loop = true;

        click.Play();
        hum.Play();
        // A remainder by a length of 0 is NaN in floating point, so a looping empty clip needs
        // care: its position must stay 0 while it keeps playing.
        engine.StepFrames(3);

        Assert.False(click.IsPlaying);
        Assert.True(hum.IsPlaying);
        Assert.Equal(0f, hum.Time);
    }

    [Fact]
    public void PlayOnAnInactiveOrDisabledSource_IsIgnored_WithAWarningNamingTheObject()
    {
        var engine = EngineHarness.Create();
        var asleep = NewSource("asleep", Second);
        // The two ways a source can be switched off, through its object and through the component
        // itself, get the same refusal and the same wording.
        asleep.GameObject.SetActive(false);
        var off = NewSource("off", Second);
        off.Enabled = false;

        asleep.Play();
        off.Play();

        Assert.False(asleep.IsPlaying || off.IsPlaying);
        Assert.True(engine.Log.Contains(LogLevel.Warning, "'asleep' is inactive or disabled"));
        Assert.True(engine.Log.Contains(LogLevel.Warning, "'off' is inactive or disabled"));
    }

    /// <summary>
    /// NaN has a row of its own because it passes through an ordinary clamp, whose comparisons with
    /// it are all false. Here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeAndSpatialBlend_StayWithinZeroToOne(float set, float expected)
    {
        // Called for its effect alone; the object below needs no reference to the engine.
        EngineHarness.Create();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Volume = set;
        source.SpatialBlend = set;
        Assert.Equal((expected, expected), (source.Volume, source.SpatialBlend));
    }

    /// <summary>
    /// The clip is set before the component joins its object, so no clip change happens on a live
    /// source. The name goes to the object, which is where the warnings take it from.
    /// </summary>
    internal static AudioSource NewSource(string name, AudioClip clip) =>
        new GameObject(name).AddComponent(new AudioSource { Clip = clip });
}
