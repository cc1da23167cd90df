namespace GorvoSchool.Gameplay;

/// <summary>The scene names the game loads by.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string GameEndless = "Game_Endless";
    public const string GameWin = "GameWin";
    public const string Secret = "Secret";
}
