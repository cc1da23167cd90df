namespace GorvoSchool.Gameplay;

/// <summary>What a desktop player can do with a key; each has one key of its own, which the player may change.</summary>
public enum ControlAction
{
    Forward,
    Back,
    Left,
    Right,
    Run,
    Act,
    LookBack,
    Slot1,
    Slot2,
    Slot3,
    UseItem,
    Skip,
    PaidSkip,
    Jump,
}
