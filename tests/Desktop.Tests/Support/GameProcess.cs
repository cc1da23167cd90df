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

    public static string ExecutablePath => Path.Combine(RepositoryRoot, "src", "Desktop", "bin", Configuration, "net10.0", "GorvoSchool.dll");

    /// <summary>The checkout the tests run from: the folder above them holding GorvoSchool.sln.</summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "GorvoSchool.sln")))
                    return dir.FullName;
            }
            throw new InvalidOperationException("The repository root (GorvoSchool.sln) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The dotnet host running the tests, which runs the built game and the SDK's commands.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    /// <summary>Starts the game with <paramref name="args"/>; <paramref name="env"/> entries set to null are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 60) =>
        RunProgram(DotnetHost, [ExecutablePath, .. args], env, timeoutSeconds);

    /// <summary>Starts <paramref name="program"/> (in <paramref name="workingDirectory"/> when given) and waits for it.</summary>
    public static Result RunProgram(
        string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, int timeoutSeconds = 60, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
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
            throw new TimeoutException($"{Path.GetFileName(program)} did not exit within {timeoutSeconds} s.");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs the game in a window on the test display.</summary>
    public static Result RunInWindow(IEnumerable<string> args) => Run(args, WindowEnvironment);

    /// <summary>What a program needs to open its window on the test display.</summary>
    public static Dictionary<string, string?> WindowEnvironment => new() { ["DISPLAY"] = XServer.Display, ["WAYLAND_DISPLAY"] = null };
}
