using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The clip fields the scene fills, in the designers' order, and the look-ups from the two sound names.</summary>
public sealed partial class AudioManager
{
    public AudioClip? ac_Win;
    public AudioClip? ac_IntroMenu;
    public AudioClip? ac_School;
    public AudioClip? ac_YouThinkPad;
    public AudioClip? ac_LoudNoiseIntroLoop;
    public AudioClip? ac_Soda;
    public AudioClip? ac_WD;
    public AudioClip? ac_YouThinkPadError;
    public AudioClip? ac_Gorvo_AllNotebooks;
    public AudioClip? ac_Gorvo_IntroMenu;
    public AudioClip? ac_Gorvo_MathIntro;
    public AudioClip? ac_Gorvo_MathIntroHowTo;
    public AudioClip? ac_Gorvo_Math0;
    public AudioClip? ac_Gorvo_Math1;
    public AudioClip? ac_Gorvo_Math2;
    public AudioClip? ac_Gorvo_Math3;
    public AudioClip? ac_Gorvo_Math4;
    public AudioClip? ac_Gorvo_Math5;
    public AudioClip? ac_Gorvo_Math6;
    public AudioClip? ac_Gorvo_Math7;
    public AudioClip? ac_Gorvo_Math8;
    public AudioClip? ac_Gorvo_Math9;
    public AudioClip? ac_Gorvo_MathDivided;
    public AudioClip? ac_Gorvo_MathEquals;
    public AudioClip? ac_Gorvo_MathMinus;
    public AudioClip? ac_Gorvo_MathPlus;
    public AudioClip? ac_Gorvo_MathTimes;
    public AudioClip? ac_Gorvo_NeedTwoNotebooks;
    public AudioClip? ac_Gorvo_Praise1;
    public AudioClip? ac_Gorvo_Praise2;
    public AudioClip? ac_Gorvo_Praise3;
    public AudioClip? ac_Gorvo_Praise4;
    public AudioClip? ac_Gorvo_Praise5;
    public AudioClip? ac_Gorvo_Problem1;
    public AudioClip? ac_Gorvo_Problem2;
    public AudioClip? ac_Gorvo_Problem3;
    public AudioClip? ac_Gorvo_Screech;
    public AudioClip? ac_Bully_Donation;
    public AudioClip? ac_Bully_GiveGreat;
    public AudioClip? ac_Bully_NoItems;
    public AudioClip? ac_Bully_TakeCandy;
    public AudioClip? ac_Bully_TakeThan;
    public AudioClip? ac_Playtime_1;
    public AudioClip? ac_Playtime_2;
    public AudioClip? ac_Playtime_3;
    public AudioClip? ac_Playtime_4;
    public AudioClip? ac_Playtime_5;
    public AudioClip? ac_Playtime_6;
    public AudioClip? ac_Playtime_7;
    public AudioClip? ac_Playtime_8;
    public AudioClip? ac_Playtime_9;
    public AudioClip? ac_Playtime_10;
    public AudioClip? ac_Playtime_Instructions;
    public AudioClip? ac_Playtime_LetsPlay;
    public AudioClip? ac_Playtime_Oops;
    public AudioClip? ac_Playtime_ReadyGo;
    public AudioClip? ac_Playtime_WannaPlay;
    public AudioClip? ac_Principal_15Sec;
    public AudioClip? ac_Principal_30Sec;
    public AudioClip? ac_Principal_45Sec;
    public AudioClip? ac_Principal_60Sec;
    public AudioClip? ac_Principal_99Sec;
    public AudioClip? ac_Principal_DetectionForYou;
    public AudioClip? ac_Principal_KnowBetter;
    public AudioClip? ac_Principal_NoBullying;
    public AudioClip? ac_Principal_NoDrinking;
    public AudioClip? ac_Principal_NoEscaping;
    public AudioClip? ac_Principal_NoFaculty;
    public AudioClip? ac_Principal_NoLockers;
    public AudioClip? ac_Principal_NoRunning;
    public AudioClip? ac_Principal_NoStabbing;
    public AudioClip? ac_Principal_WhenLearn;
    public AudioClip? ac_Principal_Whistle;
    public AudioClip? ac_Principal_YourParents;
    public AudioClip? ac_AlarmBell;
    public AudioClip? ac_AlarmClocktick;
    public AudioClip? ac_AntiHearing;
    public AudioClip? ac_DoorClose;
    public AudioClip? ac_DoorOpen;
    public AudioClip? ac_DoorsYellowOpen;
    public AudioClip? ac_Gorvo_GetPrize;
    public AudioClip? ac_Gorvo_Hi;
    public AudioClip? ac_Gorvo_Slap;
    public AudioClip? ac_Firstprize_AmComing;
    public AudioClip? ac_Firstprize_AmLooking;
    public AudioClip? ac_Firstprize_BeenProgrammed;
    public AudioClip? ac_Firstprize_HaveLost;
    public AudioClip? ac_Firstprize_IHum;
    public AudioClip? ac_Firstprize_ISeeYour;
    public AudioClip? ac_Firstprize_Marry;
    public AudioClip? ac_Firstprize_Motor;
    public AudioClip? ac_Firstprize_OhNo;
    public AudioClip? ac_Mop_Intro;
    public AudioClip? ac_Mop_GottaSweep;
    public AudioClip? ac_Playtime_Congrats;
    public AudioClip? ac_Playtime_Laugh;
    public AudioClip? ac_Playtime_Music;
    public AudioClip? ac_Playtime_Sad;
    public AudioClip? ac_Sock_Intro;

