/*
 * Assembles a door from engine components and keeps the parts a test needs to read or change. The
 * constructor adds the colliders, picture and source first, then the Door, and wires the parts
 * into its fields.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>A door as the school builds one: a trigger around it, a solid body, its picture and its own source.</summary>
public sealed class DoorRig
{
    public DoorRig(Game.DoorType type, Vector3 position)
    {
        var obj = new GameObject("door-" + type) { Tag = Tags.ClickableItem };
        obj.Transform.Position = position;
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The trigger reaches 1 unit from the centre along z and the body 0.1, so a visitor is
        // noticed 0.9 before the solid part.
        trigger.Size = new Vector3(2f, 2f, 2f);
        Body = obj.AddComponent<BoxCollider>();
        Body.Size = new Vector3(1f, 2f, 0.2f);
        Picture = obj.AddComponent<SpriteRenderer>();
        Picture.Sprite = Closed;
        Source = obj.AddComponent<AudioSource>();
        Door = obj.AddComponent<Door>();
        Door.doorType = type;
        Door.doorImage = Picture;
        Door.openDoorSprite = Open;
        Door.closeDoorSprite = Closed;
        Door.boxCollider = Body;
    }

    public Door Door { get; }

    public BoxCollider Body { get; }

    public SpriteRenderer Picture { get; }

    public AudioSource Source { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so both sprites exist when it assigns
    /// them.
    /// </summary>
    public Sprite Open { get; } = WorldScene.NewSprite("door-open");

    public Sprite Closed { get; } = WorldScene.NewSprite("door-closed");

    public bool LooksOpen => Picture.Sprite == Open;
}
