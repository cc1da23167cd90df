/*
 * Builds the school twice over: through the scene loader, to see which colliders physics then
 * holds, and directly from a damaged map, to see the build refuse it. Each test makes its own
 * engine, because what the build leaves behind in the engine is what it checks.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay.Tests.Map;

namespace GorvoSchool.Gameplay.Tests.School;

public class SchoolSceneLoadTests
{
    [Theory]
    [InlineData("Game", false)]
    [InlineData("Game_Endless", true)]
    public void LoadingTheScene_BuildsTheSchool_WithOnlyLiveCollidersInPhysics(string scene, bool endless)
    {
        SchoolObjects? built = null;
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList([new SceneDefinition(scene, e => built = SchoolScene.Build(e, endless))]);
        engine.Scenes.LoadScene(scene);
        // One frame runs before anything is read; the scene's callback has filled built by then.
        engine.StepFrames(1);

        Assert.NotNull(built);
        Assert.Equal(endless, built.IsEndless);
        var colliders = engine.Physics.Colliders;
        Assert.Contains(built.Doors[0].Body, colliders);
        Assert.Contains(built.Exits[0].WallCollider, colliders);
        // Disarmed exits and hidden objects stay out of physics until the game switches them on.
        Assert.All(built.Exits, e => Assert.DoesNotContain(e.Trigger, colliders));
        Assert.DoesNotContain(built.SodaSprays[0].GetComponent<BoxCollider>()!, colliders);
    }

    [Fact]
    public void ABrokenMap_StopsTheBuild_BeforeAnyObjectIsMade()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        // This edit removes one start door, which gives the "found 2 of 3" below.
        var map = MapParser.Parse(EditedSchoolMap.Text("29,14=#"));
        var error = Assert.Throws<InvalidMapException>(() => SchoolScene.Build(engine, map, endless: false, new SchoolMaterials()));
        Assert.Contains("map start-doors: 1 start door(s) missing: found 2 of 3", error.Message);
        // A count of zero shows that the map is checked before the first object is created.
        Assert.Equal(0, engine.ObjectCount);
    }
}
