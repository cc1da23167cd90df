using System.Numerics;

namespace GorvoSchool.Engine.Tests.Navigation;

/// <summary>Builders for the small scenes the navigation tests walk.</summary>
internal static class NavScene
{
    /// <summary>A solid static box standing on the floor (its base at height 0 unless placed otherwise).</summary>
    public static BoxCollider Wall(Vector3 center, Vector3 size, float yaw = 0f, bool isStatic = true)
    {
        var go = new GameObject("wall") { IsStatic = isStatic };
        go.Transform.Position = center;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>Four walls closing the square of half-side <paramref name="half"/> around <paramref name="center"/>,
    /// with an opening of <paramref name="door"/> units in the +Z wall (0 for none).</summary>
    public static void Room(Vector3 center, float half, float door)
    {
        float length = (2f * half) + 1f;
        Wall(center + new Vector3(0f, 1f, -half), new Vector3(length, 2f, 1f));
        Wall(center + new Vector3(-half, 1f, 0f), new Vector3(1f, 2f, length));
        Wall(center + new Vector3(half, 1f, 0f), new Vector3(1f, 2f, length));
        float side = (length - door) / 2f;
        float offset = (door / 2f) + (side / 2f);
        Wall(center + new Vector3(-offset, 1f, half), new Vector3(side, 2f, 1f));
        Wall(center + new Vector3(offset, 1f, half), new Vector3(side, 2f, 1f));
    }

    public static NavMeshAgent Agent(Vector3 position, float speed = 3.5f, float acceleration = 8f)
    {
        var go = new GameObject("agent");
        go.Transform.Position = position;
        return go.AddComponent(new NavMeshAgent { Speed = speed, Acceleration = acceleration });
    }

    /// <summary>Flat length of a polyline.</summary>
    public static float Length(IReadOnlyList<Vector3> corners)
    {
        float total = 0f;
        for (int i = 1; i < corners.Count; i++)
            total += (corners[i] - corners[i - 1]).Flat().Length();
        return total;
    }

    /// <summary>Steps frames until the agent has no path (or the limit passes); returns the game time that took.</summary>
    public static float WalkUntilArrived(GameEngine engine, NavMeshAgent agent, float limitSeconds = 30f)
    {
        float start = engine.Clock.Time;
        int frames = (int)(limitSeconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames && agent.HasPath; i++)
            engine.StepFrames(1);
        return engine.Clock.Time - start;
    }

    public static void AssertFlatNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        float d = (expected - actual).Flat().Length();
        Assert.True(d <= tolerance, $"expected {expected}, was {actual} ({d:0.###} away)");
    }
}
