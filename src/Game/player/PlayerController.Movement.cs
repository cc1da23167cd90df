using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

public sealed partial class PlayerController
{
    /// <summary>Seconds a full bar lasts while running, and seconds it takes to refill from empty.</summary>
    private const float StaminaSeconds = 10f;

    /// <summary>Moves the body by a unit joystick direction (x right, y forward); drains stamina while running.</summary>
    public void AddMove(Vector2 _direction)
    {
        float dt = Time.FixedDeltaTime;
        var body = Body;
        var v = (body.Forward * _direction.Y) + (body.Right * _direction.X);
        moveDirection = v * (currentSpeed * dt);
        // Replaced, not added: a finger resting on the base stops the body at once.
        if (rbody is not null)
            rbody.Velocity = moveDirection * speed2;
        if (isStaminaBonus || !isRun)
            return;
        if (runForce < 0f)
        {
            runForce = 0f;
            gameCanvas?.RunForceUpdate(0f);
            gameCanvas?.RunNeedRest(true);
            // The HUD's toggle normally stops the run; where it is not wired, an empty bar still must.
            if (isRun)
                EnableRun(false);
        }
        runForce -= dt / StaminaSeconds;
        gameCanvas?.RunForceUpdate(runForce);
    }

    /// <summary>Refills stamina while the joystick is released; a bar above full (energy bar) is left alone.</summary>
    public void RunForceIncrease()
    {
        if (runForce >= 1f)
            return;
        runForce += Time.FixedDeltaTime / StaminaSeconds;
        gameCanvas?.RunForceUpdate(runForce);
        gameCanvas?.RunNeedRest(false);
    }

    /// <summary>Sets the run switch, picks the speed factor and arms or disarms the principal's rule zone.</summary>
    public void EnableRun(bool _isOn)
    {
        isRun = _isOn;
        if (isMopArea)
            currentSpeed = isRun ? moveSpeedMopRun : moveSpeedMop;
        else if (is1stPrize)
            currentSpeed = 0f;
        else
            currentSpeed = isRun ? moveSpeedRun : moveSpeed;
        var principal = Game.This?.principalNpc;
        if (principal is not null)
            principal.EnablePunishZone(isRun || isPrincipalPunish || isStaffArea);
    }

    public void RunToggle(bool _isOn) => EnableRun(_isOn);

    /// <summary>Turns the body about its own vertical axis; scaled by the frame's game step, so a frozen game does not turn.</summary>
    public void AddRotation(float _angle) => Body.Rotate(Vector3.UnitY, rotateSpeed * _angle * Time.DeltaTime);

    /// <summary>Turns the camera backwards or forwards; movement stays relative to the body.</summary>
    public void LookBack(bool _isOn)
    {
        if (camTform is not null)
            camTform.LocalEulerAngles = _isOn ? lookBackVector : Vector3.Zero;
    }

    /// <summary>Kills the body's momentum where it stands.</summary>
    public void PlayerStop()
    {
        if (rbody is null)
            return;
        rbody.IsKinematic = true;
        rbody.IsKinematic = false;
    }

    public void SetMop(bool _isOn) => isMop = _isOn;
}
