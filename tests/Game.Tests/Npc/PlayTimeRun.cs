using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// A real story run with the characters awake (one notebook answered wrong), for the jump-rope girl and the robot.
/// Unless asked to stay, the teacher is put away so that only the character under test acts on the player.
/// </summary>
internal static class PlayTimeRun
{
    public static PlayRun Awake(bool keepTeacher = false, bool touch = false)
    {
        var run = new PlayRun(endless: false, touch: touch);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        if (!keepTeacher)
            run.Teacher.GameObject.SetActive(false);
        return run;
    }

    public static NPC_PlayTime Girl(this PlayRun run) => run.Game.playTimeNpc!;

    public static PlayTime_Rope Rope(this PlayRun run) => run.Girl().playTimeRope!.GetComponent<PlayTime_Rope>()!;

    public static int Plays(this PlayRun run, AudioClip? clip) => run.Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, clip!.Name);

    public static AudioClip Clip(AUDIO_CLIP_2D clip) => AudioManager.This.GetClip2D(clip)!;

    public static AudioClip Clip(AUDIO_CLIP_3D clip) => AudioManager.This.GetClip3D(clip)!;

    /// <summary>Whether the rope's jump window is open now, read from its animation's clock and the designer's window.</summary>
    public static bool WindowOpen(this PlayTime_Rope rope)
    {
        float t = rope.GetComponent<Animator>()!.StateTime;
        return t > CharacterDesign.RopeWindowOpens + 0.02f && t < CharacterDesign.RopeWindowCloses - 0.02f;
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/>; false if it never did.</summary>
    public static bool StepUntil(this PlayRun run, Func<bool> done, float seconds)
    {
        int frames = (int)(seconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            if (done())
                return true;
            run.Engine.StepFrames(1);
        }
        return done();
    }

    /// <summary>Stands the player a few steps before the girl in clear sight and lets her run into him.</summary>
    public static void GetCaughtByGirl(this PlayRun run)
    {
        run.StandBefore(run.Girl().tform!, 4f);
        Assert.True(run.StepUntil(() => run.Rope().IsPlaying, 6f), $"The girl at {run.Girl().tform!.Position} never caught the player at {run.Player.Transform.Position}.");
    }
}
