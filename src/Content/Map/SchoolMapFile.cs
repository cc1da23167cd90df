namespace GorvoSchool.Content.Map;

/// <summary>The school map shipped beside the game's assemblies.</summary>
public static class SchoolMapFile
{
    public const string RelativePath = "Map/school.map";

    public static string FullPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    /// <summary>Reads, parses and lints the shipped map; stops with every fault it finds.</summary>
    public static SchoolMap Load() => LoadChecked(File.ReadAllText(FullPath), RelativePath);

    public static SchoolMap LoadChecked(string text, string source)
    {
        var map = MapParser.Parse(text, source);
        var problems = MapLint.Check(map);
        if (problems.Count > 0)
            throw new InvalidMapException(source, problems);
        return map;
    }
}
