using System.Globalization;

namespace GorvoSchool.Engine;

/// <summary>
/// Held by the one running copy of the game that owns a data folder, so that two copies never write one
/// store. The operating system drops it when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "gorvoschool.lock";


    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>False when no lock could be taken only because the folder cannot be written (then nothing is written there anyway).</summary>
    public bool IsHeld => _file is not null;

    /// <summary>
    /// Takes the folder's lock, or returns null with the message for the player when another copy holds it.
    /// Holding it, removes what killed writers left behind.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string message)
    {
        message = string.Empty;
        string path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
            StoreFile.RemoveLeftoverTemporaries(folder);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            message = $"Another copy of GorvoSchool is using the data folder {folder}. Close it first, or pass another --data-dir.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder: the store will say it cannot write; a lock would guard nothing.
            return new DataFolderLock(null);
        }
    }

    // The runtime reports a lock held elsewhere as a sharing violation on Windows and as EWOULDBLOCK on Unix.
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        || (OperatingSystem.IsLinux() && e.HResult == 11)
        || (OperatingSystem.IsMacOS() && e.HResult == 35);

    public void Dispose() => _file?.Dispose();
}
