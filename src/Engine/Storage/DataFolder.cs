namespace GorvoSchool.Engine;

/// <summary>
/// Where the game keeps its store and log: <c>--data-dir</c>, else <c>GORVOSCHOOL_DATA</c>, else the system's
/// own place for an application's data: on Linux <c>$XDG_DATA_HOME/GorvoSchool</c>, else
/// <c>~/.local/share/GorvoSchool</c>; on Windows <c>%LOCALAPPDATA%\GorvoSchool</c>, else
/// <c>%USERPROFILE%\AppData\Local\GorvoSchool</c>; on macOS <c>~/Library/Application Support/GorvoSchool</c>.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "GORVOSCHOOL_DATA";
    public const string AppFolderName = "GorvoSchool";

    /// <summary>Chooses the folder and creates it. Throws <see cref="DataFolderException"/> with a clear message.</summary>
    public static string Resolve(string? commandLineDir, Func<string, string?> environment)
    {
        var (folder, source) = Choose(commandLineDir, environment);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Cannot create the data folder {folder} (from {source}): {e.Message}", e);
        }
        return folder;
    }

    public static string Resolve(string? commandLineDir, IReadOnlyDictionary<string, string> environment) =>
        Resolve(commandLineDir, name => environment.TryGetValue(name, out string? v) ? v : null);

    /// <summary>The process's own environment.</summary>
    public static string Resolve(string? commandLineDir) => Resolve(commandLineDir, Environment.GetEnvironmentVariable);

    /// <summary>The folder and what chose it ("--data-dir", a variable's name) on this system, without touching the disk.</summary>
    public static (string Folder, string Source) Choose(string? commandLineDir, Func<string, string?> environment) =>
        Choose(commandLineDir, environment, RunningSystem.Current);

    /// <summary>The folder and what chose it on <paramref name="system"/>, from its environment alone.</summary>
    public static (string Folder, string Source) Choose(string? commandLineDir, Func<string, string?> environment, DesktopSystem system)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
            return (Full(commandLineDir, "--data-dir"), "--data-dir");
        string? own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own))
            return (Full(own, EnvironmentVariable), EnvironmentVariable);
        return system switch
        {
            DesktopSystem.Windows => OnWindows(environment),
            DesktopSystem.MacOS => (Join(Home(environment, system), '/', "Library", "Application Support", AppFolderName), "HOME"),
            _ => OnLinux(environment),
        };
    }

    private static (string, string) OnLinux(Func<string, string?> environment)
    {
        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules say.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && IsRooted(xdg, DesktopSystem.Linux))
            return (Join(xdg, '/', AppFolderName), "XDG_DATA_HOME");
        return (Join(Home(environment, DesktopSystem.Linux), '/', ".local", "share", AppFolderName), "HOME");
    }

    // Local, not roaming: the store and the log belong to this machine, and a log is no thing to roam.
    private static (string, string) OnWindows(Func<string, string?> environment)
    {
        string? local = environment("LOCALAPPDATA");
        if (!string.IsNullOrEmpty(local) && IsRooted(local, DesktopSystem.Windows))
            return (Join(local, '\\', AppFolderName), "LOCALAPPDATA");
        return (Join(Home(environment, DesktopSystem.Windows), '\\', "AppData", "Local", AppFolderName), "USERPROFILE");
    }

    private static string Home(Func<string, string?> environment, DesktopSystem system)
    {
        string name = system == DesktopSystem.Windows ? "USERPROFILE" : "HOME";
        string? home = environment(name);
        if (string.IsNullOrEmpty(home) || !IsRooted(home, system))
        {
            string what = system == DesktopSystem.Windows ? "LOCALAPPDATA and USERPROFILE are" : name + " is";
            throw new DataFolderException(
                $"Cannot find the data folder: {what} {(string.IsNullOrEmpty(home) ? "not set" : $"not absolute ({home})")}; " +
                $"pass --data-dir or set {EnvironmentVariable}.");
        }
        return home;
    }

    // Decided by the system the folder is for, not the one running, so every system's choice can be checked anywhere.
    private static bool IsRooted(string path, DesktopSystem system) =>
        system == DesktopSystem.Windows
            ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path.StartsWith('/');

    private static string Join(string root, char separator, params string[] parts)
    {
        string path = root.TrimEnd('/', separator);
        foreach (string part in parts)
            path += separator + part;
        return path;
    }

    private static string Full(string path, string source)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException($"The data folder given by {source} is not a valid path ({path}): {e.Message}", e);
        }
    }
}
