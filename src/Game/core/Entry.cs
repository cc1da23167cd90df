using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The first scene's starter: goes straight to the menu.</summary>
public sealed class Entry : Script
{
    protected override void Start() => Scenes.LoadScene(SceneNames.Menu);
}
