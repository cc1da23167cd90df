using System.Globalization;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Quiz;

/// <summary>
/// A game scene with the registry, the settings, the audio manager, the story and the quiz, wired as a
/// scene would be. Every clip lasts <see cref="ClipLength"/> seconds; the teacher's and the HUD's
/// operations the quiz and the story ask for are recorded in <see cref="Calls"/>.
/// </summary>
public sealed class QuizScene
{
    public const float ClipLength = 0.5f;

    public QuizScene(bool isEndless = false, int seed = 1, bool lockCursor = false, int storedEndlessScore = 0, Material[]? sharedMaterials = null)
    {
        Engine = new GameEngine(new EngineOptions { Seed = seed });
        Engine.Scenes.SetBuildList(
        [
            new SceneDefinition(SceneNames.Menu, _ => { }),
            new SceneDefinition(SceneNames.GameWin, _ => { }),
            new SceneDefinition(SceneNames.Secret, _ => { }),
        ]);
        if (storedEndlessScore != 0)
            Engine.Store.SetInt(UserSettings.KeyEndlessScore, storedEndlessScore);
        Materials = sharedMaterials ?? [new Material("wall", Normal), new Material("floor", Normal)];
        Engine.Build(() => Wire(isEndless, lockCursor));
        Engine.StepFrames(1);
        Engine.Audio.PlayLog.Clear();
    }

    public static readonly Shader Normal = new("normal");
    public static readonly Shader NormalWindow = new("normal window");
    public static readonly Shader Red = new("red");
    public static readonly Shader RedWindow = new("red window");

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public AudioSource Queue { get; private set; } = null!;

    public UserSettings Settings { get; private set; } = null!;

    public NotebookExamples Quiz { get; private set; } = null!;

    public Story Story { get; private set; } = null!;

    public InputField Input { get; private set; } = null!;

    public Text Question { get; private set; } = null!;

    public Text Problem { get; private set; } = null!;

    public Text NotebookCount { get; private set; } = null!;

    public Image[] Marks { get; } = new Image[3];

    public Sprite WrongSprite { get; } = new("wrong", new Texture("wrong"), Vector2.One);

    public Sprite RightSprite { get; } = new("right", new Texture("right"), Vector2.One);

    public GameObject Panel { get; private set; } = null!;

    public GameObject BadExample { get; private set; } = null!;

    public Animator Portrait { get; private set; } = null!;

    public GlobalUpdate Driver { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public AudioSource TeacherVoice { get; private set; } = null!;

    public AudioSource GirlMusic { get; private set; } = null!;

    public Material[] Materials { get; }

    public Material Window { get; } = new("window", NormalWindow);

    public SpriteRenderer[] DoorSprites { get; } = new SpriteRenderer[2];

    public GameObject[] Blockers { get; } = new GameObject[3];

    public MeshRenderer[] Walls { get; } = new MeshRenderer[4];

    public BoxCollider[] WallSolids { get; } = new BoxCollider[4];

    public BoxCollider[] ExitTriggers { get; } = new BoxCollider[4];

    public GameObject[] DeathScreens { get; } = new GameObject[3];

    public List<(string Operation, float Value)> Calls { get; } = new();

    public string[] CallNames => Calls.Select(c => c.Operation).ToArray();

    public int PortraitState => Portrait.GetInteger("State");

    public Sprite? MarkOf(int problem) => Marks[problem].Enabled ? Marks[problem].Sprite : null;

    /// <summary>What the HUD does when a notebook is taken.</summary>
    public void OpenNotebook()
    {
        Driver.Enabled = false;
        Quiz.StartExamples();
    }

    /// <summary>The sum of the problem on show, as decimal text ("0" for the impossible one, which nothing solves).</summary>
    public string RightAnswer()
    {
        string p = Problem.Value;
        return p.Length == 0 ? "0" : ProblemText.Parse(p).Answer.ToString(CultureInfo.InvariantCulture);
    }

    public void Type(string text)
    {
        foreach (char c in text)
            Quiz.ButtonNumInput(c.ToString());
    }

    public void Submit(string text)
    {
        Quiz.ButtonControll(0);
        Type(text);
        Quiz.ButtonControll(1);
    }

    public void AnswerRight() => Submit(RightAnswer());

    public void AnswerWrong() => Submit(RightAnswer() == "1" ? "2" : "1");

    /// <summary>Runs the closing pause out: 3 real seconds and a frame.</summary>
    public void FinishClosing() => Engine.RunSeconds(3f + (2 * GameEngineStepping.HeadlessFrame));

    /// <summary>A whole notebook: true answers right, false answers wrong (the impossible problem takes anything).</summary>
    public void Notebook(params bool[] rights)
    {
        OpenNotebook();
        foreach (bool right in rights)
        {
            if (right)
                AnswerRight();
            else
                AnswerWrong();
        }
        FinishClosing();
    }

    public string ClipName(AUDIO_CLIP_2D clip) => Audio.GetClip2D(clip)!.Name;

    /// <summary>Clips started on the speech queue since the log was last cleared, in order.</summary>
    public List<string> Heard() =>
        Engine.Audio.PlayLog.Where(e => e.Kind == AudioEventKind.Play && e.SourceName == Queue.GameObject.Name).Select(e => e.ClipName).ToList();

    public int Played(AUDIO_CLIP_2D clip) => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, ClipName(clip));

