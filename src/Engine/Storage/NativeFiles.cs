using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace GorvoSchool.Engine;

/// <summary>
/// The few file calls .NET does not offer as they are needed here: an fsync whose every error counts
/// (the runtime's own flush ignores some), a folder fsync, and an open that does not block on a pipe.
/// Unix only; on Windows the runtime's calls serve.
/// </summary>
internal static class NativeFiles
{
    private const int ReadOnly = 0;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int Directory => OperatingSystem.IsMacOS() ? 0x100000 : 0x10000;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    // Errors a folder fsync gives where the file system has nothing to sync for a folder.
    private const int InvalidArgument = 22;
    private const int NotSupported = 95;

    public static bool IsUnix => !OperatingSystem.IsWindows();

    /// <summary>Flushes the file to the disk; throws <see cref="IOException"/> on any failure.</summary>
    public static void Sync(FileStream stream, string path)
    {
        stream.Flush(flushToDisk: !IsUnix);
        if (!IsUnix)
            return;
        bool added = false;
        var handle = stream.SafeFileHandle;
        try
        {
            handle.DangerousAddRef(ref added);
            if (FSync((int)handle.DangerousGetHandle()) != 0)
                throw Failure("cannot flush", path);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Flushes a folder's entries (a rename in it) to the disk; a no-op where folders cannot be synced.</summary>
    public static void SyncFolder(string folder)
    {
        if (!IsUnix)
            return;
        int fd = Open(folder, ReadOnly | Directory | CloseOnExec);
        if (fd < 0)
            throw Failure("cannot open the folder", folder);
        try
        {
            if (FSync(fd) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno is not InvalidArgument and not NotSupported)
                    throw new IOException($"Cannot flush the folder {folder}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    /// <summary>Opens for reading without waiting for a writer, as a pipe would make a plain open wait forever.</summary>
    public static FileStream OpenForReading(string path)
    {
        if (!IsUnix)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            string reason = Marshal.GetPInvokeErrorMessage(errno);
            throw errno == 2 ? new FileNotFoundException(reason, path) : new IOException($"Cannot open {path}: {reason}", errno);
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private static IOException Failure(string what, string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{char.ToUpperInvariant(what[0])}{what[1..]} {path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
