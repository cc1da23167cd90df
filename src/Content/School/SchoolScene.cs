using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// Builds the school of the scenes "Game" and "Game_Endless" from the map: walls, floors, ceilings,
/// doors, exits, area triggers, named points and props. Both modes share the geometry (the story keeps
/// the exits shut in endless mode); the game's components are wired to the returned objects.
/// </summary>
public static class SchoolScene
{
    private static readonly Lazy<SchoolMap> ShippedMap = new(SchoolMapFile.Load);

    /// <summary>Builds the shipped school; stops with every fault of the map if it breaks a rule.</summary>
    public static SchoolObjects Build(GameEngine engine, bool endless) => Build(engine, ShippedMap.Value, endless, SchoolMaterials.Shared);

    public static SchoolObjects Build(GameEngine engine, SchoolMap map, bool endless, SchoolMaterials materials)
    {
        var problems = MapLint.Check(map);
        if (problems.Count > 0)
            throw new InvalidMapException("school map", problems);
        engine.MakeCurrent();
        var build = new SchoolBuild(map, materials, endless);
        WallBuilder.Build(build);
        FloorBuilder.Build(build);
        DoorBuilder.Build(build);
        ExitBuilder.Build(build);
        AreaBuilder.Build(build);
        PointBuilder.Build(build);
        PropBuilder.Build(build);
        return build.Result;
    }
}
