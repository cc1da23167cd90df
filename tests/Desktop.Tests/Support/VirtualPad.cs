using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The repository's virtual-pad shim (tools/virtual-pad), built once for the test run with the C compiler and
/// loaded into a game with LD_PRELOAD: the window library then finds one wired controller and reads what
/// <see cref="Send"/> writes to the shim's control FIFO.
/// </summary>
public sealed class VirtualPad : IDisposable
{
    private static readonly Lazy<(string? Library, string Reason)> Built = new(Build);
    private StreamWriter? _control;

    public VirtualPad() => Folder = Directory.CreateTempSubdirectory("gorvoschool-pad-").FullName;

    /// <summary>The built shim, or null with <see cref="UnavailableReason"/> saying why.</summary>
    public static string? Library => Built.Value.Library;

    public static string UnavailableReason => Built.Value.Reason;

    /// <summary>Where the shim keeps its device folder and control FIFO.</summary>
    public string Folder { get; }

    /// <summary>What the game needs to see the pad, beside the window's own environment.</summary>
    public Dictionary<string, string?> Environment(bool pluggedIn = true)
    {
        var env = GameProcess.WindowEnvironment;
        env["LD_PRELOAD"] = Library;
        env["VPAD_DIR"] = Folder;
        env["VPAD_PLUGGED"] = pluggedIn ? "1" : "0";
        return env;
    }

    /// <summary>One control line ("1 304 1" a key, "3 0 32767" an axis, "plug", "unplug"), then a wait of a few frames.</summary>
    public void Send(string line, int waitMilliseconds = 150)
    {
        if (_control is null)
        {
            // The shim makes its FIFO when the window library first looks for pads, and marks the pad opened once
            // the library holds it: lines sent before that would go nowhere.
            string opened = Path.Combine(Folder, "opened");
            for (int i = 0; i < 1200 && !File.Exists(opened); i++)
                Thread.Sleep(50);
            Assert.True(File.Exists(opened), "the window library never opened the virtual pad");
            _control = new StreamWriter(new FileStream(Path.Combine(Folder, "control"), FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        }
        _control.WriteLine(line);
        Thread.Sleep(waitMilliseconds);
    }

    public void Dispose()
    {
        _control?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static (string?, string) Build()
    {
        if (!OperatingSystem.IsLinux())
            return (null, "the virtual pad answers the Linux evdev calls only");
        string? gcc = XServer.FindOnPath("gcc") ?? XServer.FindOnPath("cc");
        if (gcc is null)
            return (null, "no C compiler (gcc) to build tools/virtual-pad with");
        string source = Path.Combine(GameProcess.RepositoryRoot, "tools", "virtual-pad", "virtual-pad.c");
        string library = Path.Combine(Directory.CreateTempSubdirectory("gorvoschool-pad-lib-").FullName, "virtual-pad.so");
        var build = GameProcess.RunProgram(gcc, ["-O2", "-shared", "-fPIC", "-o", library, source, "-ldl", "-lpthread"]);
        return build.ExitCode == 0 ? (library, string.Empty) : (null, $"tools/virtual-pad did not build: {build.Stderr}");
    }
}
