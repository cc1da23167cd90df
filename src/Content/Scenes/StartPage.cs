using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>The menu's start page: sound switch, best endless score, and the two ways into the school.</summary>
public sealed class StartPage : Script
{
    public Text? bestScoreText;
    public Text? statusText;
    public Toggle? soundToggle;

    private SceneLoadOperation? _loading;

    public bool IsLoading => _loading is not null;

    // Every visit to the menu starts with no boost on: a boost counts for the one run it was switched on for.
    protected override void Awake()
    {
        var settings = UserSettings.This;
        settings.isSlowBonus = false;
        settings.isStaminaBonus = false;
        settings.isStealthBonus = false;
    }

    protected override void Start()
    {
        // A game-over comes back here with the clock stopped; the menu runs on a moving clock.
        Engine.Clock.TimeScale = 1f;
        var settings = UserSettings.This;
        if (soundToggle is not null)
        {
            soundToggle.SetIsOnWithoutNotify(settings.IsAudio);
            soundToggle.ValueChanged.AddListener(OnSoundChanged);
        }
        // Handing the stored choice to the switch is what applies it to the listener.
        settings.IsAudio = settings.IsAudio;
        if (bestScoreText is not null)
            bestScoreText.Value = $"Best endless run: {settings.EndlessScore} notebooks";
    }

    public void UA_StartStoryMode() => StartRun(endless: false);

    public void UA_StartEndlessMode() => StartRun(endless: true);

    private void OnSoundChanged(bool isOn) => UserSettings.This.IsAudio = isOn;

    private void StartRun(bool endless)
    {
        if (_loading is not null)
            return;
        UserSettings.This.isEndless = endless;
        if (statusText is not null)
            statusText.Value = "Loading...";
        _loading = Engine.Scenes.LoadSceneAsync(endless ? SceneNames.GameEndless : SceneNames.Game);
    }
}
