using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

public class VisionTests
{
    /// <summary>
    /// The distances bracket each reach from both sides. Thing has a radius of 0.5, so at 10.6 even
    /// its near surface, at 10.1, lies beyond ten units, while at 9.5 its centre is already inside.
    /// </summary>
    [Theory]
    // check, the character's tag and body layer, how far ahead, a wall halfway -> seen
    [InlineData("PlayTime", 9.5f, false, true)]
    [InlineData("PlayTime", 10.6f, false, false)]
    [InlineData("PlayTime", 5f, true, false)]
    [InlineData("1stPrize", 9.5f, false, true)]
    [InlineData("1stPrize", 10.6f, false, false)]
    [InlineData("Sock", 29.5f, false, true)]
    [InlineData("Sock", 30.6f, false, false)]
    [InlineData("Gorvo", 19.5f, false, true)]
    [InlineData("Gorvo", 20.6f, false, false)]
    [InlineData("Gorvo", 12f, true, false)]
    [InlineData("Bully", 29.5f, false, true)]
    [InlineData("Bully", 8f, true, false)]
    public void SightCheck_SeesItsCharacterWithinItsRange_AndNoWallBetween(string tag, float distance, bool wall, bool expected)
    {
        GameObject target = null!;
        var scene = new PlayerScene(build: _ =>
        {
            target = PlayerScene.Thing(tag, tag, LayerOf(tag), new Vector3(0f, 0f, distance));
            if (wall)
                PlayerScene.Wall(distance / 2f);
        });
        Assert.Equal(expected, Check(scene.Player, tag, target.Transform));
    }

    [Fact]
    public void SightCheck_IgnoresACharacterOfAnotherKindInFront()
    {
        GameObject gorvo = null!;
        var scene = new PlayerScene(build: _ =>
        {
            // The girl's solid collider stands on the same line, nearer than the teacher, so the
            // check passes only if her layer does not block it.
            PlayerScene.Thing("Girl", Tags.PlayTime, Layers.PlayTime, new Vector3(0f, 0f, 3f));
            gorvo = PlayerScene.Thing("Gorvo", Tags.Gorvo, Layers.Gorvo, new Vector3(0f, 0f, 6f));
        });
        Assert.True(scene.Player.CheckGorvoVision(gorvo.Transform));
    }

    /// <summary>
    /// The distance stays at 14, within his sight, so only the three flags decide. One of them is
    /// enough, and the run switch counts without the player moving.
    /// </summary>
    [Theory]
    // run switch, staff room, escaping detention -> the principal 14 units away notices
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    public void Principal_NoticesOnlyARuleBreaker(bool run, bool staffRoom, bool escaping, bool expected)
    {
        GameObject principal = null!;
        var scene = new PlayerScene(build: _ => principal = PlayerScene.Thing("Principal", Tags.Principal, Layers.Principal, new Vector3(0f, 0f, 14f)));
        scene.Player.EnableRun(run);
        scene.Player.isStaffArea = staffRoom;
        scene.Player.SetPrincipalPunish(escaping);
        Assert.Equal(expected, scene.Player.CheckPrincipalVision(principal.Transform));
    }

    /// <summary>
    /// The zone's radius of 20 covers the player at both 14 and 16 units, so contact happens in
    /// every row and only sight or the run switch can change the outcome.
    /// </summary>
    [Theory]
    // the principal's distance, the run switch -> detention begins (his NeedPunish, the player's escape flag)
    [InlineData(14f, false, false)]
    [InlineData(14f, true, true)]
    [InlineData(16f, true, false)]
    public void StandingInThePrincipalsZone_StartsHisRushOnlyWhenHeSeesARuleBroken(float distance, bool run, bool expected)
    {
        PrincipalProbe principal = null!;
        var scene = new PlayerScene(build: s =>
        {
            var body = PlayerScene.Thing("Principal", Tags.Principal, Layers.Principal, new Vector3(0f, 0f, distance));
            principal = body.AddComponent<PrincipalProbe>();
            s.Game.principalNpc = principal;
            var zone = PlayerScene.Thing("Zone", Tags.PrincipalPunishZone, Layers.NoTap, Vector3.Zero, trigger: true, radius: 20f);
            // Keeping the local position at zero moves the zone onto the principal; keeping the
            // world position would leave it centred on the player.
            zone.Transform.SetParent(body.Transform, worldPositionStays: false);
        });
        scene.Player.EnableRun(run);
        scene.StepPhysics(5);
        // Five steps may report the contact more than once, so any count above zero passes.
        Assert.Equal(expected, principal.NeedPunished > 0);
        Assert.Equal(expected, scene.Player.isPrincipalPunish);
    }

    /// <summary>
    /// The bully's near surface is at z = 1.3 - 1 = 0.3, and the wall spans 0.02 to 0.22, so it
    /// fits between him and the player's centre. Without the wall, two steps of contact must punish
    /// exactly once.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TouchingTheBully_PunishesOnlyWhenTheRayMeetsHimFirst(bool wallBetween, int expected)
    {
        BullyProbe bully = null!;
        var scene = new PlayerScene(build: s =>
        {
            // His body touches the player's; a thin sheet of wall between them is a trigger so it pushes no one.
            var body = PlayerScene.Thing("Bully", Tags.Bully, Layers.Bully, new Vector3(0f, 0f, 1.3f), trigger: true, radius: 1f);
            bully = body.AddComponent<BullyProbe>();
            s.Game.bullyNpc = bully;
            if (wallBetween)
                PlayerScene.Wall(0.12f).GetComponent<BoxCollider>()!.IsTrigger = true;
        });
        scene.StepPhysics(2);
        Assert.Equal(expected, bully.Punished);
    }

    private static int LayerOf(string tag) => tag switch
    {
        Tags.PlayTime => Layers.PlayTime,
        Tags.FirstPrize => Layers.FirstPrize,
        Tags.Sock => Layers.Sock,
        Tags.Gorvo => Layers.Gorvo,
        _ => Layers.Bully,
    };

    /// <summary>
    /// Tags without an arm fall through to the bully here and in LayerOf, so a new character needs
    /// an arm in both.
    /// </summary>
    private static bool Check(PlayerController player, string tag, Transform other) => tag switch
    {
        Tags.PlayTime => player.CheckPlayTimeVision(other),
        Tags.FirstPrize => player.Check1stPrizeVision(other),
        Tags.Sock => player.CheckSockVision(other),
        Tags.Gorvo => player.CheckGorvoVision(other),
        _ => player.CheckBullyVision(other),
    };
}
