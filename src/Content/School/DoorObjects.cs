using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>A door as built: the tapped object with its solid body and picture, and the trigger that opens it.</summary>
public sealed record DoorObjects(
    CellKind Kind, GridPos Cell, GameObject Root, BoxCollider Body, BoxCollider Trigger,
    SpriteRenderer Image, Sprite OpenSprite, Sprite ClosedSprite);
