using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests;

/// <summary>Runs the built game executable, as a player's shell would, and collects what it said.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    public static string ExecutablePath
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "GorvoSchool.sln")))
                    return Path.Combine(dir.FullName, "src", "Desktop", "bin", Configuration, "net10.0", "GorvoSchool.dll");
            }
            throw new InvalidOperationException("The repository root (GorvoSchool.sln) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Starts the game with <paramref name="args"/>; <paramref name="env"/> entries set to null are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 60)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ExecutablePath);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        if (env is not null)
        {
            foreach (var (key, value) in env)
            {
                if (value is null)
                    info.Environment.Remove(key);
                else
                    info.Environment[key] = value;
            }
        }
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s.");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs the game in a window on the test display.</summary>
    public static Result RunInWindow(IEnumerable<string> args) =>
        Run(args, new Dictionary<string, string?> { ["DISPLAY"] = XServer.Display, ["WAYLAND_DISPLAY"] = null });
}
