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
    // Uploaded ahead from the preloader with the common filter; set to the first user's filter when it asks.
    private readonly HashSet<string> _filterUnset = new(StringComparer.Ordinal);
    private readonly TexturePreloader? _preloader;
    // The opaque part of each picture file that has a transparent border, by GPU texture.
    private readonly Dictionary<uint, Rectangle> _shown = new();
    private Texture2D _missing;

    /// <param name="preloader">Decodes the folder's pictures ahead on worker threads (see <see cref="UploadPreloaded"/>); the cache disposes it.</param>
    public TextureCache(string folder, TexturePreloader? preloader = null)
    {
        _folder = folder;
        _preloader = preloader;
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

    /// <summary>The part of a picture that is not wholly transparent, in its pixels; the whole picture when unknown.</summary>
    public Rectangle ShownArea(Texture2D texture) =>
        _shown.TryGetValue(texture.Id, out var area) ? area : new Rectangle(0, 0, texture.Width, texture.Height);

    /// <summary>Hands up to <paramref name="count"/> pictures the preloader has decoded to the GPU; once a frame.</summary>
    public void UploadPreloaded(int count)
    {
        if (_preloader is null)
            return;
        for (int i = 0; i < count && _preloader.TryTakeNext(out string file, out var image); i++)
        {
            if (_files.ContainsKey(file))
            {
                Raylib.UnloadImage(image);
                continue;
            }
            _files.Add(file, Upload(Path.Combine(_folder, file), image, pointFilter: false));
            _filterUnset.Add(file);
        }
    }

    /// <summary>The file a texture asset lives in ("wall" means wall.png).</summary>
    public static string FileName(string assetName) => Path.HasExtension(assetName) ? assetName : assetName + ".png";

    private const int MaxStackName = 256;

    // FileName written into buffer; empty when it does not fit.
    private static ReadOnlySpan<char> FileNameIn(string assetName, Span<char> buffer)
    {
        if (Path.HasExtension(assetName))
            return assetName;
        if (assetName.Length + 4 > buffer.Length)
            return default;
        assetName.CopyTo(buffer);
        ".png".CopyTo(buffer[assetName.Length..]);
        return buffer[..(assetName.Length + 4)];
    }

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
        // Found by its file name in a buffer on the stack: a picture met first mid-game (a character's other side,
        // a door opening) is already uploaded, and finding it must not cost the frame a string.
        Span<char> buffer = stackalloc char[MaxStackName];
        if (FileNameIn(assetName, buffer) is { IsEmpty: false } name && _files.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var cached))
        {
            if (_filterUnset.GetAlternateLookup<ReadOnlySpan<char>>().Remove(name) && cached.Id != _missing.Id)
                Raylib.SetTextureFilter(cached, pointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            return cached;
        }
        string file = FileName(assetName);
        if (_files.TryGetValue(file, out cached))
        {
            if (_filterUnset.Remove(file) && cached.Id != _missing.Id)
                Raylib.SetTextureFilter(cached, pointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            return cached;
        }
        string path = Path.Combine(_folder, file);
        Texture2D gpu;
        if (_preloader is not null && _preloader.TryTake(file, out var decoded))
        {
            gpu = Upload(path, decoded, pointFilter);
        }
        else if (!File.Exists(path))
        {
            Log.Warning($"Texture '{file}' not found in {_folder}; drawing a checker instead.");
            gpu = Missing();
        }
        else
        {
            gpu = Upload(path, Raylib.LoadImage(path), pointFilter);
        }
        _files.Add(file, gpu);
        return gpu;
    }

    /// <summary>Uploads a decoded picture and frees its pixels; an unreadable one becomes the checker.</summary>
    private Texture2D Upload(string path, Raylib_cs.Image image, bool pointFilter)
    {
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"Texture '{path}' could not be read; drawing a checker instead.");
            return Missing();
        }
        var gpu = Raylib.LoadTextureFromImage(image);
        if (OpaqueBounds(image) is { } shown)
            _shown[gpu.Id] = shown;
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(gpu, pointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
        return gpu;
    }

    /// <summary>The box around the pixels with any alpha; null when that is the whole picture or it has no alpha.</summary>
    private static unsafe Rectangle? OpaqueBounds(Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Data == null)
            return null;
        int width = image.Width, height = image.Height;
        int minX = width, minY = height, maxX = -1, maxY = -1;
        byte* pixels = (byte*)image.Data;
        for (int y = 0; y < height; y++)
        {
            byte* row = pixels + ((long)y * width * 4) + 3;
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4] == 0)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = y;
            }
        }
        if (maxX < 0)
            return new Rectangle(0, 0, 0, 0);
        if (minX == 0 && minY == 0 && maxX == width - 1 && maxY == height - 1)
            return null;
        return new Rectangle(minX, minY, maxX - minX + 1, maxY - minY + 1);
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
        _preloader?.Dispose();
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
