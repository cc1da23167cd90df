using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Canvases, their elements and the routing of pointer events to the topmost element hit. The host sets
/// the screen size, queues pointer events, draws <see cref="CollectGraphics"/> in order and applies the cursor state.
/// </summary>
public sealed class UiSystem
{
    public const float DefaultDragThreshold = 5f;

    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _hitBuffer = new(64);
    private readonly PointerRouter _router;
    private int _screenWidth = 1280;
    private int _screenHeight = 720;
    private float _dragThreshold = DefaultDragThreshold;

    internal UiSystem(GameEngine engine)
    {
        _engine = engine;
        _router = new PointerRouter(this);
    }

    /// <summary>Screen size in pixels, set by the host.</summary>
    public int ScreenWidth
    {
        get => _screenWidth;
        set => _screenWidth = CheckedSize(value, nameof(ScreenWidth));
    }

    public int ScreenHeight
    {
        get => _screenHeight;
        set => _screenHeight = CheckedSize(value, nameof(ScreenHeight));
    }

    /// <summary>How far, in pixels, a pressed pointer moves before its drag begins.</summary>
    public float DragThreshold
    {
        get => _dragThreshold;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The drag threshold is a distance in pixels, 0 or more.");
            _dragThreshold = value;
        }
    }

    /// <summary>Whether the system pointer should be shown.</summary>
    public bool CursorVisible { get; set; } = true;

    public CursorLockMode CursorLockState { get; set; }

    /// <summary>
    /// The widget under the free pointer as the last frame ended, for the host to draw it lit; null while
    /// the pointer is caught or hidden, or over no widget.
    /// </summary>
    public Selectable? HoveredSelectable { get; private set; }

    /// <summary>The input field that reads the keyboard, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Queues a press; it is delivered at the start of the next frame.</summary>
    public void PointerDown(int pointerId, Vector2 screenPosition) => Enqueue(PointerInputKind.Down, pointerId, screenPosition);

    public void PointerMove(int pointerId, Vector2 screenPosition) => Enqueue(PointerInputKind.Move, pointerId, screenPosition);

    public void PointerUp(int pointerId, Vector2 screenPosition) => Enqueue(PointerInputKind.Up, pointerId, screenPosition);

    /// <summary>Whether the pointer is held down, as of the last dispatched event.</summary>
    public bool IsPointerPressed(int pointerId) => _router.IsPressed(pointerId);

    /// <summary>
    /// Fills <paramref name="into"/> with every live graphic in draw order: canvases by sorting order, then
    /// each canvas' hierarchy with parents before children and siblings in child order.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
            Collect(_canvases[i].Transform, into, isCanvasRoot: true);
    }

    /// <summary>The topmost raycast target under a screen point, or null when the point is over no element.</summary>
    public GameObject? HitTest(Vector2 screenPosition)
    {
        CollectGraphics(_hitBuffer);
        GameObject? hit = null;
        for (int i = _hitBuffer.Count - 1; i >= 0; i--)
        {
            var g = _hitBuffer[i];
            if (g.RaycastTarget && g.ScreenRect.Contains(screenPosition))
            {
                hit = g.GameObject;
                break;
            }
        }
        // The buffer must not keep destroyed scenes alive.
        _hitBuffer.Clear();
        return hit;
    }

    internal void DispatchQueued() => _router.Dispatch();

    /// <summary>At the end of a frame, once panels have opened and closed, what the pointer rests on.</summary>
    internal void UpdateHover(Vector2 pointer)
    {
        bool free = CursorVisible && CursorLockState != CursorLockMode.Locked && float.IsFinite(pointer.X) && float.IsFinite(pointer.Y);
        HoveredSelectable = free ? UiHandlers.Find<Selectable>(HitTest(pointer)) : null;
    }

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>A press outside the focused field ends its editing.</summary>
    internal void ReleaseFocusUnlessWithin(GameObject? pressed)
    {
        var field = FocusedField;
        if (field is not null && !UiHandlers.IsWithin(pressed, field.GameObject))
            field.DeactivateInputField();
    }

    private void Enqueue(PointerInputKind kind, int pointerId, Vector2 position)
    {
        _engine.Input.Journal?.Pointer((int)kind, pointerId, position);
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            _engine.Log.Write(LogLevel.Warning, $"UI: pointer {pointerId} {kind} at {position} ignored: a screen position must be finite.");
            return;
        }
        _router.Enqueue(new PointerInput(kind, pointerId, position));
    }

    // Insertion sort: stable, so canvases of equal order keep their enable order, and it allocates nothing.
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > c.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static void Collect(Transform t, List<Graphic> into, bool isCanvasRoot)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        var components = obj.Components;
        if (!isCanvasRoot)
        {
            // A nested canvas draws in its own turn, by its own sorting order.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas && !components[i].IsDestroyed)
                    return;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.Live && !g.IsDestroyed)
                into.Add(g);
        }
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), into, isCanvasRoot: false);
    }

    private static int CheckedSize(int value, string name) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, "A screen size is a pixel count, 0 or more.");
}
