using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// What the player chose (turn sensitivity, sound, the endless best) kept across launches, plus the
/// per-run flags the menu sets before a game scene loads.
/// </summary>
public sealed class UserSettings : Script
{
    public const string KeyIsAudio = "UserSettings : IsAudio";
    public const string KeySensitivity = "UserSettings : Sensitivity";
    public const string KeyEndlessScore = "UserSettings : EndlessScore";

    public bool isSlowBonus;
    public bool isStaminaBonus;
    public bool isStealthBonus;
    public bool isEndless;

    private float _sensitivity = 2f;
    private bool _isAudio = true;
    private int _endlessScore;

    public static UserSettings This =>
        Singleton<UserSettings>.Instance ?? throw new InvalidOperationException("No UserSettings: the first scene creates it.");

    public float Sensitivity
    {
        get => _sensitivity;
        set
        {
            _sensitivity = value;
            Store.SetFloat(KeySensitivity, value);
        }
    }

    public bool IsAudio
    {
        get => _isAudio;
        set
        {
            _isAudio = value;
            Engine.Audio.Paused = !value;
            Store.SetInt(KeyIsAudio, value ? 1 : 0);
        }
    }

    /// <summary>Only ever rises: a lower or equal score changes and writes nothing.</summary>
    public int EndlessScore
    {
        get => _endlessScore;
        set
        {
            if (value <= _endlessScore)
                return;
            _endlessScore = value;
            Store.SetInt(KeyEndlessScore, value);
        }
    }

    protected override void Awake()
    {
        if (!KeepAsOnlyInstance<UserSettings>())
            return;
        Engine.Clock.TargetFrameRate = 60;
    }

    // Loading leaves the listener pause alone: the menu's sound toggle applies the stored choice.
    protected override void Start()
    {
        _isAudio = Store.GetInt(KeyIsAudio, 1) == 1;
        _sensitivity = Store.GetFloat(KeySensitivity, 2f);
        _endlessScore = Store.GetInt(KeyEndlessScore, 0);
    }
}
