using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The splash: types the studio banner in six steps with a key click, each with its logo picture, then
/// fades to black and loads the next scene. Any key or click goes on at once.
/// </summary>
public sealed class Screensaver : Script
{
    public const string FinishTrigger = "Is Finish";

    /// <summary>The banner as each step leaves it.</summary>
    public static readonly string[] Steps = ["GA", "GAME", "GAMES Z", "GAMES ZEL", "GAMES ZELKO", "GAMES ZELKORA"];

    public const float FirstStepDelay = 1f;
    public const float FinishDelay = 1f;
    public const float FadeDelay = 1f;
    public const float ClickLength = 0.2f;

    public Text? text_GamesZelkora;
    public Image? image_GZ;
    public Animator? animator_PanelBlack;
    public AudioSource? as_Click;
    public Sprite?[] sprites_GZ = new Sprite?[6];
    public string nextScene = SceneNames.Menu;

    /// <summary>Seconds between two typed steps.</summary>
    public float _interval = 0.3f;

    private static readonly Key[] AnyKey = Enum.GetValues<Key>()[1..];

    private int _step;
    private bool _isLeaving;

    /// <summary>How many of the six steps have been typed.</summary>
    public int TypedSteps => _step;

    // A player who switched sound off hears no clicks either: the stored choice holds from the first scene.
    protected override void Start()
    {
        AudioListener.Pause = !UserSettings.This.IsAudio;
        Invoke(_Ga, FirstStepDelay);
    }

    protected override void Update()
    {
        if (!_isLeaving && IsAnyPress())
            _LoadNextScene();
    }

    private void _Ga() => Type(0, _Game);

    private void _Game() => Type(1, _GamesZ);

    private void _GamesZ() => Type(2, _GamesZel);

    private void _GamesZel() => Type(3, _GamesZelko);

    private void _GamesZelko() => Type(4, _GamesZelkora);

    private void _GamesZelkora()
    {
        Show(5);
        Invoke(_IsFinish, FinishDelay);
    }

    private void _IsFinish()
    {
        animator_PanelBlack?.SetTrigger(FinishTrigger);
        Invoke(_LoadNextScene, FadeDelay);
    }

    private void _LoadNextScene()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        CancelInvoke();
        as_Click?.Stop();
        Scenes.LoadScene(nextScene);
    }

    private void Type(int step, Action next)
    {
        Show(step);
        Invoke(next, _interval, next.Method.Name);
    }

    private void Show(int step)
    {
        _PlayClick();
        _step = step + 1;
        if (text_GamesZelkora is not null)
            text_GamesZelkora.Value = Steps[step];
        if (image_GZ is not null && step < sprites_GZ.Length && sprites_GZ[step] is { } sprite)
            image_GZ.Sprite = sprite;
    }

    private void _PlayClick()
    {
        CancelInvoke(nameof(_StopClick));
        if (as_Click is null)
            return;
        as_Click.Stop();
        as_Click.Play();
        Invoke(_StopClick, ClickLength);
    }

    private void _StopClick() => as_Click?.Stop();

    private static bool IsAnyPress()
    {
        for (int i = 0; i < InputState.MouseButtonCount; i++)
        {
            if (Input.GetMouseButtonDown(i))
                return true;
        }
        foreach (var key in AnyKey)
        {
            if (Input.GetKeyDown(key))
                return true;
        }
        return Input.Gamepad.AnyButtonDown;
    }
}
