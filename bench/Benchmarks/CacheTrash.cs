namespace GorvoSchool.Benchmarks;

/// <summary>
/// Walks a buffer larger than a core's caches, one write a cache line, as the window's renderer does between two
/// engine steps with its framebuffer and textures: the next step then starts with the game's memory cold.
/// </summary>
internal sealed class CacheTrash
{
    /// <summary>Half the shared cache of the machines we measure on, over a whole core's private caches.</summary>
    public const int DefaultBytes = 16 * 1024 * 1024;

    private const int LineBytes = 64;

    private readonly byte[] _buffer;

    public CacheTrash(int bytes = DefaultBytes) => _buffer = new byte[bytes];

    public void Run()
    {
        var buffer = _buffer;
        for (int i = 0; i < buffer.Length; i += LineBytes)
            buffer[i]++;
    }
}
