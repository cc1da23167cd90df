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
}
