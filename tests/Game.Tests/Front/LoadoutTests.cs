/*
 * Covers the panel that comes up before a run when the player owns something to use in it: items
 * for the slots, characters to remove and boosts. RunOwning writes the goods into the store and
 * starts a story run on that folder, and the tests then click the panel or call its handlers.
 * While the panel is up the clock stands still and the play canvas is hidden; PLAY or Esc starts
 * the run. Goods holds the counts in memory, and some tests also read the store to see that
 * spending was saved.
 */
using GorvoSchool.Content.Captions;
using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay.Tests.Meta;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Front;

public class LoadoutTests
{
    /// <summary>A story run started from the menu on a data folder holding <paramref name="owned"/>.</summary>
    private static PlayRun RunOwning(TempDataFolder folder, params (string Key, int Value)[] owned)
    {
        // The store has to be filled before PlayRun starts the game on the folder. Callers declare
        // the folder first, so the run is disposed before it.
        StoreFile.Prefill(folder.Path, owned);
        return new PlayRun(endless: false, folder: folder);
    }

    /// <summary>
    /// Slots count from 0. The call also leaves the asked slot selected on the play canvas.
    /// </summary>
    private static Game.DynamicItemType InSlot(PlayRun run, int slot)
    {
        var hud = run.Game.gameCanvas!;
        hud.SelectItem(slot);
        return hud.GetCurrentItemType(false);
    }

    [Fact]
    public void APlayerOwningNothing_GoesStraightIntoTheRun()
    {
        // No goods are stored, so the panel is skipped, and time and the play canvas are already
        // running as in play.
        using var run = new PlayRun(endless: false);

        Assert.False(run.Engine.IsShown("LoadoutPanel"));
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.True(run.Game.gameCanvas!.GameObject.ActiveSelf);
    }

    [Fact]
    public void OwnedItems_GoIntoTheChosenSlot_OneUnitEach_AndTheRunStartsWithThem()
    {
        using var folder = new TempDataFolder();
        using var run = RunOwning(folder, (Goods.KeyItem_Alarm, 2), (Goods.KeyItem_Scissors, 1));
        var engine = run.Engine;
        Assert.True(engine.IsShown("LoadoutPanel"));
        Assert.Equal(0f, engine.Clock.TimeScale);
        Assert.False(run.Game.gameCanvas!.GameObject.ActiveSelf);
        Assert.Equal(CursorLockMode.None, engine.Ui.CursorLockState);

        // No cell is chosen yet, so the click only asks for one and the count stays at 2. The same
        // click after Cell1 spends a unit and leaves 1.
        engine.Click("Item5");
        Assert.True(engine.IsShown("NeedSlot"));
        Assert.Equal(2, Goods.This.Item_Alarm);
        engine.Click("Cell1");
        engine.Click("Item5");
        Assert.Equal(1, Goods.This.Item_Alarm);
        Assert.Equal("items/icon_alarmclock", run.Live<UseItems>().Single().image_Cells[1].Sprite!.Name);
        // The scissors take the cell the alarm clock was in. The alarm's unit is not given back,
        // which is why the store ends at 1 alarm and 0 scissors.
        engine.Click("Item6");
        // None of this item is owned, so the click opens the shop's item page, which must be
        // closed before PLAY can be clicked.
        engine.Click("Item7");
        Assert.True(engine.IsShown("BuyItems"));
        Gameplay.Shop.This!.UA_Close();
        engine.StepFrames(1);

        engine.Click("PlayButton");
        Assert.False(engine.IsShown("LoadoutPanel"));
        Assert.Equal(1f, engine.Clock.TimeScale);
        Assert.True(run.Game.gameCanvas.GameObject.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, engine.Ui.CursorLockState);
        Assert.Equal(Game.DynamicItemType.Scissors, InSlot(run, 1));
        Assert.Equal(Game.DynamicItemType.Empty, InSlot(run, 0));
        Assert.Equal((1, 0), (EconomyBoot.StoredInt(engine, Goods.KeyItem_Alarm), EconomyBoot.StoredInt(engine, Goods.KeyItem_Scissors)));
    }

    /// <summary>
    /// The slots are 0 to 2, so the rows try one below, the first one past the end, and the largest
    /// int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void ASlotIdThatIsNoSlot_IsIgnored(int cellId)
    {
        using var folder = new TempDataFolder();
        using var run = RunOwning(folder, (Goods.KeyItem_Tape, 1));
        var items = run.Live<UseItems>().Single();

        items.UA_SelectCell(2);
        items.UA_SelectCell(cellId);
        // Item ids count from 1 while the sprites count from 0: item 7, the tape, shows
        // itemSprites[6].
        items.UA_SelectItem(7);

        // Still the third cell: the tape shows there and goes into the third slot.
        Assert.Same(items.itemSprites[6], items.image_Cells[2].Sprite);
        // Read without pressing PLAY, so the item is in the play canvas's slot as soon as it is
        // chosen.
        Assert.Equal(Game.DynamicItemType.Tape, InSlot(run, 2));
    }

