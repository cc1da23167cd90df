using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The lock that holds a yellow door shut for a while, with the door showing it locked and then unlocked.</summary>
public sealed class Item_Lock : Script
{
    public float _holdSec = 10f;
    private Door? _door;
    public Transform? tform;
    public GameObject? gObj;
    public Sprite? lockedImage;
    public Sprite? unlockedImage;

    /// <summary>
    /// Locks <paramref name="door"/>. There is one lock: moved to a new door while it holds another, it first
    /// frees that one as its own time would have, so no door is left locked for good.
    /// </summary>
    public void LockDoor(Door door)
    {
        if (_door is not null)
            _HoldLock();
        _door = door;
        var at = tform ?? Transform;
        at.Position = door.Transform.Position;
        at.Rotation = door.Transform.Rotation;
        gObj?.SetActive(true);
        door.SetUnlock(false);
        if (door.doorImage is not null)
            door.doorImage.Sprite = lockedImage;
        Invoke(_HoldLock, _holdSec);
    }

    private void _HoldLock()
    {
        CancelInvoke(nameof(_HoldLock));
        var door = _door;
        _door = null;
        gObj?.SetActive(false);
        if (door is null)
            return;
        if (door.doorImage is not null)
            door.doorImage.Sprite = unlockedImage;
        door.SetUnlock(true);
    }
}
