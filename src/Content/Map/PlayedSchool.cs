using GorvoSchool.Engine;

namespace GorvoSchool.Content.Map;

/// <summary>
/// The school map the story and endless scenes build: the shipped one, or a player's own given at start.
/// Read and linted once when the game starts, so a fault is said then, with the lint's cell-precise
/// message, instead of when the player presses STORY.
/// </summary>
public sealed class PlayedSchool
{
    private static readonly Lazy<PlayedSchool> ShippedSchool = new(() => Read(SchoolMapFile.FullPath, SchoolMapFile.RelativePath));

    private PlayedSchool(string source, MapTopology? topology, string? problem)
    {
        Source = source;
        Topology = topology;
        Problem = problem;
    }

    /// <summary>The shipped map as the game reads it at start.</summary>
    public static PlayedSchool Shipped => ShippedSchool.Value;

    /// <summary>Where the map came from, for messages.</summary>
    public string Source { get; }

    /// <summary>The checked map, or null when it cannot be played.</summary>
    public MapTopology? Topology { get; }

    /// <summary>Why the map cannot be played (the file, the format error or the lint's problems), or null.</summary>
    public string? Problem { get; }

    /// <summary>The school this engine's scenes play: the one set at start, else the shipped one.</summary>
    public static PlayedSchool Of(GameEngine engine) => engine.Singletons.Get<PlayedSchool>() ?? Shipped;

    /// <summary>Reads and lints a map file; every fault becomes the <see cref="Problem"/> rather than an exception.</summary>
    public static PlayedSchool Read(string path, string source)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PlayedSchool(source, null, $"{source}: the school map cannot be read ({e.Message})");
        }
        try
        {
            return new PlayedSchool(source, SchoolMapFile.Checked(MapParser.Parse(text, source), source), null);
        }
        catch (MapFormatException e)
        {
            return new PlayedSchool(source, null, e.Message);
        }
        catch (InvalidMapException e)
        {
            return new PlayedSchool(source, null, e.Message);
        }
    }
}
