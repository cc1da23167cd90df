namespace GorvoSchool.Engine;

/// <summary>A visible UI element; hit by pointers when <see cref="RaycastTarget"/> is on.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
