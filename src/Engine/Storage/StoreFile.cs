using System.Globalization;

namespace GorvoSchool.Engine;

/// <summary>The store's file on disk: atomic replacement, bounded reading and setting a bad file aside.</summary>
internal static class StoreFile
{
    public const string FileName = "store.json";

    /// <summary>Far above what the game stores (a few kilobytes); a bigger file is not read nor rewritten on each change.</summary>
    public const int MaxBytes = 1 << 20;

    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes to a temporary file of this writer's own in the same folder, flushes it to the disk, renames
    /// it over the old file and flushes the folder: a crash leaves the old file or the new one, never half
    /// of either, and a failure before the rename leaves the old file as it was.
    /// </summary>
    public static void WriteAtomically(StoreDisk disk, string path, byte[] contents)
    {
        string temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";
        bool renamed = false;
        try
        {
            using (var stream = disk.CreateNew(temporary))
            {
                disk.Write(stream, contents);
                disk.Sync(stream, temporary);
            }
            disk.Replace(temporary, path);
            renamed = true;
            disk.SyncFolder(Path.GetDirectoryName(path)!);
        }
        catch
        {
            if (!renamed)
                TryDelete(disk, temporary);
            throw;
        }
    }

    /// <summary>What stands at the store's path and, for a readable file of a sane size, its bytes.</summary>
    public static StoreFileContents Read(string path)
    {
        if (Directory.Exists(path))
            return StoreFileContents.Unusable("it is a folder, not a file");
        FileStream stream;
        try
        {
            stream = NativeFiles.OpenForReading(path);
        }
        catch (FileNotFoundException)
        {
            return StoreFileContents.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return StoreFileContents.Missing;
        }
        using (stream)
        {
            // A pipe or a terminal is not a file: reading one could wait or run forever.
            if (!stream.CanSeek)
                return StoreFileContents.Unusable("it is a pipe or a device, not a file");
            if (stream.Length > MaxBytes)
                return StoreFileContents.Unusable($"it is {stream.Length:N0} bytes, more than the {MaxBytes:N0} a store may hold");
            var bytes = new MemoryStream((int)stream.Length);
            var buffer = new byte[16 * 1024];
            int read;
            // The length can change while reading (a writer that ignores the lock); the bound holds anyway.
            while ((read = stream.Read(buffer)) > 0)
            {
                bytes.Write(buffer, 0, read);
                if (bytes.Length > MaxBytes)
                    return StoreFileContents.Unusable($"it holds more than the {MaxBytes:N0} bytes a store may hold");
            }
            return StoreFileContents.Of(bytes.ToArray());
        }
    }

    /// <summary>Renames the file (or whatever stands in its place) to a free <c>.corrupt-</c> name and returns it.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string target = FreeAsideName(path, now);
        if (Directory.Exists(path))
            Directory.Move(path, target);
        else
            File.Move(path, target);
        return target;
    }

    /// <summary>Keeps a copy of the file's bytes under a free <c>.corrupt-</c> name, on the disk before it returns.</summary>
    public static string CopyAside(StoreDisk disk, string path, byte[] contents, DateTime now)
    {
        string target = FreeAsideName(path, now);
        WriteAtomically(disk, target, contents);
        return target;
    }

    /// <summary>Removes the temporary files of writers that were killed; call only while holding the folder's lock.</summary>
    public static void RemoveLeftoverTemporaries(string folder)
    {
        foreach (string leftover in Directory.EnumerateFiles(folder, FileName + ".*" + TemporarySuffix))
            TryDelete(StoreDisk.Real, leftover);
    }

    private static string FreeAsideName(string path, DateTime now)
    {
        string stem = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        string target = stem;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{stem}-{n}";
        return target;
    }

    private static void TryDelete(StoreDisk disk, string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start, which removes leftovers under the folder's lock.
        }
    }
}
