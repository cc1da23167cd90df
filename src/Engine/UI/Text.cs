namespace GorvoSchool.Engine;

/// <summary>A line or block of text drawn with the window's built-in font.</summary>
public sealed class Text : Graphic
{
    public string Value { get; set; } = string.Empty;

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public Text() => RaycastTarget = false;

    /// <summary>Height of a line in screen pixels: the font size through the canvas scale and any local scale.</summary>
    public float ScreenFontSize => FontSize * MathF.Abs(RectTransform.GetFrame().Scale.Y);
}
