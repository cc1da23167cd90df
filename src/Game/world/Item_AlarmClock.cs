using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The alarm clock: set down where the player stands, it rings after a while and draws the teacher to it.</summary>
public sealed class Item_AlarmClock : Script
{
    private float _timeToStay = 20f;
    public Transform? tform;
    public GameObject? gObject;
    public Transform? gorvoAlarmMarker;

    /// <summary>The clock's own source, on which it rings; taken from its object when empty.</summary>
    public AudioSource? audioSource;

    /// <summary>
    /// Puts the clock at the player. There is one clock, so a second one set down before the first rang moves
    /// it and its ring starts over: the first clock's ring is not heard from the new place.
    /// </summary>
    public void SpawnMe()
    {
        var player = Game.This?.playerController;
        var at = tform ?? Transform;
        if (player is not null)
        {
            var body = player.tform ?? player.Transform;
            // The clock stands on the floor where the player's body floats above it.
            at.Position = FloorPlane.AtHeight(body.Position, at.Position.Y);
            at.Rotation = body.Rotation;
        }
        if (gorvoAlarmMarker is not null)
            gorvoAlarmMarker.Position = at.Position;
        gObject?.SetActive(true);
        CancelInvoke(nameof(Alarm));
        Invoke(Alarm, _timeToStay);
    }

    /// <summary>The teacher has reached the clock. One taken before its ring never rings.</summary>
    public void GorvoTake()
    {
        CancelInvoke(nameof(Alarm));
        gObject?.SetActive(false);
    }

    private void Alarm()
    {
        Game.This?.gorvoNpc?.SetAgro(NPC_Gorvo.TargetStatus.toAlarmClockRun);
        Game.This?.playerController?.StartGorvoCheck();
        var bell = Bell;
        if (bell is null)
            return;
        bell.Stop();
        AudioManager.This.MY_Play3D(bell, AUDIO_CLIP_3D.ALARM_BELL, false);
    }

    private AudioSource? Bell => audioSource ??= (gObject ?? GameObject).GetComponent<AudioSource>();
}
