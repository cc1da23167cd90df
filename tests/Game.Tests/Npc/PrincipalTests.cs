using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class PrincipalTests
{
    [Fact]
    public void ACatch_PutsBothInTheOffice_AndTheFirstSecondOfDetentionIsQuiet()
    {
        using var p = PrincipalRun.Awake();
        Assert.True(p.Principal.gObject!.ActiveSelf);
        p.FaceToFace(5f);
        Assert.Equal(0, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING));
        // Walking in his sight is allowed.
        p.Engine.RunSeconds(0.5f);
        Assert.False(p.Principal.isRush);

        p.Player.EnableRun(true);
        Assert.True(p.RunUntil(() => p.Principal.isRush, 0.5f));
        Assert.Equal(1, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING));
        Assert.False(p.Principal.punishZoneCollider!.Enabled);
        // Running on (or entering a corridor) during the rush arms his zone again, as it stands at the catch.
        p.Player.EnableRun(false);
        p.Player.EnableRun(true);
        Assert.True(p.Principal.punishZoneCollider.Enabled);
        Assert.True(p.RunUntil(() => p.Principal.IsPlayerPunish, 10f));

        var office = p.Principal.playerPunishPosition!.Position;
        Assert.Equal(office.Flat(), p.Player.Transform.Position.Flat());
        Assert.Equal(PlayDesign.BodyHeight, p.Player.Transform.Position.Y);
        Assert.Equal(p.Principal.principalPunishPosition!.Position.Flat(), p.Principal.tform!.Position.Flat());
        Assert.False(p.Principal.directorDoor!.GetUnlock());
        Assert.Equal("15", p.Countdown);

        p.Engine.RunSeconds(1.02f);
        // Just moved into the office in his sight, the player has not escaped.
        Assert.Equal(0, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING));
        Assert.False(p.Principal.isRush);
        Assert.False(p.Principal.navMeshAgent!.Enabled);
        Assert.Equal("14", p.Countdown);
        Assert.Equal(1, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_15_SEC));
        Assert.Equal(office.Flat(), p.Player.Transform.Position.Flat());
    }
}
