using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The first-person hand at the lower right, holding the selected item.</summary>
public static class HandDisplay
{
    public static readonly Vector2 Size = new(360f, 360f);

    /// <summary>
    /// The hand's image is the one the HUD writes (kept transparent); a child shows the matching drawing.
    /// The animator comes before the hand, which takes it when it is created.
    /// </summary>
    public static (Image Image, MinecraftHand Hand, Animator Animator) Build(Transform root, Sprite?[] icons, Sprite emptyHand)
    {
        // The hand rests as far below the screen's edge as a swing lifts it, so its cut sleeve never shows.
        var go = UiBuilder.Element("Hand", root, new Vector2(1f, 0f), new Vector2(-Size.X / 2f, (Size.Y / 2f) - HandSwing.Reach.Y), Size);
        var image = UiBuilder.Picture(go, emptyHand, HudStyle.Clear);
        var drawing = UiBuilder.Picture(UiBuilder.Fill("Drawing", go.Transform), null, Color.White);
        drawing.PreserveAspect = true;

        // The empty hand and the empty-slot icon (what a used-up item leaves) both show the open hand.
        var pictures = new Sprite?[ItemPictures.Count + 1];
        var drawings = new Sprite?[ItemPictures.Count + 1];
        pictures[0] = emptyHand;
        drawings[0] = emptyHand;
        for (int i = 0; i < ItemPictures.Count; i++)
        {
            pictures[i + 1] = icons[i];
            drawings[i + 1] = i == 0 ? emptyHand : Pictures.Ui(ItemPictures.Hand((Game.DynamicItemType)i));
        }
        go.AddComponent(new HandPicture { source = image, shown = drawing, pictures = pictures, drawings = drawings });

        var animator = go.AddComponent(new Animator());
        var hand = go.AddComponent(new MinecraftHand());
        go.AddComponent(new HandSwing { animator = animator, hand = go.GetComponent<RectTransform>() });
        return (image, hand, animator);
    }
}
