using System.Numerics;

namespace GorvoSchool.Engine.Tests.Audio;

public class SpatialMixTests
{
    private static readonly AudioClip Hum = new("hum", 60f);

    [Theory]
    [InlineData(0f, 1f, 30f, 1f)]          // at the source
    [InlineData(1f, 1f, 30f, 1f)]          // at the edge of full volume
    [InlineData(2f, 1f, 1000f, 0.5f)]      // far from the end: the inverse law, half at twice the distance
    [InlineData(4f, 1f, 1000f, 0.25f)]
    [InlineData(30f, 1f, 30f, 0f)]         // silent exactly at the far edge
    [InlineData(500f, 1f, 30f, 0f)]
    [InlineData(2.5f, 3f, 3f, 1f)]         // no falloff range: heard fully up to the edge, not beyond
    [InlineData(3.5f, 3f, 3f, 0f)]
    [InlineData(0f, 0f, 10f, 1f)]          // a zero near distance still hears a source on top of the listener
    public void Attenuation_FullNear_InverseLawBetween_SilentFar(float distance, float min, float max, float expected) =>
        Assert.Equal(expected, SpatialMix.Attenuation(distance, min, max), 2);

    [Fact]
    public void Attenuation_NeverRisesWithDistance()
    {
        float last = 1f;
        for (float d = 0f; d <= 31f; d += 0.25f)
        {
            float a = SpatialMix.Attenuation(d, 2f, 30f);
            Assert.InRange(a, 0f, last);
            last = a;
        }
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 1f)]        // facing +Z, source to the right
    [InlineData(0f, -5f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 0f, 5f, 0f)]        // ahead
    [InlineData(0f, 0f, 0f, -5f, 0f)]       // behind
    [InlineData(0f, 5f, 0f, 5f, 0.7071f)]   // ahead and to the right
    [InlineData(0f, 0f, 9f, 0f, 0f)]        // straight above: no side
    [InlineData(90f, 5f, 0f, 0f, 0f)]       // turned right, now facing the source
    [InlineData(90f, 0f, 0f, 5f, -1f)]      // turned right, what was ahead is on the left
    [InlineData(0f, 0.5f, 0f, 0f, 0.5f)]    // inside the near distance the side eases to the middle
    public void Pan_IsTheSidewaysShareSeenFromTheListener(float listenerYaw, float x, float y, float z, float expected) =>
        Assert.Equal(expected, SpatialMix.Pan(Vector3.Zero, Rotations.Euler(0f, listenerYaw, 0f), new Vector3(x, y, z), 1f), 3);

    [Theory]
    [InlineData(1f, 0.8f, 0.8f * 0.5f, 1f)]          // positional: volume times attenuation, from the right
    [InlineData(0f, 0.8f, 0.8f, 0f)]                 // flat: distance and side do not count
    [InlineData(0.5f, 0.8f, 0.8f * 0.75f, 0.5f)]     // half way between the two
    public void PlayingSource_SendsItsMixEachFrame(float blend, float volume, float gain, float pan)
    {
        var engine = EngineHarness.Create();
        var headless = (HeadlessAudioBackend)engine.Audio.Backend;
        new GameObject("camera").AddComponent<AudioListener>();
        var source = Speaker(new Vector3(2f, 0f, 0f), blend, volume);

        engine.StepFrames(1);

        Assert.True(headless.TryGetVoice(source, out var voice));
        Assert.Equal(gain, voice.Gain, 2);
        Assert.Equal(pan, voice.Pan, 3);
    }

    [Fact]
    public void WithoutAListener_PositionalSourcesPlayFlat()
    {
        var engine = EngineHarness.Create();
        var headless = (HeadlessAudioBackend)engine.Audio.Backend;
        var far = Speaker(new Vector3(500f, 0f, 0f), blend: 1f, volume: 0.6f);

        engine.StepFrames(1);

        Assert.True(headless.TryGetVoice(far, out var voice));
        Assert.Equal((0.6f, 0f), (voice.Gain, voice.Pan));
    }

    [Fact]
    public void MixFollowsTheListenerAndTheSource_AndASilencedSourceStillPlays()
    {
        var engine = EngineHarness.Create();
        var headless = (HeadlessAudioBackend)engine.Audio.Backend;
        var ears = new GameObject("camera").AddComponent<AudioListener>();
        var source = Speaker(new Vector3(0f, 0f, 20f), blend: 1f, volume: 1f, maxDistance: 30f);
        engine.StepFrames(1);
        Assert.True(headless.IsAudible(source));

        source.Transform.Position = new Vector3(0f, 0f, 40f);
        engine.StepFrames(1);
        Assert.False(headless.IsAudible(source));
        Assert.True(source.IsPlaying);

        // A second listener, enabled later, hears instead: a cut-scene camera, say.
        var close = new GameObject("close camera").AddComponent<AudioListener>();
        close.Transform.Position = new Vector3(-1f, 0f, 40f);
        engine.StepFrames(1);
        Assert.Same(close, engine.Audio.Listener);
        Assert.True(headless.TryGetVoice(source, out var voice));
        Assert.Equal((1f, 1f), (voice.Gain, voice.Pan));

        close.Enabled = false;
        Assert.Same(ears, engine.Audio.Listener);
    }

    private static AudioSource Speaker(Vector3 at, float blend, float volume, float maxDistance = 1000f)
    {
        var obj = new GameObject("speaker");
        obj.Transform.Position = at;
        var source = obj.AddComponent(new AudioSource { Clip = Hum, SpatialBlend = blend, Volume = volume, MinDistance = 1f, MaxDistance = maxDistance });
        source.Play();
        return source;
    }
}
