using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class PlayTimeTests
{
    [Fact]
    public void SheRunsAtThePlayerSheSees_AndHerTouchStartsTheRopeGame_WithTheCountAndTheInvitation()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        run.GetCaughtByGirl();

        Assert.False(girl.isRush);
        Assert.False(girl.sphereColliderZone!.Enabled);
        Assert.False(girl.navMeshAgent!.Enabled);
        Assert.False(run.Game.gloabalUpdate!.Enabled);
        Assert.True(run.Player.isPlayTime);
        var rope = run.Rope();
        Assert.True(rope.go_JumpPanel!.ActiveInHierarchy);
        Assert.Equal("0/5", rope.jumpCountText!.Value);
        int invitations = run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_WANNA_PLAY)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_LETS_PLAY));
        Assert.Equal(1, invitations);
        run.Engine.RunSeconds(4f);
        Assert.Equal(1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_READY_GO)));
    }

    [Fact]
    public void CaughtWithHisBackToHer_ThePlayerIsTurnedToHerRope_BeforeItsFirstWindow()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        run.StandBefore(girl.tform!, 4f);
        // He turns his back on her; she sees him all the same and runs into him from behind.
        run.Teleport(run.Player.Transform.Position, -run.Player.Transform.Forward);
        var rope = run.Rope();
        Assert.True(run.StepUntil(() => rope.IsPlaying, 6f), "She never caught him.");

        // The mouse cannot turn him while he is held, so without this he would jump blind.
        Assert.True(run.StepUntil(() => rope.GetComponent<Animator>()!.StateTime >= CharacterDesign.RopeWindowOpens, CharacterDesign.RopeTurnSeconds));
        var eyes = run.Player.camTform!;
        float off = FloorPlane.Angle(eyes.Forward, FloorPlane.Direction(eyes.Position, rope.Transform.Position));
        Assert.True(off < 5f, $"The rope is {off:F0} degrees off his view as its first window opens.");
    }
}

