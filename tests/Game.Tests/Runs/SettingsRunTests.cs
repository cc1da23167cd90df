/*
 * Works the settings panel by simulated input and checks what its rows change: mixer volumes, key
 * bindings, mouse sensitivity, the fullscreen choice and the pause beneath it. Tests within a run
 * start from OpenFromThePause; those over the menu boot an engine with GameBoot.Start and invoke
 * the settings button themselves. Rows are reached by counted key taps from a known focus, so
 * adding or moving a row means recounting the taps. Choices are read back through the static
 * UserSettings.This and DesktopSettings.This, or from a second start on the same data folder.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>The settings panel over a real run, worked as a desktop player works it: from the pause, with the keys.</summary>
public class SettingsRunTests
{
    /// <summary>
    /// Needs a run that is not paused. Esc brings the pause with Resume marked, one Down moves to
    /// the settings entry and Enter opens it. The panel comes back focused on MasterVolume, the row
    /// from which callers count their taps.
    /// </summary>
    private static SettingsPanel OpenFromThePause(PlayRun run, MouseAndKeys hands)
    {
        hands.Tap(Key.Escape);
        hands.Tap(Key.Down);
        hands.Tap(Key.Enter);
        var panel = Assert.Single(run.Live<SettingsPanel>());
        Assert.True(panel.IsOpen);
        Assert.Equal(SettingsItem.MasterVolume, panel.Focus);
        return panel;
    }

    private static void Tap(MouseAndKeys hands, Key key, int times)
    {
        for (int i = 0; i < times; i++)
            hands.Tap(key);
    }

    /// <summary>
    /// Looks among the sources on the AudioManager's own object. Single throws when the clip plays
    /// on none or on two, so a caller holds the one source whose audibility it then follows.
    /// </summary>
    private static AudioSource PlayingClip(string clip)
    {
        var sources = new List<AudioSource>();
        AudioManager.This.GameObject.GetComponents(sources);
        return sources.Single(s => s.IsPlaying && s.Clip?.Name == clip);
    }

    [Fact]
    public void AMusicVolumeOfZero_SilencesTheMusicPlayingAndToCome_OnlyTheMusic_AndARestartKeepsIt()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        var backend = (HeadlessAudioBackend)run.Engine.Audio.Backend;
        var school = PlayingClip("ac_School");
        // Heard before the change, so that the silence checked later can only come from the
        // volume.
        Assert.True(backend.IsAudible(school));

        var panel = OpenFromThePause(run, hands);
        hands.Tap(Key.Down);
        // At a tenth per tap, the step the master volume takes, ten taps cross the whole range;
        // the eleventh shows that the volume stops at zero.
        Tap(hands, Key.Left, 11);
        Assert.Equal("0%", panel.rows[(int)SettingsItem.MusicVolume].Value.Value);
        // The first Esc closes the panel, the second ends the pause.
        hands.Tap(Key.Escape);
        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas!.IsPaused);
        Assert.False(backend.IsAudible(school));

        // Drops what was logged so far, leaving just the sounds that opening the notebook starts.
        run.Engine.Audio.PlayLog.Clear();
        hands.OpenNotebook(run.NearestNotebook());
        run.Engine.StepFrames(5);
        var started = run.Engine.Audio.PlayLog.Where(e => e.Kind == AudioEventKind.Play).ToList();
        // Music begun after the change is still started, but at volume 0, while the teacher's
        // voice keeps its full 1.
        Assert.Contains(started, e => e.ClipName == "ac_YouThinkPad" && e.Volume == 0f);
        Assert.True(started.Any(e => e.ClipName == "ac_Gorvo_Problem1" && e.Volume == 1f), string.Join("\n", started));

        // A second engine on the same data folder has only the saved settings to go by, so a zero
        // here proves the volume was stored.
        var restarted = GameBoot.Start(seed: 2, run.DataFolder);
        Assert.Equal(0f, restarted.Audio.Mixer.GetGroup(AudioGroup.Music));
        Assert.Equal(1f, restarted.Audio.Mixer.GetGroup(AudioGroup.Voices));
    }

    [Fact]
    public void EscBacksOutOnePageAtATime_ThenClosesThePanel_AndOnlyThenResumes()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        var panel = OpenFromThePause(run, hands);
        // Up from the first row wraps to the end of the list: one tap lands on Close, the second
        // on KeysPage.
        Tap(hands, Key.Up, 2);
        Assert.Equal(SettingsItem.KeysPage, panel.Focus);
        hands.Tap(Key.Enter);
        Assert.True(panel.IsKeysPage);

        hands.Tap(Key.Escape);
        Assert.True(panel.IsOpen && !panel.IsKeysPage);
        hands.Tap(Key.Escape);
        Assert.False(panel.IsOpen);
        Assert.True(run.Game.gameCanvas!.IsPaused);
        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas.IsPaused);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void BindingTheWalkForwardKeyToD_SwapsItWithStepRight_InTheRunAtOnce_AndResetBringsTheDefaultsBack()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        var panel = OpenFromThePause(run, hands);
        Tap(hands, Key.Up, 2);
        hands.Tap(Key.Enter);
        // A key's row is FirstKey plus the number of its ControlAction, and the keys page opens on
        // the row for Forward.
        Assert.Equal(SettingsItem.FirstKey + (int)ControlAction.Forward, panel.Focus);
        hands.Tap(Key.Enter);
        // Waiting for the new key, as the player sees it: the row's dots and the hint.
        var forward = panel.rows[(int)SettingsItem.FirstKey + (int)ControlAction.Forward].Value;
        Assert.Equal("...", forward.Value);
        Assert.Equal(SettingsPanel.ListenHint, panel.hintText!.Value);
        // D already belongs to Right. Binding it to Forward hands Right the old key W, so no two
        // actions share a key.
        hands.Tap(Key.D);
        Assert.NotEqual(SettingsPanel.ListenHint, panel.hintText.Value);
        Assert.Equal("D", forward.Value);
        Assert.Equal("W", panel.rows[(int)SettingsItem.FirstKey + (int)ControlAction.Right].Value.Value);
        // One Esc each for the keys page, the panel and the pause; the walk below needs the run
        // going again.
        Tap(hands, Key.Escape, 3);

        var joystick = run.Game.screenJoystick!;
        // Each key is released and a frame stepped before the next is pressed, or the two
        // directions would mix in the joystick.
        foreach (var (key, direction) in new[] { (Key.D, Vector2.UnitY), (Key.W, Vector2.UnitX) })
        {
            run.Engine.Input.PressKey(key);
            run.Engine.StepFrames(2);
            Assert.Equal(direction, joystick.GetDirection());
            run.Engine.Input.ReleaseKey(key);
            run.Engine.StepFrames(1);
        }

        OpenFromThePause(run, hands);
        Tap(hands, Key.Up, 2);
        hands.Tap(Key.Enter);
        // Wraps upwards again, this time on the keys page, where the second tap from the Forward
        // row meets ResetKeys.
        Tap(hands, Key.Up, 2);
        Assert.Equal(SettingsItem.ResetKeys, panel.Focus);
        hands.Tap(Key.Enter);
        Assert.Equal(Key.W, DesktopSettings.This.KeyFor(ControlAction.Forward));
        Assert.Equal(Key.D, DesktopSettings.This.KeyFor(ControlAction.Right));
    }

    [Fact]
    public void TheFirstSecondsHint_NamesThePlayersOwnKeys()
    {
        Assert.Equal(GorvoSchool.Content.Play.ControlsHint.Message, GorvoSchool.Content.Play.ControlsHint.MessageFor(new KeyBindings()));
        var folder = new TempDataFolder();
        // This engine only writes the bindings. They must be saved before the PlayRun below starts
        // on the same folder, since its hint is built from what is stored there.
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder.Path });
        earlier.Store.SetString(DesktopSettings.KeyOf(ControlAction.Forward), "I");
        earlier.Store.SetString(DesktopSettings.KeyOf(ControlAction.Slot2), "Digit5");
        earlier.Store.Save();

        using var run = new PlayRun(endless: false, folder: folder);
        var hint = Assert.Single(run.Live<GorvoSchool.Content.Play.ControlsHint>());
        Assert.StartsWith("I A S D walk", hint.text!.Value, StringComparison.Ordinal);
        // Digit5 is shown as a plain 5, and the slots left unbound keep 1 and 3.
        Assert.Contains("  1 5 3 slots  ", hint.text.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void RaisingTheSensitivityMidRun_TurnsTheNextMouseMotionFurther_InProportion()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        // Gives the mouse 20 units of sideways motion for one frame, then zeroes it so that the
        // turn does not carry on. The pointer's position stays put, and DeltaAngle keeps the
        // result right when the yaw passes 360 degrees.
        float Turn()
        {
            float yaw = run.Player.Transform.EulerAngles.Y;
            run.Engine.Input.SetMouse(new Vector2(640f, 360f), new Vector2(20f, 0f));
            run.Engine.StepFrames(1);
            run.Engine.Input.SetMouse(new Vector2(640f, 360f), Vector2.Zero);
            run.Engine.StepFrames(1);
            return Mathf.DeltaAngle(yaw, run.Player.Transform.EulerAngles.Y);
        }
        float before = Turn();

        var panel = OpenFromThePause(run, hands);
        Tap(hands, Key.Down, 4);
        Assert.Equal(SettingsItem.Sensitivity, panel.Focus);
        Tap(hands, Key.Right, 4);
        Assert.Equal(3f, UserSettings.This.Sensitivity);
        // Closes the panel and the pause, so that the second turn is measured in the running game
        // like the first.
        Tap(hands, Key.Escape, 2);

        // Four steps raised the sensitivity to 3; the factor 1.5 is that 3 over a starting value
        // of 2.
        Assert.Equal(before * 1.5f, Turn(), 0.01f);
    }

    [Fact]
    public void EscOnTheQuitQuestion_BacksOutToTheChoices_AndOnlyTheNextEscResumes()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.Tap(Key.Escape);
        hands.Click("LeaveButton");
        // StayButton stands for the question and ResumeButton for the choices; which of them can
        // be found tells which page of the pause is up.
        Assert.NotNull(run.FindButton("StayButton"));

        hands.Tap(Key.Escape);
        Assert.True(run.Game.gameCanvas!.IsPaused);
        Assert.Null(run.FindButton("StayButton"));
        Assert.NotNull(run.FindButton("ResumeButton"));

        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas.IsPaused);
        Assert.Equal(SceneNames.Game, run.Scene);
    }

    [Fact]
    public void QuittingFromThePause_AsksFirst_NoStaysInThePause_AndEnterOnTheMarkedResumeResumes()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.Tap(Key.Escape);
        hands.Click("LeaveButton");
        Assert.Null(run.FindButton("ResumeButton"));
        hands.Click("StayButton");
        Assert.True(run.Game.gameCanvas!.IsPaused);
        Assert.NotNull(run.FindButton("ResumeButton"));

        // No arrow key comes first, so Enter can resume only if the mark is back on Resume.
        hands.Tap(Key.Enter);
        Assert.False(run.Game.gameCanvas.IsPaused);
        Assert.Equal(SceneNames.Game, run.Scene);
    }

    [Fact]
    public void TheMenusSettingsButton_OpensThePanel_AndEscClosesIt_LeavingTheMenu()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 4, folder.Path);
        var button = engine.AllObjects.Single(o => o.Name == "SettingsButton").GetComponent<Button>()!;
        button.OnClick.Invoke();
        engine.StepFrames(1);
        // Asks every object for a panel and insists on exactly one; none or two would throw.
        var panel = engine.AllObjects.Select(o => o.GetComponent<SettingsPanel>()).Single(p => p is not null)!;
        Assert.True(panel.IsOpen);
        // Left on the first row steps the master volume down from full.
        engine.Input.PressKey(Key.Left);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(Key.Left);
        engine.StepFrames(1);
        // One step of a tenth down from 1.
        Assert.Equal(0.9f, engine.Audio.Mixer.Master, 0.001f);
        engine.Input.PressKey(Key.Escape);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(Key.Escape);
        engine.StepFrames(1);
        Assert.False(panel.IsOpen);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }

    [Theory]
    // the reference screen, a tall window and a wide one
    [InlineData(1280, 720)]
    [InlineData(600, 700)]
    [InlineData(1280, 400)]
    public void OverTheMenu_TheSettingsTitleAndEveryRow_LieClearOfTheAdBanner(int width, int height)
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 4, folder.Path);
        // The size is set before the two seconds run, so the banner and the panel are both laid
        // out for this screen.
        engine.Ui.ScreenWidth = width;
        engine.Ui.ScreenHeight = height;
        engine.RunSeconds(2f);
        var banner = engine.AllObjects.Single(o => o.Name == "Banner");
        Assert.True(banner.ActiveInHierarchy, "no banner over the menu");
        engine.AllObjects.Single(o => o.Name == "SettingsButton").GetComponent<Button>()!.OnClick.Invoke();
        engine.StepFrames(1);
        var panel = engine.AllObjects.Select(o => o.GetComponent<SettingsPanel>()).Single(p => p is not null)!;
        var strip = banner.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (bool keysPage in new[] { false, true })
        {
            panel.ShowPage(keysPage);
            engine.StepFrames(1);
            // Names alone could match objects of the menu behind, so only those below the panel's
            // own object are measured.
            var shown = engine.AllObjects
                .Where(o => o.ActiveInHierarchy && (o.Name == "Title" || o.Name.StartsWith("Row", StringComparison.Ordinal)) && IsUnder(o, panel.GameObject))
                .ToList();
            // Without this an empty list would pass the loop below unnoticed. Both pages must show
            // at least 13 objects.
            Assert.True(shown.Count > 12, $"{shown.Count} rows and title found");
            foreach (var o in shown)
            {
                var r = o.GetComponent<RectTransform>()!.GetScreenRect();
                // Two rectangles overlap when their spans cross on both axes. The comparisons are
                // strict, so touching edges are clear: a row starting at 50 under a strip ending
                // at 50 gives 50 < 50, false.
                bool overlaps = r.X < strip.X + strip.Width && strip.X < r.X + r.Width && r.Y < strip.Y + strip.Height && strip.Y < r.Y + r.Height;
                Assert.False(overlaps, $"{o.Name} at {r} lies under the banner at {strip}");
            }
        }
    }

    /// <summary>
    /// Climbs the parents from the object itself, so the root counts as under itself; running out
    /// of parents means it lies elsewhere.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, root))
                return true;
        }
        return false;
    }

    [Fact]
    public void EnterOnTheMenusSettingsBack_ClosesThePanel_AndDoesNotAlsoPressTheMarkedMenuButton()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 4, folder.Path);
        // Holds the key for one frame and leaves it up for another, so that a repeated tap counts
        // as a new press.
        void Tap(Key key)
        {
            engine.Input.PressKey(key);
            engine.StepFrames(1);
            engine.Input.ReleaseKey(key);
            engine.StepFrames(1);
        }
        // The page's keys are in use: its frame stands on STORY.
        Tap(Key.Tab);
        var keys = engine.AllObjects.Select(o => o.GetComponent<GorvoSchool.Content.Ui.PanelKeys>()).Single(p => p is not null)!;
        Assert.Equal("StoryButton", keys.Focused?.GameObject.Name);
        engine.AllObjects.Single(o => o.Name == "SettingsButton").GetComponent<Button>()!.OnClick.Invoke();
        engine.StepFrames(1);
        var panel = engine.AllObjects.Select(o => o.GetComponent<SettingsPanel>()).Single(p => p is not null)!;
        // From the first row, Up wraps straight to Close.
        Tap(Key.Up);
        Assert.Equal(SettingsItem.Close, panel.Focus);
        Tap(Key.Enter);
        // The same Enter could also reach the marked STORY button. Sixty frames give such a press
        // time to show, as a changed scene or an active Loading object.
        engine.StepFrames(60);

        Assert.False(panel.IsOpen);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(engine.AllObjects, o => o.Name == "Loading" && o.ActiveSelf);
    }

    [Fact]
    public void F11WhileThePanelIsOpen_ShowsTheNewFullscreenChoiceOnItsRow()
    {
        using var folder = new TempDataFolder();
        // Declared after the folder, the run is disposed first, while its data folder still
        // exists.
        using var run = new PlayRun(endless: false, folder: folder);
        var hands = new MouseAndKeys(run);
        var panel = OpenFromThePause(run, hands);
        Assert.Equal("Off", panel.rows[(int)SettingsItem.Fullscreen].Value.Value);

        hands.Tap(Key.F11);
        // One more frame lets the open row take up the choice made by the key.
        run.Engine.StepFrames(1);

        Assert.True(DesktopSettings.This.Fullscreen);
        Assert.Equal("On", panel.rows[(int)SettingsItem.Fullscreen].Value.Value);
    }
}
