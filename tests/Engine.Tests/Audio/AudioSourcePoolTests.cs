/*
 * Checks that several AudioSource components on one object can serve as a pool. PlayOnPool lists
 * the object's sources, picks an idle one or adds another, then gives it the clip and plays it.
 * The component list is the only record of the pool, so its order decides which source is reused.
 */
namespace GorvoSchool.Engine.Tests.Audio;

/// <summary>The way the game keeps its flat sounds: sources added to one object on demand, reused once idle.</summary>
public class AudioSourcePoolTests
{
    /// <summary>
    /// Short finishes within the times these tests run, while Long stays busy throughout unless
    /// stopped.
    /// </summary>
    private static readonly AudioClip Short = new("short", 0.5f);
    private static readonly AudioClip Long = new("long", 5f);

    [Fact]
    public void SourcesAddedAtRunTime_AreListedInComponentOrder_AndPlayAtOnce()
    {
        EngineHarness.Create();
        var manager = new GameObject("manager");
        var added = new[] { manager.AddComponent<AudioSource>(), manager.AddComponent<AudioSource>(), manager.AddComponent<AudioSource>() };
        var found = new List<AudioSource>();

        manager.GetComponents(found);
        added[1].Clip = Short;
        added[1].Play();

        Assert.Equal(added, found);
        Assert.True(added[1].IsPlaying);
    }

    [Fact]
    public void Choosing_TakesTheLastIdleSource_AndGrowsOnlyWhenAllAreBusy()
    {
        var engine = EngineHarness.Create();
        var manager = new GameObject("manager");
        var pool = new List<AudioSource>();
        var first = PlayOnPool(manager, pool, Long);
        var second = PlayOnPool(manager, pool, Long);
        var third = PlayOnPool(manager, pool, Short);
        Assert.Equal(3, manager.Components.Count(c => c is AudioSource));

        // The short one plays out and the first is stopped: the walk settles on the third.
        engine.RunSeconds(0.5f);
        first.Stop();
        Assert.Same(third, PlayOnPool(manager, pool, Long));
        // The third is busy again, which leaves the first as the only idle source.
        Assert.Same(first, PlayOnPool(manager, pool, Long));

        var fourth = PlayOnPool(manager, pool, Short);
        Assert.DoesNotContain(fourth, new[] { first, second, third });
        // The fourth ends after 0.5 s. The second has played 1.5 s of its 5 and the other two 1 s,
        // so only the fourth is free.
        engine.RunSeconds(1f);
        manager.GetComponents(pool);
        Assert.Equal(4, pool.Count);
        Assert.Same(fourth, PlayOnPool(manager, pool, Short));
    }

    private static AudioSource PlayOnPool(GameObject manager, List<AudioSource> pool, AudioClip clip)
    {
        AudioSource? chosen = null;
        // The list is refilled, not added to: after many calls with the same list the test still
        // counts 4.
        manager.GetComponents(pool);
        // The loop has no early exit, so a later idle source replaces an earlier one. With the
        // first and third idle, the third wins.
        foreach (var s in pool)
        {
            if (!s.IsPlaying)
                chosen = s;
        }
        chosen ??= manager.AddComponent<AudioSource>();
        chosen.Clip = clip;
        chosen.Play();
        return chosen;
    }
}
