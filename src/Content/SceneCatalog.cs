using GorvoSchool.Content.Play;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content;

/// <summary>The build list the executable starts with; its first scene opens the game.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new SceneDefinition(StartScene.Name, StartScene.Build),
        new SceneDefinition(SceneNames.Menu, MenuScene.Build),
        new SceneDefinition(SceneNames.Game, GameScene.BuildStory),
        new SceneDefinition(SceneNames.GameEndless, GameScene.BuildEndless),
        new SceneDefinition(SceneNames.GameWin, GameWinScene.Build),
        new SceneDefinition(SceneNames.Secret, SecretScene.Build),
        // A small room that checks the renderer end to end; reachable with --scene TestRoom.
        new SceneDefinition(TestRoomScene.Name, TestRoomScene.Build),
        new SceneDefinition(SchoolWalkScene.Name, SchoolWalkScene.Build),
        new SceneDefinition(Hud.HudPreviewScene.Name, Hud.HudPreviewScene.Build),
    ];

    /// <summary>The scene names, comma-separated, for messages.</summary>
    public static string NameList
    {
        get
        {
            var names = new string[Scenes.Count];
            for (int i = 0; i < names.Length; i++)
                names[i] = Scenes[i].Name;
            return string.Join(", ", names);
        }
    }

    public static int IndexOf(string name)
    {
        for (int i = 0; i < Scenes.Count; i++)
        {
            if (string.Equals(Scenes[i].Name, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
