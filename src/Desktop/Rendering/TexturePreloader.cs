using System.Collections.Concurrent;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Reads and decodes every picture of the textures folder on a worker thread, so that the window's thread only hands
/// finished pixels to the GPU and no scene waits for a PNG decoder on its first frame. A file the window needs before
/// a worker got to it is decoded by the window itself; one a worker is decoding at that moment is waited for; one that
/// cannot be read is left to the window, which names it when a scene needs it.
/// </summary>
internal sealed class TexturePreloader(string folder) : IDisposable
{
    private readonly ConcurrentDictionary<string, bool> _claimed = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Image> _ready = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _order = new();
    private volatile bool _stop;
    private Thread[] _workers = [];
    private string[] _files = [];
    private int _next = -1;

    /// <summary>Starts the workers; they share the files in name order and end when all are done.</summary>
    public void Start()
    {
        if (_workers.Length > 0 || !Directory.Exists(folder))
            return;
        _files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
        // A few threads finish the lot well before the window is open, without taking every core from the start-up.
        _workers = new Thread[Math.Clamp(Environment.ProcessorCount / 2, 1, 3)];
        for (int i = 0; i < _workers.Length; i++)
        {
            _workers[i] = new Thread(Decode) { IsBackground = true, Name = "texture preload" };
            _workers[i].Start();
        }
    }

    /// <summary>The next decoded picture nobody has taken yet, for upload; false when none is waiting.</summary>
    public bool TryTakeNext(out string file, out Image image)
    {
        while (_order.TryDequeue(out file!))
        {
            if (_ready.TryRemove(file, out image))
                return true;
        }
        file = string.Empty;
        image = default;
        return false;
    }

    /// <summary>
    /// The decoded picture of <paramref name="file"/> (a path under the folder) when the worker has it or is on it,
    /// waiting for it in that case; false when the worker will not decode it, so the caller loads it itself.
    /// </summary>
    public bool TryTake(string file, out Image image)
    {
        if (_ready.TryRemove(file, out image))
            return true;
        if (_claimed.TryAdd(file, true))
            return false;
        // Claimed by a worker, which either finishes it or gives it back.
        var spin = new SpinWait();
        while (!_ready.TryRemove(file, out image))
        {
            if (!_claimed.ContainsKey(file))
                return false;
            spin.SpinOnce();
        }
        return true;
    }

    /// <summary>
    /// Decodes <paramref name="files"/> (paths under the folder) now, on the calling thread, before the workers start:
    /// the first scene's pictures, ready before the window that draws them is open.
    /// </summary>
    public void DecodeNow(IEnumerable<string> files)
    {
        foreach (string file in files)
        {
            if (_stop)
                return;
            DecodeOne(file);
        }
    }

    private void Decode()
    {
        for (int i = Interlocked.Increment(ref _next); i < _files.Length; i = Interlocked.Increment(ref _next))
        {
            if (_stop)
                return;
            DecodeOne(_files[i]);
        }
    }

    private void DecodeOne(string file)
    {
        if (!_claimed.TryAdd(file, true))
            return;
        var image = Raylib.LoadImage(Path.Combine(folder, file));
        if (!Raylib.IsImageValid(image))
        {
            // Given back: a damaged picture is named by the scene that needs it, not by the preloading.
            _claimed.TryRemove(file, out _);
            return;
        }
        _ready[file] = image;
        _order.Enqueue(file);
    }

    public void Dispose()
    {
        _stop = true;
        foreach (var worker in _workers)
            worker.Join();
        foreach (var image in _ready.Values)
            Raylib.UnloadImage(image);
        _ready.Clear();
    }
}
