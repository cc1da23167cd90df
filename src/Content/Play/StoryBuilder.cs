/*
 * Assembles the story controller from objects made elsewhere: the school's geometry, the door
 * components from WorldWiring and the picture from TeacherBuilder, so both of those builders must
 * have run first. Two helpers turn exits and doors into arrays whose indexes match their source
 * lists. The prize quarter is created here as well, inactive, and handed to the controller to
 * show.
 */
using System.Numerics;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The story controller with the start doors, the exits, the red look and the prize quarter.</summary>
internal static class StoryBuilder
{
    public static Story Build(SchoolObjects school, WorldWiring.Parts world, TeacherBuilder.Parts teacher)
    {
        var story = new GameObject("Story").AddComponent(new Story
        {
            startLockDoors = [.. world.StartDoors],
            startLockNavmesh = [.. school.StartDoorBlockers],
            exitLockWallsRender = Exits(school, e => e.WallRenderer),
            exitLockWallsCollider = Exits(school, e => e.WallCollider),
            exitLockWallsTrigger = Exits(school, e => e.Trigger),
            quarterPrize = PrizeQuarter(school),
            redMaterials = [.. school.Materials.Red],
            redMaterialWindow = school.Materials.Window,
            redShaders = school.Materials.StoryShaders(),
            doorsRenderer = DoorPictures(world),
            gorvoSprite = teacher.Picture,
        });
        return story;
    }

    /// <summary>
    /// Keeps one slot for each entry of school.Exits, so an index means the same exit in all three
    /// wall arrays. A missing exit stays as null instead of being dropped: exits A, null, C give
    /// A's part, null, C's part.
    /// </summary>
    private static T?[] Exits<T>(SchoolObjects school, Func<ExitObjects, T> pick) where T : class
    {
        var result = new T?[school.Exits.Length];
        for (int i = 0; i < result.Length; i++)
            result[i] = school.Exits[i] is { } exit ? pick(exit) : null;
        return result;
    }

    private static SpriteRenderer?[] DoorPictures(WorldWiring.Parts world)
    {
        var result = new SpriteRenderer?[world.Doors.Count];
        for (int i = 0; i < result.Length; i++)
            result[i] = world.Doors[i].doorImage;
        return result;
    }

    /// <summary>A quarter in the hall in front of the player, shown when the first notebook is answered perfectly.</summary>
    private static GameObject PrizeQuarter(SchoolObjects school)
    {
        var start = school.PlayerStart!.Transform.Position;
        // Inactive from the start, so it can be neither seen nor tapped until something activates
        // it.
        var go = new GameObject("QuarterPrize", active: false) { Tag = Tags.ClickableItem };
        // Height is set to 0 and the distance is added along Z only.
        go.Transform.Position = new Vector3(start.X, 0f, start.Z + PlayDesign.PrizeDistance);
        go.AddComponent(new SpriteRenderer { Sprite = SchoolBuild.ItemSprite(ItemPictures.World(Game.DynamicItemType.Quarter)) });
        SchoolBuild.AddTapBox(go);
        go.AddComponent(new ClickableItem_Dynamic { itemType = Game.DynamicItemType.Quarter });
        return go;
    }
}
