using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// F3: frames per second, frame time, draw calls and where the view stands (position and heading), for
/// finding one's way while building levels. Its text is rebuilt twice a second only.
/// </summary>
internal sealed class DebugOverlay
{
    private const float RefreshSeconds = 0.5f;
    private const int Margin = 8;
    private const int PanelWidth = 330;
    private const int PanelHeight = 100;
    private float _sinceRefresh = RefreshSeconds;
    private string _text = string.Empty;

    public bool Visible { get; set; }

    public void Draw(float realDelta, int drawCalls, int staticRenderers, int staticChunks, Engine.Camera? view)
    {
        _sinceRefresh += realDelta;
        if (!Visible)
            return;
        if (_sinceRefresh >= RefreshSeconds)
        {
            _sinceRefresh = 0f;
            string where = view is null
                ? "no camera"
                : $"at {view.Transform.Position.X:F1}, {view.Transform.Position.Z:F1}  heading {view.Transform.EulerAngles.Y:F0}";
            _text = $"{(realDelta > 0f ? 1f / realDelta : 0f):F0} fps  {realDelta * 1000f:F1} ms\n{drawCalls} draw calls\n{staticRenderers} static in {staticChunks} batches\n{where}";
        }
        // Lower left, where the keyboard player has no controls and the HUD's counter stays visible.
        int top = Raylib.GetScreenHeight() - PanelHeight - Margin;
        Raylib.DrawRectangle(Margin, top, PanelWidth, PanelHeight, new Color(0, 0, 0, 170));
        Raylib.DrawText(_text, Margin + 8, top + 6, 20, Color.Green);
    }
}
