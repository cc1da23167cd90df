namespace GorvoSchool.Content.Map;

/// <summary>The way one walks through a door cell, read from the walls beside it.</summary>
public enum DoorAxis
{
    /// <summary>The door does not stand in a wall line.</summary>
    None,

    /// <summary>Walls west and east; one walks through north to south.</summary>
    NorthSouth,

    /// <summary>Walls north and south; one walks through west to east.</summary>
    WestEast,
}
