using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The HUD gives the hand the picture of the item held (the slot icon) or the empty hand. This shows, in
/// its place, the drawing of the hand holding that item; a picture it does not know is shown as it is.
/// </summary>
public sealed class HandPicture : Script
{
    private Sprite? _seen;

    /// <summary>The image the HUD writes to; it stays transparent.</summary>
    public Image? source;

    /// <summary>The image the player sees.</summary>
    public Image? shown;

    /// <summary>Pictures the HUD may write, each matched by index with <see cref="drawings"/>.</summary>
    public Sprite?[] pictures = [];

    public Sprite?[] drawings = [];

    protected override void LateUpdate() => Refresh();

    protected override void Start() => Refresh();

    private void Refresh()
    {
        if (source is null || shown is null || ReferenceEquals(source.Sprite, _seen))
            return;
        _seen = source.Sprite;
        shown.Sprite = DrawingOf(_seen);
        shown.Enabled = _seen is not null;
    }

    private Sprite? DrawingOf(Sprite? picture)
    {
        for (int i = 0; i < pictures.Length && i < drawings.Length; i++)
        {
            if (picture is not null && ReferenceEquals(pictures[i], picture))
                return drawings[i];
        }
        return picture;
    }
}
