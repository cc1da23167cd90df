using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// Shows the touch-only controls (the thumb buttons, the run shoe, the pause button) when touch plays, and
/// in their place small key hints when the mouse looks round. The invisible touch panels stay, as the keys
/// drive the joystick through them, but take no clicks with mouse-look. Touch plays when the window was
/// started with it or while the player's setting asks for it, which may change mid-run.
/// </summary>
public sealed class TouchOnlyControls : Script
{
    /// <summary>The window was started with touch controls: the setting cannot turn them off.</summary>
    public bool isTouchLaunch;

    public GameObject[] touchButtons = [];

    /// <summary>The invisible panels a finger plays on.</summary>
    public Graphic[] touchAreas = [];

    public GameObject[] keyHints = [];

    private bool? _isTouch;

    /// <summary>Whether touch plays now, as last applied.</summary>
    public bool IsTouch => _isTouch ?? isTouchLaunch;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        bool touch = isTouchLaunch || (Singleton<DesktopSettings>.Instance is { } settings && IsAlive(settings) && settings.TouchControls);
        if (touch == _isTouch)
            return;
        _isTouch = touch;
        for (int i = 0; i < touchButtons.Length; i++)
            touchButtons[i].SetActive(touch);
        for (int i = 0; i < touchAreas.Length; i++)
            touchAreas[i].RaycastTarget = touch;
        for (int i = 0; i < keyHints.Length; i++)
            keyHints[i].SetActive(!touch);
    }
}
