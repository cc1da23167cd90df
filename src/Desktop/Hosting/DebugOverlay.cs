using System.Text;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// F3: frames per second, frame time, draw calls, where the view stands (position and heading) and, in a
/// run, where the teacher is, for finding one's way while building levels and tuning the chase. Its text
/// is rebuilt and encoded for the window library twice a second only. F3's choice holds for the whole
/// launch, but the panel shows only in the 3D scenes it is for: over the menu and the other screens it
/// would only cover their buttons.
/// </summary>
internal sealed class DebugOverlay
{
    private const float RefreshSeconds = 0.5f;
    private const int Margin = 8;
    private const int PanelWidth = 470;
    private const int LineHeight = 22;
    private float _sinceRefresh = RefreshSeconds;
    private float _measured;
    private int _framesMeasured;
    private byte[] _utf8 = [0];
    private int _lines = 4;

    public bool Visible { get; set; }

    /// <summary>The scenes the panel is drawn in: those built from the school map, and the renderer's test room.</summary>
    public static bool ShowsIn(string sceneName) =>
        Content.SceneCatalog.NeedsSchoolMap(sceneName) || sceneName == Content.Scenes.TestRoomScene.Name;

    public unsafe void Draw(float realDelta, int drawCalls, int staticRenderers, int staticChunks, Engine.Camera? view, string sceneName)
    {
        _sinceRefresh += realDelta;
        _measured += realDelta;
        _framesMeasured++;
        if (!Visible || !ShowsIn(sceneName))
            return;
        if (_sinceRefresh >= RefreshSeconds)
        {
            _sinceRefresh = 0f;
            string frames = GameReadout.Frames(_framesMeasured, _measured);
            _measured = 0f;
            _framesMeasured = 0;
            string where = GameReadout.View(view);
            string? teacher = GameReadout.Teacher(view);
            string text = $"{frames}\n{drawCalls} draw calls\n{staticRenderers} static in {staticChunks} batches\n{where}";
            if (teacher is not null)
                text += "\n" + teacher;
            _lines = teacher is null ? 4 : 5;
            Encode(text);
        }
        // Lower left, where the keyboard player has no controls and the HUD's counter stays visible.
        int height = (_lines * LineHeight) + 12;
        int top = Raylib.GetScreenHeight() - height - Margin;
        Raylib.DrawRectangle(Margin, top, PanelWidth, height, new Color(0, 0, 0, 170));
        fixed (byte* utf8 = _utf8)
            Raylib.DrawText((sbyte*)utf8, Margin + 8, top + 6, 20, Color.Green);
    }

    // Zero-terminated, in a buffer that only grows, so a rebuild allocates nothing past the text itself.
    private void Encode(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        if (_utf8.Length < length + 1)
            _utf8 = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
    }
}
