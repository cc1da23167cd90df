/*
 * Checks what DeviceCamera does on an engine with no camera: Play does not throw, and the texture
 * keeps its blank 1 x 1 form.
 */
namespace GorvoSchool.Engine.Tests.Platform;

public class DeviceCameraTests
{
    [Fact]
    public void WithoutACamera_ThePictureStaysOneBlackPixel_AndStartingSaysSoOnce()
    {
        var engine = EngineHarness.Create();
        var camera = new DeviceCamera();

        camera.Play();
        // The second call must not log again, since exactly one message about the camera is
        // expected below.
        camera.Play();
        engine.StepFrames(3);

        Assert.False(camera.IsAvailable);
        Assert.False(camera.IsPlaying);
        Assert.Equal((1, 1, DeviceCamera.BlankTextureName), (camera.Texture.Width, camera.Texture.Height, camera.Texture.AssetName));
        Assert.Single(engine.Log.History, e => e.Message.Contains("camera", StringComparison.Ordinal));
    }
}
