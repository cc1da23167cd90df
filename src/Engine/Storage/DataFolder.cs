namespace GorvoSchool.Engine;

/// <summary>
/// Where the game keeps its store and log: <c>--data-dir</c>, else <c>GORVOSCHOOL_DATA</c>, else
/// <c>$XDG_DATA_HOME/GorvoSchool</c>, else <c>~/.local/share/GorvoSchool</c>.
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

    /// <summary>The folder and what chose it ("--data-dir", a variable's name), without touching the disk.</summary>
    public static (string Folder, string Source) Choose(string? commandLineDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineDir))
            return (Full(commandLineDir, "--data-dir"), "--data-dir");
        string? own = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own))
            return (Full(own, EnvironmentVariable), EnvironmentVariable);
        // A relative XDG_DATA_HOME is invalid and ignored, as the base-directory rules say.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return (Path.Combine(xdg, AppFolderName), "XDG_DATA_HOME");
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
        {
            throw new DataFolderException(
                $"Cannot find the data folder: HOME is {(string.IsNullOrEmpty(home) ? "not set" : $"not absolute ({home})")}; " +
                $"pass --data-dir or set {EnvironmentVariable}.");
        }
        return (Path.Combine(home, ".local", "share", AppFolderName), "HOME");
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
