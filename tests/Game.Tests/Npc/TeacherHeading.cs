namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>Where the teacher walks to, read from his steps as the player meets them, not from his own fields.</summary>
internal static class TeacherHeading
{
    /// <summary>
    /// What he makes for: the one of <paramref name="candidates"/> standing at the destination his next burst of
    /// steps (heard as its slap) sets, or null if none does. Waits at most <paramref name="seconds"/> for the burst.
    /// </summary>
    public static Transform? NextHeading(this NPC_Gorvo teacher, GameEngine engine, IEnumerable<Transform?> candidates, float seconds = 30f)
    {
        string slap = AudioManager.This.GetClip3D(AUDIO_CLIP_3D.GORVO_SLAP)!.Name;
        int before = engine.Audio.PlayLog.CountOf(AudioEventKind.Play, slap);
        for (int i = 0; i < seconds * 60f && engine.Audio.PlayLog.CountOf(AudioEventKind.Play, slap) == before; i++)
            engine.StepFrames(1);
        if (engine.Audio.PlayLog.CountOf(AudioEventKind.Play, slap) == before)
            throw new InvalidOperationException($"The teacher took no step in {seconds} s.");
        return HeadingNow(teacher, candidates);
    }

    /// <summary>The one of <paramref name="candidates"/> at the destination of his latest burst of steps, or null.</summary>
    public static Transform? HeadingNow(this NPC_Gorvo teacher, IEnumerable<Transform?> candidates)
    {
        var goal = teacher.navMeshAgent!.Destination;
        return candidates.FirstOrDefault(c => c is not null && FloorPlane.Distance(c.Position, goal) < 0.01f);
    }
}
