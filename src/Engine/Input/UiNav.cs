namespace GorvoSchool.Engine;

/// <summary>What a player does to a screen without pointing at it: move the mark, press the marked thing, back out.</summary>
public enum UiNav
{
    Up,
    Down,
    Left,
    Right,
    Submit,
    Cancel,
}