public class PlayTimeRopeTests
{
    // o: the rope's window opens; c: it closes; j: a jump. The rope's own animation is held still so the case drives it.
    [Theory]
    [InlineData("ojc ojc ojc", "3/5", 0, true)]
    [InlineData("ojc ojc ojc j", "0/5", 1, true)] // a jump with no window open breaks the row
    [InlineData("ojc oc", "0/5", 0, true)] // a window passed without a jump resets the count silently
    [InlineData("ojjc", "0/5", 1, true)] // one press uses the window up: the second is a failure
    [InlineData("j", "0/5", 1, true)]
    [InlineData("ojc c ojc", "2/5", 0, true)] // closing a closed window changes nothing
    [InlineData("ojc ojc ojc ojc ojc", "5/5", 0, false)] // the fifth counted jump in a row wins
    [InlineData("ojc j ojc ojc ojc ojc ojc", "5/5", 1, false)]
    public void TheRopesWindows_CountJumpsInARow(string script, string count, int oopses, bool stillPlaying)
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        var rope = run.Rope();
        rope.GetComponent<Animator>()!.Enabled = false;
        foreach (char c in script)
        {
            if (c == 'o')
                rope.PlayTimeRopeWait();
            else if (c == 'c')
                rope.PlayTimeRopeWaitEnd();
            else if (c == 'j')
                rope.JumpActionDown();
            if (c != ' ')
                rope.JumpActionUp();
        }
        Assert.Equal(count, rope.jumpCountText!.Value);
        Assert.Equal(oopses, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_OOPS)));
        Assert.Equal(stillPlaying, rope.IsPlaying);
    }

    [Fact]
    public void AFailure_PlaysOops_ThenReadyGoOnceOopsHasEnded()
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        run.Engine.RunSeconds(5f);
        var rope = run.Rope();
        var readyGo = PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_READY_GO);
        int before = run.Plays(readyGo);
        // Between windows, with none open.
        run.StepUntil(() => rope.GetComponent<Animator>()!.StateTime > CharacterDesign.RopeWindowCloses + 0.05f, 2f);
        rope.JumpActionDown();
        var oops = PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_OOPS);
        Assert.Equal(1, run.Plays(oops));
        run.Engine.RunSeconds(oops.Length * 0.9f);
        Assert.Equal(before, run.Plays(readyGo));
        run.Engine.RunSeconds(oops.Length * 0.2f);
        Assert.Equal(before + 1, run.Plays(readyGo));
    }

    [Fact]
    public void FiveSpacePressesInTheRopesOwnWindows_Win_ThePlayerWalksAtOnce_AndSheLeavesHimAloneForThirtySeconds()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        run.GetCaughtByGirl();
        var rope = run.Rope();
        var counting = new[] { AUDIO_CLIP_2D.PLAYTIME_1, AUDIO_CLIP_2D.PLAYTIME_2, AUDIO_CLIP_2D.PLAYTIME_3, AUDIO_CLIP_2D.PLAYTIME_4 };
        for (int jump = 1; jump <= 5; jump++)
        {
            // The next window, not the one just jumped in.
            run.StepUntil(() => !rope.WindowOpen(), CharacterDesign.RopeTurnSeconds);
            Assert.True(run.StepUntil(() => rope.WindowOpen(), CharacterDesign.RopeTurnSeconds + 0.1f), "The rope's window never opened.");
            run.Engine.Input.PressKey(Key.Space);
            run.Engine.StepFrames(1);
            // The winning jump ends the game, which lands the view at once.
            Assert.Equal(jump < 5, rope.cameraAnim!.GetBool(PlayTime_Rope.IsJumpParameter));
            run.Engine.Input.ReleaseKey(Key.Space);
            run.Engine.StepFrames(1);
            Assert.False(rope.cameraAnim.GetBool(PlayTime_Rope.IsJumpParameter));
            if (jump < 5)
            {
                Assert.Equal($"{jump}/5", rope.jumpCountText!.Value);
                Assert.Equal(1, run.Plays(PlayTimeRun.Clip(counting[jump - 1])));
            }
        }
        Assert.False(rope.IsPlaying);
        Assert.False(rope.go_JumpPanel!.ActiveInHierarchy);
        Assert.Equal("5/5", rope.jumpCountText!.Value);
        Assert.Equal(1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_CONGRATS)));
        Assert.True(run.Game.gloabalUpdate!.Enabled);
        Assert.True(girl.navMeshAgent!.Enabled);

        // Her music comes back after her congratulations, though the rope object is off by then.
        var music = PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_MUSIC);
        int musicBefore = run.Plays(music);
        run.Engine.RunSeconds(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_CONGRATS).Length + 0.1f);
        Assert.Equal(musicBefore + 1, run.Plays(music));

        // Seen again within the 30 seconds, she pays no heed; after them, her zone is armed.
        run.StandBefore(girl.tform!, 4f);
        run.Engine.RunSeconds(2f);
        Assert.False(girl.isRush);
        Assert.False(girl.sphereColliderZone!.Enabled);
        run.Engine.RunSeconds(NPC_PlayTime.RelaxSeconds - 5f);
        Assert.True(girl.sphereColliderZone.Enabled);
    }

    [Fact]
    public void TheJumpButtonOnTheHud_JumpsAsSpaceDoes()
    {
        using var run = PlayTimeRun.Awake(touch: true);
        run.GetCaughtByGirl();
        var rope = run.Rope();
        run.StepUntil(() => rope.WindowOpen(), CharacterDesign.RopeTurnSeconds + 0.1f);
        var at = run.Live<GorvoSchool.Content.Hud.JumpButton>().Single().GetComponent<RectTransform>()!.GetScreenRect().Center;
        run.Engine.Ui.PointerDown(0, at);
        run.Engine.StepFrames(1);
        Assert.Equal("1/5", rope.jumpCountText!.Value);
        Assert.True(rope.cameraAnim!.GetBool(PlayTime_Rope.IsJumpParameter));
        run.Engine.Ui.PointerUp(0, at);
        run.Engine.StepFrames(1);
        Assert.False(rope.cameraAnim.GetBool(PlayTime_Rope.IsJumpParameter));
    }

    [Fact]
    public void SpaceOutsideTheRopeGame_DoesNothing()
    {
        using var run = PlayTimeRun.Awake();
        var rope = run.Rope();
        run.Engine.Input.PressKey(Key.Space);
        run.Engine.StepFrames(2);
        rope.JumpActionDown();
        run.Engine.Input.ReleaseKey(Key.Space);
        run.Engine.StepFrames(1);
        Assert.False(rope.cameraAnim!.GetBool(PlayTime_Rope.IsJumpParameter));
        Assert.Equal(0, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_2D.PLAYTIME_OOPS)));
        Assert.Equal("0/5", rope.jumpCountText!.Value);
    }

    [Fact]
    public void TheScissorsEndTheGameAtOnce_CutHerLookForTenSeconds_AndHerMusicFollowsTheSadLine()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        run.GetCaughtByGirl();
        girl.PlayerAction();

        Assert.False(run.Rope().IsPlaying);
        Assert.True(run.Game.gloabalUpdate!.Enabled);
        Assert.Same(girl.playTimeMaterials[1], girl.meshRenderer!.Sprite);
        Assert.Equal(1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_SAD)));
        var music = PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_MUSIC);
        int musicBefore = run.Plays(music);
        run.Engine.RunSeconds(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_SAD).Length + 0.1f);
        Assert.Equal(musicBefore + 1, run.Plays(music));
        run.Engine.RunSeconds(NPC_PlayTime.CutLookSeconds - 1f);
        Assert.Same(girl.playTimeMaterials[0], girl.meshRenderer.Sprite);
    }
}

