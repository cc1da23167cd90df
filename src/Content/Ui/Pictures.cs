using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Ui;

/// <summary>Sprites of the generated pictures by their path under the textures folder.</summary>
public static class Pictures
{
    /// <summary>A UI sprite; its world size is unused on a canvas.</summary>
    public static Sprite Ui(string assetName) => new(assetName, new Texture(assetName), Vector2.One);

    /// <summary>A sprite that stands in the world, <paramref name="height"/> units tall.</summary>
    public static Sprite World(string assetName, float width, float height) => new(assetName, new Texture(assetName), new Vector2(width, height));
}
