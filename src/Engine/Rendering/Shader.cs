namespace GorvoSchool.Engine;

/// <summary>A named way of drawing a material; the host knows each name ("Lit", "Unlit", "Red", ...).</summary>
public sealed class Shader(string name)
{
    public string Name { get; } = name;

    public override string ToString() => $"Shader '{Name}'";
}
