/*
 * Feeds raw downs, moves and ups into a UiScene and checks which element receives which event. The
 * tests hang a PointerJournal on their boxes through Listen, send pointer input, step a frame to
 * have it delivered, and then compare the shared _journal, often shortened by Kinds. Input is only
 * queued until that step, so an assertion placed before it sees an empty journal.
 */
namespace GorvoSchool.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _journal = new();

    [Theory]
    [InlineData(150f, 150f, "a")]
    [InlineData(250f, 250f, "b")] // a and b overlap: the later sibling is on top
    [InlineData(650f, 150f, "top")] // the higher canvas wins though it was made first
    [InlineData(650f, 450f, "floor")] // glass is no raycast target
    [InlineData(950f, 150f, "floor")] // inactive object
    [InlineData(950f, 450f, "floor")] // disabled image
    [InlineData(1280f, 720f, "floor")] // edges are inside
    [InlineData(1281f, 100f, "")] // off the canvas
    public void Press_ReachesTheTopmostLiveRaycastTarget(float x, float y, string expected)
    {
        var scene = new UiScene();
        var high = scene.Canvas;
        // Made second but sorted at -1, below the first canvas at 0, so creation order alone would
        // give the wrong winner at (650, 150).
        var low = scene.AddCanvas("low", -1);
        // Covers the whole screen, so a press that the other boxes don't take still leaves an
        // entry; only a press off the canvas leaves none.
        Listen(UiScene.Box("floor", low, 0f, 0f, 1280f, 720f));
        Listen(UiScene.Box("a", low, 100f, 100f, 200f, 200f));
        Listen(UiScene.Box("b", low, 200f, 200f, 200f, 200f));
        Listen(UiScene.Box("top", high, 600f, 100f, 200f, 200f));
        Listen(UiScene.Box("glass", high, 600f, 400f, 200f, 200f)).RaycastTarget = false;
        Listen(UiScene.Box("off", high, 900f, 100f, 200f, 200f)).GameObject.SetActive(false);
        Listen(UiScene.Box("dis", high, 900f, 400f, 200f, 200f)).Enabled = false;

        scene.Down(x, y);
        scene.Engine.StepFrames(1);

        Assert.Equal(expected.Length == 0 ? [] : [$"{expected}.down"], Kinds());
    }

    [Fact]
    public void EachEventKind_BubblesToTheNearestAncestorHandlingIt()
    {
        // A button's icon is hit: the button takes down, up and click; drags go on to the panel above it.
        var scene = new UiScene();
        // The panel's journal handles all the event kinds, so a down, up or click that got past
        // the button would show up in it.
        var panel = Listen(UiScene.Box("panel", scene.Canvas, 0f, 0f, 600f, 600f));
        var buttonImage = UiScene.Box("button", panel, 100f, 100f, 200f, 100f);
        var button = buttonImage.GameObject.AddComponent(new Button());
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        UiScene.Box("icon", buttonImage, 10f, 10f, 50f, 50f);

        scene.Down(120f, 120f);
        // UiScene's default drag threshold is 0, so this 20 px move starts a drag. The up still
        // lands on the icon, and the button's click counts in spite of the drag.
        scene.Move(140f, 120f);
        scene.Up(140f, 120f);
        scene.Engine.StepFrames(1);

        Assert.Equal(1, clicks);
        Assert.Equal(["panel.begin", "panel.drag", "panel.end"], Kinds());
    }

    [Fact]
    public void DragAndUp_FollowTheElementPressed_EvenAfterThePointerLeavesIt()
    {
        var scene = new UiScene(dragThreshold: 5f);
        Listen(UiScene.Box("a", scene.Canvas, 100f, 100f, 200f, 200f));
        Listen(UiScene.Box("b", scene.Canvas, 800f, 500f, 200f, 200f));

        scene.Down(150f, 150f);
        // About 3.2 px from the press (3 across, 1 up), while the next move is 10 px from it and
        // passes the threshold of 5.
        scene.Move(153f, 151f); // under the threshold: no drag yet
        scene.Move(160f, 150f);
        scene.Move(900f, 600f); // over b now
        scene.Up(910f, 590f);
        scene.Engine.StepFrames(1);

        // Deltas run from the previous position, not from the press: begin shows 7,-1 because the
        // small move to (153, 151) came between. The first drag arrives together with begin and
        // repeats its numbers, and the up comes before the end of the drag. No click follows,
        // since the up lands on b.
        Assert.Equal(
            [
                "a.down#0 150,150 d0,0",
                "a.begin#0 160,150 d7,-1",
                "a.drag#0 160,150 d7,-1",
                "a.drag#0 900,600 d740,450",
                "a.up#0 910,590 d10,-10",
                "a.end#0 910,590 d10,-10",
            ],
            _journal);
    }

    [Theory]
    [InlineData(250f, 250f, true)] // over the pressed element
    [InlineData(115f, 115f, true)] // over its child, which bubbles to it
    [InlineData(650f, 250f, false)] // over another handler
    [InlineData(1000f, 600f, false)] // over nothing
    public void Click_OnlyWhenTheUpLandsOnTheSameHandler(float upX, float upY, bool clicked)
    {
        var scene = new UiScene();
        var a = Listen(UiScene.Box("a", scene.Canvas, 100f, 100f, 200f, 200f));
        // Has no handler of its own and covers 100 to 130 on both axes, so an up at (115, 115)
        // hits it first.
        UiScene.Box("a-child", a, 0f, 0f, 30f, 30f);
        Listen(UiScene.Box("b", scene.Canvas, 600f, 100f, 200f, 200f));

        scene.Down(150f, 150f);
        scene.Up(upX, upY);
        scene.Engine.StepFrames(1);

        Assert.Equal(clicked, Kinds().Contains("a.click"));
        // The element under the up gets nothing, neither up nor click, as the press was not its
        // own.
        Assert.DoesNotContain(Kinds(), k => k.StartsWith('b'));
    }

    [Fact]
    public void Pointers_AreIndependent()
    {
        var scene = new UiScene();
        Listen(UiScene.Box("a", scene.Canvas, 100f, 100f, 200f, 200f));
        Listen(UiScene.Box("b", scene.Canvas, 600f, 100f, 200f, 200f));

        scene.Down(150f, 150f, pointer: 0);
        scene.Down(650f, 150f, pointer: 1);
        // Only pointer 1 moves, so a drag begun under pointer 0 would mean that the two share
        // state. Pointer 1 is also never released, which the last two assertions rely on.
        scene.Move(700f, 150f, pointer: 1);
        scene.Up(150f, 150f, pointer: 0);
        scene.Engine.StepFrames(1);

        // The first word of an entry, such as "b.drag#1", keeps the pointer id and drops position
        // and delta.
        Assert.Equal(["a.down#0", "b.down#1", "b.begin#1", "b.drag#1", "a.up#0", "a.click#0"], _journal.Select(j => j.Split(' ')[0]));
        Assert.True(scene.Ui.IsPointerPressed(1));
        Assert.False(scene.Ui.IsPointerPressed(0));
    }

    [Fact]
    public void Events_WaitForTheNextFrame_AndBadPositionsAreLoggedAndDropped()
    {
        var scene = new UiScene();
        Listen(UiScene.Box("a", scene.Canvas, 100f, 100f, 200f, 200f));

        scene.Down(150f, 150f);
        // The bad move is refused at the call itself: its warning is in the log before any frame
        // has run, and the good press queued ahead of it is still delivered.
        scene.Ui.PointerMove(0, new System.Numerics.Vector2(float.NaN, 0f));
        Assert.Empty(_journal);
        Assert.True(scene.Engine.Log.Contains(LogLevel.Warning, "must be finite"));

        scene.Engine.StepFrames(1);
        Assert.Equal(["a.down"], Kinds());
        scene.Up(150f, 150f);
        scene.Engine.StepFrames(1);
        Assert.Equal(["a.down", "a.up", "a.click"], Kinds());
    }

    [Fact]
    public void ElementSwitchedOffMidPress_GetsNothingMore_AndALostUpIsMadeGood()
    {
        var scene = new UiScene();
        Listen(UiScene.Box("floor", scene.Canvas, 0f, 0f, 1280f, 720f));
        var a = Listen(UiScene.Box("a", scene.Canvas, 100f, 100f, 200f, 200f));

        scene.Down(150f, 150f);
        scene.Engine.StepFrames(1);
        // Switched off between two frames, so the press has been delivered but its move and up
        // have not.
        a.GameObject.SetActive(false);
        scene.Move(170f, 150f);
        scene.Up(170f, 150f);
        scene.Down(150f, 150f); // the same spot now hits the floor
        scene.Down(160f, 160f); // the host lost this pointer's up: the first press is released first
        scene.Engine.StepFrames(1);

        // Nothing from a follows its down. The second down has no up before it, so the floor first
        // gets the missing up, which counts as a click, and only then the new down.
        Assert.Equal(["a.down", "floor.down", "floor.up", "floor.click", "floor.down"], Kinds());
    }

    /// <summary>
    /// Labels the journal with the image's name and returns the image, so the caller can change it
    /// in the same statement.
    /// </summary>
    private Image Listen(Image image)
    {
        image.GameObject.AddComponent(new PointerJournal { Journal = _journal, Label = image.Name });
        return image;
    }

    /// <summary>
    /// Cuts entries at '#', so "a.down#0 150,150 d0,0" becomes "a.down".
    /// </summary>
    private List<string> Kinds() => _journal.Select(j => j.Split('#')[0]).ToList();
}
