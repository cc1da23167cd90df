/*
 * Gathers the strings that scene objects are matched by, so code and scenes meet in one place. The
 * values must stay exactly as the scenes spell them, "CoridorArea" included: a changed letter
 * still compiles, but the comparison just stops matching.
 */
namespace GorvoSchool.Gameplay;

/// <summary>The object tags and names that the game compares; the scenes carry exactly these.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Gorvo = "Gorvo";
    public const string PlayTime = "PlayTime";
    public const string Principal = "Principal";
    public const string FirstPrize = "1stPrize";
    public const string Sock = "Sock";
    public const string Bully = "Bully";
    /// <summary>
    /// The four PunishZone tags contain ZoneMarker's text, so the rule for doors covers them; a new
    /// tag with "Zone" in it would fall under that rule too.
    /// </summary>
    public const string PlayTimePunishZone = "PlayTimePunishZone";
    public const string PrincipalPunishZone = "PrincipalPunishZone";
    public const string FirstPrizePunishZone = "1stPrizePunishZone";
    public const string SockPunishZone = "SockPunishZone";
    public const string CoridorArea = "CoridorArea";
    public const string RoomArea = "RoomArea";
    public const string StaffRoomArea = "StaffRoomArea";
    public const string MopSoundArea = "MopSoundArea";
    public const string ExitLockTrigger = "ExitLockTrigger";
    public const string ClickableItem = "ClickableItem";
    public const string ClickableItemStatic = "ClickableItem_Static";
    public const string GorvoDoorMove = "GorvoDoorMove";

    /// <summary>Colliders whose tag contains this never operate doors.</summary>
    public const string ZoneMarker = "Zone";

    /// <summary>
    /// These are names of objects, not tags; "Player" happens to serve as both.
    /// </summary>
    public const string PlayerObjectName = "Player";
    public const string StartDoorPointName = "StartDoor";
    public const string AlarmPointName = "GorvoStateAlarm";
}
