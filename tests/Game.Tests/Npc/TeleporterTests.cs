using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class TeleporterTests
{
    private static readonly Vector3 Parking = new(50f, 0f, 50f);
    private static readonly Vector3[] Waypoints = [new(-5f, 0f, 0f), new(5f, 0f, 0f)];

    private sealed record Visit(Vector3 At, float Seconds);

    private static (GameEngine Engine, NPC_TeleportMove Npc, GameObject Body) Scene(Vector2 relax, Vector2 stay)
    {
        var engine = NpcWorld.NewEngine();
        NPC_TeleportMove npc = null!;
        GameObject body = null!;
        engine.Build(() =>
        {
            NpcWorld.Registry(new Vector3(0f, 0f, -20f));
            var points = new GameObject("BullyPoints").Transform;
            foreach (var p in Waypoints)
                NpcWorld.Marker("Point", "BullyMarker", p, points);
            var go = new GameObject("Bully") { Tag = Tags.Bully };
            go.Transform.Position = Parking;
            body = new GameObject("Body");
            body.Transform.SetParent(go.Transform, worldPositionStays: false);
            npc = go.AddComponent<NPC_TeleportMove>();
            npc.gObject = body;
            npc.tform = go.Transform;
            npc.movePointsParent = points;
            npc.minMaxRelaxTime = relax;
            npc.minMaxStayTime = stay;
            npc.relaxPos = Parking;
        });
        engine.StepFrames(1);
        return (engine, npc, body);
    }

    /// <summary>Each place the character stood at, and how long it stood there, over <paramref name="seconds"/>.</summary>
    private static List<Visit> Record(GameEngine engine, NPC_TeleportMove npc, float seconds)
    {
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
    [InlineData(1f, 2f, 3f, 4f)]
    [InlineData(2f, 2f, 1f, 1f)] // equal ends give exact waits
    public void Cycle_AppearsAtAWaypoint_StaysThere_ThenParks_AndRelaxes(float relaxMin, float relaxMax, float stayMin, float stayMax)
    {
        var (engine, npc, _) = Scene(new Vector2(relaxMin, relaxMax), new Vector2(stayMin, stayMax));
        npc.EnableObject(true);
        var visits = Record(engine, npc, 60f);
        Assert.True(visits.Count >= 10, $"only {visits.Count} jumps in a minute");
        for (int i = 0; i < visits.Count; i++)
        {
            // Even entries are stays at the parking place (the first: where the scene put it), odd ones at waypoints.
            bool parked = i % 2 == 0;
            Assert.Equal(parked, visits[i].At == Parking);
            if (!parked)
                Assert.Contains(visits[i].At, Waypoints);
            float min = parked ? relaxMin : stayMin;
            float max = parked ? relaxMax : stayMax;
            Assert.InRange(visits[i].Seconds, min - 1e-3f, max + GameEngineStepping.HeadlessFrame + 1e-3f);
        }
    }

    [Fact]
    public void AfterParking_TheNextVisitMayBeTheWaypointJustLeft()
    {
        var (engine, npc, _) = Scene(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        npc.EnableObject(true);
        var visits = Record(engine, npc, 30f);
        var stays = visits.Where(v => v.At != Parking).Select(v => v.At).ToList();
        Assert.True(stays.Count > 10);
        Assert.Contains(Enumerable.Range(1, stays.Count - 1), i => stays[i] == stays[i - 1]);
        Assert.Contains(Enumerable.Range(1, stays.Count - 1), i => stays[i] != stays[i - 1]);
    }

    [Fact]
    public void EnableMoveOff_StopsTheTimer_AndASecondStartRunsOnlyOne()
    {
        var (engine, npc, _) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        npc.EnableMove(true, false);
        npc.EnableMove(true, false);
        var visits = Record(engine, npc, 10.5f);
        Assert.Equal(10, visits.Count);

        npc.EnableMove(false, false);
        Assert.Empty(Record(engine, npc, 10f));
    }

    [Fact]
    public void WithItsBodyOff_EnableMoveStartsNothing()
    {
        var (engine, npc, body) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        body.SetActive(false);
        npc.EnableMove(true, true);
        Assert.Empty(Record(engine, npc, 5f));
    }

    [Fact]
    public void ACharacterRemovedBeforeTheRun_IgnoresItsWaking_AndNeverJumps()
    {
        var (engine, npc, body) = Scene(new Vector2(1f, 1f), new Vector2(1f, 1f));
        body.SetActive(false);
        npc.GameObject.SetActive(false);
        npc.EnableObject(true);
        Assert.False(body.ActiveSelf);
        Assert.Empty(Record(engine, npc, 5f));
    }
}
