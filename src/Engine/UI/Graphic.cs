namespace GorvoSchool.Engine;

/// <summary>
/// A visible UI element; hit by pointers when <see cref="RaycastTarget"/> is on, whatever its colour's alpha,
/// so an invisible panel can still catch touches.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rectTransform;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rect; one is added to the object if it has none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.IsDestroyed)
                _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());
            return _rectTransform;
        }
    }

    /// <summary>Where the host draws this element, in pixels, origin lower-left.</summary>
    public ScreenRect ScreenRect => RectTransform.GetScreenRect();

    /// <summary>The canvas this element belongs to, or null when it is outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    internal override void EngineAwake() => _ = RectTransform;
}
