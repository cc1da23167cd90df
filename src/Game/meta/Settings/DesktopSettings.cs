using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// What a desktop player sets beside the phone's two settings: the volumes, captions, the window, the
/// frame cap, the controls and the keys. Kept across launches and applied the moment they change. The
/// values are read when the first scene makes this object, so every scene builder already sees them.
/// </summary>
public sealed partial class DesktopSettings : Script
{
    public const string Prefix = "DesktopSettings : ";
    public const string KeyMasterVolume = Prefix + "MasterVolume";
    public const string KeyMusicVolume = Prefix + "MusicVolume";
    public const string KeyVoicesVolume = Prefix + "VoicesVolume";
    public const string KeyEffectsVolume = Prefix + "EffectsVolume";
    public const string KeyCaptions = Prefix + "Captions";
    public const string KeyCaptionSize = Prefix + "CaptionSize";
    public const string KeyFullscreen = Prefix + "Fullscreen";
    public const string KeyFrameCap = Prefix + "FrameCap";
    public const string KeyTouchControls = Prefix + "TouchControls";
    public const string KeyWindowX = Prefix + "WindowX";
    public const string KeyWindowY = Prefix + "WindowY";
    public const string KeyWindowWidth = Prefix + "WindowWidth";
    public const string KeyWindowHeight = Prefix + "WindowHeight";

    private float _master = 1f;
    private bool _captions = true;
    private CaptionSize _captionSize = CaptionSize.Medium;
    private bool _fullscreen;
    private FrameCap _frameCap = FrameCap.Fps60;
    private bool _touchControls;

    public static DesktopSettings This =>
        Singleton<DesktopSettings>.Instance ?? throw new InvalidOperationException("No DesktopSettings: the first scene creates it.");

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Volume(value);
            Store.SetFloat(KeyMasterVolume, _master);
            ApplyVolumes();
        }
    }

    public float GetVolume(AudioGroup group) => Engine.Audio.Mixer.GetGroup(group);

    public void SetVolume(AudioGroup group, float volume)
    {
        Engine.Audio.Mixer.SetGroup(group, Volume(volume));
        Store.SetFloat(VolumeKey(group), Engine.Audio.Mixer.GetGroup(group));
    }

    public bool CaptionsOn
    {
        get => _captions;
        set
        {
            _captions = value;
            StoreFlag(KeyCaptions, value);
        }
    }

    public CaptionSize CaptionSize
    {
        get => _captionSize;
        set
        {
            _captionSize = Known(value, CaptionSize.Medium);
            Store.SetInt(KeyCaptionSize, (int)_captionSize);
        }
    }

    /// <summary>The window host follows this; F11 and Alt+Enter flip it.</summary>
    public bool Fullscreen
    {
        get => _fullscreen;
        set
        {
            _fullscreen = value;
            StoreFlag(KeyFullscreen, value);
        }
    }

    public FrameCap FrameCap
    {
        get => _frameCap;
        set
        {
            _frameCap = Known(value, FrameCap.Fps60);
            Store.SetInt(KeyFrameCap, (int)_frameCap);
            ApplyFrameCap();
        }
    }

    /// <summary>The touch controls instead of mouse-look; the command line's --touch forces them for one launch.</summary>
    public bool TouchControls
    {
        get => _touchControls;
        set
        {
            _touchControls = value;
            StoreFlag(KeyTouchControls, value);
        }
    }

    /// <summary>The last windowed placement, or null before the window has ever been placed.</summary>
    public WindowPlacement? Window
    {
        get
        {
            int width = Store.GetInt(KeyWindowWidth, 0);
            int height = Store.GetInt(KeyWindowHeight, 0);
            if (width <= 0 || height <= 0 || !Store.HasKey(KeyWindowX) || !Store.HasKey(KeyWindowY))
                return null;
            return new WindowPlacement(Store.GetInt(KeyWindowX), Store.GetInt(KeyWindowY), width, height);
        }
        set
        {
            if (value is not { Width: > 0, Height: > 0 } placement || placement == Window)
                return;
            Store.SetInt(KeyWindowX, placement.X);
            Store.SetInt(KeyWindowY, placement.Y);
            Store.SetInt(KeyWindowWidth, placement.Width);
            Store.SetInt(KeyWindowHeight, placement.Height);
        }
    }

    protected override void Awake()
    {
        if (!KeepAsOnlyInstance<DesktopSettings>())
            return;
        Load();
    }

    // The window's keys work on every screen, so they live with the settings that outlive every scene.
    protected override void Update()
    {
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetKeyDown(Key.F11) || (alt && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter))))
            Fullscreen = !Fullscreen;
    }

    /// <summary>Stored values out of range fall back to the nearest sound one; a damaged key set to the defaults.</summary>
    private void Load()
    {
        _master = Volume(Store.GetFloat(KeyMasterVolume, 1f));
        Engine.Audio.Mixer.SetGroup(AudioGroup.Music, Volume(Store.GetFloat(KeyMusicVolume, 1f)));
        Engine.Audio.Mixer.SetGroup(AudioGroup.Voices, Volume(Store.GetFloat(KeyVoicesVolume, 1f)));
        Engine.Audio.Mixer.SetGroup(AudioGroup.Effects, Volume(Store.GetFloat(KeyEffectsVolume, 1f)));
        _captions = StoredFlag(KeyCaptions, true);
        _captionSize = Known((CaptionSize)Store.GetInt(KeyCaptionSize, (int)CaptionSize.Medium), CaptionSize.Medium);
        _fullscreen = StoredFlag(KeyFullscreen, false);
        _frameCap = Known((FrameCap)Store.GetInt(KeyFrameCap, (int)FrameCap.Fps60), FrameCap.Fps60);
        _touchControls = StoredFlag(KeyTouchControls, false);
        LoadKeys();
        ApplyVolumes();
        ApplyFrameCap();
    }

    private void ApplyVolumes() => Engine.Audio.Mixer.Master = _master;

    // With vsync the display paces the frames, so the engine's own cap is lifted.
    private void ApplyFrameCap() => Engine.Clock.TargetFrameRate = _frameCap is FrameCap.VSync ? 0 : (int)_frameCap;

    private static string VolumeKey(AudioGroup group) => group switch
    {
        AudioGroup.Music => KeyMusicVolume,
        AudioGroup.Voices => KeyVoicesVolume,
        _ => KeyEffectsVolume,
    };

    // Flags are stored as 1 or 0; anything else reads as off.
    private static void StoreFlag(string key, bool on) => Store.SetInt(key, on ? 1 : 0);

    private static bool StoredFlag(string key, bool fallback) => Store.GetInt(key, fallback ? 1 : 0) == 1;

    private static T Known<T>(T value, T fallback) where T : struct, Enum => Enum.IsDefined(value) ? value : fallback;

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
