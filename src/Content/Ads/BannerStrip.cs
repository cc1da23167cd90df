/*
 * Each Update copies the network's banner state to the strip: it matches the strip's visibility to
 * the banner's, then anchors it when a different banner object appears.
 */
using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ads;

/// <summary>The first network's banner drawn as a strip of our own where it sits, while the network shows it.</summary>
public sealed class BannerStrip : Script
{
    public Ads_NetworkA? network;
    public GameObject? strip;
    public RectTransform? place;

    /// <summary>
    /// The banner last laid out, compared by reference, so placing happens once per banner object
    /// and not every frame.
    /// </summary>
    private BannerAd? _placed;

    protected override void Update()
    {
        var banner = network?.Banner;
        bool visible = banner is { IsVisible: true };
        if (strip is not null && strip.ActiveSelf != visible)
            strip.SetActive(visible);
        if (visible && !ReferenceEquals(banner, _placed) && place is not null)
        {
            _placed = banner;
            var anchor = Anchor(banner!.Position);
            place.AnchorMin = anchor;
            place.AnchorMax = anchor;
            // Moves the centre inwards by half the size on each anchored edge: a 480 by 56 strip
            // at TopLeft gets (240, -28), at Top (0, -28).
            place.AnchoredPosition = new Vector2((0.5f - anchor.X) * place.SizeDelta.X, (0.5f - anchor.Y) * place.SizeDelta.Y);
        }
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
