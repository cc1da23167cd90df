using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>An object that stands on a map cell, with the kind of cell it came from.</summary>
public sealed record PlacedObject(CellKind Kind, GridPos Cell, GameObject Object);