    /// <summary>Every clip field with its setter, in the designers' order, for content that fills them from files.</summary>
    private static readonly (string Name, Action<AudioManager, AudioClip?> Set)[] ClipSlots =
    [
        (nameof(ac_Win), static (m, c) => m.ac_Win = c),
        (nameof(ac_IntroMenu), static (m, c) => m.ac_IntroMenu = c),
        (nameof(ac_School), static (m, c) => m.ac_School = c),
        (nameof(ac_YouThinkPad), static (m, c) => m.ac_YouThinkPad = c),
        (nameof(ac_LoudNoiseIntroLoop), static (m, c) => m.ac_LoudNoiseIntroLoop = c),
        (nameof(ac_Soda), static (m, c) => m.ac_Soda = c),
        (nameof(ac_WD), static (m, c) => m.ac_WD = c),
        (nameof(ac_YouThinkPadError), static (m, c) => m.ac_YouThinkPadError = c),
        (nameof(ac_Gorvo_AllNotebooks), static (m, c) => m.ac_Gorvo_AllNotebooks = c),
        (nameof(ac_Gorvo_IntroMenu), static (m, c) => m.ac_Gorvo_IntroMenu = c),
        (nameof(ac_Gorvo_MathIntro), static (m, c) => m.ac_Gorvo_MathIntro = c),
        (nameof(ac_Gorvo_MathIntroHowTo), static (m, c) => m.ac_Gorvo_MathIntroHowTo = c),
        (nameof(ac_Gorvo_Math0), static (m, c) => m.ac_Gorvo_Math0 = c),
        (nameof(ac_Gorvo_Math1), static (m, c) => m.ac_Gorvo_Math1 = c),
        (nameof(ac_Gorvo_Math2), static (m, c) => m.ac_Gorvo_Math2 = c),
        (nameof(ac_Gorvo_Math3), static (m, c) => m.ac_Gorvo_Math3 = c),
        (nameof(ac_Gorvo_Math4), static (m, c) => m.ac_Gorvo_Math4 = c),
        (nameof(ac_Gorvo_Math5), static (m, c) => m.ac_Gorvo_Math5 = c),
        (nameof(ac_Gorvo_Math6), static (m, c) => m.ac_Gorvo_Math6 = c),
        (nameof(ac_Gorvo_Math7), static (m, c) => m.ac_Gorvo_Math7 = c),
        (nameof(ac_Gorvo_Math8), static (m, c) => m.ac_Gorvo_Math8 = c),
        (nameof(ac_Gorvo_Math9), static (m, c) => m.ac_Gorvo_Math9 = c),
        (nameof(ac_Gorvo_MathDivided), static (m, c) => m.ac_Gorvo_MathDivided = c),
        (nameof(ac_Gorvo_MathEquals), static (m, c) => m.ac_Gorvo_MathEquals = c),
        (nameof(ac_Gorvo_MathMinus), static (m, c) => m.ac_Gorvo_MathMinus = c),
        (nameof(ac_Gorvo_MathPlus), static (m, c) => m.ac_Gorvo_MathPlus = c),
        (nameof(ac_Gorvo_MathTimes), static (m, c) => m.ac_Gorvo_MathTimes = c),
        (nameof(ac_Gorvo_NeedTwoNotebooks), static (m, c) => m.ac_Gorvo_NeedTwoNotebooks = c),
        (nameof(ac_Gorvo_Praise1), static (m, c) => m.ac_Gorvo_Praise1 = c),
        (nameof(ac_Gorvo_Praise2), static (m, c) => m.ac_Gorvo_Praise2 = c),
        (nameof(ac_Gorvo_Praise3), static (m, c) => m.ac_Gorvo_Praise3 = c),
        (nameof(ac_Gorvo_Praise4), static (m, c) => m.ac_Gorvo_Praise4 = c),
        (nameof(ac_Gorvo_Praise5), static (m, c) => m.ac_Gorvo_Praise5 = c),
        (nameof(ac_Gorvo_Problem1), static (m, c) => m.ac_Gorvo_Problem1 = c),
        (nameof(ac_Gorvo_Problem2), static (m, c) => m.ac_Gorvo_Problem2 = c),
        (nameof(ac_Gorvo_Problem3), static (m, c) => m.ac_Gorvo_Problem3 = c),
        (nameof(ac_Gorvo_Screech), static (m, c) => m.ac_Gorvo_Screech = c),
        (nameof(ac_Bully_Donation), static (m, c) => m.ac_Bully_Donation = c),
        (nameof(ac_Bully_GiveGreat), static (m, c) => m.ac_Bully_GiveGreat = c),
        (nameof(ac_Bully_NoItems), static (m, c) => m.ac_Bully_NoItems = c),
        (nameof(ac_Bully_TakeCandy), static (m, c) => m.ac_Bully_TakeCandy = c),
        (nameof(ac_Bully_TakeThan), static (m, c) => m.ac_Bully_TakeThan = c),
        (nameof(ac_Playtime_1), static (m, c) => m.ac_Playtime_1 = c),
        (nameof(ac_Playtime_2), static (m, c) => m.ac_Playtime_2 = c),
        (nameof(ac_Playtime_3), static (m, c) => m.ac_Playtime_3 = c),
        (nameof(ac_Playtime_4), static (m, c) => m.ac_Playtime_4 = c),
        (nameof(ac_Playtime_5), static (m, c) => m.ac_Playtime_5 = c),
        (nameof(ac_Playtime_6), static (m, c) => m.ac_Playtime_6 = c),
        (nameof(ac_Playtime_7), static (m, c) => m.ac_Playtime_7 = c),
        (nameof(ac_Playtime_8), static (m, c) => m.ac_Playtime_8 = c),
        (nameof(ac_Playtime_9), static (m, c) => m.ac_Playtime_9 = c),
        (nameof(ac_Playtime_10), static (m, c) => m.ac_Playtime_10 = c),
        (nameof(ac_Playtime_Instructions), static (m, c) => m.ac_Playtime_Instructions = c),
        (nameof(ac_Playtime_LetsPlay), static (m, c) => m.ac_Playtime_LetsPlay = c),
        (nameof(ac_Playtime_Oops), static (m, c) => m.ac_Playtime_Oops = c),
        (nameof(ac_Playtime_ReadyGo), static (m, c) => m.ac_Playtime_ReadyGo = c),
        (nameof(ac_Playtime_WannaPlay), static (m, c) => m.ac_Playtime_WannaPlay = c),
        (nameof(ac_Principal_15Sec), static (m, c) => m.ac_Principal_15Sec = c),
        (nameof(ac_Principal_30Sec), static (m, c) => m.ac_Principal_30Sec = c),
        (nameof(ac_Principal_45Sec), static (m, c) => m.ac_Principal_45Sec = c),
        (nameof(ac_Principal_60Sec), static (m, c) => m.ac_Principal_60Sec = c),
        (nameof(ac_Principal_99Sec), static (m, c) => m.ac_Principal_99Sec = c),
        (nameof(ac_Principal_DetectionForYou), static (m, c) => m.ac_Principal_DetectionForYou = c),
        (nameof(ac_Principal_KnowBetter), static (m, c) => m.ac_Principal_KnowBetter = c),
        (nameof(ac_Principal_NoBullying), static (m, c) => m.ac_Principal_NoBullying = c),
        (nameof(ac_Principal_NoDrinking), static (m, c) => m.ac_Principal_NoDrinking = c),
        (nameof(ac_Principal_NoEscaping), static (m, c) => m.ac_Principal_NoEscaping = c),
        (nameof(ac_Principal_NoFaculty), static (m, c) => m.ac_Principal_NoFaculty = c),
        (nameof(ac_Principal_NoLockers), static (m, c) => m.ac_Principal_NoLockers = c),
        (nameof(ac_Principal_NoRunning), static (m, c) => m.ac_Principal_NoRunning = c),
        (nameof(ac_Principal_NoStabbing), static (m, c) => m.ac_Principal_NoStabbing = c),
        (nameof(ac_Principal_WhenLearn), static (m, c) => m.ac_Principal_WhenLearn = c),
        (nameof(ac_Principal_Whistle), static (m, c) => m.ac_Principal_Whistle = c),
        (nameof(ac_Principal_YourParents), static (m, c) => m.ac_Principal_YourParents = c),
        (nameof(ac_AlarmBell), static (m, c) => m.ac_AlarmBell = c),
        (nameof(ac_AlarmClocktick), static (m, c) => m.ac_AlarmClocktick = c),
        (nameof(ac_AntiHearing), static (m, c) => m.ac_AntiHearing = c),
        (nameof(ac_DoorClose), static (m, c) => m.ac_DoorClose = c),
        (nameof(ac_DoorOpen), static (m, c) => m.ac_DoorOpen = c),
        (nameof(ac_DoorsYellowOpen), static (m, c) => m.ac_DoorsYellowOpen = c),
        (nameof(ac_Gorvo_GetPrize), static (m, c) => m.ac_Gorvo_GetPrize = c),
        (nameof(ac_Gorvo_Hi), static (m, c) => m.ac_Gorvo_Hi = c),
        (nameof(ac_Gorvo_Slap), static (m, c) => m.ac_Gorvo_Slap = c),
        (nameof(ac_Firstprize_AmComing), static (m, c) => m.ac_Firstprize_AmComing = c),
        (nameof(ac_Firstprize_AmLooking), static (m, c) => m.ac_Firstprize_AmLooking = c),
        (nameof(ac_Firstprize_BeenProgrammed), static (m, c) => m.ac_Firstprize_BeenProgrammed = c),
        (nameof(ac_Firstprize_HaveLost), static (m, c) => m.ac_Firstprize_HaveLost = c),
        (nameof(ac_Firstprize_IHum), static (m, c) => m.ac_Firstprize_IHum = c),
        (nameof(ac_Firstprize_ISeeYour), static (m, c) => m.ac_Firstprize_ISeeYour = c),
        (nameof(ac_Firstprize_Marry), static (m, c) => m.ac_Firstprize_Marry = c),
        (nameof(ac_Firstprize_Motor), static (m, c) => m.ac_Firstprize_Motor = c),
        (nameof(ac_Firstprize_OhNo), static (m, c) => m.ac_Firstprize_OhNo = c),
        (nameof(ac_Mop_Intro), static (m, c) => m.ac_Mop_Intro = c),
        (nameof(ac_Mop_GottaSweep), static (m, c) => m.ac_Mop_GottaSweep = c),
        (nameof(ac_Playtime_Congrats), static (m, c) => m.ac_Playtime_Congrats = c),
        (nameof(ac_Playtime_Laugh), static (m, c) => m.ac_Playtime_Laugh = c),
        (nameof(ac_Playtime_Music), static (m, c) => m.ac_Playtime_Music = c),
        (nameof(ac_Playtime_Sad), static (m, c) => m.ac_Playtime_Sad = c),
        (nameof(ac_Sock_Intro), static (m, c) => m.ac_Sock_Intro = c),
    ];

