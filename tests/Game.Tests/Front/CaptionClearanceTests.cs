using GorvoSchool.Content.Captions;

namespace GorvoSchool.Gameplay.Tests.Front;

/// <summary>
/// The menu's greeting is still being said when a player opens a panel at once: its caption covers none of
/// the panel's rows or cards, from the full window to a small one, a tall one and a wide phone.
/// </summary>
public class CaptionClearanceTests
{
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 800, 450 }, { 800, 600 }, { 2400, 1080 } };

    private static GameEngine MenuGreeting(int width, int height, CaptionSize size)
    {
        var engine = FrontScene.MenuBeforeItsStart();
        engine.Ui.ScreenWidth = width;
        engine.Ui.ScreenHeight = height;
        engine.StepFrames(1);
        Singleton<DesktopSettings>.Instance!.CaptionSize = size;
        return engine;
    }

    /// <summary>The caption is up, on the screen, and off every active element named by <paramref name="covers"/>.</summary>
    private static void AssertClear(GameEngine engine, Func<GameObject, bool> covers, string what, int width, int height)
    {
        var captions = Singleton<CaptionDisplay>.Instance!;
        Assert.StartsWith("Gorvo:", captions.Shown, StringComparison.Ordinal);
        var plate = captions.plate!.GetScreenRect();
        Assert.True(plate.Y >= 0f && plate.Y + plate.Height <= height, $"the caption {plate} is off the screen at {width}x{height}");
        var under = engine.Live<RectTransform>().Where(r => covers(r.GameObject)).ToList();
        Assert.NotEmpty(under);
        foreach (var rect in under)
        {
            var other = rect.GetScreenRect();
            bool apart = plate.Y >= other.Y + other.Height || other.Y >= plate.Y + plate.Height
                || plate.X >= other.X + other.Width || other.X >= plate.X + plate.Width;
            Assert.True(apart, $"the caption {plate} covers {what} {rect.GameObject.Name} {other} at {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheGreetingsCaption_CoversNoRowOfTheSettingsOpenedAtOnce(int width, int height)
    {
        foreach (var size in new[] { CaptionSize.Medium, CaptionSize.Large })
        {
            var engine = MenuGreeting(width, height, size);
            engine.Click("SettingsButton");
            engine.StepFrames(1);
            Assert.True(engine.IsShown("RowClose"));
            AssertClear(engine, o => o.Name.StartsWith("Row", StringComparison.Ordinal), "the settings row", width, height);
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheGreetingsCaption_CoversNoBoostCardNorItsPrice_InTheShop(int width, int height)
    {
        foreach (var size in new[] { CaptionSize.Medium, CaptionSize.Large })
        {
            var engine = MenuGreeting(width, height, size);
            engine.Click("ShopButton");
            engine.Click("Tab3");
            engine.StepFrames(1);
            AssertClear(engine, o => o.Name.StartsWith("Boost", StringComparison.Ordinal) && o.Transform.Parent?.GameObject.Name == "BuyBoosts", "the boost card", width, height);
        }
    }
}
