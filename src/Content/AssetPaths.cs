namespace GorvoSchool.Content;

/// <summary>Where the game's files are: the assets folder copied next to the program.</summary>
public static class AssetPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string Sound(string clipField) => Path.Combine(Root, "sounds", clipField + ".ogg");
}
