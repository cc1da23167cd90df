/*
 * Checks how canvas units become screen pixels and back. The tests build a UiScene, set the screen
 * size, reference resolution and scale mode, place boxes through their RectTransforms, and compare
 * the resulting pixel rectangles with values worked out by hand. Pixel coordinates start at the
 * lower-left corner, with Y growing upwards. The canvas scale multiplies every length, and the
 * local scales of parents multiply it further.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.UI;

public class CanvasLayoutTests
{
    /// <summary>
    /// An absolute difference, wide enough for float rounding and for expected values cut to five
    /// digits such as 0.69444.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1920, 1080, 0.5f, 1.5f)] // same aspect: every match agrees
    [InlineData(2560, 720, 0f, 2f)] // by width
    [InlineData(2560, 720, 1f, 1f)] // by height
    [InlineData(2560, 720, 0.5f, 1.41421356f)] // geometric mean of 2 and 1
    [InlineData(640, 1440, 0.5f, 1f)] // half as wide, twice as high
    [InlineData(0, 720, 0.5f, 0f)] // a minimised window has no scale
    public void ScaleFactor_BlendsWidthAndHeightRatiosInLogSpace(int width, int height, float match, float expected)
    {
        var scene = new UiScene();
        scene.Ui.SetScreenSize(width, height);
        scene.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, scene.Canvas.ScaleFactor, Tolerance);
    }

    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1900, 500, 0.69444f)] // a wide strip fits by height, the extra width goes to the sides
    [InlineData(1024, 768, 0.8f)] // a tablet fits by width
    [InlineData(720, 1280, 0.5625f)]
    [InlineData(1280, 0, 0f)]
    public void ExpandScale_KeepsTheWholeReferenceAreaOnScreen(int width, int height, float expected)
    {
        var scene = new UiScene();
        scene.Ui.SetScreenSize(width, height);
        scene.Canvas.ScaleMode = CanvasScaleMode.Expand;
        scene.Canvas.MatchWidthOrHeight = 0f; // ignored in this mode
        Assert.Equal(expected, scene.Canvas.ScaleFactor, Tolerance);
    }

    /// <summary>
    /// The rows cover fixed anchors in the middle and in two corners, then anchors that stretch.
    /// With split anchors SizeDelta is added to the distance between them: in the fourth row 1280 -
    /// 20 = 1260 units, or 1890 pixels. In the last row the anchors span 320 to 960 units and the
    /// pivot sits on the right one, so the left edge is 960 - 640 = 320 units, or 480 pixels.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> rect in pixels at scale 1.5
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f), new ScreenRect(885f, 465f, 150f, 150f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(100f, 50f), new ScreenRect(15f, 30f, 150f, 75f) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10f), new(100f), new ScreenRect(1755f, 915f, 150f, 150f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20f), new ScreenRect(15f, 15f, 1890f, 1050f) },
        { new(0f, 0.5f), new(1f, 0.5f), new(0.5f), new(0f, 100f), new(0f, 40f), new ScreenRect(0f, 660f, 1920f, 60f) },
        { new(0.25f, 0f), new(0.75f, 0f), new(1f, 0f), new(0f, 0f), new(0f, 10f), new ScreenRect(480f, 0f, 960f, 15f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ScreenRect_FollowsAnchorsPivotPositionAndSize(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, ScreenRect expected)
    {
        var scene = new UiScene(1920, 1080);
        scene.Canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var image = UiScene.Box("box", scene.Canvas, 0f, 0f, 0f, 0f);
        var rect = image.RectTransform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;

        AssertRect(expected, image.ScreenRect);
    }

    [Fact]
    public void Elements_LiveInTheirParentsRect_AndInheritItsLocalScale_TheCanvasFillsTheScreen()
    {
        var scene = new UiScene(1920, 1080);
        scene.Canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var panel = UiScene.Box("panel", scene.Canvas, 100f, 100f, 400f, 200f);
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Upper-right corner of the panel, pulled 10 units in.
        var icon = UiScene.Box("icon", panel, 0f, 0f, 20f, 20f);
        // With anchors and pivot all at one, the icon's own upper-right corner is measured from
        // the panel's.
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = icon.RectTransform.Pivot = Vector2.One;
        icon.RectTransform.AnchoredPosition = new Vector2(-10f);
        var label = icon.GameObject.AddComponent(new Text { FontSize = 10f });
        // A graphic on the canvas itself gets a rect that fills the screen, whatever its anchors.
        var backdrop = scene.Canvas.GameObject.AddComponent(new Image());
        backdrop.RectTransform.SizeDelta = new Vector2(5f);

        // Panel: lower-left at 150 px, size 400x200 units at 1.5 px x 2.
        AssertRect(new ScreenRect(150f, 150f, 1200f, 600f), panel.ScreenRect);
        // One panel unit is 1.5 x 2 = 3 pixels. The panel's upper-right corner is at (1350, 750),
        // 10 units inwards gives (1320, 720), and the 60 pixel icon ends there.
        AssertRect(new ScreenRect(1260f, 660f, 60f, 60f), icon.ScreenRect);
        Assert.Equal(30f, label.ScreenFontSize, Tolerance);
        AssertRect(new ScreenRect(0f, 0f, 1920f, 1080f), backdrop.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f)]
    [InlineData(1920, 1080, 0.5f, 0.5f)]
    [InlineData(2560, 720, 1f, 0f)]
    public void SetScreenPosition_PutsThePivotOnThePixel_ThroughScaledParents(int width, int height, float pivotX, float pivotY)
    {
        var scene = new UiScene(width, height);
        scene.Canvas.ReferenceResolution = new Vector2(1280f, 720f);
        // Matching by width alone makes the canvas scales of the three rows 1, 1.5 and 2.
        scene.Canvas.MatchWidthOrHeight = 0f;
        var area = UiScene.Box("area", scene.Canvas, 37f, 11f, 300f, 300f);
        // Different scales on the two axes would expose a conversion that uses one factor for
        // both.
        area.Transform.LocalScale = new Vector3(1.25f, 0.8f, 1f);
        var knob = UiScene.Box("knob", area, 5f, 5f, 40f, 40f);
        knob.RectTransform.Pivot = new Vector2(pivotX, pivotY);
        var finger = new Vector2(412f, 233f);

        knob.RectTransform.SetScreenPosition(finger);

        Assert.Equal(finger.X, knob.RectTransform.ScreenPosition.X, Tolerance);
        Assert.Equal(finger.Y, knob.RectTransform.ScreenPosition.Y, Tolerance);
        var r = knob.ScreenRect;
        // The rectangle is a second, independent check of the pivot. At 1920 the knob is 40 x 1.5
        // x 1.25 = 75 pixels wide, so its left edge lies 37.5 pixels left of the finger.
        Assert.Equal(finger.X, r.X + (r.Width * pivotX), Tolerance);
        Assert.Equal(finger.Y, r.Y + (r.Height * pivotY), Tolerance);
    }

    [Fact]
    public void Offsets_MoveEachEdgeAlone()
    {
        var scene = new UiScene();
        var bar = UiScene.Box("bar", scene.Canvas, 0f, 0f, 0f, 0f);
        bar.RectTransform.Stretch();
        bar.RectTransform.OffsetMin = new Vector2(10f, 20f);
        // Positive values move the upper-right edges outwards, so these negative ones pull them
        // in: 1280 - 10 - 30 = 1240 wide and 720 - 20 - 40 = 660 high.
        bar.RectTransform.OffsetMax = new Vector2(-30f, -40f);

        AssertRect(new ScreenRect(10f, 20f, 1240f, 660f), bar.ScreenRect);
        // Reading both back shows that setting the second offset did not shift the first.
        Assert.Equal(new Vector2(10f, 20f), bar.RectTransform.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), bar.RectTransform.OffsetMax);
    }

    [Theory]
    [InlineData(300f, 200f, 0f, 0f)] // the pivot itself
    [InlineData(100f, 100f, -100f, -50f)] // lower-left corner
    [InlineData(700f, 20f, 200f, -90f)] // outside the rect still maps
    public void ScreenPointToLocalPoint_IsRelativeToThePivot_InCanvasUnits(float screenX, float screenY, float localX, float localY)
    {
        // At scale 2 the rect spans 100..500 by 100..300 pixels with its pivot in the middle.
        var scene = new UiScene(2560, 1440);
        scene.Canvas.ReferenceResolution = new Vector2(1280f, 720f);
        var rect = UiScene.Box("base", scene.Canvas, 50f, 50f, 200f, 100f).RectTransform;
        rect.Pivot = new Vector2(0.5f);
        // The anchored position places the pivot. With the pivot in the middle it must be 50 + 100
        // and 50 + 50 to keep the lower-left corner at (50, 50).
        rect.AnchoredPosition = new Vector2(150f, 100f);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(screenX, screenY), null, out var local));
        // For the point (700, 20) this is (700 - 300) / 2 = 200 and (20 - 200) / 2 = -90.
        Assert.Equal(localX, local.X, Tolerance);
        Assert.Equal(localY, local.Y, Tolerance);
    }

    [Theory]
    [InlineData("zero local scale")]
    [InlineData("screen without area")]
    [InlineData("point not finite")]
    public void ScreenPointToLocalPoint_FailsWhenItCannotBeComputed(string fault)
    {
        var scene = new UiScene();
        var rect = UiScene.Box("base", scene.Canvas, 50f, 50f, 200f, 100f).RectTransform;
        var point = new Vector2(100f, 100f);
        switch (fault)
        {
            case "zero local scale":
                // A zero on one axis is enough, since the mapping back has to divide by that
                // scale.
                rect.Transform.LocalScale = new Vector3(0f, 1f, 1f);
                break;
            case "screen without area":
                scene.Ui.SetScreenSize(0, 0);
                break;
            default:
                point = new Vector2(float.NaN, 5f);
                break;
        }

        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, point, null, out var local));
        // On failure the out value is zero, so callers must look at the returned bool to tell it
        // from a hit on the pivot.
        Assert.Equal(Vector2.Zero, local);
    }

    [Fact]
    public void HostFacingState_ScreenSizeRelaysOut_BadValuesAreRejected_CursorIsPerEngine()
    {
        var scene = new UiScene();
        var box = UiScene.Box("box", scene.Canvas, 100f, 100f, 100f, 100f);
        scene.Ui.SetScreenSize(2560, 1440);
        Assert.Equal((2560, 1440), (Screen.Width, Screen.Height));
        // The scale went from 1 to 2 and the box follows at once, without a stepped frame.
        AssertRect(new ScreenRect(200f, 200f, 200f, 200f), box.ScreenRect);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => scene.Ui.ScreenWidth = -1);
        Assert.Contains("0 or more", error.Message, StringComparison.Ordinal);
        // The refused value must leave the old width in place.
        Assert.Equal(2560, Screen.Width);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Canvas.ReferenceResolution = new Vector2(0f, 720f));
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Ui.DragThreshold = -1f);

        Cursor.Visible = false;
        Cursor.LockState = CursorLockMode.Locked;
        Assert.Equal((false, CursorLockMode.Locked), (scene.Ui.CursorVisible, scene.Ui.CursorLockState));
        // The new engine becomes current, so the static Cursor now shows its defaults and not what
        // was set on the first one.
        var next = EngineHarness.Create();
        Assert.Equal((true, CursorLockMode.None), (Cursor.Visible, Cursor.LockState));
        Assert.Equal((true, CursorLockMode.None), (next.Ui.CursorVisible, next.Ui.CursorLockState));
    }

    /// <summary>
    /// Compares side by side so that each value gets the tolerance, which an equality of whole
    /// rectangles would not allow.
    /// </summary>
    internal static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Width, actual.Width, Tolerance);
        Assert.Equal(expected.Height, actual.Height, Tolerance);
    }
}
