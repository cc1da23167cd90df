using System.Text;
using GorvoSchool.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace GorvoSchool.Desktop;

/// <summary>
/// Shows the engine's newest notice for the player across the top of the window for a while after it
/// first appears (saved progress that could not be read or written, say). The text is encoded for the
/// window library once per notice.
/// </summary>
internal sealed class NoticeBanner
{
    public const float ShownSeconds = 12f;
    private const int FontSize = 22;
    private const int Padding = 12;

    private PlayerNotice? _shown;
    private float _age;
    private byte[] _utf8 = [0];
    private int _width;

    public unsafe void Draw(PlayerNotices notices, float realDelta)
    {
        var latest = notices.Latest;
        if (latest is null)
            return;
        if (!ReferenceEquals(latest, _shown))
        {
            _shown = latest;
            _age = 0f;
            _utf8 = Encoding.UTF8.GetBytes(latest.Text + "\0");
            fixed (byte* text = _utf8)
                _width = Raylib.MeasureText((sbyte*)text, FontSize);
        }
        _age += realDelta;
        if (_age > ShownSeconds)
            return;
        int screen = Raylib.GetScreenWidth();
        int boxWidth = Math.Min(screen - 16, _width + (2 * Padding));
        int left = (screen - boxWidth) / 2;
        Raylib.DrawRectangle(left, 12, boxWidth, FontSize + (2 * Padding), new Color(20, 20, 20, 225));
        Raylib.DrawRectangleLines(left, 12, boxWidth, FontSize + (2 * Padding), new Color(250, 200, 60, 255));
        fixed (byte* text = _utf8)
            Raylib.DrawText((sbyte*)text, left + Padding, 12 + Padding, FontSize, new Color(250, 235, 200, 255));
    }
}
