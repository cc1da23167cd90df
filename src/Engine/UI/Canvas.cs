using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Root of a screen-space UI, scaled from a reference resolution to the screen. A canvas always fills the
/// whole screen; elements below it are laid out in canvas units, which <see cref="ScaleFactor"/> turns into pixels.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _matchWidthOrHeight = 0.5f;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas' reference resolution needs a positive, finite width and height.");
            _referenceResolution = value;
        }
    }

    /// <summary>How the reference resolution is fitted to the screen.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 scales by width, 1 by height, between them a blend; used by <see cref="CanvasScaleMode.MatchWidthOrHeight"/>.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "MatchWidthOrHeight must be a number from 0 to 1.");
            _matchWidthOrHeight = Mathf.Clamp01(value);
        }
    }

    /// <summary>Higher draws on top and is hit first; canvases of equal order keep the order they were enabled in.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Pixels per canvas unit on the current screen; 0 while the screen has no area.</summary>
    public float ScaleFactor
    {
        get
        {
            var ui = GameObject.Engine.Ui;
            var screen = new Vector2(ui.ScreenWidth, ui.ScreenHeight);
            return ScaleMode == CanvasScaleMode.Expand
                ? ComputeExpandScale(screen, _referenceResolution)
                : ComputeScale(screen, _referenceResolution, _matchWidthOrHeight);
        }
    }

    /// <summary>
    /// Blends the width and height ratios in log space, so a screen twice as wide and half as high as the
    /// reference keeps scale 1 at an even match.
    /// </summary>
    internal static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (!(screen.X > 0f && screen.Y > 0f))
            return 0f;
        float logWidth = MathF.Log(screen.X / reference.X);
        float logHeight = MathF.Log(screen.Y / reference.Y);
        return MathF.Exp(logWidth + ((logHeight - logWidth) * match));
    }

    /// <summary>The larger of the fits: the whole reference area stays on screen, the extra goes to one side.</summary>
    internal static float ComputeExpandScale(Vector2 screen, Vector2 reference)
    {
        if (!(screen.X > 0f && screen.Y > 0f))
            return 0f;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    internal override void EngineEnable() => GameObject.Engine.Ui.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Ui.Unregister(this);
}
