using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The game scene's registry: one reference to every component others must reach, and the tables
/// several of them share. Components read it instead of searching the scene.
/// </summary>
public sealed partial class Game : Script
{
    public GlobalUpdate? gloabalUpdate;
    public PlayerController? playerController;
    public GameCanvas? gameCanvas;
    public Story? story;
    public HiddenJoystickPanel? screenJoystick;
    public NotebookExamples? notebookExamples;
    public NPC_PlayTime? playTimeNpc;
    public NPC_Principal? principalNpc;
    public NPC_Mop? mopNpc;
    public NPC_Bully? bullyNpc;
    public NPC_Sock? sockNpc;
    public NPC_1stPrize? _1stPrizeNpc;
    public NPC_Gorvo? gorvoNpc;
    public Item_AlarmClock? alarmClockItem;
    public Item_BSoda[] bSodaItem = [];
    public Item_Lock? lockItem;
    public Transform? alarmCLockTform;
    public AudioSource? as_Gorvo;
    public AudioSource? as_Alarm;
    public AudioSource? as_Playtime;
    public AudioSource? as_1StPrize;
    public AudioSource? as_1StPrizeBack;
    public AudioSource? as_Principal;
    public AudioSource? as_Magnitola;
    public AudioSource? as_Phone;
    public AudioSource? as_Mop;
    public AudioSource? as_Sock;

    /// <summary>The teacher's relaxed step pause for each notebook of a story run.</summary>
    public float[] gorvoMinSpeed = [2.2f, 1.8f, 1.5f, 1.2f, 1.13f, 1.0f, 0.9f];

    /// <summary>The registry of the game scene loaded last; a destroyed one after leaving it (test with IsAlive).</summary>
    public static Game? This => Singleton<Game>.Instance;

    protected override void Awake()
    {
        Singleton<Game>.Instance = this;
        Engine.Clock.TimeScale = 1f;
    }

    /// <summary>Silences the characters' ambient sources while a notebook is open.</summary>
    public void MY_StopAudio3D()
    {
        as_Gorvo?.Stop();
        as_Alarm?.Stop();
        as_Playtime?.Stop();
        as_1StPrize?.Stop();
        as_1StPrizeBack?.Stop();
        as_Principal?.Stop();
    }

    /// <summary>Restarts the characters' ambient sources; the teacher and the alarm stay silent.</summary>
    public void MY_RezumeAudio3D()
    {
        var audio = AudioManager.This;
        if (as_Playtime is not null)
            as_Playtime.Clip = audio.ac_Playtime_Music;
        if (as_1StPrize is not null)
            as_1StPrize.Clip = audio.ac_Firstprize_Motor;
        if (as_Principal is not null)
            as_Principal.Clip = audio.ac_Principal_Whistle;
        Resume(as_Playtime);
        Resume(as_1StPrize);
        Resume(as_1StPrizeBack);
        Resume(as_Principal);
    }

    // A character the loadout removed keeps its source on its switched-off object: it stays silent.
    private static void Resume(AudioSource? source)
    {
        if (source is not null && source.IsActiveAndEnabled)
            source.Play();
    }
}
