/*
 * Loads the test room in a headless engine and checks its button, its camera controls and the
 * lists the renderer draws from. Each test starts from Load, which builds a fresh engine with a
 * fixed seed and steps one frame, so no test sees another's clicks or movement.
 */
using System.Numerics;
using GorvoSchool.Content;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

/// <summary>The test room played headless: its button, its walking camera and what the host will draw.</summary>
public sealed class TestRoomSceneTests
{
    private static GameEngine Load()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(TestRoomScene.Name);
        engine.StepFrames(1);
        return engine;
    }

    [Fact]
    public void ClickingTheButton_ChangesTheBannerText()
    {
        var engine = Load();
        var graphics = new List<Graphic>();
        engine.Ui.CollectGraphics(graphics);
        // The label is found by its text before the click and kept, so the assert at the end
        // proves that this same object changed its text.
        var label = graphics.OfType<Text>().Single(t => t.Value == TestRoomScene.HelpText);
        var button = graphics.Single(g => g.GetComponent<Button>() is not null);

        var centre = button.ScreenRect.Center;
        engine.Ui.PointerDown(0, centre);
        engine.Ui.PointerUp(0, centre);
        engine.StepFrames(1);

        Assert.Equal(TestRoomScene.ClickedText, label.Value);
    }

    [Theory]
    [InlineData(Key.W, 0f, 3f, 0f)]
    [InlineData(Key.S, 0f, -3f, 0f)]
    [InlineData(Key.D, 3f, 0f, 0f)]
    [InlineData(Key.A, -3f, 0f, 0f)]
    [InlineData(Key.Right, 0f, 0f, 90f)]
    [InlineData(Key.Left, 0f, 0f, 270f)]
    public void HoldingAKeyForASecond_WalksOrTurnsTheCamera(Key key, float dx, float dz, float yaw)
    {
        var engine = Load();
        var cam = engine.Rendering.MainCamera!.Transform;
        engine.Input.PressKey(key);
        // Sixty frames make one second, so the expected values are speeds: 3 units and 90 degrees
        // a second. Turning left from 0 reads as 270, because the angle wraps instead of going
        // negative.
        engine.StepFrames(60);

        var moved = cam.Position - TestRoomScene.CameraStart;
        Assert.True(Vector3.Distance(new Vector3(dx, 0f, dz), moved) < 0.1f, $"moved {moved}");
        Assert.Equal(yaw, cam.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Room_MergesIntoAFewStaticMaterials_AndKeepsMoversAndSpritesApart()
    {
        var engine = Load();
        var batches = StaticBatcher.Build(engine.Rendering);
        // The comparison includes the order of the batches as well as their names.
        Assert.Equal(["Tiles", "Ceiling", "Bricks", "Pillar"], batches.Select(b => b.Material.Name));
        Assert.Contains(engine.Rendering.Meshes, m => !m.IsStaticGeometry);
        Assert.Equal(3, engine.Rendering.Sprites.Count);
    }
}
