namespace GorvoSchool.Content;

/// <summary>Where the game's files are: the assets folder copied next to the program.</summary>
public static class AssetPaths
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The folder of the pictures, which the host loads by asset name.</summary>
    public static string Textures { get; } = Path.Combine(Root, "textures");

    public static string Sound(string clipField) => Path.Combine(Root, "sounds", clipField + ".ogg");
}
