using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>A character's home (the bully's parking place) and the parent whose direct children are its waypoints.</summary>
public sealed record CharacterPoints(SchoolCharacter Character, GameObject Home, GameObject WaypointsParent, IReadOnlyList<GameObject> Waypoints, string? MarkerTag);
