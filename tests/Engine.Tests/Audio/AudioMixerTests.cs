/*
 * Checks that a source's gain is its own volume times its group's volume times the master volume.
 * The first test reads the mixes recorded at the start and on later frames; the second asks a
 * HeadlessAudioBackend for the gain of a voice right after starting and resuming, with no frame in
 * between.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Fact]
    public void TheMasterAndEachGroup_ScaleWhatEverySourceSends_PositionalOnesIncluded_AndThePlayLogSaysHowLoud()
    {
        var engine = EngineHarness.Create();
        var backend = new RecordingBackend();
        engine.Audio.Backend = backend;
        var ears = new GameObject("ears");
        ears.AddComponent<AudioListener>();
        var tune = new AudioClip("tune", 5f) { Group = AudioGroup.Music };
        var line = new AudioClip("line", 5f) { Group = AudioGroup.Voices };
        var music = new GameObject("music").AddComponent(new AudioSource { Clip = tune, Volume = 0.8f });
        var voice = new GameObject("voice").AddComponent(new AudioSource { Clip = line, Volume = 1f, SpatialBlend = 1f, MinDistance = 1f, MaxDistance = 30f });
        // Half a unit straight ahead lies within MinDistance, so distance takes nothing off and
        // the pan is 0. What remains is 1 × 0.5 from the master.
        voice.Transform.Position = new Vector3(0f, 0f, 0.5f);

        engine.Audio.Mixer.Master = 0.5f;
        engine.Audio.Mixer.SetGroup(AudioGroup.Music, 0f);
        music.Play();
        voice.Play();
        // The device is told the mix with the start itself: not one buffer sounds louder than the volumes allow.
        Assert.Equal(["music 0.00 0.00", "voice 0.50 0.00"], backend.StartMixes);
        engine.StepFrames(1);
        Assert.Contains("SetMix music 0.00 0.00", backend.Calls);
        Assert.Contains("SetMix voice 0.50 0.00", backend.Calls);
        // The log stores the volume after mixing: 0.8 × 0 × 0.5 gives 0 for the music, and the
        // voice has 0.5.
        Assert.Equal([0f, 0.5f], engine.Audio.PlayLog.Select(e => e.Volume));

        // A change is heard at the next frame by what already plays.
        engine.Audio.Mixer.SetGroup(AudioGroup.Music, 1f);
        // A master of 2 acts as 1: the mixes below are 0.80 and 1.00, not 1.60 and 2.00.
        engine.Audio.Mixer.Master = 2f;
        // Clearing the list ensures that the checks below match calls from the next frame only.
        backend.Calls.Clear();
        engine.StepFrames(1);
        Assert.Contains("SetMix music 0.80 0.00", backend.Calls);
        Assert.Contains("SetMix voice 1.00 0.00", backend.Calls);
    }

    [Fact]
    public void ASourceStartedOrResumed_IsHeardAtThePlayersVolumesFromItsFirstInstant()
    {
        var engine = EngineHarness.Create();
        var backend = new HeadlessAudioBackend();
        engine.Audio.Backend = backend;
        var tune = new AudioClip("tune", 5f) { Group = AudioGroup.Music };
        var music = new GameObject("music").AddComponent(new AudioSource { Clip = tune, Volume = 0.8f });

        engine.Audio.Mixer.SetGroup(AudioGroup.Music, 0f);
        music.Play();
        Assert.False(backend.IsAudible(music));

        engine.StepFrames(1);
        music.Pause();
        // The group changes while the source is paused and no frame follows, so UnPause itself
        // must send the new gain: 0.8 × 0.5 = 0.4.
        engine.Audio.Mixer.SetGroup(AudioGroup.Music, 0.5f);
        music.UnPause();
        Assert.True(backend.TryGetVoice(music, out var voice));
        Assert.Equal(0.4f, voice.Gain, 5);
    }
}
