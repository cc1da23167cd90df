using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A picture (or part of one) with its size in world units when drawn in a scene.</summary>
public sealed class Sprite(string name, Texture texture, Vector2 worldSize)
{
    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>Width and height in world units for sprite renderers; UI images use their rect instead.</summary>
    public Vector2 WorldSize { get; } = worldSize;

    public override string ToString() => $"Sprite '{Name}'";
}
