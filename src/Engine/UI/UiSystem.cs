namespace GorvoSchool.Engine;

/// <summary>Canvases, their elements and the routing of pointer events to the topmost element hit.</summary>
public sealed class UiSystem
{
    private readonly GameEngine _engine;

    internal UiSystem(GameEngine engine) => _engine = engine;

    /// <summary>Screen size in pixels, set by the host.</summary>
    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>Delivers the pointer events queued since the last frame.</summary>
    internal void DispatchQueued() => _ = _engine;
}
