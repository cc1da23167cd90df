using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Quiz;

// Not "...Tests.Story": a namespace of that name would hide the Story class from every test namespace.
namespace GorvoSchool.Gameplay.Tests.StoryFlow;

public class StoryTests
{
    [Fact]
    public void ASceneStart_LocksTheStartDoors_PaintsTheSchoolNormal_AndStartsTheMusicAndGreeting()
    {
        var red = new[] { new Material("wall", QuizScene.Red), new Material("floor", QuizScene.Red) };
        var s = new QuizScene(sharedMaterials: red);
        Assert.All(s.Materials, m => Assert.Same(QuizScene.Normal, m.Shader));
        Assert.Same(QuizScene.NormalWindow, s.Window.Shader);
        Assert.All(s.DoorSprites, d => Assert.Equal(Color.White, d.Color));
        Assert.Equal([0f, 0f, 0f], s.Calls.Select(c => c.Value));
        Assert.False(s.Story.isDoorsUnlocked);
        Assert.True(s.Story.isSecretEnding);
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D());
        Assert.Equal("ac_Gorvo_Hi", s.TeacherVoice.Clip?.Name);
        Assert.False(s.TeacherVoice.Loop);
    }

    [Fact]
    public void EnableEnding_OpensEveryExit_AndDoesNotYetTurnTheSchoolRed()
    {
        var s = new QuizScene();
        s.Story.EnableEnding();
        Assert.True(s.Story.isEnding);
        Assert.All(s.Walls, w => Assert.False(w.Enabled));
        Assert.All(s.WallSolids, w => Assert.False(w.Enabled));
        Assert.All(s.ExitTriggers, t => Assert.True(t.Enabled));
        Assert.All(s.Materials, m => Assert.Same(QuizScene.Normal, m.Shader));
        Assert.Equal(1, s.Played(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS));
        Assert.Contains(s.ClipName(AUDIO_CLIP_2D.SCHOOL), s.Playing2D());
    }

    [Fact]
    public void EnableEnding_InEndlessMode_ChangesNothing()
    {
        var s = new QuizScene(isEndless: true);
        s.Story.EnableEnding();
        Assert.False(s.Story.isEnding);
        Assert.All(s.ExitTriggers, t => Assert.False(t.Enabled));
        Assert.Equal(0, s.Played(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS));
    }

    [Theory]
    [InlineData(true, new[] { 2, 0, 3, 1 }, SceneNames.Secret)]
    [InlineData(false, new[] { 0, 1, 2, 3 }, SceneNames.GameWin)]
    [InlineData(false, new[] { 3, 3, 1, 1, 0, 2 }, SceneNames.GameWin)]
    public void EachExitCountsOnce_RedAtTheFirst_NoiseAtTheSecond_AndTheFourthEndsTheRun(bool secret, int[] exits, string scene)
    {
        var s = new QuizScene();
        s.Story.isSecretEnding = secret;
        s.Story.EnableEnding();
        var passed = new HashSet<int>();
        foreach (int exit in exits)
        {
            bool first = passed.Add(exit);
            int before = s.Story.CurrentExitDoor;
            s.Story.ExitDoorMove(exit);
            Assert.Equal(first ? before + 1 : before, s.Story.CurrentExitDoor);
            Assert.False(s.ExitTriggers[exit].Enabled);
            if (passed.Count < 4)
                Assert.True(s.Walls[exit].Enabled && s.WallSolids[exit].Enabled);
            Assert.All(s.Materials, m => Assert.Same(QuizScene.Red, m.Shader));
            Assert.Same(QuizScene.RedWindow, s.Window.Shader);
            Assert.All(s.DoorSprites, d => Assert.Equal(Color.Red, d.Color));
            Assert.Equal(passed.Count >= 2 ? 1 : 0, s.Played(AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP));
            s.Engine.StepFrames(1);
            Assert.Equal(passed.Count == 4 ? scene : "", s.Engine.Scenes.ActiveScene.Name);
        }
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void AnExitThatDoesNotExist_OrOneReportedBeforeTheEnding_ChangesNothing(int exit, bool logged)
    {
        var s = new QuizScene();
        s.Story.ExitDoorMove(exit);
        Assert.Equal(0, s.Story.CurrentExitDoor);
        Assert.All(s.Materials, m => Assert.Same(QuizScene.Normal, m.Shader));
        Assert.Equal(logged, s.Engine.Log.Contains(LogLevel.Error, "Exit"));
    }

    [Fact]
    public void GameOver_ShowsTheScreamerTwoRealSeconds_ThenOneDeathScreenThreeMore_ThenTheMenu_WhileFrozen()
    {
        var s = new QuizScene();
        s.Story.GameOver();
        Assert.False(s.Story.mainCanvas!.ActiveSelf);
        Assert.False(s.Story.gorvoSprite!.Enabled);
        Assert.True(s.Story.screamer!.ActiveSelf);
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.GORVO_SCREECH)], s.Playing2D());
        Assert.Equal(0f, Time.TimeScale);

        s.Engine.RunSeconds(1.95f);
        Assert.DoesNotContain(s.DeathScreens, d => d.ActiveSelf);
        Assert.False(s.Story.deathScreenCanvas!.ActiveSelf);
        s.Engine.RunSeconds(0.1f);
        Assert.Single(s.DeathScreens, d => d.ActiveSelf);
        Assert.True(s.Story.deathScreenCanvas.ActiveSelf);

        s.Story.GameOver();
        s.Engine.RunSeconds(2.9f);
        Assert.NotEqual(SceneNames.Menu, s.Engine.Scenes.ActiveScene.Name);
        Assert.Single(s.DeathScreens, d => d.ActiveSelf);
        s.Engine.RunSeconds(0.1f);
        Assert.Equal(SceneNames.Menu, s.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, 0, 5, 5)]
    [InlineData(true, 7, 5, 7)]
    [InlineData(true, 4, 5, 5)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(false, 0, 5, 0)]
    public void GameOver_StoresTheNotebooksOpened_AsTheEndlessBest_OnlyWhenHigher(bool endless, int stored, int opened, int best)
    {
        var s = new QuizScene(isEndless: endless, storedEndlessScore: stored);
        s.Quiz.notebookNum = opened - 1;
        s.Story.GameOver();
        Assert.Equal(best, s.Settings.EndlessScore);
        Assert.Equal(best, s.Engine.Store.GetInt(UserSettings.KeyEndlessScore));
    }

    [Fact]
    public void ANewRunAfterARedOne_ShowsTheNormalSchoolAgain()
    {
        var first = new QuizScene();
        first.Story.EnableEnding();
        first.Story.ExitDoorMove(1);
        Assert.All(first.Materials, m => Assert.Same(QuizScene.Red, m.Shader));

        var next = new QuizScene(sharedMaterials: first.Materials);
        Assert.All(first.Materials, m => Assert.Same(QuizScene.Normal, m.Shader));
        Assert.All(next.DoorSprites, d => Assert.Equal(Color.White, d.Color));
    }
}
