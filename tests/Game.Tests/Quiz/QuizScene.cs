using System.Globalization;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Quiz;

/// <summary>
/// The real story (or endless) scene, started from the menu's button, with the quiz, the story, the
/// teacher and the HUD as the scene builders made them. Tests answer on the quiz's own operations and read
/// what the teacher, the story and the screens became.
/// </summary>
public sealed class QuizScene
{
    public QuizScene(bool isEndless = false, int seed = 1, bool lockCursor = false, int storedEndlessScore = 0)
    {
        Run = new PlayRun(isEndless, seed, touch: !lockCursor, onDisk: false);
        if (storedEndlessScore != 0)
            Settings.EndlessScore = storedEndlessScore;
        Engine.Audio.PlayLog.Clear();
    }

    public PlayRun Run { get; }

    public GameEngine Engine => Run.Engine;

    public Game Game => Run.Game;

    public AudioManager Audio => AudioManager.This;

    public AudioSource Queue => Audio.as_ForConsistentPlaying!;

    public UserSettings Settings => UserSettings.This;

    public NotebookExamples Quiz => Run.Quiz;

    public Story Story => Run.Story;

    public NPC_Gorvo Teacher => Run.Teacher;

    public InputField Input => Quiz.inputAnswer!;

    public Text Question => Quiz.questionText!;

    public Text Problem => Quiz.questionExampleText!;

    public Text NotebookCount => Quiz.notebookNumsText!;

    public Sprite WrongSprite => Quiz.answerMarkImages[0]!;

    public Sprite RightSprite => Quiz.answerMarkImages[1]!;

    public GameObject Panel => Quiz.gObject!;

    public GameObject BadExample => Quiz.badExampleText!;

    public Animator Portrait => Quiz.iconAnim!;

    public GlobalUpdate Driver => Game.gloabalUpdate!;

    public PlayerController Player => Run.Player;

    public AudioSource TeacherVoice => Game.as_Gorvo!;

    public Material[] Materials => [.. Story.redMaterials.OfType<Material>()];

    public Material Window => Story.redMaterialWindow!;

    public Shader Normal => Story.redShaders[0]!;

    public Shader NormalWindow => Story.redShaders[1]!;

    public Shader Red => Story.redShaders[2]!;

    public Shader RedWindow => Story.redShaders[3]!;

    public SpriteRenderer[] DoorSprites => [.. Story.doorsRenderer.OfType<SpriteRenderer>()];

    public Door[] StartDoors => [.. Story.startLockDoors.OfType<Door>()];

    public GameObject[] Blockers => [.. Story.startLockNavmesh.OfType<GameObject>()];

    public MeshRenderer[] Walls => [.. Story.exitLockWallsRender.OfType<MeshRenderer>()];

    public BoxCollider[] WallSolids => [.. Story.exitLockWallsCollider.OfType<BoxCollider>()];

    public BoxCollider[] ExitTriggers => [.. Story.exitLockWallsTrigger.OfType<BoxCollider>()];

    public GameObject[] DeathScreens => [.. Story.deathScreens.OfType<GameObject>()];

    public int PortraitState => Portrait.GetInteger(NotebookExamples.StateParameter);

    /// <summary>The teacher has been started: his catching trigger is armed.</summary>
    public bool TeacherStarted => Teacher.sphereCollider!.Enabled;

    public Sprite? MarkOf(int problem) => Quiz.answerMarkPlace[problem] is { Enabled: true } mark ? mark.Sprite : null;

    /// <summary>What taking a notebook does: the HUD opens the quiz.</summary>
    public void OpenNotebook() => Game.gameCanvas!.EnableNotebookExamples();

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

    /// <summary>How long a sound lasts: the real clip's length, which times the speech.</summary>
    public float Length(AUDIO_CLIP_2D clip) => Audio.GetClip2D(clip)!.Length;

    /// <summary>Clips started on the speech queue since the log was last cleared, in order.</summary>
    public List<string> Heard() =>
        Engine.Audio.PlayLog.Where(e => e.Kind == AudioEventKind.Play && e.SourceName == Queue.GameObject.Name).Select(e => e.ClipName).ToList();

    public int Played(AUDIO_CLIP_2D clip) => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, ClipName(clip));

    /// <summary>The manager's pool of 2D sources.</summary>
    public List<AudioSource> Pool2D()
    {
        var sources = new List<AudioSource>();
        Audio.GameObject.GetComponents(sources);
        return sources;
    }

    /// <summary>The 2D sounds playing now on the manager's pool.</summary>
    public List<string> Playing2D() => Pool2D().Where(s => s.IsPlaying && s.Clip is not null).Select(s => s.Clip!.Name).ToList();

    /// <summary>How long the teacher takes to say <paramref name="problem"/> after its announcement.</summary>
    public float SpeechLength(ProblemText problem, AUDIO_CLIP_2D announcement) =>
        Length(announcement) + Length(AUDIO_CLIP_2D.GORVO_MATH_0 + problem.X)
        + Length(problem.Operator == '-' ? AUDIO_CLIP_2D.GORVO_MATH_MINUS : AUDIO_CLIP_2D.GORVO_MATH_PLUS)
        + Length(AUDIO_CLIP_2D.GORVO_MATH_0 + problem.YDigits) + Length(AUDIO_CLIP_2D.GORVO_MATH_EQUALS);
}
