namespace GorvoSchool.Engine;

/// <summary>Draws a sprite standing on its object's position: facing the camera, or fixed like a door.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True: turns about the vertical axis to face the camera. False: a quad in the object's XY plane.</summary>
    public bool Billboard { get; set; } = true;

    public bool FlipX { get; set; }
}
