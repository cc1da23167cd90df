using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>The pieces every character scene needs: the registry, the settings, the audio manager and a player.</summary>
internal static class NpcWorld
{
    public static GameEngine NewEngine() => new(new EngineOptions { Seed = 1 });

    /// <summary>Creates the registry first (so it wakes first), the run's settings, the audio manager and the player.</summary>
    public static Game Registry(Vector3 playerAt, bool endless = false, bool slow = false, bool stealth = false)
    {
        var game = new GameObject("Game").AddComponent<Game>();
        var settings = new GameObject("UserSettings").AddComponent<UserSettings>();
        settings.isEndless = endless;
        settings.isSlowBonus = slow;
        settings.isStealthBonus = stealth;
        MadeUpAudio.Manager(clipLength: 0.1f);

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
