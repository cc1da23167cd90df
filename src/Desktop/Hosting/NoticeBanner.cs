using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace GorvoSchool.Desktop;

/// <summary>
/// Shows the engine's newest notice for the player across the top of the window for a while after it
/// first appears (saved progress that could not be read or written, say), in the interface font; the
/// text is measured once per notice.
/// </summary>
internal sealed class NoticeBanner(UiFont font)
{
    public const float ShownSeconds = 12f;
    private const int FontSize = 22;
    private const int Padding = 12;

    private PlayerNotice? _shown;
    private float _age;
    private int _width;

    public void Draw(PlayerNotices notices, float realDelta)
    {
        var latest = notices.Latest;
        if (latest is null)
            return;
        if (!ReferenceEquals(latest, _shown))
        {
            _shown = latest;
            _age = 0f;
            _width = (int)MathF.Ceiling(font.Measure(latest.Text, FontSize).X);
        }
        _age += realDelta;
        if (_age > ShownSeconds)
            return;
        int screen = Raylib.GetScreenWidth();
        int boxWidth = Math.Min(screen - 16, _width + (2 * Padding));
        int left = (screen - boxWidth) / 2;
        Raylib.DrawRectangle(left, 12, boxWidth, FontSize + (2 * Padding), new Color(20, 20, 20, 225));
        Raylib.DrawRectangleLines(left, 12, boxWidth, FontSize + (2 * Padding), new Color(250, 200, 60, 255));
        font.Draw(latest.Text, new Vector2(left + Padding, 12 + Padding), FontSize, new Color(250, 235, 200, 255));
    }
}
