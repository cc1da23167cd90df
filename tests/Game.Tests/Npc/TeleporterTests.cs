/*
 * Checks the bully's cycle of waiting at his parking place, jumping to a waypoint, staying there
 * and jumping back. Scene loads the school and may replace his random waits before he is woken,
 * and Record then steps the engine and turns each change of position into a finished Visit. The
 * tests wake him through EnableObject or EnableMove and judge the list of visits, where an empty
 * list means that he never jumped.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>The jumping character of the shipped school, the bully, as the game scene builds him.</summary>
public class TeleporterTests
{
    /// <summary>
    /// The first parking cell of the map is the one he is expected to use.
    /// </summary>
    private static Vector3 Parking => ShippedGame.MapCells(CellKind.BullyParkingPlace)[0];

    private static List<Vector3> Waypoints => ShippedGame.MapCells(CellKind.BullyWaypoint);

    private sealed record Visit(Vector3 At, float Seconds);

    /// <summary>The shipped school's bully; with <paramref name="relax"/> and <paramref name="stay"/> given, those waits instead of his own.</summary>
    private static (GameEngine Engine, NPC_Bully Npc, GameObject Body) Scene(Vector2? relax = null, Vector2? stay = null)
    {
        // Loading comes first, since Game.This is read for the bully of the school just loaded.
        var engine = ShippedGame.Load();
        var npc = Game.This!.bullyNpc!;
        if (relax is { } r)
            npc.minMaxRelaxTime = r;
        if (stay is { } s)
            npc.minMaxStayTime = s;
        return (engine, npc, npc.gObject!);
    }

    /// <summary>Each place the character stood at, and how long it stood there, over <paramref name="seconds"/>.</summary>
    private static List<Visit> Record(GameEngine engine, NPC_TeleportMove npc, float seconds)
    {
        // A visit is added only when he leaves the place, so the stay still running at the end is
        // not in the list. The first visit is timed from this call, so a test should call it right
        // after waking him.
        var visits = new List<Visit>();
        var at = npc.tform!.Position;
        float since = engine.Clock.Time;
        int frames = (int)(seconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            engine.StepFrames(1);
            var now = npc.tform.Position;
            if (now == at)
                continue;
            visits.Add(new Visit(at, engine.Clock.Time - since));
            at = now;
            since = engine.Clock.Time;
        }
        return visits;
    }

    [Theory]
    [InlineData(CharacterDesign.BullyAwayMin, CharacterDesign.BullyAwayMax, CharacterDesign.BullyStayMin, CharacterDesign.BullyStayMax)] // his own
    [InlineData(1f, 2f, 3f, 4f)]
    [InlineData(2f, 2f, 1f, 1f)] // equal ends give exact waits
    public void Cycle_AppearsAtAWaypoint_StaysThere_ThenParks_AndRelaxes(float relaxMin, float relaxMax, float stayMin, float stayMax)
    {
        var (engine, npc, _) = Scene(new Vector2(relaxMin, relaxMax), new Vector2(stayMin, stayMax));
        Assert.Equal(Parking, npc.tform!.Position.Flat());
        Assert.Equal(Parking, npc.relaxPos.Flat());
        npc.EnableObject(true);
        // Even with the longest waits this is time for six full cycles, about twelve jumps; asking
        // for ten leaves room for waits that end a frame late.
        float seconds = 6f * (relaxMax + stayMax);
        var visits = Record(engine, npc, seconds);
        Assert.True(visits.Count >= 10, $"only {visits.Count} jumps in {seconds} s");
        for (int i = 0; i < visits.Count; i++)
        {
            // Even entries are stays at the parking place (the first: where the scene put it), odd ones at waypoints.
            bool parked = i % 2 == 0;
            Assert.Equal(parked, visits[i].At.Flat() == Parking);
            if (!parked)
                Assert.Contains(visits[i].At.Flat(), Waypoints);
            float min = parked ? relaxMin : stayMin;
            float max = parked ? relaxMax : stayMax;
            // A wait is noticed on the first frame after it ends, so it may look up to one frame
            // too long but not too short.
            Assert.InRange(visits[i].Seconds, min - 1e-3f, max + GameEngineStepping.HeadlessFrame + 1e-3f);
        }
    }

    [Fact]
    public void AfterParking_TheNextVisitMayBeTheWaypointJustLeft()
    {
        // Equal half-second waits give about one waypoint visit a second, so a minute holds dozens
        // of random choices.
        var (engine, npc, _) = Scene(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        npc.EnableObject(true);
        var visits = Record(engine, npc, 60f);
        var stays = visits.Where(v => v.At.Flat() != Parking).Select(v => v.At).ToList();
        Assert.True(stays.Count > 10);
        // Parking stays are filtered out, so neighbours in this list are visits with one parking
        // between them. Both a repeat and a change must turn up.
        Assert.Contains(Enumerable.Range(1, stays.Count - 1), i => stays[i] == stays[i - 1]);
        Assert.Contains(Enumerable.Range(1, stays.Count - 1), i => stays[i] != stays[i - 1]);
    }

    [Fact]
    public void EnableMoveOff_StopsTheTimer_AndASecondStartRunsOnlyOne()
    {
        var (engine, npc, body) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        // The body has to be on first, because EnableMove does nothing for a character whose body
        // is off.
        body.SetActive(true);
        npc.EnableMove(true, false);
        npc.EnableMove(true, false);
        var visits = Record(engine, npc, 10.5f);
        // One timer with 1 s waits jumps ten times in 10.5 s, and the spare half second takes up
        // frames lost at each wait. A second timer running beside it would add jumps.
        Assert.Equal(10, visits.Count);

        npc.EnableMove(false, false);
        // Ten seconds is ten times the wait, so a timer still running would show.
        Assert.Empty(Record(engine, npc, 10f));
    }

    [Fact]
    public void WithItsBodyOff_EnableMoveStartsNothing()
    {
        var (engine, npc, body) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        // As the scene builds him: hidden until the story wakes him.
        Assert.False(body.ActiveSelf);
        npc.EnableMove(true, true);
        Assert.Empty(Record(engine, npc, 5f));
    }

    [Fact]
    public void ACharacterRemovedBeforeTheRun_IgnoresItsWaking_AndNeverJumps()
    {
        var (engine, npc, body) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        // His own object goes off here, not just his body, and that is what makes EnableObject
        // leave the body hidden.
        npc.GameObject.SetActive(false);
        npc.EnableObject(true);
        Assert.False(body.ActiveSelf);
        Assert.Empty(Record(engine, npc, 5f));
    }
}