    [Fact]
    public void ARemovedCharacter_IsAbsentForTheWholeRun_AndSilent()
    {
        using var folder = new TempDataFolder();
        using var run = RunOwning(folder, (Goods.KeyDisable_Principal, 1), (Goods.KeyDisable_Sock, 3));
        var engine = run.Engine;
        engine.Click("LoadoutTab1");

        engine.Click("Disable4");
        Assert.False(run.Game.principalNpc!.GameObject.ActiveSelf);
        Assert.Equal(0, Goods.This.Disable_Principal);
        // The only unit went on the first click, so the second leads to the shop.
        engine.Click("Disable4");
        Assert.True(engine.IsShown("BuyDisables"));
        Gameplay.Shop.This!.UA_Close();
        // Switched off by hand to look like a character already removed. The click must then spend
        // nothing, so the count stays at 3; afterwards the character is put back for the run.
        run.Game.sockNpc!.GameObject.SetActive(false);
        engine.Click("Disable2");
        Assert.True(engine.IsShown("AlreadyDisabled"));
        Assert.Equal(3, Goods.This.Disable_Sock);
        run.Game.sockNpc.GameObject.SetActive(true);
        int warningsBefore = engine.Log.Count(LogLevel.Warning);

        // Esc starts the run just as PLAY does.
        engine.Tap(Key.Escape);
        Assert.False(engine.IsShown("LoadoutPanel"));
        run.SolveNotebook(run.NearestNotebook(), right: false);
        engine.RunSeconds(20f);

        // The sock being up shows that the wrong answer did wake the characters, so the
        // principal's absence comes from the removal and not from a run that never got going.
        Assert.True(run.Game.sockNpc.gObject!.ActiveSelf);
        Assert.False(run.Game.principalNpc.GameObject.ActiveInHierarchy);
        Assert.False(run.Game.principalNpc.gObject!.ActiveSelf);
        Assert.False(run.Game.as_Principal!.IsPlaying);
        Assert.Equal(warningsBefore, engine.Log.Count(LogLevel.Warning));
        Assert.Equal(0, EconomyBoot.StoredInt(engine, Goods.KeyDisable_Principal));
    }

    [Fact]
    public void ACharacterAwakeInTheRun_CannotBeRemoved_SoNoHoldIsCutShort()
    {
        using var folder = new TempDataFolder();
        using var run = RunOwning(folder, (Goods.KeyDisable_1stPrize, 2));
        run.Engine.Click("PlayButton");
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // The panel is hidden once the run has started, so Live, which finds only active objects,
        // would miss it.
        var disables = run.Engine.AllObjects.Select(o => o.GetComponent<UseDisables>()).OfType<UseDisables>().Single();

        // Called directly, as the hidden button cannot be clicked. The refusal shows its message
        // and leaves both units unspent.
        disables.UA_Disable(5);

        Assert.True(run.Game._1stPrizeNpc!.GameObject.ActiveSelf);
        Assert.True(run.Player.GameObject.ActiveInHierarchy);
        Assert.True(disables.go_TooLate!.ActiveSelf);
        Assert.Equal(2, Goods.This.Disable_1stPrize);
    }

    [Fact]
    public void ABoostBought_ShowsOwned_AndItsBuyButtonStops_WithinAFrame()
    {
        using var folder = new TempDataFolder();
        // The coin is there so that the player owns something and the panel opens; the 1000 pays
        // for the boost.
        using var run = RunOwning(folder, (Goods.KeyItem_Quarter, 1), (Gameplay.Shop.KeyGorvok, 1000));
        run.Engine.Click("LoadoutTab2");
        var boosts = run.Live<UseBoosts>().Single();
        Assert.False(boosts.toggle_EndlessStamina!.IsOn);
        // The tile says OWNED only for a boost the player has.
        var word = Assert.IsType<Engine.Text>(boosts.toggle_EndlessStamina.Graphic);
        Assert.Equal("OWNED", word.Value);
        Assert.False(word.Enabled);
        Assert.True(boosts.button_EndlessStamina!.Interactable);

        // Bought through Goods and not through the panel, so the panel has to notice the change by
        // itself in the next frame.
        Goods.This.UA_BuyBoost(2);
        run.Engine.StepFrames(1);

        Assert.True(boosts.toggle_EndlessStamina.IsOn);
        Assert.True(word.Enabled);
        Assert.False(boosts.button_EndlessStamina.Interactable);
        Assert.True(boosts.button_SlowGorvo!.Interactable);
        // Owning a boost does not switch it on; its flag for the run stays off.
        Assert.False(UserSettings.This.isStaminaBonus);
    }

    [Theory]
    [InlineData(CaptionSize.Medium)]
    [InlineData(CaptionSize.Large)]
    public void TheGreetingsCaption_RisesClearOfPlay_AndBackOnceTheRunStarts(CaptionSize size)
    {
        using var folder = new TempDataFolder();
        using var run = RunOwning(folder, (Goods.KeyItem_Alarm, 1));
        Singleton<DesktopSettings>.Instance!.CaptionSize = size;
        var captions = Singleton<CaptionDisplay>.Instance!;
        var plate = captions.plate!;
        var play = run.Live<Button>().Single(b => b.GameObject.Name == "PlayButton").GetComponent<RectTransform>()!;
        run.Engine.StepFrames(2);
        Assert.StartsWith("Gorvo:", captions.Shown, StringComparison.Ordinal);
        var over = plate.GetScreenRect();
        var button = play.GetScreenRect();
        // Screen Y grows upwards, so the caption's lower edge must be at or above the button's
        // upper edge.
        Assert.True(over.Y >= button.Y + button.Height, $"captions {over} over PLAY {button}");

        run.Engine.Click("PlayButton");
        run.Engine.StepFrames(1);
        Assert.Equal(CaptionDisplay.BaseY, plate.AnchoredPosition.Y);
    }
}
