using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.School;

/// <summary>
/// Every designer value of the school scene. Sizes suit characters that walk 3.5 units a second and a
/// teacher whose 0.14 s steps at speed 20 cover about 3 units: corridors 4 wide, rooms about 10 by 10.
/// </summary>
public static class SchoolDesign
{
    // Grid and height.
    public const float CellSize = 2f;
    public const float WallHeight = 4f;

    /// <summary>One texture repeat per cell.</summary>
    public const float TilesPerUnit = 1f / CellSize;

    // Layers the game's rays rely on: the game's own numbers.
    public const int SightBlockingLayer = Layers.SightBlocking;
    public const int IgnoredByTapLayer = Layers.NoTap;
    public const int SchoolTriggerLayer = Layers.SchoolTriggers;
    public const int TapTargetLayer = Layers.TapTargets;
    public const int DoorAimLayer = Layers.DoorAim;
    public const int DefaultLayer = 0;

    // Doors: a picture that fills the opening, a thin solid leaf, a trigger that reaches most of a cell each way.
    public const float DoorLeafThickness = 0.2f;
    public const float DoorTriggerDepth = CellSize * 1.6f;
    public const float DoorTriggerWidth = CellSize * 0.9f;

    // Things standing in the school.
    public const float PickupSize = 0.9f;
    // A tap is a level ray from the eyes, so what can be taken reaches from the floor to above eye height.
    public const float PickupTapWidth = 1.3f;
    public const float PickupTapHeight = 2.4f;
    public const float MachineWidth = 1.4f;
    public const float MachineHeight = 2.8f;
    public const float MachineDepth = 0.8f;
    public const float WallPropSize = 1f;
    public const float WallPropHeight = 1.2f;
    public const float MarkerRadius = 0.5f;
    public const float TeacherPointRadius = 1f;
    public const float SodaSprayWidth = 3f;
    public const float SodaSprayDepth = 1.5f;
    public const int SodaSprayCount = 8;

    // Tags and names the game compares: the game's own, so the scene and the code can never disagree.
    public const string ClickableTag = Tags.ClickableItem;
    public const string ClickableStaticTag = Tags.ClickableItemStatic;
    public const string CorridorAreaTag = Tags.CoridorArea;
    public const string RoomAreaTag = Tags.RoomArea;
    public const string StaffRoomAreaTag = Tags.StaffRoomArea;
    public const string NoisyAreaTag = Tags.MopSoundArea;
    public const string ExitTriggerTag = Tags.ExitLockTrigger;
    public const string TeacherPointTag = Tags.GorvoDoorMove;
    public const string TeacherPointName = Tags.StartDoorPointName;
    public const string AlarmArrivalName = Tags.AlarmPointName;

    // Waypoint marker tags, one per walking character (the bully jumps, so his points need none).
    public const string PrincipalMarkerTag = "PrincipalMarker";
    public const string JumpRopeGirlMarkerTag = "PlayTimeMarker";
    public const string RobotMarkerTag = "1stPrizeMarker";
    public const string SockPuppetMarkerTag = "SockMarker";
    public const string SweeperMarkerTag = "MopMarker";
}
