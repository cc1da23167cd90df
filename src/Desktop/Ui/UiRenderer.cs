using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Draws the canvases over the 3D view in the UI's draw order: images (sprite or plain colour, cropped by
/// their fill amount) and text in the interface font, scaled by the canvas. A button's picture shows
/// whether the pointer rests on it or presses it.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, UiFont font)
{
    private readonly List<Graphic> _graphics = new();
    private readonly UiFont _font = font;

    /// <summary>A picture whose shown part covers less than this share of its rectangle is drawn clipped to it.</summary>
    private const float ClipBelowShare = 0.8f;

    private int _clippedDraws;

    public int DrawCalls { get; private set; }

    public void Draw(UiSystem ui)
    {
        DrawCalls = 0;
        _clippedDraws = 0;
        ui.CollectGraphics(_graphics);
        int screenHeight = ui.ScreenHeight;
        // The window library batches draws until the texture changes, so a switch is what costs a call;
        // a graphic that draws nothing (clear, empty, filled to zero) leaves the batch as it was.
        uint? bound = null;
        for (int i = 0; i < _graphics.Count; i++)
        {
            var g = _graphics[i];
            var r = g.ScreenRect;
            // The UI's origin is the lower-left corner; the window's is the upper-left.
            var rect = new Rectangle(r.X, screenHeight - (r.Y + r.Height), r.Width, r.Height);
            uint texture = 0;
            int clipped = _clippedDraws;
            bool drawn = g switch
            {
                Engine.Image image => DrawImage(image, rect, out texture),
                Text text => DrawText(text, rect, out texture),
                _ => false,
            };
            if (_clippedDraws != clipped)
            {
                // Clipping closes the batch before and after: the picture was a call of its own.
                bound = null;
                DrawCalls++;
            }
            else if (drawn && texture != bound)
            {
                bound = texture;
                DrawCalls++;
            }
        }
    }

    private bool DrawImage(Engine.Image image, Rectangle rect, out uint texture)
    {
        texture = 0;
        var color = Colors.ToRaylib(image.Color);
        ButtonLook.Apply(image.GameObject.GetComponent<Selectable>(), ref rect, ref color);
        if (color.A == 0)
            return false;
        var tex = image.Sprite is null ? textures.White : textures.Get(image.Sprite.Texture, null);
        var source = new Rectangle(0f, 0f, tex.Width, tex.Height);
        if (image.CoverAspect && image.Sprite is not null && tex.Height > 0 && rect.Height > 0)
        {
            var shown = image.CoverShown((float)tex.Width / tex.Height);
            source = new Rectangle(shown.X * tex.Width, shown.Y * tex.Height, shown.Width * tex.Width, shown.Height * tex.Height);
        }
        else if (image.PreserveAspect && image.Sprite is not null && tex.Height > 0 && rect.Height > 0)
            rect = Centred(rect, (float)tex.Width / tex.Height);
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.Fill)
        {
            case ImageFill.Horizontal:
                rect.Width *= fill;
                source.Width *= fill;
                break;
            case ImageFill.Vertical:
                // Bars fill upward: keep the bottom part of both the rect and the picture.
                rect.Y += rect.Height * (1f - fill);
                rect.Height *= fill;
                source.Y = source.Height * (1f - fill);
                source.Height *= fill;
                break;
        }
        if (rect.Width <= 0f || rect.Height <= 0f)
            return false;
        // Blending a picture's transparent border costs as much as its picture and shows nothing, so a picture with a
        // wide one is drawn clipped to the part that shows. The quad itself is left as it was, so that every pixel
        // samples exactly what it sampled before.
        var clip = image.Sprite is null ? rect : Shown(source, rect, textures.ShownArea(tex));
        if (clip.Width <= 0f || clip.Height <= 0f)
            return false;
        if (clip.Width * clip.Height < rect.Width * rect.Height * ClipBelowShare)
        {
            int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
            Raylib.BeginScissorMode(x0, y0, (int)MathF.Ceiling(clip.X + clip.Width) - x0, (int)MathF.Ceiling(clip.Y + clip.Height) - y0);
            Raylib.DrawTexturePro(tex, source, rect, Vector2.Zero, 0f, color);
            Raylib.EndScissorMode();
            _clippedDraws++;
        }
        else
        {
            Raylib.DrawTexturePro(tex, source, rect, Vector2.Zero, 0f, color);
        }
        texture = tex.Id;
        return true;
    }

    private bool DrawText(Text text, Rectangle rect, out uint texture)
    {
        texture = 0;
        if (text.Value.Length == 0)
            return false;
        float size = MathF.Max(1f, text.ScreenFontSize);
        var measured = _font.Measure(text.Value, size);
        float x = Column(text.Alignment) switch
        {
            0 => rect.X,
            1 => rect.X + ((rect.Width - measured.X) * 0.5f),
            _ => rect.X + rect.Width - measured.X,
        };
        float y = Row(text.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - measured.Y) * 0.5f),
            _ => rect.Y + rect.Height - measured.Y,
        };
        // Whole pixels keep text at an atlas size exactly as it was drawn.
        _font.Draw(text.Value, new Vector2(MathF.Round(x), MathF.Round(y)), size, Colors.ToRaylib(text.Color));
        texture = _font.Texture.Id;
        return true;
    }

    /// <summary>
    /// Where on screen the shown part of the picture's source lands, widened by a texel so that filtering at its edge
    /// is kept whole; empty when nothing of the source shows.
    /// </summary>
    private static Rectangle Shown(Rectangle source, Rectangle rect, Rectangle shown)
    {
        const float margin = 1f;
        float x0 = MathF.Max(source.X, shown.X - margin);
        float y0 = MathF.Max(source.Y, shown.Y - margin);
        float x1 = MathF.Min(source.X + source.Width, shown.X + shown.Width + margin);
        float y1 = MathF.Min(source.Y + source.Height, shown.Y + shown.Height + margin);
        if (shown.Width <= 0f || x1 <= x0 || y1 <= y0)
            return default;
        float scaleX = rect.Width / source.Width, scaleY = rect.Height / source.Height;
        return new Rectangle(rect.X + ((x0 - source.X) * scaleX), rect.Y + ((y0 - source.Y) * scaleY), (x1 - x0) * scaleX, (y1 - y0) * scaleY);
    }

    private static int Column(TextAnchor a) => (int)a % 3;

    private static int Row(TextAnchor a) => (int)a / 3;

    /// <summary>
    /// The largest middle part of <paramref name="rect"/> with the shape <paramref name="aspect"/>: of the
    /// screen rect, a picture fitted inside; of the picture, the part a cover shows.
    /// </summary>
    internal static Rectangle Centred(Rectangle rect, float aspect)
    {
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        return new Rectangle(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }
}
