/*
 * Checks the texts and numbers that GameReadout supplies for display: the teacher line, the
 * heading and the frame rate. The teacher line needs a loaded scene, while the other two are
 * computed from their arguments alone.
 */
using GorvoSchool.Content;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

public sealed class GameReadoutTests
{
    [Fact]
    public void TheTeacherLine_ShowsInARunAndGoesWithItsScene()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(1);
        Assert.StartsWith("teacher ", GameReadout.Teacher(engine.Rendering.MainCamera));

        engine.Scenes.LoadScene(SceneNames.Menu);
        engine.StepFrames(1);
        Assert.Null(GameReadout.Teacher(engine.Rendering.MainCamera));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(359.6f, 0)]
    [InlineData(359.4f, 359)]
    [InlineData(-90f, 270)]
    [InlineData(450f, 90)]
    public void TheHeading_ReadsInWholeDegreesBelow360(float yaw, int expected)
    {
        // Rounding comes before the wrap: 359.6 rounds to 360 and reads 0, while 359.4 stays 359.
        Assert.Equal(expected, GameReadout.Heading(yaw));
    }

    [Theory]
    [InlineData(30, 0.5f, "60 fps  16.7 ms")]
    [InlineData(1, 0f, "measuring frames")]
    [InlineData(0, 0.5f, "measuring frames")]
    public void TheFrameLine_AveragesTheFramesSinceTheLastReading(int frames, float seconds, string expected)
    {
        // 30 frames in 0.5 seconds give 60 fps and 16.7 ms each; with zero frames or zero time
        // there is no average to give.
        Assert.Equal(expected, GameReadout.Frames(frames, seconds));
    }
}
