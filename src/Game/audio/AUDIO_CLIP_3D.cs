/*
 * Numbers the positional sounds from 1 to 26, with 0 for no sound. AudioManager uses each value as
 * an offset into the 3D half of its clip array, so the largest value sets that half's size.
 */
namespace GorvoSchool.Game;

/// <summary>Every sound played from a positional source of a door, an item or a character.</summary>
public enum AUDIO_CLIP_3D
{
    NULL = 0,
    ALARM_BELL = 1,
    ALARM_CLOCKTICK = 2,
    ANTI_HEARING = 3,
    DOOR_CLOSE = 4,
    DOOR_OPEN = 5,
    DOORS_YELLOW_OPEN = 6,
    GORVO_GET_PRIZE = 7,
    GORVO_HI = 8,
    GORVO_SLAP = 9,
    FIRSTPRIZE_AM_COMING = 10,
    FIRSTPRIZE_AM_LOOKING = 11,
    FIRSTPRIZE_BEEN_PROGRAMMED = 12,
    FIRSTPRIZE_HAVE_LOST = 13,
    FIRSTPRIZE_I_HUG = 14,
    FIRSTPRIZE_I_SEE_YOU = 15,
    FIRSTPRIZE_MARRY = 16,
    FIRSTPRIZE_MOTOR = 17,
    FIRSTPRIZE_OH_NO = 18,
    MOP_INTRO = 19,
    MOP_GOTTA_SWEEP = 20,
    PLAYTIME_CONGRATS = 21,
    PLAYTIME_LAUGH = 22,
    PLAYTIME_MUSIC = 23,
    PLAYTIME_SAD = 24,
    SOCK_INTRO = 25,
    PRINCIPAL_WHISTLE = 26,
}
