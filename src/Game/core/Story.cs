/*
 * Moves a run through its stages. Awake restores the look, locks the start doors and plays the
 * opening sounds; StartDoorsLocks(true) opens those doors, EnableNPC wakes the characters,
 * EnableEnding opens the exits, and ExitDoorMove counts them until the last one loads the next
 * scene. GameOver can end the run instead, with two timed steps before the menu. An exit's id, 0
 * to 3, is its index in each exitLockWalls array, and empty scene slots are skipped.
 */
using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Carries a run from the locked start doors to the exits, the win or secret scene, or the game-over.</summary>
public sealed partial class Story : Script
{
    public Door?[] startLockDoors = new Door?[3];
    public GameObject?[] startLockNavmesh = new GameObject?[3];
    public MeshRenderer?[] exitLockWallsRender = new MeshRenderer?[4];
    public BoxCollider?[] exitLockWallsCollider = new BoxCollider?[4];
    public BoxCollider?[] exitLockWallsTrigger = new BoxCollider?[4];
    public GameObject? quarterPrize;
    /// <summary>
    /// Gate for ExitDoorMove: until EnableEnding sets it, touching an exit counts for nothing.
    /// EnableEnding returns early in an endless run and leaves it unset.
    /// </summary>
    public bool isEnding;
    public Material?[] redMaterials = new Material?[10];
    public Material? redMaterialWindow;
    public Shader?[] redShaders = new Shader?[4];
    public SpriteRenderer?[] doorsRenderer = new SpriteRenderer?[DoorSpriteCount];
    public bool isDoorsUnlocked;
    /// <summary>
    /// How many exits were passed, not which ones; _passedExits holds that.
    /// </summary>
    private int currentExitDoor;
    public SpriteRenderer? gorvoSprite;
    public GameObject? screamer;
    public GameObject? mainCanvas;
    public GameObject? deathScreenCanvas;
    public GameObject?[] deathScreens = [];
    public bool isSecretEnding;

    public const int StartDoorCount = 3;
    public const int ExitCount = 4;

    /// <summary>The notebooks a story run holds: the seventh opens the exits.</summary>
    public const int NotebookCount = 7;

    /// <summary>The notebooks inside the locked start doors: the second one's quiz opens them.</summary>
    public const int NotebooksBeforeStartDoorsOpen = 2;

    public const int DoorSpriteCount = 26;
    /// <summary>
    /// Indexes into redShaders, which holds the normal pair at 0 and 1 and the red pair at 2 and 3.
    /// </summary>
    private const int NormalShader = 0;
    private const int NormalWindowShader = 1;
    private const int RedShader = 2;
    private const int RedWindowShader = 3;

