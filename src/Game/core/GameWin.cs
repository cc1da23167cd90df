using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The win scene's button.</summary>
public sealed class GameWin : Script
{
    public void Action_Menu() => Scenes.LoadScene(SceneNames.Menu);
}
