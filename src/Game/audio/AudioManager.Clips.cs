/*
 * Maps sound values to audio clips through one flat array per manager. The static tables are
 * turned once into slot counts and a name-to-slot dictionary. Content calls SetClip with a field
 * name to fill a slot, and GetClip2D and GetClip3D later read the same slot from the enum value,
 * so no string is looked up when a sound plays. A slot not yet filled reads as null, which the
 * consistent queue treats as a clip of zero length. A new sound needs both an enum value and a row
 * here.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Every sound's clip, named as the designers named its field. The two tables below are the only place a
/// sound meets its clip: the slots, the look-ups and the names content fills them by (the sound files are
/// named the same) all come from these rows.
/// </summary>
public sealed partial class AudioManager
{
    /// <summary>
    /// Row order does not affect slots, which come from the enum values; it only sets the order of
    /// ClipFieldNames. The strings are keys and must match what content passes exactly, even where
    /// they differ from the enum name, as in ac_Principal_DetectionForYou.
    /// </summary>
    private static readonly (AUDIO_CLIP_2D Sound, string Field)[] Clips2D =
    [
        (AUDIO_CLIP_2D.WIN, "ac_Win"),
        (AUDIO_CLIP_2D.INTRO_MENU, "ac_IntroMenu"),
        (AUDIO_CLIP_2D.SCHOOL, "ac_School"),
        (AUDIO_CLIP_2D.YOU_THINK_PAD, "ac_YouThinkPad"),
        (AUDIO_CLIP_2D.LOUD_NOISE_INTRO_LOOP, "ac_LoudNoiseIntroLoop"),
        (AUDIO_CLIP_2D.SODA, "ac_Soda"),
        (AUDIO_CLIP_2D.WD, "ac_WD"),
        (AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR, "ac_YouThinkPadError"),
        (AUDIO_CLIP_2D.GORVO_ALL_NOTEBOOKS, "ac_Gorvo_AllNotebooks"),
        (AUDIO_CLIP_2D.GORVO_INTRO_MENU, "ac_Gorvo_IntroMenu"),
        (AUDIO_CLIP_2D.GORVO_MATH_INTRO, "ac_Gorvo_MathIntro"),
        (AUDIO_CLIP_2D.GORVO_MATH_INTRO_HOW_TO, "ac_Gorvo_MathIntroHowTo"),
        (AUDIO_CLIP_2D.GORVO_MATH_0, "ac_Gorvo_Math0"),
        (AUDIO_CLIP_2D.GORVO_MATH_1, "ac_Gorvo_Math1"),
        (AUDIO_CLIP_2D.GORVO_MATH_2, "ac_Gorvo_Math2"),
        (AUDIO_CLIP_2D.GORVO_MATH_3, "ac_Gorvo_Math3"),
        (AUDIO_CLIP_2D.GORVO_MATH_4, "ac_Gorvo_Math4"),
        (AUDIO_CLIP_2D.GORVO_MATH_5, "ac_Gorvo_Math5"),
        (AUDIO_CLIP_2D.GORVO_MATH_6, "ac_Gorvo_Math6"),
        (AUDIO_CLIP_2D.GORVO_MATH_7, "ac_Gorvo_Math7"),
        (AUDIO_CLIP_2D.GORVO_MATH_8, "ac_Gorvo_Math8"),
        (AUDIO_CLIP_2D.GORVO_MATH_9, "ac_Gorvo_Math9"),
        (AUDIO_CLIP_2D.GORVO_MATH_DIVIDED, "ac_Gorvo_MathDivided"),
        (AUDIO_CLIP_2D.GORVO_MATH_EQUALS, "ac_Gorvo_MathEquals"),
        (AUDIO_CLIP_2D.GORVO_MATH_MINUS, "ac_Gorvo_MathMinus"),
        (AUDIO_CLIP_2D.GORVO_MATH_PLUS, "ac_Gorvo_MathPlus"),
        (AUDIO_CLIP_2D.GORVO_MATH_TIMES, "ac_Gorvo_MathTimes"),
        (AUDIO_CLIP_2D.GORVO_NEED_TWO_NOTEBOOKS, "ac_Gorvo_NeedTwoNotebooks"),
        (AUDIO_CLIP_2D.GORVO_PRAISE_1, "ac_Gorvo_Praise1"),
        (AUDIO_CLIP_2D.GORVO_PRAISE_2, "ac_Gorvo_Praise2"),
        (AUDIO_CLIP_2D.GORVO_PRAISE_3, "ac_Gorvo_Praise3"),
        (AUDIO_CLIP_2D.GORVO_PRAISE_4, "ac_Gorvo_Praise4"),
        (AUDIO_CLIP_2D.GORVO_PRAISE_5, "ac_Gorvo_Praise5"),
        (AUDIO_CLIP_2D.GORVO_PROBLEM_1, "ac_Gorvo_Problem1"),
        (AUDIO_CLIP_2D.GORVO_PROBLEM_2, "ac_Gorvo_Problem2"),
        (AUDIO_CLIP_2D.GORVO_PROBLEM_3, "ac_Gorvo_Problem3"),
        (AUDIO_CLIP_2D.GORVO_SCREECH, "ac_Gorvo_Screech"),
        (AUDIO_CLIP_2D.BULLY_DONATION, "ac_Bully_Donation"),
        (AUDIO_CLIP_2D.BULLY_GIVE_GREAT, "ac_Bully_GiveGreat"),
        (AUDIO_CLIP_2D.BULLY_NO_ITEMS, "ac_Bully_NoItems"),
        (AUDIO_CLIP_2D.BULLY_TAKE_CANDY, "ac_Bully_TakeCandy"),
        (AUDIO_CLIP_2D.BULLY_TAKE_THAN, "ac_Bully_TakeThan"),
        (AUDIO_CLIP_2D.PLAYTIME_1, "ac_Playtime_1"),
        (AUDIO_CLIP_2D.PLAYTIME_2, "ac_Playtime_2"),
        (AUDIO_CLIP_2D.PLAYTIME_3, "ac_Playtime_3"),
        (AUDIO_CLIP_2D.PLAYTIME_4, "ac_Playtime_4"),
        (AUDIO_CLIP_2D.PLAYTIME_5, "ac_Playtime_5"),
        (AUDIO_CLIP_2D.PLAYTIME_6, "ac_Playtime_6"),
        (AUDIO_CLIP_2D.PLAYTIME_7, "ac_Playtime_7"),
        (AUDIO_CLIP_2D.PLAYTIME_8, "ac_Playtime_8"),
        (AUDIO_CLIP_2D.PLAYTIME_9, "ac_Playtime_9"),
        (AUDIO_CLIP_2D.PLAYTIME_10, "ac_Playtime_10"),
        (AUDIO_CLIP_2D.PLAYTIME_INSTRUCTIONS, "ac_Playtime_Instructions"),
        (AUDIO_CLIP_2D.PLAYTIME_LETS_PLAY, "ac_Playtime_LetsPlay"),
        (AUDIO_CLIP_2D.PLAYTIME_OOPS, "ac_Playtime_Oops"),
        (AUDIO_CLIP_2D.PLAYTIME_READY_GO, "ac_Playtime_ReadyGo"),
        (AUDIO_CLIP_2D.PLAYTIME_WANNA_PLAY, "ac_Playtime_WannaPlay"),
        (AUDIO_CLIP_2D.PRINCIPAL_15_SEC, "ac_Principal_15Sec"),
        (AUDIO_CLIP_2D.PRINCIPAL_30_SEC, "ac_Principal_30Sec"),
        (AUDIO_CLIP_2D.PRINCIPAL_45_SEC, "ac_Principal_45Sec"),
        (AUDIO_CLIP_2D.PRINCIPAL_60_SEC, "ac_Principal_60Sec"),
        (AUDIO_CLIP_2D.PRINCIPAL_99_SEC, "ac_Principal_99Sec"),
        (AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU, "ac_Principal_DetectionForYou"),
        (AUDIO_CLIP_2D.PRINCIPAL_KNOW_BETTER, "ac_Principal_KnowBetter"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING, "ac_Principal_NoBullying"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_DRINKING, "ac_Principal_NoDrinking"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING, "ac_Principal_NoEscaping"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_FACULTY, "ac_Principal_NoFaculty"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS, "ac_Principal_NoLockers"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING, "ac_Principal_NoRunning"),
        (AUDIO_CLIP_2D.PRINCIPAL_NO_STABBING, "ac_Principal_NoStabbing"),
        (AUDIO_CLIP_2D.PRINCIPAL_WHEN_LEARN, "ac_Principal_WhenLearn"),
        (AUDIO_CLIP_2D.PRINCIPAL_YOUR_PARENTS, "ac_Principal_YourParents"),
    ];

    /// <summary>
    /// A sound missing from this table has no name to fill it by, so its look-up gives null. Field
    /// names must also differ from those in Clips2D, because both tables feed one dictionary.
    /// </summary>
    private static readonly (AUDIO_CLIP_3D Sound, string Field)[] Clips3D =
    [
        (AUDIO_CLIP_3D.ALARM_BELL, "ac_AlarmBell"),
        (AUDIO_CLIP_3D.ALARM_CLOCKTICK, "ac_AlarmClocktick"),
        (AUDIO_CLIP_3D.ANTI_HEARING, "ac_AntiHearing"),
        (AUDIO_CLIP_3D.DOOR_CLOSE, "ac_DoorClose"),
        (AUDIO_CLIP_3D.DOOR_OPEN, "ac_DoorOpen"),
        (AUDIO_CLIP_3D.DOORS_YELLOW_OPEN, "ac_DoorsYellowOpen"),
        (AUDIO_CLIP_3D.GORVO_GET_PRIZE, "ac_Gorvo_GetPrize"),
        (AUDIO_CLIP_3D.GORVO_HI, "ac_Gorvo_Hi"),
        (AUDIO_CLIP_3D.GORVO_SLAP, "ac_Gorvo_Slap"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_AM_COMING, "ac_Firstprize_AmComing"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_AM_LOOKING, "ac_Firstprize_AmLooking"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_BEEN_PROGRAMMED, "ac_Firstprize_BeenProgrammed"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST, "ac_Firstprize_HaveLost"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG, "ac_Firstprize_IHum"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU, "ac_Firstprize_ISeeYour"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_MARRY, "ac_Firstprize_Marry"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_MOTOR, "ac_Firstprize_Motor"),
        (AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO, "ac_Firstprize_OhNo"),
        (AUDIO_CLIP_3D.MOP_INTRO, "ac_Mop_Intro"),
        (AUDIO_CLIP_3D.MOP_GOTTA_SWEEP, "ac_Mop_GottaSweep"),
        (AUDIO_CLIP_3D.PLAYTIME_CONGRATS, "ac_Playtime_Congrats"),
        (AUDIO_CLIP_3D.PLAYTIME_LAUGH, "ac_Playtime_Laugh"),
        (AUDIO_CLIP_3D.PLAYTIME_MUSIC, "ac_Playtime_Music"),
        (AUDIO_CLIP_3D.PLAYTIME_SAD, "ac_Playtime_Sad"),
        (AUDIO_CLIP_3D.SOCK_INTRO, "ac_Sock_Intro"),
        (AUDIO_CLIP_3D.PRINCIPAL_WHISTLE, "ac_Principal_Whistle"),
    ];

    /// <summary>Every clip field by its name (the 2D sounds', then the 3D sounds'), for content that fills them from files.</summary>
    public static readonly string[] ClipFieldNames = [.. Clips2D.Select(static row => row.Field), .. Clips3D.Select(static row => row.Field)];

    // One array holds every clip: a 2D sound's slot is its value, a 3D sound's its value after the 2D half.
    // Slot 0 of each half stays empty for the NULL sound.
    private static readonly int Slots2D = Clips2D.Max(static row => (int)row.Sound) + 1;
    /// <summary>
    /// The highest value is PRINCIPAL_WHISTLE at 26, so this half has 27 slots, 0 to 26. Taking the
    /// maximum and not the row count keeps the size right even if the enum has gaps.
    /// </summary>
    private static readonly int Slots3D = Clips3D.Max(static row => (int)row.Sound) + 1;
    /// <summary>
    /// Static fields are initialised in the order written, and BuildSlots reads both tables and
    /// Slots2D, so this must stay below them. Placed above Slots2D it would see 0 there, and
    /// ALARM_BELL would take slot 1 in the 2D half.
    /// </summary>
    private static readonly Dictionary<string, int> SlotOfField = BuildSlots();

    /// <summary>
    /// Clips belong to the instance while the tables are static, so a new manager starts with every
    /// slot empty and has to be filled again.
    /// </summary>
    private readonly AudioClip?[] _clips = new AudioClip?[Slots2D + Slots3D];

    /// <summary>The girl's music, which the registry restarts after a quiz.</summary>
    public AudioClip? ac_Playtime_Music => GetClip3D(AUDIO_CLIP_3D.PLAYTIME_MUSIC);

    /// <summary>The robot's motor, which the registry restarts after a quiz.</summary>
    public AudioClip? ac_Firstprize_Motor => GetClip3D(AUDIO_CLIP_3D.FIRSTPRIZE_MOTOR);

    /// <summary>The principal's whistle, which the registry restarts after a quiz.</summary>
    public AudioClip? ac_Principal_Whistle => GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE);

    /// <summary>Sets a clip field by its name; false for a name that is not a clip field.</summary>
    public bool SetClip(string fieldName, AudioClip? clip)
    {
        // The match is exact and case-sensitive: "ac_Win" is found, "ac_win" returns false and
        // changes nothing.
        if (!SlotOfField.TryGetValue(fieldName, out int slot))
            return false;
        // A null clip is accepted and empties the slot; the result is still true, since it reports
        // only that the name is known.
        _clips[slot] = clip;
        return true;
    }

    /// <summary>
    /// The upper bound matters because the 3D clips follow directly in the same array: without it,
    /// a value of Slots2D + 1 would return the ALARM_BELL clip. NULL and anything below it give
    /// null.
    /// </summary>
    private AudioClip? _GetClip2D(AUDIO_CLIP_2D clip) =>
        clip > AUDIO_CLIP_2D.NULL && (int)clip < Slots2D ? _clips[(int)clip] : null;

    /// <summary>
    /// PLAYTIME_MUSIC, value 23, is read from slot Slots2D + 23. The bound is checked before the
    /// offset is added, so 27 gives null where the index would otherwise run past the end of the
    /// array.
    /// </summary>
    private AudioClip? _GetClip3D(AUDIO_CLIP_3D clip) =>
        clip > AUDIO_CLIP_3D.NULL && (int)clip < Slots3D ? _clips[Slots2D + (int)clip] : null;

    /// <summary>
    /// Gives each field name the same slot that _GetClip2D and _GetClip3D compute from the enum
    /// value; a change to the layout has to be made in all three.
    /// </summary>
    private static Dictionary<string, int> BuildSlots()
    {
        var slots = new Dictionary<string, int>(StringComparer.Ordinal);
        // Add throws on a repeated name, so a duplicate row fails when the class is first
        // initialised and does not silently redirect a clip. A sound listed under two names is not
        // caught: both would share a slot, and the last clip set would win.
        foreach (var (sound, field) in Clips2D)
            slots.Add(field, (int)sound);
        // The offset keeps the halves apart: DOOR_OPEN, value 5, goes to Slots2D + 5, while slot 5
        // belongs to the 2D sound with that value.
        foreach (var (sound, field) in Clips3D)
            slots.Add(field, Slots2D + (int)sound);
        return slots;
    }
}
