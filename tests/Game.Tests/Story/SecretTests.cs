/*
 * Puts a player on the secret's trigger and follows what comes of it: the log entry, one jingle,
 * and the menu once the jingle has ended. The clip has a made-up length, so the moment of the
 * scene change can be worked out.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.StoryFlow;

public class SecretTests
{
    [Fact]
    public void ReachingTheSecret_LogsWin_PlaysTheJingleOnce_AndReturnsToTheMenuWhenItEnds()
    {
        const float winLength = 1.5f;
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList([new SceneDefinition(SceneNames.Menu, _ => { })]);
        AudioManager audio = null!;
        engine.Build(() =>
        {
            audio = new GameObject("AudioManager").AddComponent<AudioManager>();
            audio.SetClip("ac_Win", new AudioClip("ac_Win", winLength));
            var secret = new GameObject("Secret");
            secret.AddComponent<BoxCollider>().IsTrigger = true;
            secret.AddComponent<Secret>();
            var player = new GameObject("Player");
            player.AddComponent<SphereCollider>();
            // A second, slightly shifted collider gives the player two contacts with the trigger,
            // yet the jingle must play once.
            player.AddComponent<SphereCollider>().Center = new Vector3(0.1f, 0f, 0f);
            player.AddComponent<Rigidbody>();
        });
        engine.StepFrames(3);
        Assert.True(engine.Log.Contains(LogLevel.Info, "WIN"));
        Assert.Equal(1, engine.Audio.PlayLog.CountOf(AudioEventKind.Play, "ac_Win"));

        // With the three frames above this reaches about 1.45 s, just short of the 1.5 s clip; the
        // next 0.15 s passes its end.
        engine.RunSeconds(winLength - 0.1f);
        Assert.NotEqual(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        engine.RunSeconds(0.15f);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }
}