public class PlayTimeRushTests
{
    [Fact]
    public void OnceSheReachesWhereSheLastSawThePlayer_SheWandersAgain_AndHerTouchIsHarmless()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        var hideout = run.Player.Transform.Position;
        run.StandBefore(girl.tform!, 6f);
        Assert.True(run.StepUntil(() => girl.isRush, 1f));
        // He slips away at once: she runs on to the spot where she saw him, measured on the floor.
        var seenAt = run.Player.Transform.Position;
        run.Teleport(hideout, Vector3.UnitZ);
        Assert.True(run.StepUntil(() => !girl.isRush, 6f), $"She never arrived at {seenAt}; she stands at {girl.tform!.Position}.");
        Assert.True(FloorPlane.Distance(girl.tform!.Position, seenAt) < 1f);
        Assert.True(girl.navMeshAgent!.Enabled);

        girl.PlayerPunish();
        Assert.False(run.Rope().IsPlaying);
    }

    /// <summary>
    /// After a game he stays at her side until her zone comes back and she sees him there, just beyond the spot
    /// she counts as reached; when he then slips away, leaving her trigger must not send her off to her rounds
    /// with the rush still on, or any later touch, even from behind as she wanders, would start a game.
    /// </summary>
    [Fact]
    public void SeenWhileAtHerSide_SheRunsOnToWhereSheSawHim_WhenHeSlipsAway()
    {
        using var run = PlayTimeRun.Awake();
        var girl = run.Girl();
        var hideout = run.Player.Transform.Position;
        run.GetCaughtByGirl();
        run.Player.SkipCurrentPunish();
        Assert.False(run.Rope().IsPlaying);

        float height = run.Player.Transform.Position.Y;
        int frames = (int)((NPC_PlayTime.RelaxSeconds + 2f) / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames && !girl.isRush; i++)
        {
            var her = girl.tform!.Position;
            var heading = girl.navMeshAgent!.Velocity with { Y = 0f };
            var ahead = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : girl.tform.Forward with { Y = 0f };
            run.Player.Transform.Position = FloorPlane.AtHeight(her + (ahead * 0.8f), height);
            run.Player.rbody!.Velocity = Vector3.Zero;
            run.Engine.StepFrames(1);
        }
        Assert.True(girl.isRush, "Her zone came back but she never saw him at her side.");
        Assert.True(run.Player.isPlayTime, "He was not at her side when she saw him.");
        Assert.False(run.Rope().IsPlaying);

        var seenAt = run.Player.Transform.Position;
        run.Teleport(hideout, Vector3.UnitZ);
        Assert.False(run.Player.isPlayTime);
        Assert.True(FloorPlane.Distance(girl.currentTarget, seenAt) < 0.1f, $"She heads for {girl.currentTarget}, not for {seenAt} where she saw him.");
        Assert.True(run.StepUntil(() => !girl.isRush, 3f), $"She never arrived at {seenAt}; she stands at {girl.tform!.Position}.");
    }
}

public class PlayTimeLaughTests
{
    [Fact]
    public void Awake_TheGirlLaughsNowAndThen_AndHerMusicFollows()
    {
        using var run = PlayTimeRun.Awake();
        var laugh = PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_LAUGH);
        run.Engine.RunSeconds(41f);
        Assert.Equal(1, run.Plays(laugh));
        Assert.Same(laugh, run.Game.as_Playtime!.Clip);
        run.Engine.RunSeconds(laugh.Length + 0.1f);
        Assert.Same(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_MUSIC), run.Game.as_Playtime.Clip);
        Assert.True(run.Game.as_Playtime.IsPlaying);
    }
}

public class PlayTimeHoldRunTests
{
    [Fact]
    public void HeldInTheRopeGame_ThePlayerIsCaughtByTheTeacher_AndTheDeathScreenFollows()
    {
        using var run = PlayTimeRun.Awake(keepTeacher: true);
        // The second notebook sets the teacher on the player.
        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.GetCaughtByGirl();
        var held = run.Player.Transform.Position;

        Assert.True(run.StepUntil(() => run.Story.screamer!.ActiveSelf, 120f), $"The teacher at {run.Teacher.Transform.Position} never reached the held player.");
        Assert.True(FloorPlane.Distance(held, run.Player.Transform.Position) < 0.5f);
        run.Engine.RunSeconds(2.05f);
        Assert.True(run.Story.deathScreenCanvas!.ActiveSelf);
    }
}

public class PlayTimeCountDisplayTests
{
    // The count stays large and on screen from the full window down to a small one.
    [Theory]
    [InlineData(1280, 720, 60f)]
    [InlineData(640, 360, 30f)]
    [InlineData(800, 600, 36f)]
    public void TheRopesCount_IsLargeAndOnScreen(int width, int height, float atLeastPixels)
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        run.Engine.Ui.ScreenWidth = width;
        run.Engine.Ui.ScreenHeight = height;
        run.Engine.StepFrames(1);
        var count = run.Rope().jumpCountText!;
        Assert.True(count.IsActiveAndEnabled);
        Assert.True(count.ScreenFontSize >= atLeastPixels, $"The count is {count.ScreenFontSize} pixels at {width}x{height}.");
        var rect = count.RectTransform.GetScreenRect();
        Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= width && rect.Y + rect.Height <= height, $"The count's box {rect} leaves the {width}x{height} screen.");
    }
}
