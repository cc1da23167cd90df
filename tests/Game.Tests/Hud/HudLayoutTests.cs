/*
 * Checks that the touch HUD can be used on screens of several shapes: its buttons are reachable,
 * kept apart and inside the edges, and the quiz and the pause panel cover what lies beneath them.
 * Each test builds a HudFixture at the given size, shows the widgets it needs, and then asks the
 * UI what a finger at a point would hit. Owner turns such a hit into the button it belongs to, and
 * PlayWidgets names the buttons that are compared.
 */
using GorvoSchool.Content.Hud;

namespace GorvoSchool.Gameplay.Tests.Hud;

public class HudLayoutTests
{
    /// <summary>The reference, a full-HD screen, a long phone, a tablet, a wide strip of a window and a square one.</summary>
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 2400, 1080 }, { 1024, 768 }, { 1900, 500 }, { 800, 800 } };

    /// <summary>Shows every widget that play can show at once: the hold's skips, the use button, the rest notice.</summary>
    private static HudFixture BusyHud(int width, int height)
    {
        var fixture = new HudFixture(width, height);
        var hud = fixture.Parts.Hud;
        // These start hidden, and a hidden widget cannot be hit. Switching them on together gives
        // the most crowded HUD, the hardest case for overlaps.
        foreach (var go in new[] { hud.useButtonObject, hud.skipButtonObject, hud.skipButtonObject2, hud.runRestObject, hud.principalPunishGameobject })
            go!.SetActive(true);
        return fixture;
    }

    /// <summary>
    /// LookBack is not in this list; the tests that need it add it or check it by the object that
    /// was hit.
    /// </summary>
    private static Selectable[] PlayWidgets(HudParts parts) =>
        [.. parts.SlotButtons, parts.ActionButton, parts.UseButton, parts.PauseButton, parts.SkipButton, parts.SkipButton2, parts.Hud.runToggle!];

    private static Selectable? Owner(GameEngine engine, Vector2 at)
    {
        // The hit may be a child such as a button's picture, so the walk goes up the parents to
        // the nearest Selectable. It gives null when nothing was hit or when no parent is one, as
        // with the drag panels.
        for (var t = engine.Ui.HitTest(at)?.Transform; t is not null; t = t.Parent)
        {
            var selectable = t.GameObject.GetComponent<Selectable>();
            if (selectable is not null)
                return selectable;
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPlayButton_IsHitAtItsCentre_AboveTheDragPanels(int width, int height)
    {
        var fixture = BusyHud(width, height);
        var parts = fixture.Parts;

        foreach (var widget in PlayWidgets(parts))
            Assert.Same(widget, Owner(fixture.Engine, HudFixture.Centre(widget)));
        Assert.Same(parts.LookBack.GameObject, fixture.Engine.Ui.HitTest(HudFixture.Centre(parts.LookBack)));
        // Between the buttons the drag panels take the finger: turning in the middle, walking at the lower left.
        Assert.Same(parts.Rotate.GameObject, fixture.Engine.Ui.HitTest(new Vector2(width * 0.55f, height * 0.5f)));
        Assert.Same(parts.Joystick.GameObject, fixture.Engine.Ui.HitTest(new Vector2(width * 0.1f, height * 0.1f)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheQuiz_HoldsTheTouchesOutsideItsKeys_ButThePauseButtonStaysOnTop(int width, int height)
    {
        var fixture = new HudFixture(width, height);
        var parts = fixture.Parts;
        // The panel is switched on by hand, without opening a quiz, since only its layout matters
        // here.
        parts.Quiz.gObject!.SetActive(true);

        var keys = parts.Keypad;
        foreach (var key in (Button[])[.. keys.Digits, keys.Minus, keys.Clear, keys.Enter])
            Assert.Same(key, Owner(fixture.Engine, HudFixture.Centre(key)));
        Assert.Same(parts.PauseButton, Owner(fixture.Engine, HudFixture.Centre(parts.PauseButton)));
        // Near the lower left corner, near the right edge and over the look-back button, the quiz
        // panel itself must be hit, so a finger there neither walks nor turns the player.
        var veiled = new[] { new Vector2(width * 0.05f, height * 0.05f), new Vector2(width * 0.97f, height * 0.5f), HudFixture.Centre(parts.LookBack) };
        foreach (var point in veiled)
            Assert.Same(parts.Quiz.gObject, fixture.Engine.Ui.HitTest(point));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThePausePanel_TakesEveryPress_ButItsOwnButtonsWork(int width, int height)
    {
        var fixture = BusyHud(width, height);
        var parts = fixture.Parts;
        parts.Hud.go_PanelPause!.SetActive(true);

        Assert.Same(parts.ResumeButton, Owner(fixture.Engine, HudFixture.Centre(parts.ResumeButton)));
        // Each question has to be asked before its yes button can be hit, so the card is moved on
        // between the checks.
        parts.Hud.go_PanelPause.GetComponentInChildren<PauseCard>()!.AskToQuit();
        Assert.Same(parts.QuitButton, Owner(fixture.Engine, HudFixture.Centre(parts.QuitButton)));
        parts.Hud.go_PanelPause.GetComponentInChildren<PauseCard>()!.AskToQuitGame();
        Assert.Same(parts.QuitGameButton, Owner(fixture.Engine, HudFixture.Centre(parts.QuitGameButton)));
        var play = PlayWidgets(parts);
        // The owner at these points may be null or one of the pause card's buttons; it only must
        // not be a play button. The pause button is in the list too, so the panel has to cover it
        // as well.
        foreach (var widget in play)
            Assert.DoesNotContain(Owner(fixture.Engine, HudFixture.Centre(widget)), play);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryElement_LiesInsideTheScreen(int width, int height)
    {
        var parts = new HudFixture(width, height).Parts;
        // The screamer's canvas is reached through its parent. GraphicsUnder also returns hidden
        // graphics, so nothing has to be shown for its place to be checked.
        var roots = new[] { parts.MainCanvas, parts.Screamer.Transform.Parent!.GameObject, parts.DeathScreenCanvas };

        foreach (var graphic in roots.SelectMany(HudFixture.GraphicsUnder))
        {
            var r = graphic.ScreenRect;
            Assert.True(r.Width > 0f && r.Height > 0f, graphic.GameObject.Name);
            // The hand rests partly below the bottom edge on purpose, so its swing never shows the cut sleeve.
            bool isHand = graphic.GameObject.GetComponentInParent<MinecraftHand>() is not null;
            float scale = parts.MainCanvas.GetComponent<Canvas>()!.ScaleFactor;
            // Reach is in canvas units and the rectangles are in pixels, hence the scale. If
            // Reach.Y were 40 at a scale of 1.5, the hand could go down to -60.5. The half pixel
            // allows for rounding, here and at the other edges.
            float bottom = isHand ? (-HandSwing.Reach.Y * scale) - 0.5f : -0.5f;
            Assert.True(r.X >= -0.5f && r.Y >= bottom && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"{graphic.GameObject.Name} at {r}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThePlayButtons_DoNotOverlapOneAnother(int width, int height)
    {
        var parts = BusyHud(width, height).Parts;
        var rects = PlayWidgets(parts).Select(w => (w.GameObject.Name, Rect: w.GameObject.GetComponent<RectTransform>()!.GetScreenRect()))
            .Append((Name: parts.LookBack.GameObject.Name, Rect: parts.LookBack.GameObject.GetComponent<RectTransform>()!.GetScreenRect()))
            .ToArray();

        for (int i = 0; i < rects.Length; i++)
        {
            // Starting at i + 1 compares each pair once and no widget with itself.
            for (int j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i].Rect, rects[j].Rect);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Shared edges pass: one ending at x = 100 and one starting at x = 100 do not
                // overlap.
                bool apart = a.Max.X <= b.X || b.Max.X <= a.X || a.Max.Y <= b.Y || b.Max.Y <= a.Y;
                Assert.True(apart, $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
    }

    [Fact]
    public void TheJoystickPanel_CoversTheRegionItFollowsTheFingerIn()
    {
        // On 1920 x 1080 the finger is followed up to x = 800 and y = 600; the turning panel takes the rest.
        var parts = new HudFixture(1920, 1080).Parts;

        var joystick = parts.Joystick.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        var rotate = parts.Rotate.GameObject.GetComponent<RectTransform>()!.GetScreenRect();

        Assert.Equal(new ScreenRect(0f, 0f, 800f, 600f), Rounded(joystick));
        // The two panels meet at x = 800, and 800 + 1120 gives the full 1920. The area above the
        // joystick panel, left of 800 and over 600, lies in neither.
        Assert.Equal(new ScreenRect(800f, 0f, 1120f, 1080f), Rounded(rotate));
        Assert.True(parts.Joystick.GameObject.GetComponent<Image>()!.RaycastTarget);
        // The sticks are drawn on the panel but let touches through; otherwise a finger put down
        // on one would miss the panel that follows it.
        Assert.False(parts.Joystick.backStick!.RaycastTarget || parts.Joystick.frontStick!.RaycastTarget);
    }

    /// <summary>
    /// Scaling can leave tiny fractions, which would fail the exact comparison with whole pixels.
    /// </summary>
    private static ScreenRect Rounded(ScreenRect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
