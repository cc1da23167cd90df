namespace GorvoSchool.Engine;

/// <summary>
/// A named way of drawing a material. A shader with a <see cref="TextureVariant"/> draws each texture's
/// variant picture ("wall_plain" becomes "wall_plain_red"), which is how the whole school can change look
/// by swapping shaders on shared materials.
/// </summary>
public sealed class Shader(string name, string? textureVariant = null, bool lit = true)
{
    public string Name { get; } = name;

    public string? TextureVariant { get; } = textureVariant;

    /// <summary>Lit shaders shade faces by their direction; unlit ones show the texture as it is.</summary>
    public bool Lit { get; } = lit;

    public override string ToString() => $"Shader '{Name}'";
}
