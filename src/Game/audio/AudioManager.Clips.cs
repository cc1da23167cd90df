using GorvoSchool.Engine;

namespace GorvoSchool.Game;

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

    /// <summary>Every clip field by its name, for content that fills them from files.</summary>
    public static readonly string[] ClipFieldNames =
    [
        "ac_Win",
        "ac_IntroMenu",
        "ac_School",
        "ac_YouThinkPad",
        "ac_LoudNoiseIntroLoop",
        "ac_Soda",
        "ac_WD",
        "ac_YouThinkPadError",
        "ac_Gorvo_AllNotebooks",
        "ac_Gorvo_IntroMenu",
        "ac_Gorvo_MathIntro",
        "ac_Gorvo_MathIntroHowTo",
        "ac_Gorvo_Math0",
        "ac_Gorvo_Math1",
        "ac_Gorvo_Math2",
        "ac_Gorvo_Math3",
        "ac_Gorvo_Math4",
        "ac_Gorvo_Math5",
        "ac_Gorvo_Math6",
        "ac_Gorvo_Math7",
        "ac_Gorvo_Math8",
        "ac_Gorvo_Math9",
        "ac_Gorvo_MathDivided",
        "ac_Gorvo_MathEquals",
        "ac_Gorvo_MathMinus",
        "ac_Gorvo_MathPlus",
        "ac_Gorvo_MathTimes",
        "ac_Gorvo_NeedTwoNotebooks",
        "ac_Gorvo_Praise1",
        "ac_Gorvo_Praise2",
        "ac_Gorvo_Praise3",
        "ac_Gorvo_Praise4",
        "ac_Gorvo_Praise5",
        "ac_Gorvo_Problem1",
        "ac_Gorvo_Problem2",
        "ac_Gorvo_Problem3",
        "ac_Gorvo_Screech",
        "ac_Bully_Donation",
        "ac_Bully_GiveGreat",
        "ac_Bully_NoItems",
        "ac_Bully_TakeCandy",
        "ac_Bully_TakeThan",
        "ac_Playtime_1",
        "ac_Playtime_2",
        "ac_Playtime_3",
        "ac_Playtime_4",
        "ac_Playtime_5",
        "ac_Playtime_6",
        "ac_Playtime_7",
        "ac_Playtime_8",
        "ac_Playtime_9",
        "ac_Playtime_10",
        "ac_Playtime_Instructions",
        "ac_Playtime_LetsPlay",
        "ac_Playtime_Oops",
        "ac_Playtime_ReadyGo",
        "ac_Playtime_WannaPlay",
        "ac_Principal_15Sec",
        "ac_Principal_30Sec",
        "ac_Principal_45Sec",
        "ac_Principal_60Sec",
        "ac_Principal_99Sec",
        "ac_Principal_DetectionForYou",
        "ac_Principal_KnowBetter",
        "ac_Principal_NoBullying",
        "ac_Principal_NoDrinking",
        "ac_Principal_NoEscaping",
        "ac_Principal_NoFaculty",
        "ac_Principal_NoLockers",
        "ac_Principal_NoRunning",
        "ac_Principal_NoStabbing",
        "ac_Principal_WhenLearn",
        "ac_Principal_Whistle",
        "ac_Principal_YourParents",
        "ac_AlarmBell",
        "ac_AlarmClocktick",
        "ac_AntiHearing",
        "ac_DoorClose",
        "ac_DoorOpen",
        "ac_DoorsYellowOpen",
        "ac_Gorvo_GetPrize",
        "ac_Gorvo_Hi",
        "ac_Gorvo_Slap",
        "ac_Firstprize_AmComing",
        "ac_Firstprize_AmLooking",
        "ac_Firstprize_BeenProgrammed",
        "ac_Firstprize_HaveLost",
        "ac_Firstprize_IHum",
        "ac_Firstprize_ISeeYour",
        "ac_Firstprize_Marry",
        "ac_Firstprize_Motor",
        "ac_Firstprize_OhNo",
        "ac_Mop_Intro",
        "ac_Mop_GottaSweep",
        "ac_Playtime_Congrats",
        "ac_Playtime_Laugh",
        "ac_Playtime_Music",
        "ac_Playtime_Sad",
        "ac_Sock_Intro",
    ];

    /// <summary>Sets a clip field by its name; false for a name that is not a clip field.</summary>
    public bool SetClip(string fieldName, AudioClip? clip)
    {
        switch (fieldName)
        {
            case "ac_Win": ac_Win = clip; return true;
            case "ac_IntroMenu": ac_IntroMenu = clip; return true;
            case "ac_School": ac_School = clip; return true;
            case "ac_YouThinkPad": ac_YouThinkPad = clip; return true;
            case "ac_LoudNoiseIntroLoop": ac_LoudNoiseIntroLoop = clip; return true;
            case "ac_Soda": ac_Soda = clip; return true;
            case "ac_WD": ac_WD = clip; return true;
            case "ac_YouThinkPadError": ac_YouThinkPadError = clip; return true;
            case "ac_Gorvo_AllNotebooks": ac_Gorvo_AllNotebooks = clip; return true;
            case "ac_Gorvo_IntroMenu": ac_Gorvo_IntroMenu = clip; return true;
            case "ac_Gorvo_MathIntro": ac_Gorvo_MathIntro = clip; return true;
            case "ac_Gorvo_MathIntroHowTo": ac_Gorvo_MathIntroHowTo = clip; return true;
            case "ac_Gorvo_Math0": ac_Gorvo_Math0 = clip; return true;
            case "ac_Gorvo_Math1": ac_Gorvo_Math1 = clip; return true;
            case "ac_Gorvo_Math2": ac_Gorvo_Math2 = clip; return true;
            case "ac_Gorvo_Math3": ac_Gorvo_Math3 = clip; return true;
            case "ac_Gorvo_Math4": ac_Gorvo_Math4 = clip; return true;
            case "ac_Gorvo_Math5": ac_Gorvo_Math5 = clip; return true;
            case "ac_Gorvo_Math6": ac_Gorvo_Math6 = clip; return true;
            case "ac_Gorvo_Math7": ac_Gorvo_Math7 = clip; return true;
            case "ac_Gorvo_Math8": ac_Gorvo_Math8 = clip; return true;
            case "ac_Gorvo_Math9": ac_Gorvo_Math9 = clip; return true;
            case "ac_Gorvo_MathDivided": ac_Gorvo_MathDivided = clip; return true;
            case "ac_Gorvo_MathEquals": ac_Gorvo_MathEquals = clip; return true;
            case "ac_Gorvo_MathMinus": ac_Gorvo_MathMinus = clip; return true;
            case "ac_Gorvo_MathPlus": ac_Gorvo_MathPlus = clip; return true;
            case "ac_Gorvo_MathTimes": ac_Gorvo_MathTimes = clip; return true;
            case "ac_Gorvo_NeedTwoNotebooks": ac_Gorvo_NeedTwoNotebooks = clip; return true;
            case "ac_Gorvo_Praise1": ac_Gorvo_Praise1 = clip; return true;
            case "ac_Gorvo_Praise2": ac_Gorvo_Praise2 = clip; return true;
            case "ac_Gorvo_Praise3": ac_Gorvo_Praise3 = clip; return true;
            case "ac_Gorvo_Praise4": ac_Gorvo_Praise4 = clip; return true;
            case "ac_Gorvo_Praise5": ac_Gorvo_Praise5 = clip; return true;
            case "ac_Gorvo_Problem1": ac_Gorvo_Problem1 = clip; return true;
            case "ac_Gorvo_Problem2": ac_Gorvo_Problem2 = clip; return true;
            case "ac_Gorvo_Problem3": ac_Gorvo_Problem3 = clip; return true;
            case "ac_Gorvo_Screech": ac_Gorvo_Screech = clip; return true;
            case "ac_Bully_Donation": ac_Bully_Donation = clip; return true;
            case "ac_Bully_GiveGreat": ac_Bully_GiveGreat = clip; return true;
            case "ac_Bully_NoItems": ac_Bully_NoItems = clip; return true;
            case "ac_Bully_TakeCandy": ac_Bully_TakeCandy = clip; return true;
            case "ac_Bully_TakeThan": ac_Bully_TakeThan = clip; return true;
            case "ac_Playtime_1": ac_Playtime_1 = clip; return true;
            case "ac_Playtime_2": ac_Playtime_2 = clip; return true;
            case "ac_Playtime_3": ac_Playtime_3 = clip; return true;
            case "ac_Playtime_4": ac_Playtime_4 = clip; return true;
            case "ac_Playtime_5": ac_Playtime_5 = clip; return true;
            case "ac_Playtime_6": ac_Playtime_6 = clip; return true;
            case "ac_Playtime_7": ac_Playtime_7 = clip; return true;
            case "ac_Playtime_8": ac_Playtime_8 = clip; return true;
            case "ac_Playtime_9": ac_Playtime_9 = clip; return true;
            case "ac_Playtime_10": ac_Playtime_10 = clip; return true;
            case "ac_Playtime_Instructions": ac_Playtime_Instructions = clip; return true;
            case "ac_Playtime_LetsPlay": ac_Playtime_LetsPlay = clip; return true;
            case "ac_Playtime_Oops": ac_Playtime_Oops = clip; return true;
            case "ac_Playtime_ReadyGo": ac_Playtime_ReadyGo = clip; return true;
            case "ac_Playtime_WannaPlay": ac_Playtime_WannaPlay = clip; return true;
            case "ac_Principal_15Sec": ac_Principal_15Sec = clip; return true;
            case "ac_Principal_30Sec": ac_Principal_30Sec = clip; return true;
            case "ac_Principal_45Sec": ac_Principal_45Sec = clip; return true;
            case "ac_Principal_60Sec": ac_Principal_60Sec = clip; return true;
            case "ac_Principal_99Sec": ac_Principal_99Sec = clip; return true;
            case "ac_Principal_DetectionForYou": ac_Principal_DetectionForYou = clip; return true;
            case "ac_Principal_KnowBetter": ac_Principal_KnowBetter = clip; return true;
            case "ac_Principal_NoBullying": ac_Principal_NoBullying = clip; return true;
            case "ac_Principal_NoDrinking": ac_Principal_NoDrinking = clip; return true;
            case "ac_Principal_NoEscaping": ac_Principal_NoEscaping = clip; return true;
            case "ac_Principal_NoFaculty": ac_Principal_NoFaculty = clip; return true;
            case "ac_Principal_NoLockers": ac_Principal_NoLockers = clip; return true;
            case "ac_Principal_NoRunning": ac_Principal_NoRunning = clip; return true;
            case "ac_Principal_NoStabbing": ac_Principal_NoStabbing = clip; return true;
            case "ac_Principal_WhenLearn": ac_Principal_WhenLearn = clip; return true;
            case "ac_Principal_Whistle": ac_Principal_Whistle = clip; return true;
            case "ac_Principal_YourParents": ac_Principal_YourParents = clip; return true;
            case "ac_AlarmBell": ac_AlarmBell = clip; return true;
            case "ac_AlarmClocktick": ac_AlarmClocktick = clip; return true;
            case "ac_AntiHearing": ac_AntiHearing = clip; return true;
            case "ac_DoorClose": ac_DoorClose = clip; return true;
            case "ac_DoorOpen": ac_DoorOpen = clip; return true;
            case "ac_DoorsYellowOpen": ac_DoorsYellowOpen = clip; return true;
            case "ac_Gorvo_GetPrize": ac_Gorvo_GetPrize = clip; return true;
            case "ac_Gorvo_Hi": ac_Gorvo_Hi = clip; return true;
            case "ac_Gorvo_Slap": ac_Gorvo_Slap = clip; return true;
            case "ac_Firstprize_AmComing": ac_Firstprize_AmComing = clip; return true;
            case "ac_Firstprize_AmLooking": ac_Firstprize_AmLooking = clip; return true;
            case "ac_Firstprize_BeenProgrammed": ac_Firstprize_BeenProgrammed = clip; return true;
            case "ac_Firstprize_HaveLost": ac_Firstprize_HaveLost = clip; return true;
            case "ac_Firstprize_IHum": ac_Firstprize_IHum = clip; return true;
            case "ac_Firstprize_ISeeYour": ac_Firstprize_ISeeYour = clip; return true;
            case "ac_Firstprize_Marry": ac_Firstprize_Marry = clip; return true;
            case "ac_Firstprize_Motor": ac_Firstprize_Motor = clip; return true;
            case "ac_Firstprize_OhNo": ac_Firstprize_OhNo = clip; return true;
            case "ac_Mop_Intro": ac_Mop_Intro = clip; return true;
            case "ac_Mop_GottaSweep": ac_Mop_GottaSweep = clip; return true;
            case "ac_Playtime_Congrats": ac_Playtime_Congrats = clip; return true;
            case "ac_Playtime_Laugh": ac_Playtime_Laugh = clip; return true;
            case "ac_Playtime_Music": ac_Playtime_Music = clip; return true;
            case "ac_Playtime_Sad": ac_Playtime_Sad = clip; return true;
            case "ac_Sock_Intro": ac_Sock_Intro = clip; return true;
            default: return false;
        }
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
