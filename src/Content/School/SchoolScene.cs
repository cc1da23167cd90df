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
    // Read and linted once; every later load builds from the same checked topology.
    private static readonly Lazy<MapTopology> ShippedMap = new(SchoolMapFile.LoadTopology);

    /// <summary>Builds the shipped school; stops with every fault of the map if it breaks a rule.</summary>
    public static SchoolObjects Build(GameEngine engine, bool endless) => Build(engine, ShippedMap.Value, endless, SchoolMaterials.Of(engine));

    /// <summary>Builds the school of any map; stops with every fault of the map, before any object is made.</summary>
    public static SchoolObjects Build(GameEngine engine, SchoolMap map, bool endless, SchoolMaterials materials) =>
        Build(engine, SchoolMapFile.Checked(map, "school map"), endless, materials);

    private static SchoolObjects Build(GameEngine engine, MapTopology topology, bool endless, SchoolMaterials materials)
    {
        engine.MakeCurrent();
        var build = new SchoolBuild(topology, materials, endless);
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