    /// <summary>The 2D sounds playing now on the manager's pool.</summary>
    public List<string> Playing2D()
    {
        var sources = new List<AudioSource>();
        Audio.GameObject.GetComponents(sources);
        return sources.Where(s => s.IsPlaying && s.Clip is not null).Select(s => s.Clip!.Name).ToList();
    }

    private void Wire(bool isEndless, bool lockCursor)
    {
        Game = new GameObject("Game").AddComponent<Game>();
        Settings = new GameObject("UserSettings").AddComponent<UserSettings>();
        Settings.isEndless = isEndless;
        Audio = MadeUpAudio.Manager(ClipLength);
        Queue = MadeUpAudio.AddQueue(Audio);

        var teacher = new GameObject("Gorvo");
        TeacherVoice = teacher.AddComponent<AudioSource>();
        Game.as_Gorvo = TeacherVoice;
        Game.gorvoNpc = teacher.AddComponent<NPC_Gorvo>();
        var girl = new GameObject("PlayTime");
        GirlMusic = girl.AddComponent<AudioSource>();
        Game.as_Playtime = GirlMusic;

        var playerObject = new GameObject("Player");
        Player = playerObject.AddComponent<PlayerController>();
        Player.runForce = 0.3f;
        Game.playerController = Player;
        Driver = new GameObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        Driver.lockCursor = lockCursor;
        Game.gloabalUpdate = Driver;
        Game.gameCanvas = new GameObject("GameCanvas").AddComponent<GameCanvas>();

        WireStory();
        WireQuiz();
        Game.gameCanvas.notebookExamples = Quiz;
    }

    private void WireStory()
    {
        Story = new GameObject("Story").AddComponent<Story>();
        Game.story = Story;
        Story.CalledOut += (operation, value) => Calls.Add((operation, value));
        for (int i = 0; i < 3; i++)
        {
            var door = new GameObject("StartDoor" + i);
            var doorImage = door.AddComponent<SpriteRenderer>();
            var d = door.AddComponent<Door>();
            d.doorImage = doorImage;
            d.boxCollider = door.AddComponent<BoxCollider>();
            Story.startLockDoors[i] = d;
            Blockers[i] = new GameObject("StartDoorBlocker" + i);
            Story.startLockNavmesh[i] = Blockers[i];
        }
        for (int i = 0; i < 4; i++)
        {
            var wall = new GameObject("ExitWall" + i);
            Walls[i] = wall.AddComponent<MeshRenderer>();
            WallSolids[i] = wall.AddComponent<BoxCollider>();
            Story.exitLockWallsRender[i] = Walls[i];
            Story.exitLockWallsCollider[i] = WallSolids[i];
            var trigger = new GameObject(i.ToString(CultureInfo.InvariantCulture)) { Tag = Tags.ExitLockTrigger };
            ExitTriggers[i] = trigger.AddComponent<BoxCollider>();
            ExitTriggers[i].IsTrigger = true;
            ExitTriggers[i].Enabled = false;
            Story.exitLockWallsTrigger[i] = ExitTriggers[i];
        }
        Story.quarterPrize = new GameObject("QuarterPrize", active: false);
        Story.redMaterials = [.. Materials, null];
        Story.redMaterialWindow = Window;
        Story.redShaders = [Normal, NormalWindow, Red, RedWindow];
        for (int i = 0; i < DoorSprites.Length; i++)
        {
            DoorSprites[i] = new GameObject("DoorSprite" + i).AddComponent<SpriteRenderer>();
            DoorSprites[i].Color = Color.Gray;
        }
        Story.doorsRenderer = [.. DoorSprites, null];
        Story.gorvoSprite = Game.gorvoNpc!.GameObject.AddComponent<SpriteRenderer>();
        Story.screamer = new GameObject("Screamer", active: false);
        Story.mainCanvas = new GameObject("MainCanvas");
        Story.deathScreenCanvas = new GameObject("DeathScreenCanvas", active: false);
        for (int i = 0; i < DeathScreens.Length; i++)
            DeathScreens[i] = new GameObject("DeathScreen" + i, active: false);
        Story.deathScreens = [.. DeathScreens];
    }

    private void WireQuiz()
    {
        Quiz = new GameObject("NotebookExamples").AddComponent<NotebookExamples>();
        Game.notebookExamples = Quiz;
        Quiz.CalledOut += (operation, value) => Calls.Add((operation, value));
        Panel = new GameObject("QuizPanel", active: false);
        Quiz.gObject = Panel;
        Input = new GameObject("AnswerInput").AddComponent<InputField>();
        Quiz.inputAnswer = Input;
        Question = new GameObject("Question").AddComponent<Text>();
        Quiz.questionText = Question;
        Problem = new GameObject("Problem").AddComponent<Text>();
        Quiz.questionExampleText = Problem;
        for (int i = 0; i < 3; i++)
        {
            Marks[i] = new GameObject("Mark" + i).AddComponent<Image>();
            Quiz.answerMarkPlace[i] = Marks[i];
        }
        Quiz.answerMarkImages = [WrongSprite, RightSprite];
        NotebookCount = new GameObject("NotebookCount").AddComponent<Text>();
        NotebookCount.Value = "0";
        Quiz.notebookNumsText = NotebookCount;
        BadExample = new GameObject("BadExample", active: false);
        Quiz.badExampleText = BadExample;
        Portrait = new GameObject("Portrait").AddComponent<Animator>();
        Quiz.iconAnim = Portrait;
    }
}
