using System.Globalization;

namespace GorvoSchool.Engine;

/// <summary>The store's file on disk: atomic replacement and moving a bad file aside.</summary>
internal static class StoreFile
{
    public const string FileName = "store.json";

    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to the disk, then renames it over the
    /// old file: a crash leaves either the old file or the new one, never half of either.
    /// </summary>
    public static void WriteAtomically(string path, byte[] contents)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Renames the file (or whatever stands in its place) to a free <c>.corrupt-</c> name and returns it.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{stem}-{n}";
        if (Directory.Exists(path))
            Directory.Move(path, target);
        else
            File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it anyway.
        }
    }
}
