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

    private AudioSource? _audioSource;
    private bool isUnlocked = true;
    private bool isWD;

    protected override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource is null)
            Log.Warning($"Door '{Name}' has no audio source on its object; it will open and close silently.");
    }

    // Characters' detection zones sweep through doors without opening them.
    protected override void OnTriggerEnter(Collider other)
    {
        // A locked door's "two notebooks" line is said to the player; the teacher patrolling the start doors and
        // the characters walking by would otherwise have it heard across the school.
        if (!IsZone(other) && (isUnlocked || other.CompareTag(Tags.Player)))
            OpenDoor();
    }

    // No occupant count: the first body to leave shuts the door.
    protected override void OnTriggerExit(Collider other)
    {
        if (!IsZone(other))
            CloseDoor();
    }

    public void OpenDoor()
    {
        if (isUnlocked)
        {
            if (doorImage is not null)
                doorImage.Sprite = openDoorSprite;
            if (boxCollider is not null)
                boxCollider.Enabled = false;
            if (!isWD)
                PlaySound(doorType == Game.DoorType.Yellow ? AUDIO_CLIP_3D.DOORS_YELLOW_OPEN : AUDIO_CLIP_3D.DOOR_OPEN);
        }
        else if (Game.This?.story is { isDoorsUnlocked: false } story)
        {
            AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.GORVO_NEED_TWO_NOTEBOOKS, 1f, false, false);
            // The screen's line names the start doors, so a door the lock or detention holds does not show it.
            if (Array.IndexOf(story.startLockDoors, this) >= 0)
                story.ReportStartDoorRefused();
        }
    }

    public void CloseDoor()
    {
        if (!isUnlocked)
            return;
        if (doorImage is not null)
            doorImage.Sprite = closeDoorSprite;
        if (boxCollider is not null)
            boxCollider.Enabled = true;
        if (!isWD)
            PlaySound(AUDIO_CLIP_3D.DOOR_CLOSE);
    }

    /// <summary>Switches only the body: a door unlocked while shut looks shut but lets people through until it next closes.</summary>
    public void SetUnlock(bool _isUnlock)
    {
        isUnlocked = _isUnlock;
        if (boxCollider is not null)
            boxCollider.Enabled = !_isUnlock;
    }

    public bool GetUnlock() => isUnlocked;

    public bool IsWD() => isWD;

    /// <summary>Oiled for the rest of the scene; nothing clears it.</summary>
    public void SetWD() => isWD = true;

    private static bool IsZone(Collider other) => other.Tag.Contains(Tags.ZoneMarker, StringComparison.Ordinal);

    private void PlaySound(AUDIO_CLIP_3D clip)
    {
        if (_audioSource is not null)
            AudioManager.This.MY_Play3D(_audioSource, clip, false);
    }
}
