using System.Runtime.InteropServices;

namespace GorvoSchool.Desktop;

/// <summary>
/// Asks the X server itself whether the window can be had: a connection it accepts (the screen exists,
/// the authorisation holds), OpenGL through GLX, and an OpenGL 3.3 core context such as the window
/// library makes. That library crashes the process on any of these faults instead of failing, so this
/// runs before it is asked for a window.
/// </summary>
internal static unsafe partial class X11Probe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private static bool _xError;

    /// <summary>
    /// Null when the display serves an OpenGL 3.3 window, else why not, in a few words. On success the probe's
    /// connection is handed back open in <paramref name="kept"/> (else zero): it holds the OpenGL driver loaded, which
    /// closing the last connection would unload for the window to load again. <see cref="Close"/> it once the window is open.
    /// </summary>
    public static string? Problem(string display, out IntPtr kept)
    {
        kept = IntPtr.Zero;
        IntPtr connection = IntPtr.Zero;
        try
        {
            // The X library prints its own line about a refused authorisation; the game says it in its one.
            QuietNativeErrors.Run(() => connection = XOpenDisplay(display));
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
        if (connection == IntPtr.Zero)
            return $"the X server refuses {display} (no such screen, or no authorisation)";
        string? problem = XQueryExtension(connection, "GLX", out _, out _, out _) == 0
            ? $"the X server at {display} offers no OpenGL (GLX)"
            : ContextProblem(connection);
        if (problem is null)
            kept = connection;
        else
            _ = XCloseDisplay(connection);
        return problem;
    }

    /// <summary>Closes a connection <see cref="Problem"/> kept open; zero is left alone.</summary>
    public static void Close(ref IntPtr connection)
    {
        if (connection != IntPtr.Zero)
            _ = XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    private static string? ContextProblem(IntPtr connection)
    {
        try
        {
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)GetProcAddress("glXCreateContextAttribsARB");
            if (create == null)
                return "its OpenGL cannot make the contexts the window needs (no GLX_ARB_create_context)";
            int count = 0;
            int* want = stackalloc int[] { 0x8011, 1, 0x8010, 1, 5, 1, 0 };
            IntPtr* configs = ChooseFbConfig(connection, XDefaultScreen(connection), want, &count);
            if (configs == null || count == 0)
                return "its OpenGL offers no double-buffered window format";
            try
            {
                int* core33 = stackalloc int[] { 0x2091, 3, 0x2092, 3, 0x9126, 1, 0 };
                // A refused context arrives as an X error, whose default handler ends the process.
                var previous = XSetErrorHandler(&OnXError);
                _xError = false;
                IntPtr context = create(connection, configs[0], IntPtr.Zero, 1, core33);
                _ = XSync(connection, 0);
                XSetErrorHandler(previous);
                if (context == IntPtr.Zero || _xError)
                    return "its OpenGL is older than the 3.3 the game draws with";
                glXDestroyContext(connection, context);
                return null;
            }
            finally
            {
                _ = XFree((IntPtr)configs);
            }
        }
        catch (DllNotFoundException)
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return "the OpenGL library lacks GLX 1.3";
        }
    }

    [UnmanagedCallersOnly]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xError = true;
        return 0;
    }

    private static IntPtr GetProcAddress(string name)
    {
        IntPtr utf8 = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return glXGetProcAddressARB(utf8);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }

    // Generated at build time, so no marshalling stub is compiled at start-up.
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Gl, EntryPoint = "glXChooseFBConfig")]
    private static partial IntPtr* ChooseFbConfig(IntPtr display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial IntPtr glXGetProcAddressARB(IntPtr name);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(IntPtr display, IntPtr context);
}