    protected override void Awake()
    {
        // The last exit leads to the secret scene unless something clears this flag during the
        // run.
        isSecretEnding = true;
        // A summary left by an earlier run is not this one's.
        Singleton<RunSummary>.Instance = null;
        Paint(Color.White, NormalShader, NormalWindowShader);
        StartDoorsLocks(false);
        var audio = AudioManager.This;
        audio.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, true);
        if (Game.This?.as_Gorvo is { } voice)
            audio.MY_Play3D(voice, AUDIO_CLIP_3D.GORVO_HI, false);
    }

    /// <summary>
    /// Unlocking also destroys the startLockNavmesh objects, so a later call with false would lock
    /// the doors again but neither bring those back nor reset isDoorsUnlocked.
    /// </summary>
    public void StartDoorsLocks(bool _isUnlock)
    {
        for (int i = 0; i < StartDoorCount; i++)
        {
            if (i < startLockDoors.Length && startLockDoors[i] is { } door)
                door.SetUnlock(_isUnlock);
            if (_isUnlock && i < startLockNavmesh.Length)
                Destroy(startLockNavmesh[i]);
        }
        if (_isUnlock)
            isDoorsUnlocked = true;
    }

    public void ExitWallChange(int _id, bool _isOn)
    {
        if (!IsExit(_id))
            return;
        if (At(exitLockWallsRender, _id) is { } wall)
            wall.Enabled = _isOn;
        if (At(exitLockWallsCollider, _id) is { } solid)
            solid.Enabled = _isOn;
    }

    /// <summary>
    /// Kept apart from ExitWallChange because the two go opposite ways at a passed exit: its
    /// trigger goes off while its wall comes back on.
    /// </summary>
    private void ExitWallTriggerChange(int _id, bool _isOn)
    {
        if (IsExit(_id) && At(exitLockWallsTrigger, _id) is { } trigger)
            trigger.Enabled = _isOn;
    }

    public void GetFirstPrize()
    {
        quarterPrize?.SetActive(true);
        var audio = AudioManager.This;
        audio.MY_Play2D(AUDIO_CLIP_2D.SCHOOL, 1f, true, true);
        if (Game.This?.as_Gorvo is { } voice)
            audio.MY_Play3D(voice, AUDIO_CLIP_3D.GORVO_GET_PRIZE, false);
    }

    /// <summary>
    /// Needs a registered Game, as the registry is used here without a null check. Exit 0 is the
    /// one wall closed at this point; EnableEnding opens it again.
    /// </summary>
    public void EnableNPC()
    {
        ExitWallChange(0, true);
        var game = Game.This!;
        // The characters join the scene later in the build; a missing one is skipped.
        Wake(game.playTimeNpc);
        Wake(game.principalNpc);
        Wake(game.mopNpc);
        Wake(game.bullyNpc);
        Wake(game.sockNpc);
        Wake(game._1stPrizeNpc);
        game.gorvoNpc?.StartGorvo();
        AudioManager.This.MY_Stop2D();
    }

    public void EnableEnding()
    {
        if (UserSettings.This.isEndless)
            return;
        AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS, 1f, false, false);
        // Set before the triggers are armed, so the first exit touched already counts.
        isEnding = true;
        Log.Info("Story: every notebook is done; the exits are open.");
        for (int id = 0; id < ExitCount; id++)
        {
            ExitWallChange(id, false);
            ExitWallTriggerChange(id, true);
        }
        ExitsOpened?.Invoke();
    }

    /// <summary>
    /// Passing exits 2, 0, 3, 1 runs k from 0 to 3: the first paints the school red, the second
    /// plays the loud noise, the first three get their walls closed, and the fourth brings the
    /// count to 4 and leaves the scene.
    /// </summary>
    public void ExitDoorMove(int _num)
    {
        if (!IsExit(_num))
        {
            Log.Error($"Exit {_num} does not exist: exits are numbered 0 to {ExitCount - 1}.");
            return;
        }
        // An exit counts once, even if its trigger reports the player twice before it is disarmed.
        if (!isEnding || _passedExits[_num])
            return;
        _passedExits[_num] = true;
        ExitWallTriggerChange(_num, false);
        int k = currentExitDoor;
        currentExitDoor = k + 1;
        Log.Info($"Story: exit {_num} passed, {currentExitDoor} of {ExitCount}.");
        if (k == 0)
            Paint(Color.Red, RedShader, RedWindowShader);
        else if (k == 1)
            AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP, 1f, false, false);
        if (currentExitDoor < ExitCount)
            ExitWallChange(_num, true);
        else
        {
            // Published after the count was raised, so the summary reports 4 exits passed.
            PublishSummary();
            Scenes.LoadScene(isSecretEnding ? SceneNames.Secret : SceneNames.GameWin);
        }
    }

    public void GameOver()
    {
        if (_isGameOver)
            return;
        PublishSummary();
        _isGameOver = true;
        Log.Info($"Story: game over; notebooks done: {(Game.This?.notebookExamples?.notebookNum ?? -1) + 1}.");
        // notebookNum is one below the number of notebooks, with -1 standing for none, so a value
        // of 4 gives a score of 5.
        if (UserSettings.This.isEndless && Game.This?.notebookExamples is { } quiz)
            UserSettings.This.EndlessScore = quiz.notebookNum + 1;
        mainCanvas?.SetActive(false);
        if (gorvoSprite is not null)
            gorvoSprite.Enabled = false;
        screamer?.SetActive(true);
        AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.GORVO_SCREECH, 1f, false, true);
        // Stops scaled time; the two routines below still advance because their waits run on real
        // time.
        Time.TimeScale = 0f;
        StartRoutine(nameof(LoadGameOverScene), LoadGameOverScene());
    }

    private IEnumerator LoadGameOverScene()
    {
        yield return _screamerPause;
        // With no death screens set there is nothing to draw from, so the canvas is shown without
        // one.
        if (deathScreens.Length > 0)
            deathScreens[GameRandom.Range(0, deathScreens.Length)]?.SetActive(true);
        deathScreenCanvas?.SetActive(true);
        StartRoutine(nameof(LoadGameOverScene2), LoadGameOverScene2());
    }

    private IEnumerator LoadGameOverScene2()
    {
        yield return _deathScreenPause;
        Scenes.LoadScene(SceneNames.Menu);
    }
}
