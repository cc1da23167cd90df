using System.Runtime.InteropServices;

namespace GorvoSchool.Desktop;

/// <summary>
/// Sends the process's native error stream to /dev/null while a call runs. The sound library's backends
/// print dozens of lines there on a machine without a sound card, which the game already reports in one.
/// Where the stream cannot be moved the call simply runs with it as it is.
/// </summary>
internal static partial class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        int saved = -1;
        int sink = -1;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                saved = Dup(StandardError);
                sink = saved >= 0 ? Open("/dev/null", WriteOnly) : -1;
                if (sink < 0 || Dup2(sink, StandardError) < 0)
                    Restore(ref saved, ref sink);
            }
            catch (DllNotFoundException)
            {
                saved = sink = -1;
            }
            catch (EntryPointNotFoundException)
            {
                saved = sink = -1;
            }
        }
        try
        {
            call();
        }
        finally
        {
            Restore(ref saved, ref sink);
        }
    }

    private static void Restore(ref int saved, ref int sink)
    {
        if (saved >= 0)
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
        if (sink >= 0)
            Close(sink);
        saved = sink = -1;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
