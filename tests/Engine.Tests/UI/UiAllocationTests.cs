/*
 * Runs taps, a slider drag and graphic collection over and over, and requires that the measured
 * rounds allocate no memory on this thread. The click count, slider value and graphic count then
 * show that the rounds did real work, since input that hit nothing could pass too.
 */
namespace GorvoSchool.Engine.Tests.UI;

[Collection(AllocationCounting.Name)]
public class UiAllocationTests
{
    [Fact]
    public void SteadyPointerTrafficAndDrawing_AllocateNothing()
    {
        var scene = new UiScene(dragThreshold: 5f);
        var popup = scene.AddCanvas("popup", 1);
        var panel = UiScene.Box("panel", scene.Canvas, 0f, 0f, 1280f, 720f);
        int clicks = 0;
        var button = UiScene.Box("button", panel, 100f, 100f, 200f, 100f).GameObject.AddComponent(new Button());
        button.OnClick.AddListener(() => clicks++);
        UiScene.Box("icon", button.GetComponent<Image>()!, 10f, 10f, 40f, 40f).GameObject.AddComponent(new Text { Value = "GO" });
        var track = UiScene.Box("track", panel, 400f, 100f, 400f, 40f);
        var slider = track.GameObject.AddComponent(new Slider { MaxValue = 100f, FillRect = UiScene.Box("fill", track, 0f, 0f, 0f, 0f).RectTransform });
        var toggle = UiScene.Box("toggle", popup, 900f, 100f, 50f, 50f).GameObject.AddComponent(new Toggle());
        toggle.ValueChanged.AddListener(_ => clicks++);
        // Room for 32 is well above the 7 graphics collected, so the list does not grow while
        // measured.
        var drawn = new List<Graphic>(32);

        // Both taps step a frame themselves, so one call runs three frames.
        void OneFrame(int i)
        {
            scene.Tap(150f, 150f);
            scene.Tap(920f, 120f);
            scene.Down(410f, 120f, pointer: 1);
            scene.Move(420f + (i % 300), 120f, pointer: 1);
            scene.Move(430f + (i % 300), 125f, pointer: 1);
            scene.Up(430f + (i % 300), 125f, pointer: 1);
            scene.Engine.StepFrames(1);
            scene.Ui.CollectGraphics(drawn);
        }

        // Warm-up rounds keep first-use allocations out of the count.
        for (int i = 0; i < 10; i++)
            OneFrame(i);
        int clicksBefore = clicks;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            OneFrame(i);
        // Read before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 200 rounds with one button click and one toggle change each.
        Assert.Equal(clicksBefore + 400, clicks);
        Assert.True(slider.Value > 0f);
        // Panel, button, icon, the icon's text, track, fill and toggle.
        Assert.Equal(7, drawn.Count);
    }
}
