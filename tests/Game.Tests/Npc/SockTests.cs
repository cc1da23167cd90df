/*
 * Runs the sock puppet in the story game and checks how it behaves before and after the exits
 * open. Each test takes a fresh run from Awake, places the player near or far, lets frames pass,
 * and reads the puppet's visibility, target and chase flag. Story.EnableEnding is the switch:
 * without it a nearby player only makes the puppet hide, with it the same sighting starts a chase
 * that ends at the first touch.
 */
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class SockTests
{
    private static (PlayRun Run, NPC_Sock Sock) Awake()
    {
        var run = new PlayRun(endless: false);
        run.WakeCharacters();
        // Emptied after waking, so that Intros counts only what is played from here on.
        run.Engine.Audio.PlayLog.Clear();
        return (run, run.Game.sockNpc!);
    }

    private static bool Shown(NPC_Sock sock) => sock.sockRender!.ActiveInHierarchy;

    private static int Intros(PlayRun run) => run.Played(AUDIO_CLIP_3D.SOCK_INTRO, run.Game.as_Sock!);

    /// <summary>Back in the hall where the run started, far from every waypoint of the puppet's.</summary>
    private static void GoFarAway(PlayRun run) => run.Teleport(run.Game.story!.quarterPrize!.Transform.Position with { Y = run.Player.Transform.Position.Y }, Vector3.UnitZ);

    [Fact]
    public void BeforeTheExitsOpen_ItHidesWhileThePlayerIsNear_ShowsAgainWhenHeLeaves_AndNeverChases()
    {
        var (run, sock) = Awake();
        using var _ = run;
        Assert.True(Shown(sock));
        Assert.True(sock.navMeshAgent!.Enabled);
        Assert.Contains(sock.currentTarget, BullySockMopRun.Waypoints(sock));

        run.StandBefore(sock.Transform, distance: 4f);
        run.Engine.StepFrames(2);
        Assert.False(Shown(sock));
        // In its zone and in plain sight for a while: it only wanders on.
        run.Engine.RunSeconds(2f);
        Assert.False(Shown(sock));
        Assert.False(sock.isRush);
        Assert.Contains(sock.currentTarget, BullySockMopRun.Waypoints(sock));

        GoFarAway(run);
        Assert.True(Shown(sock));
        Assert.Equal(0, Intros(run));
    }

    [Fact]
    public void OnceTheExitsOpen_ItChasesOnSight_AndAfterTouchingThePlayerStandsThereForGood()
    {
        var (run, sock) = Awake();
        using var _ = run;
        run.StandBefore(sock.Transform, distance: 4f);
        // Hidden first, so that being shown after EnableEnding proves the chase itself brought it
        // back.
        Assert.False(Shown(sock));
        run.Story.EnableEnding();

        run.Engine.StepFrames(2);
        Assert.True(sock.isRush);
        Assert.True(Shown(sock));
        Assert.Equal(1, Intros(run));
        Assert.True(FloorPlane.Distance(sock.currentTarget, run.Player.Transform.Position) < 0.5f);

        var caught = false;
        // The disabled agent is the sign of the touch; at 60 frames a second the chase gets 300
        // frames, or 5 seconds, to end in it.
        for (int i = 0; i < 5 * 60 && !caught; i++)
        {
            run.Engine.StepFrames(1);
            caught = !sock.navMeshAgent!.Enabled;
        }
        Assert.True(caught, "the puppet never reached the player");
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "Teleport"));
        var stoppedAt = sock.tform!.Position;
        Assert.True(FloorPlane.Distance(stoppedAt, run.Player.Transform.Position) < CharacterReach);

        // Later sightings change nothing: it stays put and visible, and says its line no more.
        GoFarAway(run);
        // The same distance that set off the chase, so only the earlier touch can explain why it
        // does not run again.
        run.StandBefore(sock.Transform, distance: 4f);
        run.Engine.RunSeconds(5f);
        Assert.Equal(stoppedAt, sock.tform.Position);
        Assert.False(sock.navMeshAgent!.Enabled);
        Assert.True(Shown(sock));
        Assert.Equal(1, Intros(run));
    }

    /// <summary>The puppet's touch trigger and the player's body together.</summary>
    private const float CharacterReach = GorvoSchool.Content.Play.CharacterDesign.BodyRadius + 0.45f + 0.1f;
}
