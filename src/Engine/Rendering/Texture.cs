namespace GorvoSchool.Engine;

/// <summary>
/// A picture by asset name (a path under the content's textures folder); the host loads the pixels. A
/// texture drawn by code carries its own pixels instead, and the host uploads them again when they change.
/// </summary>
public sealed class Texture
{
    public Texture(string assetName, int width = 0, int height = 0)
    {
        AssetName = assetName;
        Width = width;
        Height = height;
    }

    public string AssetName { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Row-major RGBA bytes, top row first, or null for a texture loaded from its file.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Bumped on every <see cref="SetPixels"/>.</summary>
    public int PixelsVersion { get; private set; }

    /// <summary>Sharp (nearest) sampling for pixel art; false blends neighbouring pixels.</summary>
    public bool PointFilter { get; set; } = true;

    /// <summary>A texture drawn by code: <paramref name="rgba"/> holds width x height RGBA pixels, top row first.</summary>
    public static Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        var t = new Texture(name, width, height);
        t.SetPixels(width, height, rgba);
        return t;
    }

    public void SetPixels(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{AssetName}': size {width}x{height} must be positive.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{AssetName}': {rgba.Length} bytes for {width}x{height} RGBA pixels (needs {width * height * 4}).", nameof(rgba));
        Width = width;
        Height = height;
        Pixels = rgba;
        PixelsVersion++;
    }

    public override string ToString() => $"Texture '{AssetName}'";
}
