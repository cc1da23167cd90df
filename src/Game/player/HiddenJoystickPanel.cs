using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The movement joystick that appears under the finger in the screen's lower-left region.</summary>
public sealed class HiddenJoystickPanel : Script, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far the base trails a finger that moves away from it, in pixels.</summary>
    private const float Trail = 50f;

    /// <summary>Alpha lost per second of game time while fading: half a second from opaque.</summary>
    private const float FadeRate = 2f;

    private const string HideRoutine = "HideJoystick";

    public bool isDrag;
    public GameObject? joysticObj;
    public RectTransform? backStickTfrom;
    public RectTransform? frontStickTfrom;
    public Image? backStick;
    public Image? frontStick;
    private Vector2 direction;
    private Color hideColor = new(1f, 1f, 1f, 0f);
    private Vector2 backPos;
    private Vector2 screenMax;
    private Vector2 screenMaxBack;

    private bool _isFingerDown;
    private bool _isKeyDrag;
    private Vector2 _keyDirection;
    private Vector2 _padDirection;

    public Vector2 GetDirection() => direction;

    /// <summary>The joystick's opacity now: 1 under a finger, falling to 0 after it lifts.</summary>
    public float Alpha => hideColor.A;

    /// <summary>
    /// Keys drive the joystick as a finger would, without showing it: a non-zero direction holds it in that
    /// (normalised) direction, zero lets go. A finger on the panel wins over the keys.
    /// </summary>
    public void SetKeyDirection(Vector2 keyDirection)
    {
        _keyDirection = keyDirection;
        HoldByKeysOrPad();
    }

    /// <summary>
    /// A gamepad's stick drives it too, keeping how far the stick is pushed (up to 1), so a half-pushed stick
    /// walks at half the speed. The keys win over the stick, a finger over both.
    /// </summary>
    public void SetPadDirection(Vector2 stick)
    {
        _padDirection = stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        HoldByKeysOrPad();
    }

    private void HoldByKeysOrPad()
    {
        if (_isFingerDown)
            return;
        if (_keyDirection != Vector2.Zero || _padDirection != Vector2.Zero)
        {
            direction = _keyDirection != Vector2.Zero ? Vector2.Normalize(_keyDirection) : _padDirection;
            isDrag = true;
            _isKeyDrag = true;
        }
        else if (_isKeyDrag)
        {
            isDrag = false;
            _isKeyDrag = false;
        }
    }

    protected override void Awake()
    {
        float w = Screen.Width;
        float h = Screen.Height;
        screenMax = new Vector2(w / 2.4f, h / 1.8f);
        screenMaxBack = screenMax - new Vector2(Trail, Trail);
        // Hidden until the first touch.
        ApplyColor();
        joysticObj?.SetActive(false);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A locked pointer is mouse-look, not a finger.
        if (Cursor.LockState == CursorLockMode.Locked)
            return;
        _isFingerDown = true;
        _isKeyDrag = false;
        var p = eventData.Position;
        joysticObj?.SetActive(true);
        StopRoutine(HideRoutine);
        hideColor = hideColor.WithAlpha(1f);
        ApplyColor();
        backPos = p;
        backStickTfrom?.SetScreenPosition(p);
        frontStickTfrom?.SetScreenPosition(p);
        direction = Vector2.Zero;
        isDrag = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isFingerDown)
            return;
        var q = Vector2.Min(eventData.Position, screenMax);
        float d = Vector2.Distance(backPos, q);
        if (d >= Trail)
        {
            backPos += Vector2.Normalize(q - backPos) * (d - Trail);
            backPos = Vector2.Min(backPos, screenMaxBack);
            backStickTfrom?.SetScreenPosition(backPos);
        }
        frontStickTfrom?.SetScreenPosition(q);
        var offset = q - backPos;
        direction = offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isFingerDown)
            return;
        _isFingerDown = false;
        isDrag = false;
        StopRoutine(HideRoutine);
        StartRoutine(HideRoutine, HideJoystick());
    }

    private IEnumerator HideJoystick()
    {
        while (hideColor.A > 0f)
        {
            hideColor = hideColor.WithAlpha(hideColor.A - (FadeRate * Time.DeltaTime));
            ApplyColor();
            yield return null;
        }
        hideColor = hideColor.WithAlpha(0f);
        ApplyColor();
        joysticObj?.SetActive(false);
    }

    private void ApplyColor()
    {
        if (backStick is not null)
            backStick.Color = hideColor;
        if (frontStick is not null)
            frontStick.Color = hideColor;
    }
}