    /// <summary>Every clip field by its name, for content that fills them from files.</summary>
    public static readonly string[] ClipFieldNames = Array.ConvertAll(ClipSlots, slot => slot.Name);

    /// <summary>Sets a clip field by its name; false for a name that is not a clip field.</summary>
    public bool SetClip(string fieldName, AudioClip? clip)
    {
        foreach (var slot in ClipSlots)
        {
            if (slot.Name == fieldName)
            {
                slot.Set(this, clip);
                return true;
            }
        }
        return false;
    }

    private AudioClip? _GetClip2D(AUDIO_CLIP_2D clip) => clip switch
    {
        AUDIO_CLIP_2D.WIN => ac_Win,
        AUDIO_CLIP_2D.INTRO_MENU => ac_IntroMenu,
        AUDIO_CLIP_2D.SCHOOL => ac_School,
        AUDIO_CLIP_2D.YOU_THINK_PAD => ac_YouThinkPad,
        AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP => ac_LoudNoiseIntroLoop,
        AUDIO_CLIP_2D.SODA => ac_Soda,
        AUDIO_CLIP_2D.WD => ac_WD,
        AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR => ac_YouThinkPadError,
        AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS => ac_Gorvo_AllNotebooks,
        AUDIO_CLIP_2D.GORVO_INTRO_MENU => ac_Gorvo_IntroMenu,
        AUDIO_CLIP_2D.GORVO_MATH_INTRO => ac_Gorvo_MathIntro,
        AUDIO_CLIP_2D.GORVO_MATH_INTRO_HOW_TO => ac_Gorvo_MathIntroHowTo,
        AUDIO_CLIP_2D.GORVO_MATH_0 => ac_Gorvo_Math0,
        AUDIO_CLIP_2D.GORVO_MATH_1 => ac_Gorvo_Math1,
        AUDIO_CLIP_2D.GORVO_MATH_2 => ac_Gorvo_Math2,
        AUDIO_CLIP_2D.GORVO_MATH_3 => ac_Gorvo_Math3,
        AUDIO_CLIP_2D.GORVO_MATH_4 => ac_Gorvo_Math4,
        AUDIO_CLIP_2D.GORVO_MATH_5 => ac_Gorvo_Math5,
        AUDIO_CLIP_2D.GORVO_MATH_6 => ac_Gorvo_Math6,
        AUDIO_CLIP_2D.GORVO_MATH_7 => ac_Gorvo_Math7,
        AUDIO_CLIP_2D.GORVO_MATH_8 => ac_Gorvo_Math8,
        AUDIO_CLIP_2D.GORVO_MATH_9 => ac_Gorvo_Math9,
        AUDIO_CLIP_2D.GORVO_MATH_DIVIDED => ac_Gorvo_MathDivided,
        AUDIO_CLIP_2D.GORVO_MATH_EQUALS => ac_Gorvo_MathEquals,
        AUDIO_CLIP_2D.GORVO_MATH_MINUS => ac_Gorvo_MathMinus,
        AUDIO_CLIP_2D.GORVO_MATH_PLUS => ac_Gorvo_MathPlus,
        AUDIO_CLIP_2D.GORVO_MATH_TIMES => ac_Gorvo_MathTimes,
        AUDIO_CLIP_2D.GORVO_NEED_TWO_NOTEBOOKS => ac_Gorvo_NeedTwoNotebooks,
        AUDIO_CLIP_2D.GORVO_PRAISE_1 => ac_Gorvo_Praise1,
        AUDIO_CLIP_2D.GORVO_PRAISE_2 => ac_Gorvo_Praise2,
        AUDIO_CLIP_2D.GORVO_PRAISE_3 => ac_Gorvo_Praise3,
        AUDIO_CLIP_2D.GORVO_PRAISE_4 => ac_Gorvo_Praise4,
        AUDIO_CLIP_2D.GORVO_PRAISE_5 => ac_Gorvo_Praise5,
        AUDIO_CLIP_2D.GORVO_PROBLEM_1 => ac_Gorvo_Problem1,
        AUDIO_CLIP_2D.GORVO_PROBLEM_2 => ac_Gorvo_Problem2,
        AUDIO_CLIP_2D.GORVO_PROBLEM_3 => ac_Gorvo_Problem3,
        AUDIO_CLIP_2D.GORVO_SCREECH => ac_Gorvo_Screech,
        AUDIO_CLIP_2D.BULLY_DONATION => ac_Bully_Donation,
        AUDIO_CLIP_2D.BULLY_GIVE_GREAT => ac_Bully_GiveGreat,
        AUDIO_CLIP_2D.BULLY_NO_ITEMS => ac_Bully_NoItems,
        AUDIO_CLIP_2D.BULLY_TAKE_CANDY => ac_Bully_TakeCandy,
        AUDIO_CLIP_2D.BULLY_TAKE_THAN => ac_Bully_TakeThan,
        AUDIO_CLIP_2D.PLAYTIME_1 => ac_Playtime_1,
        AUDIO_CLIP_2D.PLAYTIME_2 => ac_Playtime_2,
        AUDIO_CLIP_2D.PLAYTIME_3 => ac_Playtime_3,
        AUDIO_CLIP_2D.PLAYTIME_4 => ac_Playtime_4,
        AUDIO_CLIP_2D.PLAYTIME_5 => ac_Playtime_5,
        AUDIO_CLIP_2D.PLAYTIME_6 => ac_Playtime_6,
        AUDIO_CLIP_2D.PLAYTIME_7 => ac_Playtime_7,
        AUDIO_CLIP_2D.PLAYTIME_8 => ac_Playtime_8,
        AUDIO_CLIP_2D.PLAYTIME_9 => ac_Playtime_9,
        AUDIO_CLIP_2D.PLAYTIME_10 => ac_Playtime_10,
        AUDIO_CLIP_2D.PLAYTIME_INSTRUCTIONS => ac_Playtime_Instructions,
        AUDIO_CLIP_2D.PLAYTIME_LETS_PLAY => ac_Playtime_LetsPlay,
        AUDIO_CLIP_2D.PLAYTIME_OOPS => ac_Playtime_Oops,
        AUDIO_CLIP_2D.PLAYTIME_READY_GO => ac_Playtime_ReadyGo,
        AUDIO_CLIP_2D.PLAYTIME_WANNA_PLAY => ac_Playtime_WannaPlay,
        AUDIO_CLIP_2D.PRINCIPAL_15_SEC => ac_Principal_15Sec,
        AUDIO_CLIP_2D.PRINCIPAL_30_SEC => ac_Principal_30Sec,
        AUDIO_CLIP_2D.PRINCIPAL_45_SEC => ac_Principal_45Sec,
        AUDIO_CLIP_2D.PRINCIPAL_60_SEC => ac_Principal_60Sec,
        AUDIO_CLIP_2D.PRINCIPAL_99_SEC => ac_Principal_99Sec,
        AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU => ac_Principal_DetectionForYou,
        AUDIO_CLIP_2D.PRINCIPAL_KNOW_BETTER => ac_Principal_KnowBetter,
        AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING => ac_Principal_NoBullying,
        AUDIO_CLIP_2D.PRINCIPAL_NO_DRINKING => ac_Principal_NoDrinking,
        AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING => ac_Principal_NoEscaping,
        AUDIO_CLIP_2D.PRINCIPAL_NO_FACULTY => ac_Principal_NoFaculty,
        AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS => ac_Principal_NoLockers,
        AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING => ac_Principal_NoRunning,
        AUDIO_CLIP_2D.PRINCIPAL_NO_STABBING => ac_Principal_NoStabbing,
        AUDIO_CLIP_2D.PRINCIPAL_WHEN_LEARN => ac_Principal_WhenLearn,
        AUDIO_CLIP_2D.PRINCIPAL_YOUR_PARENTS => ac_Principal_YourParents,
        _ => null,
    };

