/*
 * Maps presses, drags and assigned numbers to one stored value, and mirrors that value in the
 * anchors of two optional rects. Pointer events go through FollowPointer, which turns a screen
 * point into a fraction of the slider's length; property setters check their number first. Both
 * routes end in Set, which rounds, clamps, stores, redraws through ShowValue and then raises the
 * event. Nothing is raised or redrawn there when the result equals the stored value.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that a press or drag across the slider's
/// rect sets; <see cref="ValueChanged"/> is raised only by a real change.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            // A bad limit throws before the field changes. Running Set again pulls the value into
            // the new range: with a value of 2, a minimum of 5 makes it 5 and raises the event.
            _minValue = Checked(value, nameof(MinValue));
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = Checked(value, nameof(MaxValue));
            Set(_value, notify: true);
        }
    }

    /// <summary>Rounds every value to a whole number.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(Checked(value, nameof(Value)), notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/>.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(_minValue, _maxValue, _value);
        // Fractions outside 0 to 1 end at the nearest limit, since Set clamps the result.
        set => Value = Mathf.Lerp(_minValue, _maxValue, Checked(value, nameof(NormalizedValue)));
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    /// <summary>Stretched from the start of the slider to the value, for a filled bar.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Anchored at the value, for a knob.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(Checked(value, nameof(Value)), notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    /// <summary>
    /// Example: a rect 200 wide with a centred pivot has LocalMin.X of -100, so a local X of 50
    /// lies 150 along, giving t = 0.75. On a 0 to 10 range that sets 7.5, or 2.5 when the direction
    /// is RightToLeft.
    /// </summary>
    private void FollowPointer(PointerEventData eventData)
    {
        if (!Interactable)
            return;
        var rect = GetComponent<RectTransform>();
        if (rect is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, eventData.PressEventCamera, out var local))
            return;
        var frame = rect.GetFrame();
        bool horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float length = horizontal ? frame.Size.X : frame.Size.Y;
        // Written as a negation so that NaN is turned away along with zero and negative lengths,
        // before the division.
        if (!(length > 0f))
            return;
        float along = horizontal ? local.X - frame.LocalMin.X : local.Y - frame.LocalMin.Y;
        float t = Mathf.Clamp01(along / length);
        if (IsReversed)
            t = 1f - t;
        Set(Mathf.Lerp(_minValue, _maxValue, t), notify: true);
    }

    private bool IsReversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // The limits may be given in either order; clamping needs them sorted, while the
        // interpolation keeps them as set.
        float low = MathF.Min(_minValue, _maxValue);
        float high = MathF.Max(_minValue, _maxValue);
        if (_wholeNumbers)
            value = MathF.Round(value);
        // Clamping follows rounding, so rounding cannot carry the value past a limit.
        value = Mathf.Clamp(value, low, high);
        if (value == _value)
            return;
        // Stored and shown before the event, so a listener that reads the slider sees the new
        // value.
        _value = value;
        ShowValue();
        if (notify)
            ValueChanged.Invoke(value);
    }

    /// <summary>
    /// Example: a normalized value of 0.25 with RightToLeft gives t = 0.75, so the fill spans 0.75
    /// to 1 and the handle sits at 0.75.
    /// </summary>
    private void ShowValue()
    {
        float t = NormalizedValue;
        if (IsReversed)
            t = 1f - t;
        bool horizontal = _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (_fillRect is not null)
        {
            // The fill runs from the slider's start edge to the value.
            float from = IsReversed ? t : 0f;
            float to = IsReversed ? 1f : t;
            _fillRect.AnchorMin = WithAxis(_fillRect.AnchorMin, horizontal, from);
            _fillRect.AnchorMax = WithAxis(_fillRect.AnchorMax, horizontal, to);
        }
        if (_handleRect is not null)
        {
            _handleRect.AnchorMin = WithAxis(_handleRect.AnchorMin, horizontal, t);
            _handleRect.AnchorMax = WithAxis(_handleRect.AnchorMax, horizontal, t);
        }
    }

    private static Vector2 WithAxis(Vector2 v, bool horizontal, float value) => horizontal ? v with { X = value } : v with { Y = value };

    /// <summary>
    /// NaN must not get in: it never equals itself, so Set's unchanged test would fail every time.
    /// </summary>
    private static float Checked(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"A slider's {name} must be a finite number.");
}
