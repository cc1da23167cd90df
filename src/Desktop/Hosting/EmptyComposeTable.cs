using System.Runtime.InteropServices;

namespace GorvoSchool.Desktop;

/// <summary>
/// Opening the window on X11 starts the X input method, which reads the locale's whole compose table (thousands of
/// key sequences, some 25 ms) for composed text the game never takes: it reads digits and a minus sign only. While
/// the window opens the table is an empty file; the setting is put back right after, so nothing the game starts
/// later (a browser for a link) inherits it. A player's own <c>XCOMPOSEFILE</c> is left as it is.
/// </summary>
internal static partial class EmptyComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    public static void While(Action openWindow)
    {
        // The native environment, not the runtime's copy, is what the X library reads.
        bool set = OperatingSystem.IsLinux() && GetEnv(Variable) == IntPtr.Zero && SetEnv(Variable, "/dev/null", 0) == 0;
        try
        {
            openWindow();
        }
        finally
        {
            if (set)
                _ = UnsetEnv(Variable);
        }
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
