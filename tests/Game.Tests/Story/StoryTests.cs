/*
 * Drives the story through a QuizScene, a new one for each test, from the start of the scene to a
 * win through the exits or a game over that leads to the menu. The tests call Story's methods
 * directly and then read walls, triggers, materials, sounds and the active scene. Order matters:
 * an exit counts only after EnableEnding, and the tests step a frame before they look for a new
 * scene. The game over runs on real time, because the game's own time stands still by then.
 */
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Quiz;

// Not "...Tests.Story": a namespace of that name would hide the Story class from every test namespace.
namespace GorvoSchool.Gameplay.Tests.StoryFlow;

public class StoryTests
{
    [Fact]
    public void ASceneStart_LocksTheStartDoors_PaintsTheSchoolNormal_AndStartsTheMusicAndGreeting()
    {
        var s = new QuizScene();
        Assert.Equal(3, s.StartDoors.Length);
        Assert.All(s.StartDoors, d => Assert.False(d.GetUnlock()));
        Assert.All(s.Blockers, b => Assert.False(b.IsDestroyed));
        Assert.Equal(10, s.Materials.Length);
        Assert.All(s.Materials, m => Assert.Same(s.Normal, m.Shader));
        Assert.Same(s.NormalWindow, s.Window.Shader);
        Assert.All(s.DoorSprites, d => Assert.Equal(Color.White, d.Color));
        Assert.False(s.Story.isDoorsUnlocked);
        Assert.True(s.Story.isSecretEnding);
        // The 2D list holds the music alone, because the greeting plays from the teacher's own
        // voice source.
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D());
        Assert.True(s.Pool2D().Single(p => p.IsPlaying).Loop);
        Assert.Equal(s.Audio.GetClip3D(AUDIO_CLIP_3D.GORVO_HI), s.TeacherVoice.Clip);
        Assert.False(s.TeacherVoice.Loop);
        // The exits stay shut until the ending; the teacher stands still until a wrong answer.
        Assert.All(s.Walls, w => Assert.True(w.Enabled));
        Assert.All(s.ExitTriggers, t => Assert.False(t.Enabled));
        Assert.False(s.TeacherStarted);
    }

    [Fact]
    public void EnableEnding_OpensEveryExit_AndDoesNotYetTurnTheSchoolRed()
    {
        var s = new QuizScene();
        s.Story.EnableEnding();
        Assert.True(s.Story.isEnding);
        Assert.Equal(4, s.ExitTriggers.Length);
        Assert.All(s.Walls, w => Assert.False(w.Enabled));
        Assert.All(s.WallSolids, w => Assert.False(w.Enabled));
        Assert.All(s.ExitTriggers, t => Assert.True(t.Enabled));
        // The ending by itself leaves the normal look; the first exit passed turns the school red.
        Assert.All(s.Materials, m => Assert.Same(s.Normal, m.Shader));
        Assert.Equal(1, s.Played(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS));
        // Sorting by name makes it unimportant which pool source holds which sound, but the
        // expected names must be listed in that order too.
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS), s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D().Order());
        Assert.False(s.Pool2D().Single(p => p.Clip?.Name == s.ClipName(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS)).Loop);
    }

    [Fact]
    public void EnableEnding_InEndlessMode_ChangesNothing()
    {
        var s = new QuizScene(isEndless: true);
        s.Story.EnableEnding();
        Assert.False(s.Story.isEnding);
        Assert.All(s.Walls, w => Assert.True(w.Enabled));
        Assert.All(s.ExitTriggers, t => Assert.False(t.Enabled));
        Assert.Equal(0, s.Played(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS));
    }

    [Fact]
    public void EnableNPC_ClosesTheFirstExit_StartsTheTeacher_AndStopsTheLatestSound()
    {
        var s = new QuizScene();
        s.Story.EnableEnding();
        // Read before the call, so the teacher is compared with where the start point was. Height
        // is left out of the comparison.
        var start = s.Teacher.startPoint!.Position;
        s.Story.EnableNPC();
        // Only the first exit shuts again; the second is looked at to show that the ending's other
        // openings are not undone.
        Assert.True(s.Walls[0].Enabled && s.WallSolids[0].Enabled);
        Assert.False(s.Walls[1].Enabled);
        Assert.True(s.TeacherStarted);
        Assert.Equal(start.X, s.Teacher.Transform.Position.X, 3);
        Assert.Equal(start.Z, s.Teacher.Transform.Position.Z, 3);
        // The latest 2D sound was the ending's line; the school music plays on.
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D());
    }

    /// <summary>
    /// The third story case repeats exits 3 and 1: after its six calls the numbers of different
    /// exits are 1, 1, 2, 2, 3 and 4, so only the last call may end the run.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 2, 0, 3, 1 }, SceneNames.Secret)]
    [InlineData(false, new[] { 0, 1, 2, 3 }, SceneNames.GameWin)]
    [InlineData(false, new[] { 3, 3, 1, 1, 0, 2 }, SceneNames.GameWin)]
    public void EachExitCountsOnce_RedAtTheFirst_NoiseAtTheSecond_AndTheFourthEndsTheRun(bool secret, int[] exits, string scene)
    {
        var s = new QuizScene();
        // A scene starts with isSecretEnding true, so the ordinary win has to be chosen here.
        s.Story.isSecretEnding = secret;
        s.Story.EnableEnding();
        var passed = new HashSet<int>();
        foreach (int exit in exits)
        {
            // The set ignores repeats, so its count is the number of exits the story should have
            // counted so far.
            passed.Add(exit);
            s.Story.ExitDoorMove(exit);
            Assert.False(s.ExitTriggers[exit].Enabled);
            // The fourth exit ends the run, so the state of the walls is checked only up to the
            // third.
            if (passed.Count < 4)
            {
                Assert.True(s.Walls[exit].Enabled && s.WallSolids[exit].Enabled);
                Assert.All(s.ExitTriggers.Where((_, i) => !passed.Contains(i)), t => Assert.True(t.Enabled));
            }
            Assert.All(s.Materials, m => Assert.Same(s.Red, m.Shader));
            Assert.Same(s.RedWindow, s.Window.Shader);
            Assert.All(s.DoorSprites, d => Assert.Equal(Color.Red, d.Color));
            // The count must stay at one after the third and fourth exits and after repeats, not
            // only when the second is passed.
            Assert.Equal(passed.Count >= 2 ? 1 : 0, s.Played(AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP));
            // The noise comes on top of the school's music, once.
            Assert.Contains(s.ClipName(AUDIO_CLIP_2D.SCHOOL), s.Playing2D());
            Assert.DoesNotContain(s.Pool2D(), p => p.Loop && p.Clip?.Name == s.ClipName(AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP));
            // The checks above read the scene before this frame, because after the fourth exit the
            // frame replaces it.
            s.Engine.StepFrames(1);
            Assert.Equal(passed.Count == 4 ? scene : SceneNames.Game, s.Engine.Scenes.ActiveScene.Name);
        }
    }

    /// <summary>
    /// 4 and -1 lie outside the exits 0 to 3 and are logged as errors. 0 is a real exit reported
    /// too early, which is ignored without an error.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void AnExitThatDoesNotExist_OrOneReportedBeforeTheEnding_CountsForNothing(int exit, bool logged)
    {
        var s = new QuizScene();
        s.Story.ExitDoorMove(exit);
        Assert.All(s.Materials, m => Assert.Same(s.Normal, m.Shader));
        Assert.Equal(logged, s.Engine.Log.Contains(LogLevel.Error, "Exit"));

        // All four exits are still needed once the ending begins, and a bad one still counts for nothing.
        s.Story.isSecretEnding = false;
        s.Story.EnableEnding();
        // Once the ending has begun 0 would be a valid exit and count, so that case uses 7 as its
        // bad number.
        s.Story.ExitDoorMove(exit == 0 ? 7 : exit);
        // Exits 0, 1 and 2 make three. Had an earlier call been counted as well, the total would
        // be four and the run would already be over.
        for (int i = 0; i < 3; i++)
            s.Story.ExitDoorMove(i);
        s.Engine.StepFrames(1);
        Assert.Equal(SceneNames.Game, s.Engine.Scenes.ActiveScene.Name);
        s.Story.ExitDoorMove(3);
        s.Engine.StepFrames(1);
        Assert.Equal(SceneNames.GameWin, s.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void GameOver_ShowsTheScreamerTwoRealSeconds_ThenOneDeathScreenThreeMore_ThenTheMenu_WhileFrozen()
    {
        var s = new QuizScene();
        Assert.NotEmpty(s.DeathScreens);
        s.Story.GameOver();
        Assert.False(s.Story.mainCanvas!.ActiveSelf);
        Assert.False(s.Story.gorvoSprite!.Enabled);
        Assert.True(s.Story.screamer!.ActiveSelf);
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.GORVO_SCREECH)], s.Playing2D());
        Assert.False(s.Pool2D().Single(p => p.IsPlaying).Loop);
        // Game time is stopped, so the waits that follow can end only if they are measured in
        // unscaled time.
        Assert.Equal(0f, Time.TimeScale);

        // Looks just before and just after the two-second mark, at 1.95 s and 2.05 s.
        s.Engine.RunSeconds(1.95f);
        Assert.DoesNotContain(s.DeathScreens, d => d.ActiveSelf);
        Assert.False(s.Story.deathScreenCanvas!.ActiveSelf);
        s.Engine.RunSeconds(0.1f);
        // Exactly one death screen must show; which one does not matter.
        Assert.Single(s.DeathScreens, d => d.ActiveSelf);
        Assert.True(s.Story.deathScreenCanvas.ActiveSelf);

        // A second call must not restart the sequence. The times from the first call are 4.95 s
        // and then 5.05 s, either side of 2 + 3 seconds; a restart would hold the menu back until
        // about 7 s.
        s.Story.GameOver();
        s.Engine.RunSeconds(2.9f);
        Assert.Equal(SceneNames.Game, s.Engine.Scenes.ActiveScene.Name);
        Assert.Single(s.DeathScreens, d => d.ActiveSelf);
        s.Engine.RunSeconds(0.1f);
        Assert.Equal(SceneNames.Menu, s.Engine.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// In endless mode the result is the higher of stored and opened, so 7 stays above 5 and 4
    /// gives way to 5. In the story mode the stored 0 stays, although five were opened.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 5, 5)]
    [InlineData(true, 7, 5, 7)]
    [InlineData(true, 4, 5, 5)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(false, 0, 5, 0)]
    public void GameOver_StoresTheNotebooksOpened_AsTheEndlessBest_OnlyWhenHigher(bool endless, int stored, int opened, int best)
    {
        var s = new QuizScene(isEndless: endless, storedEndlessScore: stored);
        // notebookNum is one less than the number opened: 5 opened is 4, and none opened is -1.
        s.Quiz.notebookNum = opened - 1;
        s.Story.GameOver();
        Assert.Equal(best, s.Settings.EndlessScore);
        // The store is read as well as the settings, so a best score that was changed only in
        // memory fails.
        Assert.Equal(best, s.Engine.Store.GetInt(UserSettings.KeyEndlessScore));
    }

    [Fact]
    public void ANewRunAfterARedOne_ShowsTheNormalSchoolAgain()
    {
        var s = new QuizScene();
        // Keeps the first run's materials, so the checks after the reload look at the same objects
        // that were turned red.
        var materials = s.Materials;
        s.Story.EnableEnding();
        s.Story.ExitDoorMove(1);
        Assert.All(materials, m => Assert.Same(s.Red, m.Shader));

        s.Engine.Scenes.LoadScene(SceneNames.Game);
        s.Engine.StepFrames(2);
        // The next scene shares the very materials the red look changed, and paints them back.
        Assert.Equal(materials, s.Materials);
        Assert.All(materials, m => Assert.Same(s.Normal, m.Shader));
        Assert.Same(s.NormalWindow, s.Window.Shader);
        Assert.All(s.DoorSprites, d => Assert.Equal(Color.White, d.Color));
    }
}