    private AudioClip? _GetClip3D(AUDIO_CLIP_3D clip) => clip switch
    {
        AUDIO_CLIP_3D.ALARM_BELL => ac_AlarmBell,
        AUDIO_CLIP_3D.ALARM_CLOCKTICK => ac_AlarmClocktick,
        AUDIO_CLIP_3D.ANTI_HEARING => ac_AntiHearing,
        AUDIO_CLIP_3D.DOOR_CLOSE => ac_DoorClose,
        AUDIO_CLIP_3D.DOOR_OPEN => ac_DoorOpen,
        AUDIO_CLIP_3D.DOORS_YELLOW_OPEN => ac_DoorsYellowOpen,
        AUDIO_CLIP_3D.GORVO_GET_PRIZE => ac_Gorvo_GetPrize,
        AUDIO_CLIP_3D.GORVO_HI => ac_Gorvo_Hi,
        AUDIO_CLIP_3D.GORVO_SLAP => ac_Gorvo_Slap,
        AUDIO_CLIP_3D.FIRSTPRIZE_AM_COMING => ac_Firstprize_AmComing,
        AUDIO_CLIP_3D.FIRSTPRIZE_AM_LOOKING => ac_Firstprize_AmLooking,
        AUDIO_CLIP_3D.FIRSTPRIZE_BEEN_PROGRAMMED => ac_Firstprize_BeenProgrammed,
        AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST => ac_Firstprize_HaveLost,
        AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG => ac_Firstprize_IHum,
        AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU => ac_Firstprize_ISeeYour,
        AUDIO_CLIP_3D.FIRSTPRIZE_MARRY => ac_Firstprize_Marry,
        AUDIO_CLIP_3D.FIRSTPRIZE_MOTOR => ac_Firstprize_Motor,
        AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO => ac_Firstprize_OhNo,
        AUDIO_CLIP_3D.MOP_INTRO => ac_Mop_Intro,
        AUDIO_CLIP_3D.MOP_GOTTA_SWEEP => ac_Mop_GottaSweep,
        AUDIO_CLIP_3D.PLAYTIME_CONGRATS => ac_Playtime_Congrats,
        AUDIO_CLIP_3D.PLAYTIME_LAUGH => ac_Playtime_Laugh,
        AUDIO_CLIP_3D.PLAYTIME_MUSIC => ac_Playtime_Music,
        AUDIO_CLIP_3D.PLAYTIME_SAD => ac_Playtime_Sad,
        AUDIO_CLIP_3D.SOCK_INTRO => ac_Sock_Intro,
        AUDIO_CLIP_3D.PRINCIPAL_WHISTLE => ac_Principal_Whistle,
        _ => null,
    };
}
