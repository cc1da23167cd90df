namespace GorvoSchool.Content.Map;

/// <summary>What one cell of the school map holds. The legend of a map file names these by their meanings.</summary>
public enum CellKind
{
    Wall,
    Window,

    Corridor,
    Hall,
    Classroom,
    StaffRoom,
    Office,
    Closet,

    BlueDoor,
    YellowDoor,
    StaffDoor,
    DirectorDoor,
    StartDoor,

    Exit,

    PlayerStart,
    Notebook,

    AlarmClock,
    SodaSpray,
    PrincipalKeys,
    EnergyBar,
    DoorLock,
    Tape,
    Quarter,
    Scissors,
    DoorOil,

    SodaMachine,
    SnackMachine,
    PayPhone,
    TapePlayer,

    TeacherStart,
    TeacherDoorPoint,
    TeacherSchoolPoint,

    PrincipalHome,
    PrincipalWaypoint,
    PrincipalDetentionSpot,
    PlayerDetentionSpot,
    JumpRopeGirlHome,
    JumpRopeGirlWaypoint,
    RobotHome,
    RobotWaypoint,
    SockPuppetHome,
    SockPuppetWaypoint,
    SweeperHome,
    SweeperWaypoint,
    SweeperNoisyArea,
    BullyWaypoint,
    BullyParkingPlace,

    AlarmClockStore,
    SodaSprayStore,
}
