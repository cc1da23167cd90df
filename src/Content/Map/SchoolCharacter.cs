namespace GorvoSchool.Content.Map;

/// <summary>The six characters that roam the school besides the teacher.</summary>
public enum SchoolCharacter
{
    Principal,
    JumpRopeGirl,
    Robot,
    SockPuppet,
    Sweeper,
    Bully,
}
