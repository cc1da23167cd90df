using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>A room's entry: the parent that will carry the area marker naming <see cref="Door"/>, and its area trigger.</summary>
public sealed record RoomEntryObjects(GameObject Parent, BoxCollider Trigger, DoorObjects Door, MapRoom Room);
