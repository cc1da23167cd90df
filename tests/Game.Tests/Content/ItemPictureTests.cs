using GorvoSchool.Content;
using GorvoSchool.Content.Ui;

namespace GorvoSchool.Gameplay.Tests.Content;

public class ItemPictureTests
{
    public static TheoryData<Game.DynamicItemType> Items() => new(Enum.GetValues<Game.DynamicItemType>());

    /// <summary>A picture missing on disk shows as a checker in the window, so every item's three must exist.</summary>
    [Theory]
    [MemberData(nameof(Items))]
    public void EveryItem_HasItsSlotIconHandDrawingAndPictureInTheSchool(Game.DynamicItemType item)
    {
        Assert.Equal(Enum.GetValues<Game.DynamicItemType>().Length, ItemPictures.Count);
        AssertPicture(ItemPictures.Icon(item));
        AssertPicture(ItemPictures.Hand(item));
        // The empty slot never lies in the school.
        if (item != Game.DynamicItemType.Empty)
            AssertPicture(ItemPictures.World(item));
    }

    private static void AssertPicture(string assetName)
    {
        string path = Path.Combine(AssetPaths.Textures, assetName + ".png");
        Assert.True(File.Exists(path), $"no picture '{assetName}'");
    }
}
