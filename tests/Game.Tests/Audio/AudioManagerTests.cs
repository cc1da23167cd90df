using GorvoSchool.Game;

namespace GorvoSchool.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void Play2D_TakesTheLastIdleSource_AndGrowsThePoolOnlyWhenAllAreBusy()
    {
        var f = new AudioManagerFixture(clipLength: 10f);
        var m = f.Manager;
        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        m.MY_Play2D(AUDIO_CLIP_2D.SODA, 1f, false, false);
        var pool = f.PoolSources();
        Assert.Equal(3, pool.Count);

        pool[0].Stop();
        pool[2].Stop();
        m.MY_Play2D(AUDIO_CLIP_2D.WD, 1f, false, false);
        Assert.Equal(3, f.PoolSources().Count);
        Assert.Equal("ac_WD", pool[2].Clip?.Name);
        Assert.Null(pool[0].Clip);

        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        Assert.Equal(4, f.PoolSources().Count);
        f.Engine.RunSeconds(11f);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        Assert.Equal(4, f.PoolSources().Count);
    }

    [Fact]
    public void Play2D_OffOthers_SilencesLoopingMusic_AndStop2D_StopsOnlyTheLatest()
    {
        var f = new AudioManagerFixture(clipLength: 10f);
        var m = f.Manager;
        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        var music = f.PoolSources()[0];
        m.MY_Play2D(AUDIO_CLIP_2D.GORVO_SCREECH, 1f, false, true);
        Assert.False(music.IsPlaying && music.Clip?.Name == "ac_School");

        m.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        m.MY_Play2D(AUDIO_CLIP_2D.WIN, 1f, false, false);
        var playing = f.PoolSources().Where(s => s.IsPlaying).ToList();
        m.MY_Stop2D();
        var still = f.PoolSources().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).ToList();
        Assert.Contains("ac_School", still);
        Assert.DoesNotContain("ac_Win", still);
        Assert.True(playing.Count > still.Count);
    }

    private static List<Clip_ForConsistentPlaying> Records(params AUDIO_CLIP_2D[] clips) =>
        clips.Select(c => new Clip_ForConsistentPlaying(true, c, AUDIO_CLIP_3D.NULL, null)).ToList();

    [Fact]
    public void Queue_PlaysBackToBack_AndANonClearingCallAppends()
    {
        var f = new AudioManagerFixture(clipLength: 0.5f);
        var m = f.Manager;
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_1, AUDIO_CLIP_2D.GORVO_MATH_PLUS, AUDIO_CLIP_2D.GORVO_MATH_2), false);
        Assert.Equal("ac_Gorvo_Math1", f.Queue.Clip?.Name);
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_EQUALS), false);

        var heard = new List<string>();
        for (int frame = 0; frame < 150; frame++)
        {
            if (f.Queue.IsPlaying && (heard.Count == 0 || heard[^1] != f.Queue.Clip!.Name))
                heard.Add(f.Queue.Clip!.Name);
            f.Engine.StepFrames(1);
        }
        Assert.Equal(["ac_Gorvo_Math1", "ac_Gorvo_MathPlus", "ac_Gorvo_Math2", "ac_Gorvo_MathEquals"], heard);
        Assert.False(m.IsConsistentPlaying);
    }

    [Fact]
    public void Queue_ClearingCallMidList_StartsTheNewListAtOnce_AndTimeScaleZeroHoldsIt()
    {
        var f = new AudioManagerFixture(clipLength: 1f);
        var m = f.Manager;
        m.MY_StopConsistent();
        Assert.False(m.IsConsistentPlaying);

        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_1, AUDIO_CLIP_2D.GORVO_MATH_2), false);
        f.Engine.RunSeconds(0.5f);
        m.MY_PlayConsistent(Records(AUDIO_CLIP_2D.GORVO_MATH_7), true);
        Assert.Equal("ac_Gorvo_Math7", f.Queue.Clip?.Name);

        f.Engine.Clock.TimeScale = 0f;
        f.Engine.RunSeconds(3f);
        Assert.True(m.IsConsistentPlaying);
        f.Engine.Clock.TimeScale = 1f;
        f.Engine.RunSeconds(1.05f);
        Assert.False(m.IsConsistentPlaying);
    }

    [Fact]
    public void Lookups_MapEveryValueToItsField_AndNullOrOutOfRangeToNoClip()
    {
        var f = new AudioManagerFixture();
        var m = f.Manager;
        Assert.Equal("ac_Principal_Whistle", m.GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE)?.Name);
        Assert.Equal("ac_Principal_DetectionForYou", m.GetClip2D(AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU)?.Name);
        Assert.Equal("ac_Firstprize_IHum", m.GetClip3D(AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG)?.Name);
        Assert.Null(m.GetClip2D(AUDIO_CLIP_2D.NULL));
        Assert.Null(m.GetClip3D(AUDIO_CLIP_3D.NULL));
        Assert.Null(m.GetClip2D((AUDIO_CLIP_2D)74));
        Assert.Null(m.GetClip3D((AUDIO_CLIP_3D)27));
        Assert.All(Enumerable.Range(1, 73), v => Assert.NotNull(m.GetClip2D((AUDIO_CLIP_2D)v)));
        Assert.All(Enumerable.Range(1, 26), v => Assert.NotNull(m.GetClip3D((AUDIO_CLIP_3D)v)));
        Assert.Equal(99, AudioManager.ClipFieldNames.Length);
    }

    [Fact]
    public void MenuStarter_CutsOtherSound_AndStartsMusicAndGreetingTogether()
    {
        var f = new AudioManagerFixture(clipLength: 5f);
        f.Manager.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, false);
        new GameObject("menu").AddComponent<Munu_Audio>();
        f.Engine.StepFrames(1);
        var playing = f.PoolSources().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).Order().ToList();
        Assert.Equal(["ac_Gorvo_IntroMenu", "ac_IntroMenu"], playing);
    }
}
