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
    /// <summary>Builds the school the game plays (read and linted once, at start); stops with the map's faults if it has any.</summary>
    public static SchoolObjects Build(GameEngine engine, bool endless)
    {
        var school = PlayedSchool.Of(engine);
        if (school.Topology is null)
            throw new InvalidOperationException(school.Problem);
        return Build(engine, school.Topology, endless, SchoolMaterials.Of(engine));
    }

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
