/*
 * Checks clickable objects and the waypoint marker in a WorldScene made anew for each test. A test
 * creates its objects inside Engine.Build, keeps them in captured locals, then clicks, lets game
 * seconds pass or moves a body, and reads back active flags, slots and counters. The marker tests
 * share two builders at the end of the class: AddCharacter gives a kinematic body with a trigger
 * sensor on a child, and NewClickable gives a trigger that counts the hooks it receives. Objects
 * have to be built and placed before the body is moved, because the tests count entering and
 * leaving.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

public class ClickableTests
{
    [Fact]
    public void AClickable_FillsItsEmptyHooksWithItsOwnObject_AndKeepsTheOnesTheSceneSet()
    {
        var scene = WorldScene.Create();
        ClickableItem? bare = null;
        ClickableItem? set = null;
        var elsewhere = new GameObject("model", active: false);
        scene.Engine.Build(() =>
        {
            bare = new GameObject("bare").AddComponent<ClickableItem_Static>();
            set = new GameObject("set").AddComponent<ClickableItem_Dynamic>();
            // Both hooks are set while the scene is still being built, so the assertions show that
            // filling empty hooks does not overwrite values already given.
            set.gObj = elsewhere;
            set.tform = elsewhere.Transform;
        });
        Assert.Same(bare!.GameObject, bare.gObj);
        Assert.Same(bare.Transform, bare.tform);
        Assert.Same(elsewhere, set!.gObj);
        Assert.Same(elsewhere.Transform, set.tform);

        // Clicking the static kind leaves its object active, unlike the dynamic item in the next
        // test, which disappears when taken.
        bare.ClickAction();
        Assert.True(bare.GameObject.ActiveSelf);
    }

    [Fact]
    public void TakingAnItem_PutsItInTheInventory_AndItNeverComesBack()
    {
        // Endless mode is the one in which a taken notebook returns, so an item that stays away
        // here is not merely missing the mode that would restore it.
        var scene = WorldScene.Create(endless: true);
        ClickableItem_Dynamic? quarter = null;
        scene.Engine.Build(() =>
        {
            quarter = new GameObject("quarter") { Tag = Tags.ClickableItem }.AddComponent<ClickableItem_Dynamic>();
            quarter.itemType = Game.DynamicItemType.Quarter;
        });
        quarter!.ClickAction();
        Assert.False(quarter.GameObject.ActiveSelf);
        Assert.Equal([Game.DynamicItemType.Quarter, Game.DynamicItemType.Empty, Game.DynamicItemType.Empty], scene.SlotItems());
        Assert.Equal("Quarter", scene.ItemName.Value);
        // 200 seconds is well past the 120 after which a notebook would be back.
        scene.Engine.RunSeconds(200f);
        Assert.False(quarter.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TakingANotebook_StopsTheDriverAndHidesIt_AndOnlyEndlessModeBringsItBackAfter120Seconds(bool endless, bool returns)
    {
        var scene = WorldScene.Create(endless: endless);
        Item_Notebook? notebook = null;
        scene.Engine.Build(() =>
        {
            notebook = new GameObject("notebook") { Tag = Tags.ClickableItem }.AddComponent<Item_Notebook>();
            notebook.gObject = notebook.GameObject;
        });
        // Time passes before the click so that the wait must be counted from the click. Counted
        // from the start of the scene, the notebook would be back at 120, yet the check below at 5
        // + 119.9 = 124.9 still expects it hidden.
        scene.Engine.RunSeconds(5f);
        notebook!.ClickAction();
        Assert.False(scene.Driver.Enabled);
        Assert.False(notebook.GameObject.ActiveSelf);

        scene.Engine.RunSeconds(119.9f);
        Assert.False(notebook.GameObject.ActiveSelf);
        // The total since the click is now 120.1 seconds, just over the limit.
        scene.Engine.RunSeconds(0.2f);
        Assert.Equal(returns, notebook.GameObject.ActiveSelf);
        // The long extra run shows that the ordinary mode does not simply return the notebook
        // later, and that a returned one stays.
        scene.Engine.RunSeconds(300f);
        Assert.Equal(returns, notebook.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnEndlessNotebook_WaitsGameTime_SoAPausedGameHoldsItsReturn()
    {
        var scene = WorldScene.Create(endless: true);
        Item_Notebook? notebook = null;
        scene.Engine.Build(() =>
        {
            notebook = new GameObject("notebook").AddComponent<Item_Notebook>();
            notebook.gObject = notebook.GameObject;
        });
        notebook!.ClickAction();
        scene.Engine.RunSeconds(60f);
        scene.Canvas.Action_Pause(true);
        // 60 seconds played plus 100 paused would exceed 120 if the pause counted; the notebook
        // must still be hidden.
        scene.Engine.RunSeconds(100f);
        Assert.False(notebook.GameObject.ActiveSelf);
        scene.Canvas.Action_Pause(false);
        // Game time since the click reaches 60 + 60.1 = 120.1, so the notebook is due.
        scene.Engine.RunSeconds(60.1f);
        Assert.True(notebook.GameObject.ActiveSelf);
    }

    // Target (2, 0, 3); the marker stands at the target plus an offset along x.
    [Theory]
    [InlineData("Waypoint", 0f, 1)]
    [InlineData("Waypoint", 1e-6f, 1)]
    [InlineData("Waypoint", 1e-4f, 0)]
    [InlineData("Waypoint", 4f, 0)]
    [InlineData("OtherWaypoint", 0f, 0)]
    public void AMarker_SendsTheCharacterOn_OnlyWhenItIsTheCurrentTarget(string markerTag, float offset, int expected)
    {
        var scene = WorldScene.Create();
        var target = new Vector3(2f, 0f, 3f);
        // The body starts far from the marker, so moving it to the target is a fresh entry into
        // the trigger.
        var npc = AddCharacter(scene, "Waypoint", target, new Vector3(20f, 0f, 20f));
        scene.Engine.Build(() =>
        {
            var marker = new GameObject("marker") { Tag = markerTag };
            // Near x = 2 neighbouring floats lie about 2.4e-7 apart, so an offset of 1e-6 survives
            // the addition. The match therefore has to tolerate a tiny difference, while 1e-4
            // already counts as another place.
            marker.Transform.Position = target + new Vector3(offset, 0f, 0f);
            marker.AddComponent<SphereCollider>().IsTrigger = true;
        });
        scene.MoveTo(npc.Transform, target);
        Assert.Equal(expected, npc.NewTargets);
    }

    [Fact]
    public void AMarker_PassesClickablesTheirAreaHooks_AndIgnoresOtherTags()
    {
        var scene = WorldScene.Create();
        // The current target is kept far from both clickables, so no waypoint can account for a
        // call to the character.
        var npc = AddCharacter(scene, "Waypoint", new Vector3(50f, 0f, 50f), new Vector3(20f, 0f, 20f));
        CountingClickable? item = null;
        CountingClickable? untagged = null;
        scene.Engine.Build(() =>
        {
            item = NewClickable(Tags.ClickableItem, Vector3.Zero);
            untagged = NewClickable(Tags.ClickableItemStatic, new Vector3(0f, 0f, 10f));
        });
        // The first move enters the item at the origin; the second, 10 units along z, leaves it
        // and reaches the object with the static tag, whose counters must stay at zero.
        scene.MoveTo(npc.Transform, Vector3.Zero);
        Assert.Equal((1, 0), (item!.Entered, item.Exited));
        scene.MoveTo(npc.Transform, new Vector3(0f, 0f, 10f));
        Assert.Equal((1, 1), (item.Entered, item.Exited));
        Assert.Equal((0, 0), (untagged!.Entered, untagged.Exited));
        Assert.Equal(0, npc.NewTargets);
    }

    private static CountingClickable NewClickable(string tag, Vector3 position)
    {
        var obj = new GameObject("clickable-" + tag) { Tag = tag };
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().IsTrigger = true;
        return obj.AddComponent<CountingClickable>();
    }

    // The character's body carries the waypoint trigger on a child, as in the school.
    private static CountingNpc AddCharacter(WorldScene scene, string markerTag, Vector3 target, Vector3 start)
    {
        CountingNpc? npc = null;
        scene.Engine.Build(() =>
        {
            var body = new GameObject("npc");
            body.Transform.Position = start;
            body.AddComponent<Rigidbody>().IsKinematic = true;
            npc = body.AddComponent<CountingNpc>();
            // CountingNpc does nothing but count when sent on, so this target stays put for the
            // whole test.
            npc.currentTarget = target;
            var sensor = new GameObject("waypointSensor");
            // Keeping the local position puts the sensor at the body's centre. Keeping the world
            // position would leave it at the origin, away from the body by the whole start offset.
            sensor.Transform.SetParent(body.Transform, worldPositionStays: false);
            sensor.AddComponent<SphereCollider>().IsTrigger = true;
            var callback = sensor.AddComponent<Marker_Callback>();
            callback.markerTag = markerTag;
            callback.npc = npc;
        });
        // One frame passes with the body at its start before a test moves it.
        scene.Engine.StepFrames(1);
        return npc!;
    }
}
