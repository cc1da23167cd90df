/*
 * Pairs file names with the methods that draw them and hands out jobs lazily, as the caller
 * enumerates. The name becomes part of the output path, so it must be unique.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The tiling school materials, each in its normal and its red look.</summary>
public static class World
{
    public static IEnumerable<Job> Jobs()
    {
        (string Name, Action<Canvas> Draw)[] all =
        [
            ("wall_plain", Walls.Plain),
            ("wall_tiles", Walls.Tiles),
            ("wall_classroom", Walls.Classroom),
            ("wall_staffroom", Walls.Staffroom),
            ("wall_office", Walls.Office),
            ("floor_corridor", Floors.Corridor),
            ("floor_classroom", Floors.Carpet),
            ("floor_wood", Floors.Wood),
            ("ceiling_tiles", Floors.Ceiling),
            ("wall_brick", Walls.Brick),
            ("window", Walls.Window),
        ];
        foreach (var (name, draw) in all)
        {
            yield return new Job($"world/{name}.png", Tex.Size, Tex.Size, draw, true);
            // Draws the material afresh, then recolours it, as RedLook.Apply needs the finished
            // picture. Each loop pass has its own draw variable, so a lambda run later still calls
            // the right method.
            yield return new Job($"world/{name}_red.png", Tex.Size, Tex.Size, c =>
            {
                draw(c);
                RedLook.Apply(c);
            }, true);
        }
    }
}
