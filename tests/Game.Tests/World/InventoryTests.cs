/*
 * Checks the three inventory slots of the canvas and what the display shows for the selected one:
 * item name, hand picture, use button and red background. Tests fill slots with AddItemByIndex,
 * which names the slot, or AddItem, which chooses it, and then move the selection with SelectItem.
 * Contents and selection are separate state, so most tests assert both. GetCurrentItemType reads
 * the selected slot, and its argument decides whether the item is also used up.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

public class InventoryTests
{
    private const Game.DynamicItemType E = Game.DynamicItemType.Empty;
    /// <summary>
    /// The components are 64, 76 and 79 divided by 256, which a float holds exactly, so comparing
    /// colours for equality is reliable.
    /// </summary>
    private static readonly Color UnSelected = new(0.25f, 0.296875f, 0.30859375f, 1f);

    [Fact]
    public void AFreshHud_HasThreeFreeSkips_AndEmptySlots()
    {
        var scene = WorldScene.Create();
        Assert.Equal(3, scene.Canvas.skipsCount);
        Assert.Equal("3", scene.SkipsText.Value);
        Assert.Equal([E, E, E], scene.SlotItems());
        Assert.Equal(E, scene.Canvas.GetCurrentItemType(false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SelectingAnEmptySlot_ShowsNothing_TheEmptyHand_AndNoUseButton(int slot)
    {
        var scene = WorldScene.Create();
        // The neighbouring slot gets an item, wrapping from 2 to 0, so the display has to follow
        // the selected slot and not whether the inventory is empty.
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.Tape, (slot + 1) % 3);
        // The button is switched on by hand so that the selection itself must hide it.
        scene.UseButton.SetActive(true);
        scene.Canvas.SelectItem(slot);
        Assert.Equal("Nothing", scene.ItemName.Value);
        Assert.Same(scene.EmptyHand, scene.Hand.Sprite);
        Assert.False(scene.UseButton.ActiveSelf);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == slot ? Color.Red : UnSelected, scene.Backs[i].Color);
    }

    [Theory]
    [InlineData(Game.DynamicItemType.AlarmClock, "Alarm Clock")]
    [InlineData(Game.DynamicItemType.EnergyBar, "Energy flavored Zesty Bar")]
    [InlineData(Game.DynamicItemType.WDnoSquee, "WD-NoSquee (Door Type)")]
    public void SelectingAFullSlot_NamesTheItem_ShowsItInHand_AndOffersUse(Game.DynamicItemType item, string name)
    {
        var scene = WorldScene.Create();
        scene.Canvas.AddItemByIndex(item, 2);
        scene.Canvas.SelectItem(2);
        Assert.Equal(name, scene.ItemName.Value);
        // The item's enum number is the index into the sprites, as it is for Game.itemNames.
        Assert.Same(scene.ItemSprites[(int)item], scene.Hand.Sprite);
        Assert.True(scene.UseButton.ActiveSelf);
        Assert.Equal(item, scene.Canvas.GetCurrentItemType(false));

        // The second argument sets the hand picture independently of what the slot holds, but an
        // empty slot wins: selecting slot 0 as a quarter still shows the empty hand.
        scene.Canvas.SelectItem(2, Game.DynamicItemType.Quarter);
        Assert.Same(scene.ItemSprites[(int)Game.DynamicItemType.Quarter], scene.Hand.Sprite);
        scene.Canvas.SelectItem(0, Game.DynamicItemType.Quarter);
        Assert.Same(scene.EmptyHand, scene.Hand.Sprite);
    }

    /// <summary>
    /// Plain numbers stand for the enum values. In the second row slot 1 is free, so the tape (6)
    /// goes there although slot 2 is selected; in the third no slot is free, so the scissors (8)
    /// replace the 3 in the selected slot 1.
    /// </summary>
    public static TheoryData<int[], int, Game.DynamicItemType, int[]> Pickups => new()
    {
        // slots before, selected slot, item taken, slots after
        { [0, 0, 0], 1, Game.DynamicItemType.Quarter, [7, 0, 0] },
        { [2, 0, 5], 2, Game.DynamicItemType.Tape, [2, 6, 5] },
        { [2, 3, 5], 1, Game.DynamicItemType.Scissors, [2, 8, 5] },
        { [2, 3, 5], 0, Game.DynamicItemType.Scissors, [8, 3, 5] },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void APickup_FillsTheFirstFreeSlot_OrReplacesTheSelectedOne_AndTheSelectionStays(
        int[] before, int selected, Game.DynamicItemType taken, int[] after)
    {
        var scene = WorldScene.Create();
        for (int i = 0; i < 3; i++)
            scene.Canvas.AddItemByIndex((Game.DynamicItemType)before[i], i);
        scene.Canvas.SelectItem(selected);

        scene.Canvas.AddItem(taken);

        Assert.Equal(after.Select(v => (Game.DynamicItemType)v), scene.SlotItems());
        // The display must match what the selected slot holds afterwards, which need not be the
        // item taken. In the first row the quarter lands in slot 0 while slot 1 stays selected, so
        // the hand remains empty.
        var held = (Game.DynamicItemType)after[selected];
        Assert.Equal(held, scene.Canvas.GetCurrentItemType(false));
        Assert.Equal(Game.itemNames[(int)held], scene.ItemName.Value);
        Assert.Same(held == E ? scene.EmptyHand : scene.ItemSprites[(int)held], scene.Hand.Sprite);
        Assert.Equal(held != E, scene.UseButton.ActiveSelf);
        Assert.Equal(Color.Red, scene.Backs[selected].Color);
    }

    [Fact]
    public void UsingTheSelectedItem_EmptiesOnlyThatSlot_AndItsNameHandAndUseButtonShowItEmpty()
    {
        var scene = WorldScene.Create();
        scene.Canvas.AddItem(Game.DynamicItemType.BSoda);
        scene.Canvas.AddItem(Game.DynamicItemType.Lock);
        scene.Canvas.SelectItem(1);

        // Passing true empties the slot, and the value returned is the one after emptying: Empty,
        // not the lock that was used.
        Assert.Equal(E, scene.Canvas.GetCurrentItemType(true));
        Assert.Equal([Game.DynamicItemType.BSoda, E, E], scene.SlotItems());
        Assert.Same(scene.EmptyHand, scene.Hand.Sprite);
        Assert.Equal("Nothing", scene.ItemName.Value);
        Assert.False(scene.UseButton.ActiveSelf);
        // Using an already empty slot again gives Empty too and does no harm to the other slots.
        Assert.Equal(E, scene.Canvas.GetCurrentItemType(true));

        // The slot just freed is the first free one again, so the next pickup goes there and not
        // to the end.
        scene.Canvas.AddItem(Game.DynamicItemType.Quarter);
        Assert.Equal([Game.DynamicItemType.BSoda, Game.DynamicItemType.Quarter, E], scene.SlotItems());
    }

    [Fact]
    public void FillingASlotBeforePlay_OverwritesIt_AndDoesNotMoveTheSelection()
    {
        var scene = WorldScene.Create();
        scene.Canvas.SelectItem(0);
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.Tape, 2);
        // Naming a slot replaces its content without looking for a free one, so the tape is gone
        // even though slot 1 was empty.
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.Quarter, 2);
        Assert.Equal([E, E, Game.DynamicItemType.Quarter], scene.SlotItems());
        Assert.Equal(E, scene.Canvas.GetCurrentItemType(false));
        Assert.Equal(Color.Red, scene.Backs[0].Color);
        Assert.Equal("Nothing", scene.ItemName.Value);

        // Filling the selected slot refreshes name, hand and use button at once, with no new call
        // to SelectItem.
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.EnergyBar, 0);
        Assert.Equal("Energy flavored Zesty Bar", scene.ItemName.Value);
        Assert.Same(scene.ItemSprites[(int)Game.DynamicItemType.EnergyBar], scene.Hand.Sprite);
        Assert.True(scene.UseButton.ActiveSelf);
        Assert.Equal(Color.Red, scene.Backs[0].Color);
    }

    [Theory]
    [InlineData("select", 3, 0)]
    [InlineData("select", -1, 0)]
    [InlineData("selectAs", 5, 2)]
    [InlineData("selectAs", 0, 10)]
    [InlineData("add", 0, 10)]
    [InlineData("add", 0, -1)]
    [InlineData("add", 0, 0)]
    [InlineData("byIndex", 3, 2)]
    [InlineData("byIndex", 1, 12)]
    public void BadSlotsAndItems_AreRefusedWithAWarning_AndChangeNothing(string operation, int slot, int item)
    {
        var scene = WorldScene.Create();
        // All three slots hold different items and the middle one is selected, so a wrongful write
        // or a moved selection would show.
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.AlarmClock, 0);
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.BSoda, 1);
        scene.Canvas.AddItemByIndex(Game.DynamicItemType.Lock, 2);
        scene.Canvas.SelectItem(1);
        var type = (Game.DynamicItemType)item;
        // Warnings are counted after the setup, so that the final comparison covers the refused
        // call alone.
        int warnings = Warnings(scene);

        switch (operation)
        {
            case "select": scene.Canvas.SelectItem(slot); break;
            case "selectAs": scene.Canvas.SelectItem(slot, type); break;
            // Adding ignores the row's slot number. Item 0 is Empty, which is refused as a pickup
            // just as the out-of-range 10 and -1 are.
            case "add": scene.Canvas.AddItem(type); break;
            default: scene.Canvas.AddItemByIndex(type, slot); break;
        }

        Assert.Equal([Game.DynamicItemType.AlarmClock, Game.DynamicItemType.BSoda, Game.DynamicItemType.Lock], scene.SlotItems());
        Assert.Equal(Game.DynamicItemType.BSoda, scene.Canvas.GetCurrentItemType(false));
        Assert.Equal("BSODA", scene.ItemName.Value);
        // Exactly one more warning is expected: none would mean a silent refusal, and two a
        // repeated report.
        Assert.Equal(warnings + 1, Warnings(scene));
    }

    private static int Warnings(WorldScene scene) => scene.Engine.Log.Count(LogLevel.Warning);
}
