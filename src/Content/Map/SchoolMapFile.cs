namespace GorvoSchool.Content.Map;

/// <summary>The school map shipped beside the game's assemblies.</summary>
public static class SchoolMapFile
{
    public const string RelativePath = "Map/school.map";

    public static string FullPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    /// <summary>Reads, parses and lints the shipped map; stops with every fault it finds.</summary>
    public static SchoolMap Load() => LoadTopology().Map;

    /// <summary>The shipped map as <see cref="Load"/> reads it, with the topology its lint worked out.</summary>
    public static MapTopology LoadTopology() => Checked(MapParser.Parse(File.ReadAllText(FullPath), RelativePath), RelativePath);

    public static SchoolMap LoadChecked(string text, string source) => Checked(MapParser.Parse(text, source), source).Map;

    /// <summary>Lints a map; stops with every fault it finds, else returns the topology the lint read it through.</summary>
    public static MapTopology Checked(SchoolMap map, string source)
    {
        var topology = new MapTopology(map);
        var problems = MapLint.Check(topology);
        if (problems.Count > 0)
            throw new InvalidMapException(source, problems);
        return topology;
    }
}
