using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// The school's materials. They are shared by the game scenes: the red look swaps their shaders, and
/// every scene start puts the normal ones back. <see cref="Red"/> lists the ten that turn red besides
/// the window, in a fixed order.
/// </summary>
public sealed class SchoolMaterials
{
    public SchoolMaterials()
    {
        Normal = new Shader("school");
        NormalWindow = new Shader("school_window", lit: false);
        RedLook = new Shader("school_red", "red");
        RedWindow = new Shader("school_window_red", "red", lit: false);
        WallPlain = Make("world/wall_plain");
        WallTiles = Make("world/wall_tiles");
        WallClassroom = Make("world/wall_classroom");
        WallStaffRoom = Make("world/wall_staffroom");
        WallOffice = Make("world/wall_office");
        WallBrick = Make("world/wall_brick");
        FloorCorridor = Make("world/floor_corridor");
        FloorClassroom = Make("world/floor_classroom");
        FloorWood = Make("world/floor_wood");
        Ceiling = Make("world/ceiling_tiles");
        Window = Make("world/window", NormalWindow);
        Red = [WallPlain, WallTiles, WallClassroom, WallStaffRoom, WallOffice, WallBrick, FloorCorridor, FloorClassroom, FloorWood, Ceiling];
    }

    /// <summary>
    /// The set the game scenes of one engine share, so the red look outlasts a scene as the story expects;
    /// made with the first school it builds.
    /// </summary>
    public static SchoolMaterials Of(GameEngine engine)
    {
        if (engine.Singletons.Get<SchoolMaterials>() is { } shared)
            return shared;
        var made = new SchoolMaterials();
        engine.Singletons.Set(made);
        return made;
    }

    public Shader Normal { get; }

    public Shader NormalWindow { get; }

    public Shader RedLook { get; }

    public Shader RedWindow { get; }

    public Material WallPlain { get; }

    public Material WallTiles { get; }

    public Material WallClassroom { get; }

    public Material WallStaffRoom { get; }

    public Material WallOffice { get; }

    public Material WallBrick { get; }

    public Material FloorCorridor { get; }

    public Material FloorClassroom { get; }

    public Material FloorWood { get; }

    public Material Ceiling { get; }

    public Material Window { get; }

    public IReadOnlyList<Material> Red { get; }

    /// <summary>The story's shader table: normal, normal window, red, red window.</summary>
    public Shader[] StoryShaders() => [Normal, NormalWindow, RedLook, RedWindow];

    private Material Make(string texture, Shader? shader = null) => new(texture, shader ?? Normal)
    {
        Texture = new Texture(texture),
        TilesPerUnit = SchoolDesign.TilesPerUnit,
    };
}
