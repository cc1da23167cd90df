/*
 * Checks the small scripts that animate the HUD: the portrait's face by state, the hand's swing
 * and its drawing, and the preview scene's pages. The tests set the same inputs the game's code
 * uses, an animator parameter or a sprite, then step the engine, since the scripts react in a
 * frame and not at the moment of the change.
 */
using GorvoSchool.Content.Hud;

namespace GorvoSchool.Gameplay.Tests.Hud;

public class HudScriptTests
{
    [Theory]
    [InlineData(-1, "quiz/gorvo_state_m1")]
    [InlineData(0, "quiz/gorvo_state_0")]
    [InlineData(1, "quiz/gorvo_state_1")]
    [InlineData(2, "quiz/gorvo_state_2")]
    [InlineData(7, "quiz/gorvo_state_m1")]
    public void ThePortrait_ShowsTheFaceOfItsState(int state, string face)
    {
        // State 7 has no face of its own and falls back to the one for -1, so an unexpected number
        // still shows a picture.
        var fixture = new HudFixture();
        var portrait = fixture.Parts.Portrait;
        fixture.Parts.Quiz.gObject!.SetActive(true);

        portrait.SetInteger(PortraitByState.StateParameter, state);
        fixture.Engine.StepFrames(1);

        Assert.Equal(face, portrait.GameObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void TheHand_SwingsOneStrokeWhilePlaying_AndComesBackToRest()
    {
        var fixture = new HudFixture();
        var rect = fixture.Parts.Hand.GameObject.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;
        var animator = fixture.Parts.HandAnimator;

        animator.SetBool(HandSwing.PlayParameter, true);
        // Half a stroke is where the hand should be well away from rest, to the left and up.
        fixture.Engine.RunSeconds(HandSwing.StrokeSeconds / 2f);
        var height = rect.AnchoredPosition - rest;
        // Switched off mid-stroke, the stroke still ends where it began.
        animator.SetBool(HandSwing.PlayParameter, false);
        // A whole stroke's time is more than the half that was left, so this also shows that no
        // new stroke begins once the parameter is off.
        fixture.Engine.RunSeconds(HandSwing.StrokeSeconds);

        Assert.True(height.X < -50f && height.Y > 40f, $"the hand only moved {height}");
        Assert.Equal(rest, rect.AnchoredPosition);
        Assert.Equal(Vector3.One, rect.Transform.LocalScale);
    }

    [Fact]
    public void TheHand_StaysStillWhileTheGameIsFrozen()
    {
        var fixture = new HudFixture();
        var rect = fixture.Parts.Hand.GameObject.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        // Frames still run at a time scale of 0, but scaled time stands still, so the swing must
        // follow that and not count frames.
        fixture.Engine.Clock.TimeScale = 0f;
        fixture.Parts.HandAnimator.SetBool(HandSwing.PlayParameter, true);
        fixture.Engine.RunSeconds(0.2f);

        Assert.Equal(rest, rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(Game.DynamicItemType.BSoda, "hand/hand_bsoda")]
    [InlineData(Game.DynamicItemType.DirectorKeys, "hand/hand_keys")]
    [InlineData(Game.DynamicItemType.WDnoSquee, "hand/hand_wdnosquee")]
    // A used-up item leaves the empty-slot icon in the hand: the open hand shows.
    [InlineData(Game.DynamicItemType.Empty, "hand/hand_empty")]
    public void TheHand_ShowsTheDrawingOfTheItemTheHudGivesIt(Game.DynamicItemType type, string drawing)
    {
        var fixture = new HudFixture();
        var hud = fixture.Parts.Hud;

        // The HUD's icon acts as a key: the script looks at the sprite on imageHand and puts the
        // matching drawing on its first child. The icon's own image stays fully transparent, or
        // both pictures would show.
        hud.imageHand!.Sprite = hud.inventorySprites[(int)type];
        fixture.Engine.StepFrames(1);

        var shown = hud.imageHand.GameObject.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Equal(drawing, shown.Sprite!.Name);
        Assert.Equal(0f, hud.imageHand.Color.A);
    }

    [Fact]
    public void ThePreview_WalksThroughItsPages()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Build(() => HudPreviewScene.Build(engine));
        // Single also fails if the scene holds no preview or more than one.
        var preview = engine.AllObjects.Select(o => o.GetComponent<HudPreview>()).Single(p => p is not null);

        var pages = new List<int>();
        for (int page = 0; page < HudPreview.PageCount; page++)
        {
            // One frame is enough to reach page 0, and each later page takes FramesPerPage more,
            // so the list must read 0, 1, 2 and so on without a skip or a repeat.
            engine.StepFrames(page == 0 ? 1 : HudPreview.FramesPerPage);
            pages.Add(preview!.Page);
        }

        Assert.Equal(Enumerable.Range(0, HudPreview.PageCount), pages);
        // The last page shows the game-over, with the HUD canvas off.
        Assert.True(preview!.parts!.DeathScreenCanvas.ActiveSelf);
        Assert.False(preview.parts.MainCanvas.ActiveSelf);
    }
}
