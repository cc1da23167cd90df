using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The sock puppet: wanders and keeps out of sight until the exits open, then chases on sight and stops for good at the catch.</summary>
public class NPC_Sock : NPC_NavMove
{
    private const string RushRoutine = "RushToPlayer";
    private const float RetargetSeconds = 0.2f;

    public GameObject? sockRender;

    private readonly WaitForSeconds _retargetWait = new(RetargetSeconds);
    // One body for every rush, restarted on each sighting, so a sighting allocates nothing.
    private readonly SteppedRoutine _rush;

    public NPC_Sock()
    {
        navSpeed = 3.5f;
        mopSpeed = 0.35f;
        _rush = new SteppedRoutine(RushStep);
    }

    /// <summary>Called every physics step while the player is in its zone and in sight; only the first call starts the rush.</summary>
    public override void NeedPunish()
    {
        if (isRush)
            return;
        var voice = Game.This?.as_Sock;
        if (voice is not null)
            AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.SOCK_INTRO, false);
        EnableRender(true);
        isRush = true;
        StopRoutine(RushRoutine);
        StartRoutine(RushRoutine, _rush.Restart());
    }

    /// <summary>
    /// Stands where it caught the player for the rest of the run. isRush is set even for a catch that came
    /// before any sighting, so no later sighting starts it again; and it is shown, since a puppet hidden by
    /// the player's approach would otherwise stand there invisible.
    /// </summary>
    public override void PlayerPunish()
    {
        isRush = true;
        StopRoutine(RushRoutine);
        Log.Info("Teleport: the sock puppet caught the player and stands where it is for the rest of the run");
        EnableMove(false, true);
        EnableRender(true);
    }

    public void EnableRender(bool _isOn) => sockRender?.SetActive(_isOn);

    /// <summary>One step of the chase: it heads for the player's spot on its own floor, and looks again later.</summary>
    private object? RushStep()
    {
        // The player's spot on the puppet's floor: his body floats above the floor he walks on.
        if (playerTform is not null)
            SetNewTarget(FloorPlane.AtHeight(playerTform.Position, Transform.Position.Y));
        return _retargetWait;
    }
}
