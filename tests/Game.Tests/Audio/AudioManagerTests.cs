/*
 * Checks how the audio manager shares out sources among three routes: pooled 2D plays, 3D plays on
 * a source the caller owns, and a queue that plays records one after another. The pool is read
 * from the manager's own object and the queue from its separate source, so a test can tell which
 * route made a sound. Each test builds its own fixture, and time moves only when the test steps or
 * runs that engine. Later tests cover the name-to-clip lookups and the menu component that plays
 * through the pool.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Play2D_TakesTheLastIdleSource_AndGrowsThePoolOnlyWhenAllAreBusy()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        // The pool starts with no sources; they are added on demand, so the three overlapping
        // plays below need three.
        Assert.Empty(f.PoolSources());
        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        m.MY_Play2D(AUDIO_CLIP_2D.SODA, 1f, false, false);
        var pool = f.PoolSources();
        Assert.Equal(3, pool.Count);

        pool[0].Stop();
        pool[2].Stop();
        // Sources 0 and 2 are idle here and source 1 still plays WIN. The play lands on 2, the
        // last idle one, and source 0 loses its old clip.
        m.MY_Play2D(AUDIO_CLIP_2D.WD, 1f, false, false);
        Assert.Equal(3, f.PoolSources().Count);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.WD), pool[2].Clip?.Name);
        // Idle sources give up their clip at a play that cuts nothing.
        Assert.Null(pool[0].Clip);

        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.WIN), pool[0].Clip?.Name);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        Assert.Equal(4, f.PoolSources().Count);
        // The wait covers the longer of the two clips still sounding, plus half a second. It can
        // empty the pool only because the looping SCHOOL source was stopped earlier; a loop never
        // runs out.
        f.Engine.RunSeconds(MathF.Max(f.Length(AUDIO_CLIP_2D.WIN), f.Length(AUDIO_CLIP_2D.WD)) + 0.5f);
        Assert.All(f.PoolSources(), source => Assert.False(source.IsPlaying));
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        Assert.Equal(4, f.PoolSources().Count);
        Assert.True(f.PoolSources()[3].IsPlaying);
    }

    [Fact]
    public void Play2D_SetsVolumeAndLoop_OffOthersSilencesLoopingMusic_AndStop2D_StopsOnlyTheLatest()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 0.4f, true, false);
        var music = f.PoolSources()[0];
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(0.4f, music.Volume);
        Assert.False(music.PlayOnAwake);
        m.MY_Play2D(AUDIO_CLIP_2D.GORVO_SCREECH, 1f, false, true);
        // The last argument, true, silences the music and leaves one source sounding. Its Loop
        // must be false even if it is the source that was looping before.
        Assert.Single(f.PoolSources(), s => s.IsPlaying);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_SCREECH), f.PoolSources().Single(s => s.IsPlaying).Clip?.Name);
        Assert.False(f.PoolSources().Single(s => s.IsPlaying).Loop);

        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        // Screech, SCHOOL and WIN all sound here, since no frame has run to let a clip end. Only
        // WIN, started last, is stopped; the names are then sorted so pool order does not matter.
        m.MY_Stop2D();
        var still = f.PoolSources().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList();
        Assert.Equal([f.Name(AUDIO_CLIP_2D.GORVO_SCREECH), f.Name(AUDIO_CLIP_2D.SCHOOL)], still.Order());
    }

    [Fact]
    public void Play3D_PutsTheClipOnTheCallersSource_WithItsLoopFlag_AndLeavesItsVolume()
    {
        var f = new AudioManagerFixture();
        var door = new GameObject("Door").AddComponent(new AudioSource { Volume = 0.3f, SpatialBlend = 1f });
        f.Manager.MY_Play3D(door, AUDIO_CLIP_3D.DOOR_OPEN, true);
        Assert.Same(f.Manager.GetClip3D(AUDIO_CLIP_3D.DOOR_OPEN), door.Clip);
        Assert.True(door.IsPlaying && door.Loop);
        Assert.Equal(0.3f, door.Volume);
        f.Manager.MY_Play3D(door, AUDIO_CLIP_3D.DOOR_CLOSE, false);
        Assert.Same(f.Manager.GetClip3D(AUDIO_CLIP_3D.DOOR_CLOSE), door.Clip);
        Assert.False(door.Loop);
        Assert.Empty(f.PoolSources());
    }

    /// <summary>
    /// Builds queue records in argument order, each naming a 2D clip, with the 3D name NULL and a
    /// null last argument.
    /// </summary>
    private static List<Clip_ForConsistentPlaying> Records(params AUDIO_CLIP_2D[] clips) =>
        clips.Select(c => new Clip_ForConsistentPlaying(true, c, AUDIO_CLIP_3D.NULL, null)).ToList();

    [Fact]
    public void Queue_PlaysBackToBack_AndANonClearingCallAppends()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_1, AUDIO_CLIP_2D.GORVO_MATH_PLUS, AUDIO_CLIP_2D.GORVO_MATH_2), false);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_1), f.Queue.Clip?.Name);
        // Math1 is still sounding, so this record must go behind Math2 without disturbing the
        // current clip.
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_EQUALS), false);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_1), f.Queue.Clip?.Name);

        var heard = new List<(string Clip, float At)>();
        // Samples before each step and notes the time whenever the clip name changes. The same
        // clip twice in a row would be logged once, so the four clips must differ, and together
        // they must end within 300 frames.
        for (int frame = 0; frame < 300; frame++)
        {
            if (f.Queue.IsPlaying && (heard.Count == 0 || heard[^1].Clip != f.Queue.Clip!.Name))
                heard.Add((f.Queue.Clip!.Name, f.Engine.Clock.Time));
            f.Engine.StepFrames(1);
        }
        AUDIO_CLIP_2D[] expected = [AUDIO_CLIP_2D.GORVO_MATH_1, AUDIO_CLIP_2D.GORVO_MATH_PLUS, AUDIO_CLIP_2D.GORVO_MATH_2, AUDIO_CLIP_2D.GORVO_MATH_EQUALS];
        // Equal sequences also mean equal counts, which lets the loop below index expected by i -
        // 1.
        Assert.Equal(expected.Select(f.Name), heard.Select(h => h.Clip));
        // Each starts when the one before it has run its length: no gap, no overlap (to a frame).
        for (int i = 1; i < heard.Count; i++)
            Assert.Equal(f.Length(expected[i - 1]), heard[i].At - heard[i - 1].At, 0.02f);
        Assert.False(f.Queue.IsPlaying);
    }

    [Fact]
    public void Queue_ClearingCallMidList_StartsTheNewListAtOnce_TimeScaleZeroHoldsIt_AndItFallsIdle()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        m.MY_StopConsistent();
        Assert.False(f.Queue.IsPlaying);

        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_1, AUDIO_CLIP_2D.GORVO_MATH_2), false);
        f.Engine.StepFrames(3);
        // Passing true drops both the sounding Math1 and the waiting Math2, and Math7 sounds
        // without a frame being stepped.
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_7), true);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_7), f.Queue.Clip?.Name);
        Assert.True(f.Queue.IsPlaying);

        // Held, the queue is still running: a non-clearing call waits behind the record it holds.
        f.Engine.Clock.TimeScale = 0f;
        // With the time scale at zero, three seconds of running do not use up Math7, so Math3 has
        // to wait.
        f.Engine.RunSeconds(3f);
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_3), false);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_7), f.Queue.Clip?.Name);
        f.Engine.Clock.TimeScale = 1f;
        // Time held does not count, so Math7 still needs its full length; 0.05 seconds more lets
        // the queue move on to Math3.
        f.Engine.RunSeconds(f.Length(AUDIO_CLIP_2D.GORVO_MATH_7) + 0.05f);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_3), f.Queue.Clip?.Name);
        f.Engine.RunSeconds(f.Length(AUDIO_CLIP_2D.GORVO_MATH_3) + 0.05f);
        Assert.False(f.Queue.IsPlaying);

        // Idle again, so the next call starts at once; Math2 never played.
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_4), false);
        Assert.Equal(f.Name(AUDIO_CLIP_2D.GORVO_MATH_4), f.Queue.Clip?.Name);
        Assert.True(f.Queue.IsPlaying);
        m.MY_StopConsistent();
        Assert.False(f.Queue.IsPlaying);
    }

    // Three fields keep their designers' spelling; every other field is its sound's name written in other letters.
    private static readonly Dictionary<string, string> RespelledFields = new(StringComparer.Ordinal)
    {
        [nameof(AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU)] = "ac_Principal_DetectionForYou",
        [nameof(AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG)] = "ac_Firstprize_IHum",
        [nameof(AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU)] = "ac_Firstprize_ISeeYour",
    };

    /// <summary>
    /// Drops underscores and case so enum and field spellings can meet: ac_GORVO_SCREECH and
    /// ac_Gorvo_Screech both become acgorvoscreech.
    /// </summary>
    private static string Letters(string name) => name.Replace("_", "", StringComparison.Ordinal).ToLowerInvariant();

    [Fact]
    public void EverySoundName_ResolvesToItsOwnClip_LoadedFromTheFileOfThatName()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        var sounds = new List<(string Sound, AudioClip? Clip)>();
        foreach (var sound in Enum.GetValues<AUDIO_CLIP_2D>().Where(v => v != AUDIO_CLIP_2D.NULL))
            sounds.Add((sound.ToString(), m.GetClip2D(sound)));
        foreach (var sound in Enum.GetValues<AUDIO_CLIP_3D>().Where(v => v != AUDIO_CLIP_3D.NULL))
            sounds.Add((sound.ToString(), m.GetClip3D(sound)));
        Assert.Equal(73 + 26, sounds.Count);

        var wrong = new List<string>();
        foreach (var (sound, clip) in sounds)
        {
            // The respelled names are looked up first; otherwise WIN, for instance, expects
            // ac_WIN, compared by letters only. The file's name must then equal the clip's name
            // exactly.
            string expected = RespelledFields.GetValueOrDefault(sound) ?? "ac_" + sound;
            if (clip is null || Letters(clip.Name) != Letters(expected))
                wrong.Add($"{sound} gives {clip?.Name ?? "no clip"}");
            else if (clip.Path is null || !File.Exists(clip.Path) || Path.GetFileNameWithoutExtension(clip.Path) != clip.Name)
                wrong.Add($"{sound}: {clip.Name} comes from {clip.Path ?? "no file"}");
        }
        Assert.Empty(wrong);
        // Each field is one sound's; the whistle serves the 3D name only.
        Assert.Equal(sounds.Count, sounds.Select(s => s.Clip).Distinct().Count());
        // As many fields as sound names, with no clip shared between names, leaves no field
        // without a sound.
        Assert.Equal(sounds.Count, AudioManager.ClipFieldNames.Length);
        Assert.Same(m.GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE), m.ac_Principal_Whistle);
        Assert.Same(m.GetClip3D(AUDIO_CLIP_3D.PLAYTIME_MUSIC), m.ac_Playtime_Music);
        Assert.Same(m.GetClip3D(AUDIO_CLIP_3D.FIRSTPRIZE_MOTOR), m.ac_Firstprize_Motor);
    }

    /// <summary>
    /// Besides NULL there are 73 2D names and 26 3D names, so 74 and 27 fall just past each table;
    /// the 74 case becomes 27 for the 3D lookup. C# casts any integer to an enum, so the lookups
    /// must cope.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(74)]
    [InlineData(1000)]
    public void NullAndValuesOutsideTheTables_GiveNoClip(int value)
    {
        var m = new AudioManagerFixture().Manager;
        Assert.Null(m.GetClip2D((AUDIO_CLIP_2D)value));
        Assert.Null(m.GetClip3D((AUDIO_CLIP_3D)(value == 74 ? 27 : value)));
    }

    [Fact]
    public void SetClip_FillsTheNamedField_AndRefusesAnUnknownName()
    {
        var m = new AudioManagerFixture().Manager;
        var clip = new AudioClip("replacement", 1f);
        Assert.True(m.SetClip("ac_Gorvo_Screech", clip));
        Assert.Same(clip, m.GetClip2D(AUDIO_CLIP_2D.GORVO_SCREECH));
        Assert.True(m.SetClip("ac_Gorvo_Slap", clip));
        Assert.Same(clip, m.GetClip3D(AUDIO_CLIP_3D.GORVO_SLAP));
        Assert.False(m.SetClip("ac_NoSuchSound", clip));
        // Matching by field name is case-sensitive, so AC_WIN is refused too.
        Assert.False(m.SetClip("AC_WIN", clip));
    }

    [Fact]
    public void MenuStarter_CutsOtherSound_AndStartsMusicAndGreetingTogether()
    {
        var f = new AudioManagerFixture();
        f.Manager.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        new GameObject("menu").AddComponent<Munu_Audio>();
        // One frame lets the added component start its sounds. SCHOOL must be gone and both menu
        // clips must sound at once, so the second start may not cut the first.
        f.Engine.StepFrames(1);
        var playing = f.PoolSources().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).Order().ToList();
        Assert.Equal(["ac_Gorvo_IntroMenu", "ac_IntroMenu"], playing);
    }
}
