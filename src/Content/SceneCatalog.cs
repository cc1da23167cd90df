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
        new SceneDefinition(SplashScene.Name, SplashScene.Build),
        new SceneDefinition(SceneNames.Menu, MenuScene.Build),
        // A map that cannot be played shows what is wrong with it instead of taking the game down.
        new SceneDefinition(SceneNames.Game, MapFaultScene.Guard(GameScene.BuildStory)),
        new SceneDefinition(SceneNames.GameEndless, MapFaultScene.Guard(GameScene.BuildEndless)),
        new SceneDefinition(SceneNames.GameWin, GameWinScene.Build),
        new SceneDefinition(SceneNames.Secret, SecretScene.Build),
        // A small room that checks the renderer end to end; reachable with --scene TestRoom.
        new SceneDefinition(TestRoomScene.Name, TestRoomScene.Build),
        new SceneDefinition(SchoolWalkScene.Name, MapFaultScene.Guard(SchoolWalkScene.Build)),
        new SceneDefinition(Hud.HudPreviewScene.Name, Hud.HudPreviewScene.Build),
        new SceneDefinition(Settings.SettingsPreviewScene.Name, Settings.SettingsPreviewScene.Build),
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

    /// <summary>True for the scenes built from the school map.</summary>
    public static bool NeedsSchoolMap(string name) =>
        name is SceneNames.Game or SceneNames.GameEndless || name == SchoolWalkScene.Name;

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
