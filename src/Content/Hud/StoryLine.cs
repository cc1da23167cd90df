using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// A short line above the middle of the view when the story tells the player something the teacher only says
/// aloud: a locked start door refuses, the exits open. It stays a few seconds of real time, so a frozen quiz
/// cannot keep it up for good.
/// </summary>
/// <remarks>
/// Its row is below the detention notice and the rope count, both hung from the top like it, so a refused
/// door during detention or the rope game never hides their title or count; the canvas keeps at least
/// 720 units of height, so the row stays above the aiming dot on every screen.
/// </remarks>
public sealed class StoryLine : Script
{
    public const string DoorRefused = "Locked: two notebooks open the start doors";
    public const string ExitsOpen = "The 4 exits are open: pass all four";
    public const float ShowSeconds = 4f;

    /// <summary>The middle of its row, down from the top: just clear of the notices under the inventory.</summary>
    public const float TopRowY = 320f;

    public GameObject? plate;
    public Text? text;

    private Story? _story;
    private float _left;

    public static StoryLine Build(Transform root)
    {
        var plate = HudUi.Plate("StoryLine", root, new Vector2(0.5f, 1f), new Vector2(0f, -TopRowY), new Vector2(640f, 40f), HudStyle.Plate, active: false);
        var text = UiBuilder.Label(plate.Transform, string.Empty, 26f, HudStyle.Accent);
        return root.GameObject.AddComponent(new StoryLine { plate = plate, text = text });
    }

    public bool IsShowing => plate is { ActiveSelf: true };

    protected override void Start()
    {
        _story = Game.This?.story;
        if (_story is null)
            return;
        _story.StartDoorRefused += ShowDoorRefused;
        _story.ExitsOpened += ShowExitsOpen;
    }

    protected override void OnDestroy()
    {
        if (_story is null)
            return;
        _story.StartDoorRefused -= ShowDoorRefused;
        _story.ExitsOpened -= ShowExitsOpen;
    }

    protected override void LateUpdate()
    {
        if (_left <= 0f)
            return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f)
            plate?.SetActive(false);
    }

    private void ShowDoorRefused() => Show(DoorRefused);

    private void ShowExitsOpen() => Show(ExitsOpen);

    private void Show(string line)
    {
        if (text is not null)
            text.Value = line;
        plate?.SetActive(true);
        _left = ShowSeconds;
    }
}
