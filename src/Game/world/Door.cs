using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A school door that opens for whoever walks into it and shuts behind them.</summary>
public sealed class Door : ClickableItem
{
    public SpriteRenderer? doorImage;
    public Sprite? openDoorSprite;
    public Sprite? closeDoorSprite;
    public BoxCollider? boxCollider;
    public Game.DoorType doorType;

    public void OpenDoor() { }

    public void CloseDoor() { }

    public void SetUnlock(bool _isUnlock) { }

    public bool GetUnlock() => true;

    public bool IsWD() => false;

    public void SetWD() { }
}
