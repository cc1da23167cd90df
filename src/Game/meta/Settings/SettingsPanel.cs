using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The settings panel of the menu and the pause: every change applies and is stored at once. Worked by the
/// mouse (a click on a row acts on it, the arrows beside a value step it) or the keyboard: Up, Down and
/// Tab choose a row, Left and Right change it, Enter acts, Esc backs out one page at a time.
/// </summary>
public sealed partial class SettingsPanel : Script, IHoldsEscape
{
    public const string ListenHint = "Press the new key  -  Esc (or the pad's B) keeps the old one";
    public const string KeysHint = "Up/Down or Tab: choose    Left/Right: change    Enter: select    Esc: back";

    /// <summary>The same, for a player whose last press was on a gamepad.</summary>
    public const string PadHint = "D-pad up/down: choose    Left/Right: change    A: select    B: back";

    public GameObject? go_Panel;
    public GameObject? go_GeneralPage;
    public GameObject? go_KeysPage;
    public Text? hintText;

    /// <summary>One view per <see cref="SettingsItem"/>, indexed by it.</summary>
    public SettingsRowView[] rows = [];

    /// <summary>Called when the panel closes, so the screen under it can take the keys back.</summary>
    public Action? onClosed;

    private SettingsItem _focus;
    private bool _listening;
    private int _openedFrame = -1;
    private int _closedFrame = -1;
    private bool _closing;

    public bool IsOpen => go_Panel is { ActiveSelf: true };

    public bool IsKeysPage => go_KeysPage is { ActiveSelf: true };

    /// <summary>The row the keys are on.</summary>
    public SettingsItem Focus => _focus;

    /// <summary>
    /// Esc belongs to the panel while it is open and in the frame it closed in, so the screen below does not
    /// also take that press as its own (the pause would resume).
    /// </summary>
    public bool HoldsEscape => IsOpen || _closedFrame == Time.FrameCount;

    public void Open()
    {
        _closing = false;
        go_Panel?.SetActive(true);
        _openedFrame = Time.FrameCount;
        ShowPage(keys: false);
    }

    /// <summary>
    /// Closes at the end of the frame, so nothing else that reads this frame's keys (the screen under the
    /// panel) finds the panel already gone and takes the same press.
    /// </summary>
    public void Close()
    {
        if (IsOpen)
            _closing = true;
    }

    /// <summary>A click on a row: the keys move there and it acts as Enter would.</summary>
    public void Click(SettingsItem item)
    {
        if (!IsOpen || _listening)
            return;
        _focus = item;
        Activate();
    }

    /// <summary>The arrows beside a value: one step down (-1) or up (+1).</summary>
    public void Step(SettingsItem item, int direction)
    {
        if (!IsOpen || _listening)
            return;
        _focus = item;
        Change(direction);
    }

    protected override void Start() => Refresh();

    protected override void LateUpdate()
    {
        if (!_closing)
            return;
        _closing = false;
        _listening = false;
        go_Panel?.SetActive(false);
        _closedFrame = Time.FrameCount;
        onClosed?.Invoke();
    }

    protected override void Update()
    {
        // The press that opened the panel is not also its first key.
        if (!IsOpen || _closing || _openedFrame == Time.FrameCount)
            return;
        // F11 and Alt+Enter flip fullscreen outside the panel; the open page follows.
        if (Singleton<DesktopSettings>.Instance is { } settings && settings.Fullscreen != _shownFullscreen)
            Refresh();
        if (_listening)
        {
            Listen();
            return;
        }
        // A gamepad's d-pad, A and B are the arrows, Enter and Esc here.
        if (Input.GetNavDown(UiNav.Cancel))
            Back();
        else if (Input.GetNavDown(UiNav.Up) || (Input.GetKeyDown(Key.Tab) && IsShiftHeld()))
            Move(-1);
        else if (Input.GetNavDown(UiNav.Down) || Input.GetKeyDown(Key.Tab))
            Move(1);
        else if (Input.GetNavDown(UiNav.Left))
            Change(-1);
        else if (Input.GetNavDown(UiNav.Right))
            Change(1);
        else if ((Input.GetNavDown(UiNav.Submit) || Input.GetKeyDown(Key.Space)) && !IsAltHeld())
            Activate();
    }

    private static bool IsShiftHeld() => Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);

    // Alt+Enter is the window's fullscreen key.
    private static bool IsAltHeld() => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    private void Back()
    {
        if (IsKeysPage)
        {
            ShowPage(keys: false);
            _focus = SettingsItem.KeysPage;
            Refresh();
        }
        else
        {
            Close();
        }
    }

    /// <summary>Shows the first page or the keys page, the keys on its first row.</summary>
    public void ShowPage(bool keys)
    {
        go_GeneralPage?.SetActive(!keys);
        go_KeysPage?.SetActive(keys);
        _focus = keys ? SettingsItem.FirstKey : SettingsItem.MasterVolume;
        Refresh();
    }

    private void Move(int direction)
    {
        var (first, last) = IsKeysPage ? (SettingsItem.FirstKey, SettingsItem.KeysBack) : (SettingsItem.MasterVolume, SettingsItem.Close);
        int count = last - first + 1;
        _focus = first + SettingsValues.Cycle(_focus - first, count, direction);
        Refresh();
    }

    /// <summary>The key that comes next is the focused action's; Esc, or a key the game keeps, leaves it as it was.</summary>
    private void Listen()
    {
        // A pad has no keys to give, so B gives up waiting as Esc does.
        if (Input.GetKeyDown(Key.Escape) || Input.Gamepad.GetButtonDown(GamepadButton.B))
        {
            _listening = false;
            Refresh();
            return;
        }
        for (var key = Key.A; key <= Key.F12; key++)
        {
            if (!Input.GetKeyDown(key) || !KeyBindings.CanBind(key))
                continue;
            DesktopSettings.This.Rebind((ControlAction)(_focus - SettingsItem.FirstKey), key);
            _listening = false;
            Refresh();
            return;
        }
    }
}
