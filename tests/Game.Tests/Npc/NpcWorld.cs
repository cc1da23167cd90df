using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>The pieces every character scene needs: every scene's long-lived objects with the run's settings, the registry and a player.</summary>
internal static class NpcWorld
{
    /// <summary>
    /// An engine whose first scene made the long-lived objects (settings, audio manager with the game's sounds,
    /// shop, ads), with the run's settings made before the characters wake, as the menu makes them.
    /// </summary>
    public static GameEngine NewEngine(bool endless = false, bool slow = false, bool stealth = false)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList([new SceneDefinition("Characters", _ => LongLivedObjects.Build())]);
        engine.Scenes.LoadScene(0);
        engine.StepFrames(1);
        var settings = UserSettings.This;
        settings.isEndless = endless;
        settings.isSlowBonus = slow;
        settings.isStealthBonus = stealth;
        return engine;
    }

    /// <summary>Creates the registry first (so it wakes first) and the player the characters look at.</summary>
    public static Game Registry(Vector3 playerAt)
    {
        var game = new GameObject("Game").AddComponent<Game>();
        var playerObject = new GameObject(Tags.PlayerObjectName) { Tag = Tags.Player };
        playerObject.Transform.Position = playerAt;
        var player = playerObject.AddComponent<PlayerController>();
        player.tform = playerObject.Transform;
        game.playerController = player;
        return game;
    }

    /// <summary>A solid static box standing on the floor, which the walk grid routes around.</summary>
    public static void Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("Wall") { IsStatic = true };
        go.Transform.Position = center;
        go.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A point with a small trigger box, as the arrival markers of the school are.</summary>
    public static Transform Marker(string name, string tag, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.SetParent(parent);
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 2f, 1f) });
        return go.Transform;
    }
}
