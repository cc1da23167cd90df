namespace GorvoSchool.Gameplay;

/// <summary>Physics layers the sight masks and the stealth boost name by number.</summary>
public static class Layers
{
    public const int SightBlocking = 9;
    public const int PlayTime = 10;
    public const int Principal = 11;
    public const int FirstPrize = 12;
    public const int Sock = 13;
    public const int Gorvo = 14;
    /// <summary>Left out of taps and cut from the stealthy player: characters' detection zones, waypoints, the teacher's points.</summary>
    public const int NoTap = 15;
    public const int Bully = 16;
    public const int Player = 17;
    public const int StealthExtra = 18;

    /// <summary>
    /// The school's own triggers that every body meets, the player with the stealth boost too: doors, exits, corridor
    /// and room areas, the sweeper's noisy area, the secret room. Outside the boost's list, so a stealthy run can be won.
    /// </summary>
    public const int SchoolTriggers = 19;

    /// <summary>Solid shapes only rays meet, so a tap (which passes triggers) finds a thing lying on the floor; nothing collides with them.</summary>
    public const int TapTargets = 20;

    /// <summary>
    /// A door's shape whether it stands open or shut, met only by the aim of an item used on a door: an open door's
    /// leaf is off, and a tap through an open doorway must still reach what lies beyond it. Nothing collides with it.
    /// </summary>
    public const int DoorAim = 21;
}
