using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// Under the view's dot, what the take key would do now: "E  take Notebook", "E  take Quarter". It asks the
/// player's own aim (the ray and the reach a tap uses), so it shows exactly where a tap would act. The texts
/// are made when the key (or the hands, keyboard or pad) change, never per frame. Doors open by walking into them, so they get no prompt.
/// </summary>
public sealed class InteractionPrompt : Script
{
    public const string TakeWord = "take ";
    public const string NotebookName = "Notebook";

    public GameObject? plate;
    public Text? text;

    private PlayerController? _player;
    private Key _key = Key.None;
    private bool _isPad;
    private string _notebookPrompt = string.Empty;
    private readonly string[] _itemPrompts = new string[Game.itemNames.Length];

    public static InteractionPrompt Build(Transform root)
    {
        var plate = HudUi.Plate("InteractionPrompt", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -52f), new Vector2(520f, 40f), HudStyle.Plate, active: false);
        var text = UiBuilder.Label(plate.Transform, string.Empty, 24f, HudStyle.Chalk);
        return root.GameObject.AddComponent(new InteractionPrompt { plate = plate, text = text });
    }

    /// <summary>What a gamepad's player presses to take: its A button.</summary>
    public const string PadButtonName = "A";

    /// <summary>The prompt for a key and a thing: the key's name, two blanks, what it does.</summary>
    public static string Compose(Key key, string what) => Compose(SettingsValues.KeyName(key), what);

    public static string Compose(string button, string what) => button + "  " + TakeWord + what;

    protected override void Start() => _player = Game.This?.playerController;

    protected override void LateUpdate()
    {
        if (plate is null || text is null)
            return;
        // With the pointer free the dot is gone and a click is a finger on the screen: no prompt.
        string? line = Cursor.LockState == CursorLockMode.Locked && _player is not null ? PromptFor(_player.AimedClickable()) : null;
        if (line is null)
        {
            if (plate.ActiveSelf)
                plate.SetActive(false);
            return;
        }
        if (!ReferenceEquals(text.Value, line))
            text.Value = line;
        if (!plate.ActiveSelf)
            plate.SetActive(true);
    }

    private string? PromptFor(ClickableItem? target)
    {
        if (target is not (Item_Notebook or ClickableItem_Dynamic))
            return null;
        RefreshTexts();
        if (target is Item_Notebook)
            return _notebookPrompt;
        int type = (int)((ClickableItem_Dynamic)target).itemType;
        return type > 0 && type < _itemPrompts.Length ? _itemPrompts[type] : null;
    }

    /// <summary>The take key is the player's to change, even mid-run from the pause panel; a pad player is shown A.</summary>
    private void RefreshTexts()
    {
        var key = Singleton<DesktopSettings>.Instance?.KeyFor(ControlAction.Act) ?? KeyBindings.DefaultOf(ControlAction.Act);
        bool isPad = Input.LastSource == InputSource.Gamepad;
        if (key == _key && isPad == _isPad)
            return;
        _key = key;
        _isPad = isPad;
        string button = isPad ? PadButtonName : SettingsValues.KeyName(key);
        _notebookPrompt = Compose(button, NotebookName);
        for (int i = 0; i < _itemPrompts.Length; i++)
            _itemPrompts[i] = Compose(button, Game.itemNames[i]);
    }
}
