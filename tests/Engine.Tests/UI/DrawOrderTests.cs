/*
 * Builds one scene whose canvases and boxes mix sorting, nesting and switched-off parts, then
 * compares the names gathered by a single CollectGraphics call with the expected draw order. Boxes
 * missing from that list are the ones expected to be skipped.
 */
namespace GorvoSchool.Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void CollectGraphics_GoesByCanvasOrder_ThenParentsBeforeChildren_SkippingWhatIsOff()
    {
        var scene = new UiScene();
        var popup = scene.Canvas;
        // Made first but sorted at 10, so popup.panel has to come after both canvases at 0.
        popup.SortingOrder = 10;
        var hud = scene.AddCanvas("hud", 0);
        var late = scene.AddCanvas("late", 0); // ties keep the order canvases were enabled in
        UiScene.Box("popup.panel", popup, 0f, 0f, 10f, 10f);
        var bar = UiScene.Box("hud.bar", hud, 0f, 0f, 10f, 10f);
        var slot = UiScene.Box("hud.slot", bar, 0f, 0f, 10f, 10f);
        UiScene.Box("hud.slot.icon", slot, 0f, 0f, 10f, 10f);
        // A second graphic on the slot's own object bears the same name, hence the type check on
        // drawn[2] below.
        slot.GameObject.AddComponent(new Text());
        UiScene.Box("hud.hidden", bar, 0f, 0f, 10f, 10f).GameObject.SetActive(false);
        UiScene.Box("hud.disabled", bar, 0f, 0f, 10f, 10f).Enabled = false;
        EngineObject.Destroy(UiScene.Box("hud.destroyed", bar, 0f, 0f, 10f, 10f).GameObject);
        UiScene.Box("hud.gauge", bar, 0f, 0f, 10f, 10f);
        var nested = new GameObject("nested");
        nested.Transform.SetParent(hud.Transform);
        // Sits under hud yet sorts by its own 20, so its box comes last, after popup's.
        nested.AddComponent(new Canvas { SortingOrder = 20 });
        UiScene.Box("nested.alert", nested.GetComponent<Canvas>()!, 0f, 0f, 10f, 10f);
        UiScene.Box("late.note", late, 0f, 0f, 10f, 10f);
        new GameObject("stray").AddComponent(new Image());
        var offCanvas = scene.AddCanvas("off", 30);
        UiScene.Box("off.box", offCanvas, 0f, 0f, 10f, 10f);
        offCanvas.Enabled = false;

        var drawn = new List<Graphic>();
        scene.Ui.CollectGraphics(drawn);

        Assert.Equal(
            ["hud.bar", "hud.slot", "hud.slot", "hud.slot.icon", "hud.gauge", "late.note", "popup.panel", "nested.alert"],
            drawn.Select(g => g.Name));
        Assert.IsType<Text>(drawn[2]);
    }
}
