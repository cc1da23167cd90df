using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>
/// A whole run of the real game, headless: boots the first scene, starts a run from the menu's buttons and
/// plays it by the operations the window uses — the HUD's buttons, the quiz's keypad, the joystick.
/// </summary>
public sealed class PlayRun : IDisposable
{
    private readonly TempDataFolder? _folder;

    /// <param name="onDisk">False keeps the store in memory, for runs that read nothing back from a later launch.</param>
    public PlayRun(bool endless, int seed = 21, TempDataFolder? folder = null, bool touch = false, bool onDisk = true)
    {
        _folder = folder ?? (onDisk ? new TempDataFolder() : null);
        Engine = GameBoot.Start(seed, _folder?.Path, new LaunchOptions { Touch = touch });
        Press(endless ? "EndlessButton" : "StoryButton");
        for (int i = 0; i < 10 && Engine.Scenes.ActiveScene.Name == SceneNames.Menu; i++)
            Engine.StepFrames(1);
        Engine.StepFrames(1);
    }

    public GameEngine Engine { get; }

    public string DataFolder => _folder?.Path ?? throw new InvalidOperationException("This run keeps its store in memory.");

    public string Scene => Engine.Scenes.ActiveScene.Name;

    public Game Game => Game.This!;

    public PlayerController Player => Game.playerController!;

    public NotebookExamples Quiz => Game.notebookExamples!;

    public NPC_Gorvo Teacher => Game.gorvoNpc!;

    public Story Story => Game.story!;

    public void Dispose() => _folder?.Dispose();

    /// <summary>Presses the on-screen button on the object named <paramref name="objectName"/>, as a finger would.</summary>
    public void Press(string objectName)
    {
        var button = FindButton(objectName) ?? throw new InvalidOperationException($"No button '{objectName}' on screen.");
        var at = button.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Engine.Ui.PointerDown(0, at);
        Engine.Ui.PointerUp(0, at);
        Engine.StepFrames(1);
    }

    /// <summary>Lets an ad on screen run out and presses the coordinator's continue, as a player back in the menu would.</summary>
    public void SitOutAd()
    {
        for (int i = 0; i < 60 * 30 && (Engine.Platform.AdUnits.IsShowing || Engine.Platform.Placements.IsShowing); i++)
            Engine.StepFrames(1);
        // The button comes back to life at the frame after the ad leaves the screen.
        Engine.StepFrames(1);
        if (FindButton("ContinueButton") is not null)
            Press("ContinueButton");
    }

    public Button? FindButton(string objectName) => Live<Button>().FirstOrDefault(b => b.GameObject.Name == objectName);

    /// <summary>The <typeparamref name="T"/> of every object not destroyed and active in the scene, in creation order.</summary>
    public List<T> Live<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var o in Engine.AllObjects)
        {
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<T>() is { } component)
                found.Add(component);
        }
        return found;
    }

    /// <summary>The notebooks still lying in the school.</summary>
    public List<Item_Notebook> Notebooks() => Live<Item_Notebook>();

    public Item_Notebook NearestNotebook() =>
        Notebooks().OrderBy(n => Vector3.Distance(n.Transform.Position, Player.Transform.Position)).First();

    /// <summary>Puts the player a step in front of <paramref name="target"/>, facing it, on open floor.</summary>
    public void StandBefore(Transform target, float distance = 1.6f)
    {
        var goal = target.Position;
        var hits = new List<Collider>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var spot = new Vector3(goal.X, Player.Transform.Position.Y, goal.Z) - (dir * distance);
            if (Engine.Physics.OverlapSphere(spot, 0.5f, hits, 1 << Layers.SightBlocking) > 0)
                continue;
            if (Engine.Physics.Raycast(new Ray(spot, dir), out var hit, distance, 1 << Layers.SightBlocking) && hit.Distance < distance - 0.5f)
                continue;
            Teleport(spot, dir);
            return;
        }
        throw new InvalidOperationException($"No open floor in front of {target.GameObject.Name}.");
    }

    public void Teleport(Vector3 position, Vector3 facing)
    {
        Player.Transform.Position = position;
        Player.Transform.Rotation = Rotations.LookRotation(new Vector3(facing.X, 0f, facing.Z));
        Player.rbody!.Velocity = Vector3.Zero;
        Engine.StepFrames(2);
    }

    /// <summary>
    /// How fast the forward key walks the player now, from how far a physics step takes him (within whatever
    /// carries him); the key is let go after. Where the keys play no part (touch) he is not moved.
    /// </summary>
    public float WalkingSpeed()
    {
        const float step = 0.02f;
        var forward = Singleton<DesktopSettings>.Instance!.Keys[ControlAction.Forward];
        Engine.Input.PressKey(forward);
        Engine.StepFrames(2, step);
        var before = Player.Transform.LocalPosition;
        Engine.StepFrames(1, step);
        float speed = FloorPlane.Distance(before, Player.Transform.LocalPosition) / step;
        Engine.Input.ReleaseKey(forward);
        Engine.StepFrames(1);
        return speed;
    }

    /// <summary>Puts the player on the teacher, inside the trigger that catches him.</summary>
    public void TouchTeacher() => Teleport(Teacher.Transform.Position + new Vector3(0f, 1f, 0.3f), Vector3.UnitZ);

    /// <summary>
    /// Takes or clicks what the player aims at: the HUD's action button where touch plays, the take key
    /// where the mouse looks round and the button gives way to its key hint. One frame either way.
    /// </summary>
    public void Action()
    {
        if (FindButton("ActionButton") is not null)
        {
            Press("ActionButton");
            return;
        }
        var key = Singleton<DesktopSettings>.Instance!.Keys[ControlAction.Act];
        Engine.Input.PressKey(key);
        Engine.StepFrames(1);
        Engine.Input.ReleaseKey(key);
    }

    /// <summary>Takes a notebook and answers its three problems, right or wrong, on the keypad.</summary>
    public void SolveNotebook(Item_Notebook notebook, bool right)
    {
        StandBefore(notebook.Transform);
        Action();
        if (!Quiz.IsOpen)
            throw new InvalidOperationException($"The quiz did not open at {notebook.Transform.Position}.");
        for (int problem = 0; problem < 3; problem++)
            Answer(right);
        Engine.RunSeconds(3.1f);
    }

    public void Answer(bool right)
    {
        string typed = ExpectedAnswer() is { } answer ? (right ? answer : WrongFor(answer)) : "1";
        foreach (char c in typed)
            Press(c == '-' ? "KeyMinus" : "Key" + c);
        Press("KeyEnter");
    }

    /// <summary>The answer of the problem on the page, or null for the garbled one.</summary>
    public string? ExpectedAnswer()
    {
        if (Quiz.badExampleText is { ActiveSelf: true })
            return null;
        return ProblemText.Parse(Quiz.questionExampleText!.Value).Answer.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Walks into each armed exit in turn; the fourth ends the run.</summary>
    public void PassAllExits()
    {
        for (int i = 0; i < 4 && Scene is SceneNames.Game or SceneNames.GameEndless; i++)
        {
            var exit = Story.exitLockWallsTrigger[i]!;
            var centre = exit.Transform.TransformPoint(exit.Center);
            Teleport(new Vector3(centre.X, Player.Transform.Position.Y, centre.Z), Player.Transform.Forward);
            Engine.StepFrames(3);
        }
    }

    private static string WrongFor(string answer) => answer == "99" ? "98" : "99";
}
