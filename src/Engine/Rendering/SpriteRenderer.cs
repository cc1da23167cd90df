namespace GorvoSchool.Engine;

/// <summary>
/// Draws a sprite with its bottom edge centred on its object's position: turning about the vertical axis to
/// face the camera, or fixed in the object's XY plane like a door.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IRenderSlot
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True: turns about the vertical axis to face the camera. False: a quad in the object's XY plane.</summary>
    public bool Billboard { get; set; } = true;

    public bool FlipX { get; set; }

    int IRenderSlot.RenderSlot { get => RenderSlot; set => RenderSlot = value; }

    internal int RenderSlot { get; private set; } = -1;

    internal override void EngineEnable() => GameObject.Engine.Rendering.Add(this);

    internal override void EngineDisable() => GameObject.Engine.Rendering.Remove(this);
}
