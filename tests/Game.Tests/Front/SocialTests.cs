/*
 * Checks when the menu offers its social prompt and its rating prompt, and how each is put off or
 * stopped. Each test fills a temporary data folder with stored integers, starts the menu on it
 * through MenuStart, then looks at which dialogs are shown and what was written back. Where a
 * choice must outlive a run, a second engine starts on the same folder, so the stored keys are the
 * link between the two starts.
 */
using GorvoSchool.Gameplay.Tests.Meta;

namespace GorvoSchool.Gameplay.Tests.Front;

public class SocialTests
{
    private const string Page = "https://example.org/gorvoschool";

    /// <summary>The menu's start after <paramref name="stored"/>, with a social page to follow when asked.</summary>
    private static (GameEngine Engine, CanvasSocial Social) MenuStart(TempDataFolder folder, bool withPage, BrowserLog? browser, params (string Key, int Value)[] stored)
    {
        // The order matters: the store is filled before the engine is created on its folder, and
        // the page is set before the first frame, in which the menu decides on its prompts.
        StoreFile.Prefill(folder.Path, stored);
        var engine = FrontScene.MenuBeforeItsStart(folder.Path, browser);
        var social = engine.One<CanvasSocial>();
        if (withPage)
            social.url_Facebook = Page;
        engine.StepFrames(1);
        return (engine, social);
    }

    // stored count, social followed flag, rate flag -> social shown, rate shown
    [Theory]
    [InlineData(0, 0, 0, true, false)]
    [InlineData(1, 0, 0, false, false)]
    [InlineData(11, 0, 0, false, true)]
    [InlineData(15, 0, 0, true, false)]
    [InlineData(22, 0, 0, false, true)]
    [InlineData(30, 0, 0, true, false)]
    [InlineData(165, 0, 0, true, true)]
    [InlineData(30, 1, 0, false, false)]
    [InlineData(165, 0, 1, true, false)]
    [InlineData(15, 2, 0, true, false)]
    public void ThePrompts_FollowTheCountOfMenuStarts_AndTheirFlags(int count, int followed, int rated, bool social, bool rate)
    {
        // In the rows, social comes at multiples of 15 and rate at multiples of 11, so 165 = 11 x
        // 15 shows both, while 0 shows social alone. A flag of 1 stops its own prompt and not the
        // other; a followed value of 2 still lets count 15 show social.
        using var folder = new TempDataFolder();
        var (engine, _) = MenuStart(folder, withPage: true, null, (CanvasSocial.KeyLaunchedTimes, count), (CanvasSocial.KeyIsOpenedSocialLink, followed), (CanvasSocial.KeyIsOpenedRateUsLink, rated));

        Assert.Equal(social, engine.IsShown("DialogSocial"));
        Assert.Equal(rate, engine.IsShown("DialogRateUs"));
        // The prompts go by the count from before this start: a stored 15 shows social and leaves
        // 16 behind.
        Assert.Equal(count + 1, EconomyBoot.StoredInt(engine, CanvasSocial.KeyLaunchedTimes));
    }

    /// <summary>
    /// With nothing stored the count is 0, at which a menu with a page shows the social prompt, so
    /// here the missing page is what keeps it hidden.
    /// </summary>
    [Fact]
    public void WithNoPageToFollow_TheSocialPromptIsNotOffered_AndTheCountGoesOn()
    {
        using var folder = new TempDataFolder();
        var (engine, social) = MenuStart(folder, withPage: false, null);

        Assert.False(social.HasSocialLink);
        Assert.False(engine.IsShown("DialogSocial"));
        Assert.False(engine.IsShown("MoreGamesButton"));
        Assert.False(engine.IsShown("NewGameButton"));
        Assert.Equal(1, EconomyBoot.StoredInt(engine, CanvasSocial.KeyLaunchedTimes));
    }

    [Fact]
    public void FollowingALink_OpensItInTheBrowser_AndTheSocialPromptNeverReturns()
    {
        using var folder = new TempDataFolder();
        var browser = new BrowserLog();
        var (engine, _) = MenuStart(folder, withPage: true, browser);
        Assert.False(engine.IsShown("VkontakteButton"));

        engine.Click("FacebookButton");
        Assert.Equal([Page], browser.Opened);
        Assert.True(engine.IsShown("DialogSocial"));
        engine.Click("CloseSocialButton");
        Assert.Equal(1, EconomyBoot.StoredInt(engine, CanvasSocial.KeyIsOpenedSocialLink));

        // Count 30 shows the prompt when the flag is clear, so a hidden prompt here means the flag
        // stored by the first run was still in the folder.
        var (later, _) = MenuStart(folder, withPage: true, null, (CanvasSocial.KeyLaunchedTimes, 30));
        Assert.False(later.IsShown("DialogSocial"));
    }

    /// <summary>
    /// Both starts fall on multiples of 11, and the second sets the count alone. The choice not to
    /// be asked again must therefore come from the folder, and it has to be clicked before the
    /// prompt is closed.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingTheRatePrompt_BringsItBackAtTheNextEleventh_UnlessAskedNotTo(bool noLonger, bool back)
    {
        using var folder = new TempDataFolder();
        var (engine, _) = MenuStart(folder, withPage: false, null, (CanvasSocial.KeyLaunchedTimes, 11));
        if (noLonger)
            engine.Click("NoLongerRate");
        engine.Click("CloseRateButton");
        Assert.False(engine.IsShown("DialogRateUs"));

        var (later, _) = MenuStart(folder, withPage: false, null, (CanvasSocial.KeyLaunchedTimes, 22));
        Assert.Equal(back, later.IsShown("DialogRateUs"));
    }

    [Theory]
    [InlineData("Stars1")]
    [InlineData("Stars5")]
    public void AnyRating_StopsTheRatePromptForGood_AndThanksThePlayer(string stars)
    {
        using var folder = new TempDataFolder();
        var (engine, _) = MenuStart(folder, withPage: false, null, (CanvasSocial.KeyLaunchedTimes, 11));

        engine.Click(stars);

        Assert.False(engine.IsShown("DialogRateUs"));
        // The game has no store page yet, so even five stars get the thanks rather than a dead end.
        Assert.True(engine.IsShown("DialogThanks"));
        Assert.Equal(1, EconomyBoot.StoredInt(engine, CanvasSocial.KeyIsOpenedRateUsLink));
    }

    [Fact]
    public void TheKeyboard_WorksAPrompt_AndEscClosesIt()
    {
        using var folder = new TempDataFolder();
        var (engine, _) = MenuStart(folder, withPage: false, null, (CanvasSocial.KeyLaunchedTimes, 11));
        var keys = engine.One<GorvoSchool.Content.Ui.PanelKeys>();

        // Tab lands on the prompt's first star, and once Escape closes the prompt the focus is
        // back on a menu button, not on a hidden one.
        engine.Tap(Key.Tab);
        Assert.Equal("Stars1", keys.Focused!.GameObject.Name);
        engine.Tap(Key.Escape);

        Assert.False(engine.IsShown("DialogRateUs"));
        Assert.Equal("StoryButton", keys.Focused!.GameObject.Name);
    }
}
