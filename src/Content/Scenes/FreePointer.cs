using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// Gives the pointer back on a screen outside the school. The school catches it for mouse-look and the
/// catch outlives the scene, so a screen reached from a run would otherwise ignore every click.
/// </summary>
public sealed class FreePointer : Script
{
    public static void Build() => new GameObject("FreePointer").AddComponent<FreePointer>();

    protected override void Awake()
    {
        Cursor.Visible = true;
        Cursor.LockState = CursorLockMode.None;
    }
}
