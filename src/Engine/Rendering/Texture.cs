namespace GorvoSchool.Engine;

/// <summary>A picture by asset name (a path under the content's textures folder); the host loads the pixels.</summary>
public sealed class Texture(string assetName, int width = 0, int height = 0)
{
    public string AssetName { get; } = assetName;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public override string ToString() => $"Texture '{AssetName}'";
}
