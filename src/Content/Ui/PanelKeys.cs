using GorvoSchool.Engine;

namespace GorvoSchool.Content.Ui;

/// <summary>
/// Works the topmost open panel with the keyboard alone: Tab or the arrows move a mark over its buttons,
/// toggles and sliders (Left and Right move a marked slider), Enter or Space presses the marked one, Esc
/// takes the panel's way back. Panels are given top first; the first one open is the one worked. The
/// mark shows once a key is used and hides at a click, so mouse players never see it.
/// </summary>
public sealed class PanelKeys : Script
{
    /// <summary>A panel: its root object and what Esc does on it (nothing when null).</summary>
    public readonly record struct Layer(GameObject Root, Action? Back);

    public const float SliderSteps = 20f;

    /// <summary>How far the mark stands out from the widget, in canvas units.</summary>
    public const float MarkMargin = 6f;

    public Layer[] layers = [];

    /// <summary>Panels of the long-lived objects, put on top of <see cref="layers"/> once every object is awake.</summary>
    public Func<List<Layer>>? sharedLayers;

    /// <summary>The frame drawn around the marked widget, on a canvas of its own above every panel.</summary>
    public RectTransform? mark;

    public Canvas? markCanvas;

    private readonly List<Selectable> _items = new(32);
    private readonly List<Selectable> _found = new(8);
    private GameObject? _openRoot;
    private int _focus;
    private bool _isMarking;

    /// <summary>The widget the keys work now, or null when no panel is open.</summary>
    public Selectable? Focused => _focus < _items.Count ? _items[_focus] : null;

    protected override void Start()
    {
        if (sharedLayers is not null)
            layers = [.. sharedLayers(), .. layers];
    }

    protected override void Update()
    {
        int open = OpenLayer();
        var root = open < 0 ? null : layers[open].Root;
        var focused = Focused;
        if (!ReferenceEquals(root, _openRoot))
        {
            _openRoot = root;
            _focus = 0;
            focused = null;
        }
        Collect(root);
        // A page that opens inside the panel (the shop's tabs) adds widgets before the marked one: the mark stays on it.
        if (focused is not null && (_focus >= _items.Count || !ReferenceEquals(_items[_focus], focused)))
        {
            int kept = _items.IndexOf(focused);
            if (kept >= 0)
                _focus = kept;
        }
        if (Input.GetMouseButtonDown(0))
            _isMarking = false;
        if (root is not null)
            ReadKeys(layers[open].Back);
        PlaceMark();
    }

    private void ReadKeys(Action? back)
    {
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        var focused = Focused;
        bool onSlider = focused is Slider;
        // The gamepad works the same ways: the d-pad or the left stick moves, A presses, B backs out.
        bool right = Input.GetNavDown(UiNav.Right);
        bool left = Input.GetNavDown(UiNav.Left);
        if (Input.GetNavDown(UiNav.Cancel))
        {
            back?.Invoke();
            return;
        }
        if (Input.GetKeyDown(Key.Tab))
            Move(shift ? -1 : 1);
        else if (Input.GetNavDown(UiNav.Down) || (!onSlider && right))
            Move(1);
        else if (Input.GetNavDown(UiNav.Up) || (!onSlider && left))
            Move(-1);
        else if (onSlider && (right || left))
            Nudge((Slider)focused!, right ? 1f : -1f);
        else if ((Input.GetNavDown(UiNav.Submit) && !IsAltHeld()) || Input.GetKeyDown(Key.Space))
            Press(focused);
    }

    // Alt+Enter is the window's fullscreen key, not a press of the marked button.
    private static bool IsAltHeld() => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    private void Move(int step)
    {
        if (_items.Count == 0)
            return;
        // The first key only shows where the mark stands.
        if (_isMarking)
            _focus = (_focus + step + _items.Count) % _items.Count;
        _isMarking = true;
    }

    private void Press(Selectable? focused)
    {
        if (!_isMarking || focused is null)
        {
            _isMarking = _items.Count > 0;
            return;
        }
        switch (focused)
        {
            case Button button:
                button.PressByKey();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private void Nudge(Slider slider, float direction)
    {
        _isMarking = true;
        slider.Value += direction * (slider.MaxValue - slider.MinValue) / SliderSteps;
    }

    private int OpenLayer()
    {
        for (int i = 0; i < layers.Length; i++)
        {
            var root = layers[i].Root;
            if (IsAlive(root) && root.ActiveInHierarchy)
                return i;
        }
        return -1;
    }

    private void Collect(GameObject? root)
    {
        _items.Clear();
        if (root is not null)
            Walk(root.Transform);
        if (_focus >= _items.Count)
            _focus = 0;
    }

    private void Walk(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        go.GetComponents(_found);
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i].Interactable && _found[i].Enabled)
                _items.Add(_found[i]);
        }
        for (int i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i));
    }

    private void PlaceMark()
    {
        if (mark is null || markCanvas is null)
            return;
        var focused = _isMarking ? Focused : null;
        var place = focused?.GetComponent<RectTransform>();
        bool shown = place is not null && markCanvas.ScaleFactor > 0f;
        if (mark.GameObject.ActiveSelf != shown)
            mark.GameObject.SetActive(shown);
        if (!shown)
            return;
        var rect = place!.GetScreenRect();
        mark.SizeDelta = (new System.Numerics.Vector2(rect.Width, rect.Height) / markCanvas.ScaleFactor) + new System.Numerics.Vector2(MarkMargin * 2f, MarkMargin * 2f);
        mark.SetScreenPosition(rect.Center);
    }
}
