using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// GPU textures for the engine's pictures: loaded once per asset (and per shader variant) from
/// assets/textures next to the executable, or uploaded from pixels drawn in code. A missing or unreadable
/// file logs one warning naming it and shows a magenta and black checker instead.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly string _folder;
    // By name, not by Texture object: every scene load makes new objects for the same files, and keying by
    // them would keep the old ones alive and repeat a missing variant's warning on each load.
    private readonly Dictionary<(string AssetName, string? Variant), Texture2D> _resolved = new();
    private readonly Dictionary<string, Texture2D> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<Engine.Texture, (Texture2D Gpu, int Version)> _drawn = new();
    private Texture2D _missing;

    public TextureCache(string folder)
    {
        _folder = folder;
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    /// <summary>Drawn for materials without a texture, so colour alone shows.</summary>
    public Texture2D White { get; }

    public Texture2D Get(Engine.Texture? texture, string? variant)
    {
        if (texture is null)
            return White;
        if (texture.Pixels is not null)
            return Drawn(texture);
        var key = (texture.AssetName, variant);
        if (_resolved.TryGetValue(key, out var gpu))
            return gpu;
        gpu = variant is null ? LoadFile(texture.AssetName, texture.PointFilter) : LoadVariant(texture, variant);
        _resolved.Add(key, gpu);
        return gpu;
    }

    /// <summary>The file a texture asset lives in ("wall" means wall.png).</summary>
    public static string FileName(string assetName) => Path.HasExtension(assetName) ? assetName : assetName + ".png";

    /// <summary>"wall_plain" drawn by a "red" shader is "wall_plain_red".</summary>
    public static string VariantName(string assetName, string variant)
    {
        string file = FileName(assetName);
        return Path.ChangeExtension(file, null) + "_" + variant + Path.GetExtension(file);
    }

    private Texture2D LoadVariant(Engine.Texture texture, string variant)
    {
        string name = VariantName(texture.AssetName, variant);
        if (File.Exists(Path.Combine(_folder, name)))
            return LoadFile(name, texture.PointFilter);
        Log.Warning($"Texture variant '{name}' not found in {_folder}; drawing '{FileName(texture.AssetName)}' instead.");
        return LoadFile(texture.AssetName, texture.PointFilter);
    }

    private Texture2D LoadFile(string assetName, bool pointFilter)
    {
        string file = FileName(assetName);
        if (_files.TryGetValue(file, out var cached))
            return cached;
        string path = Path.Combine(_folder, file);
        Texture2D gpu;
        if (!File.Exists(path))
        {
            Log.Warning($"Texture '{file}' not found in {_folder}; drawing a checker instead.");
            gpu = Missing();
        }
        else
        {
            var image = Raylib.LoadImage(path);
            if (!Raylib.IsImageValid(image))
            {
                Log.Warning($"Texture '{path}' could not be read; drawing a checker instead.");
                gpu = Missing();
            }
            else
            {
                gpu = Raylib.LoadTextureFromImage(image);
                Raylib.UnloadImage(image);
                Raylib.SetTextureFilter(gpu, pointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            }
        }
        _files.Add(file, gpu);
        return gpu;
    }

    private unsafe Texture2D Drawn(Engine.Texture texture)
    {
        if (_drawn.TryGetValue(texture, out var entry) && entry.Version == texture.PixelsVersion)
            return entry.Gpu;
        var pixels = texture.Pixels!;
        if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
        {
            fixed (byte* p = pixels)
                Raylib.UpdateTexture(entry.Gpu, p);
        }
        else
        {
            if (entry.Gpu.Id != 0)
                Raylib.UnloadTexture(entry.Gpu);
            fixed (byte* p = pixels)
            {
                var image = new Raylib_cs.Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Gpu = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        _drawn[texture] = (entry.Gpu, texture.PixelsVersion);
        return entry.Gpu;
    }

    private Texture2D Missing()
    {
        if (_missing.Id == 0)
        {
            var image = Raylib.GenImageChecked(64, 64, 8, 8, Raylib_cs.Color.Magenta, Raylib_cs.Color.Black);
            _missing = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_missing, TextureFilter.Point);
        }
        return _missing;
    }

    public void Dispose()
    {
        foreach (var t in _files.Values)
        {
            if (t.Id != _missing.Id)
                Raylib.UnloadTexture(t);
        }
        foreach (var (gpu, _) in _drawn.Values)
            Raylib.UnloadTexture(gpu);
        if (_missing.Id != 0)
            Raylib.UnloadTexture(_missing);
        Raylib.UnloadTexture(White);
        _files.Clear();
        _drawn.Clear();
        _resolved.Clear();
    }
}
