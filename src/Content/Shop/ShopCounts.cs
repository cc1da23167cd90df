using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Shop;

/// <summary>
/// Keeps the shop's cards true every frame: the owned count of each item and disable, each boost's buy
/// button usable only while the boost is not owned, and the video button dimmed while it cannot be used.
/// The cards are touched only in a frame after something they show changed: the counts, the store (where
/// the boosts are kept) or the video button.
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

    // What the cards show now, items then disables, so an unchanged frame reads the goods and writes nothing.
    private int[] _shownCounts = [];
    private Goods? _shownGoods;
    private int _shownRevision;
    private bool _shownVideo;

    protected override void Update()
    {
        var goods = Singleton<Goods>.Instance;
        if (!IsAlive(goods))
            return;
        bool video = videoButton?.Interactable ?? false;
        if (ReferenceEquals(goods, _shownGoods) && Store.Revision == _shownRevision && video == _shownVideo && CountsShown(goods!))
            return;
        _shownGoods = goods;
        _shownRevision = Store.Revision;
        _shownVideo = video;
        if (_shownCounts.Length != items.Length + disables.Length)
            _shownCounts = new int[items.Length + disables.Length];
        for (int i = 0; i < items.Length; i++)
            items[i].Show(Remember(i, goods!.GetItemCount(i + 1)));
        for (int i = 0; i < disables.Length; i++)
            disables[i].Show(Remember(items.Length + i, goods!.GetDisableCount(i + 1)));
        for (int i = 0; i < boostButtons.Length; i++)
        {
            bool owned = goods!.IsBoostOwned(i + 1);
            boostButtons[i].Interactable = !owned;
            boostPictures[i].Color = owned ? Dimmed : Usable;
            boostCaptions[i].Value = owned ? Owned : boostPrices[i];
        }
        if (videoButton is not null && videoPicture is not null)
            videoPicture.Color = video ? videoColor : Dimmed;
    }

    private bool CountsShown(Goods goods)
    {
        if (_shownCounts.Length != items.Length + disables.Length)
            return false;
        for (int i = 0; i < items.Length; i++)
        {
            if (_shownCounts[i] != goods.GetItemCount(i + 1))
                return false;
        }
        for (int i = 0; i < disables.Length; i++)
        {
            if (_shownCounts[items.Length + i] != goods.GetDisableCount(i + 1))
                return false;
        }
        return true;
    }

    private int Remember(int slot, int count) => _shownCounts[slot] = count;
}
