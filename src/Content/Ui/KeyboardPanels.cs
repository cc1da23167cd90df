using System.Numerics;
using GorvoSchool.Content.Ads;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ui;

/// <summary>
/// Makes a scene's keyboard worker for its panels, with its mark: a bright frame on a canvas above all
/// others. The ad screens and the shop, which every scene may open, come first.
/// </summary>
public static class KeyboardPanels
{
    /// <summary>Above the shop and the ads: the mark frames whatever it stands on.</summary>
    public const int MarkOrder = 450;

    public const float MarkThickness = 5f;

    public static readonly Color MarkColor = new(0.45f, 0.95f, 1f);

    /// <summary>The scene's worker: the shared panels on top, then the scene's own, top first.</summary>
    public static PanelKeys Build(params PanelKeys.Layer[] sceneLayers)
    {
        var canvas = UiBuilder.Canvas("KeyboardMark", MarkOrder);
        var mark = UiBuilder.Element("Mark", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f), active: false);
        Bar(mark.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        Bar(mark.Transform, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f));
        Bar(mark.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f));
        Bar(mark.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f));
        return canvas.GameObject.AddComponent(new PanelKeys
        {
            layers = sceneLayers,
            sharedLayers = SharedLayers,
            mark = mark.GetComponent<RectTransform>(),
            markCanvas = canvas,
        });
    }

    /// <summary>The ad screens over the shop's notices over the shop, as they are drawn.</summary>
    private static List<PanelKeys.Layer> SharedLayers()
    {
        var layers = new List<PanelKeys.Layer>();
        var ads = Singleton<AdsController>.Instance;
        if (EngineObject.IsAlive(ads))
        {
            // Esc closes an ad only once its own close button is up, and goes on after one as CONTINUE does.
            if (ads!.GetComponent<AdCard>() is { card: { } card } adCard)
                layers.Add(new PanelKeys.Layer(card, () => CloseIfOffered(adCard)));
            if (ads.go_PanelAdsNotLoaded is { } notice)
                layers.Add(new PanelKeys.Layer(notice, ads.UA_ClosePanelAdsNotLoaded));
            if (ads.go_PanelPause is { } pause)
                layers.Add(new PanelKeys.Layer(pause, ads.UA_Continue));
        }
        var shop = Gameplay.Shop.This;
        if (EngineObject.IsAlive(shop))
        {
            if (shop!.go_PanelRestart is { } restart)
                layers.Add(new PanelKeys.Layer(restart, () => restart.SetActive(false)));
            if (shop.go_PanelSuccess is { } success)
                layers.Add(new PanelKeys.Layer(success, () => success.SetActive(false)));
            if (shop.go_PanelShop is { } panel)
                layers.Add(new PanelKeys.Layer(panel, shop.UA_Close));
        }
        return layers;
    }

    private static void CloseIfOffered(AdCard card)
    {
        if (card.closeButton is { ActiveInHierarchy: true })
            card.UA_Close();
    }

    private static void Bar(Transform mark, string name, Vector2 from, Vector2 to)
    {
        var bar = UiBuilder.Region(name, mark, from, to);
        var rect = bar.GetComponent<RectTransform>()!;
        // A bar as thick as the mark along the edge it stands on, centred on it.
        rect.SizeDelta = from.X == to.X ? new Vector2(MarkThickness, 0f) : new Vector2(0f, MarkThickness);
        UiBuilder.Picture(bar, null, MarkColor);
    }
}
