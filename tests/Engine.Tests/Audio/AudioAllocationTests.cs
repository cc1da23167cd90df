/*
 * Measures the managed bytes allocated by 600 audio steps over 32 looping sources and expects
 * none.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Audio;

[Collection(AllocationCounting.Name)]
public class AudioAllocationTests
{
    [Fact]
    public void AudioFrame_AllocatesNothing_InSteadyState()
    {
        var engine = EngineHarness.Create();
        new GameObject("camera").AddComponent<AudioListener>();
        var loop = new AudioClip("loop", 0.3f);
        // The sources vary on purpose: blend alternates between 0 and 1, four are paused, and some
        // lie beyond the 20-unit maximum distance.
        for (int i = 0; i < 32; i++)
        {
            var obj = new GameObject($"speaker{i}");
            obj.Transform.Position = new Vector3(i, 0f, i % 5);
            var source = obj.AddComponent(new AudioSource { Clip = loop, Loop = true, SpatialBlend = i % 2, MaxDistance = 20f });
            source.Play();
            if (i % 8 == 0)
                source.Pause();
        }
        // These frames let first-use allocations happen before the measurement starts.
        engine.StepFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Stepping the audio alone keeps allocations elsewhere in the engine out of the count.
        for (int i = 0; i < 600; i++)
            engine.Audio.Step(GameEngineStepping.HeadlessFrame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
