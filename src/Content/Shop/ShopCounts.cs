using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Shop;

/// <summary>
/// Keeps the shop's cards true every frame: the owned count of each item and disable, each boost's buy
/// button usable only while the boost is not owned, and the video button dimmed while it cannot be used.
/// </summary>
public sealed class ShopCounts : Script
{
    public static readonly Color Usable = Color.White;
    public static readonly Color Dimmed = new(0.45f, 0.45f, 0.5f, 0.8f);

    public const string Owned = "OWNED";

    public NumberLabel[] items = [];
    public NumberLabel[] disables = [];
    public Button[] boostButtons = [];
    public Image[] boostPictures = [];
    public Text[] boostCaptions = [];
    public string[] boostPrices = [];
    public Button? videoButton;
    public Image? videoPicture;
    public Color videoColor = Color.White;

    protected override void Update()
    {
        var goods = Singleton<Goods>.Instance;
        if (!IsAlive(goods))
            return;
        for (int i = 0; i < items.Length; i++)
            items[i].Show(goods!.GetItemCount(i + 1));
        for (int i = 0; i < disables.Length; i++)
            disables[i].Show(goods!.GetDisableCount(i + 1));
        for (int i = 0; i < boostButtons.Length; i++)
        {
            bool owned = goods!.IsBoostOwned(i + 1);
            boostButtons[i].Interactable = !owned;
            boostPictures[i].Color = owned ? Dimmed : Usable;
            boostCaptions[i].Value = owned ? Owned : boostPrices[i];
        }
        if (videoButton is not null && videoPicture is not null)
            videoPicture.Color = videoButton.Interactable ? videoColor : Dimmed;
    }
}
