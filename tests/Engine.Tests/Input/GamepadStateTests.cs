/*
 * Drives an input state by hand, with raw stick, trigger, button, key and mouse readings, and
 * checks what it reports for them. A reading takes effect as soon as it is set, and ending the
 * frame clears the pressed and released edges and moves the repeat timing on by the given seconds.
 * Tests therefore set readings, assert, and then end the frame, in that order. No engine or real
 * device is involved, so time passes only through the lengths handed to the end of a frame.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Input;

public class GamepadStateTests
{
    /// <summary>
    /// The dead zone works on the stick's length, not on each axis: (0.15, 0.1) is about 0.18 long,
    /// under 0.2, and reads as zero. (0.8, 0.8) is about 1.13 long, so it is cut to length 1 along
    /// the same diagonal, 0.7071 on each axis.
    /// </summary>
    [Theory]
    // raw stick (x, y) -> read through the dead zone
    [InlineData(0.15f, 0.1f, 0f, 0f)] // a worn stick resting off centre
    [InlineData(0.6f, 0f, 0.5f, 0f)] // (0.6 - 0.2) / 0.8
    [InlineData(0f, -1f, 0f, -1f)]
    [InlineData(0.8f, 0.8f, 0.7071f, 0.7071f)] // a corner past the rim reads as a full push along it
    public void Sticks_AreReadThroughARadialDeadZone_AndStretchedBackToFull(float x, float y, float readX, float readY)
    {
        var input = new InputState();
        input.Gamepad.SetAxis(GamepadAxis.LeftX, x);
        input.Gamepad.SetAxis(GamepadAxis.LeftY, y);
        var read = input.Gamepad.LeftStick;
        Assert.Equal(readX, read.X, 3);
        Assert.Equal(readY, read.Y, 3);
    }

    [Fact]
    public void ATrigger_IsAButtonPressedPastHalfWay_AndLetGoOnlyWellBelowIt()
    {
        var input = new InputState();
        var pad = input.Gamepad;
        // pull -> (held, pressed this frame, let go this frame)
        (float Pull, bool Held, bool Down, bool Up)[] steps =
        [
            (0.5f, false, false, false),
            (0.7f, true, true, false),
            (0.5f, true, false, false),
            (0.3f, false, false, true),
            (1.5f, true, true, false),
        ];
        // The steps share one pad, so their order matters: a pull of 0.5 does not press a resting
        // trigger, yet the same 0.5 keeps it held after 0.7. This gap between pressing and letting
        // go stops a finger hovering near half way from firing repeatedly.
        foreach (var (pull, held, down, up) in steps)
        {
            pad.SetAxis(GamepadAxis.RightTrigger, pull);
            Assert.Equal((held, down, up), (pad.GetButton(GamepadButton.RightTrigger), pad.GetButtonDown(GamepadButton.RightTrigger), pad.GetButtonUp(GamepadButton.RightTrigger)));
            // Ends the frame so that a press or release is reported for one step and does not leak
            // into the next.
            input.EndFrame(1f / 60f);
        }
        // The last pull was 1.5, but the axis is held to at most 1.
        Assert.Equal(1f, pad.GetAxis(GamepadAxis.RightTrigger));
    }

    [Fact]
    public void TheDpadAndAFlickOfTheLeftStick_MoveAMark_OncePerPush_AsTheArrowsDo()
    {
        var input = new InputState();
        var pad = input.Gamepad;
        pad.SetAxis(GamepadAxis.LeftY, -0.9f);
        Assert.True(input.GetNavDown(UiNav.Down));
        input.EndFrame(1f / 60f);
        // Pushing further from -0.9 to -1 is still the same push, so no second move comes.
        pad.SetAxis(GamepadAxis.LeftY, -1f);
        Assert.False(input.GetNavDown(UiNav.Down));
        // Returning to the centre arms the stick again, even when it goes back and out within one
        // frame; the edge is caught as the axis is set, not by comparing whole frames.
        pad.SetAxis(GamepadAxis.LeftY, 0f);
        pad.SetAxis(GamepadAxis.LeftY, -0.9f);
        Assert.True(input.GetNavDown(UiNav.Down));
        input.EndFrame(1f / 60f);

        pad.Press(GamepadButton.DpadLeft);
        pad.Press(GamepadButton.B);
        Assert.True(input.GetNavDown(UiNav.Left) && input.GetNavDown(UiNav.Cancel));
        Assert.False(input.GetNavDown(UiNav.Submit) || input.GetNavDown(UiNav.Up));
        // Submit was false a moment ago in this same frame, so the Enter key alone makes it true.
        input.PressKey(Key.Enter);
        Assert.True(input.GetNavDown(UiNav.Submit));
    }

    /// <summary>
    /// The ways of holding down, each of which must follow the same repeat timing.
    /// </summary>
    public enum Hold
    {
        Dpad,
        Stick,
        Arrow,
    }

    [Theory]
    [InlineData(Hold.Dpad)]
    [InlineData(Hold.Stick)]
    [InlineData(Hold.Arrow)]
    public void AMoveHeldDown_ComesAgainAfterTheDelay_ThenAtTheRepeatRate_AndStopsWhenLetGo(Hold hold)
    {
        var input = new InputState();
        var pad = input.Gamepad;
        const float dt = 1f / 60f;
        switch (hold)
        {
            case Hold.Dpad:
                pad.Press(GamepadButton.DpadDown);
                break;
            case Hold.Stick:
                pad.SetAxis(GamepadAxis.LeftY, -1f);
                break;
            case Hold.Arrow:
                input.PressKey(Key.Down);
                break;
        }
        var moves = new List<float>();
        // 57 frames of 1/60 s cover 0.95 s, ending between the repeat at 0.9 s and the one due at
        // 1.0 s, so that rounding by a frame cannot change the count.
        for (int frame = 0; frame < 57; frame++)
        {
            // Holding down must not produce a move in any other direction, first press and repeats
            // alike.
            Assert.False(input.GetNavDown(UiNav.Up) || input.GetNavDown(UiNav.Left) || input.GetNavDown(UiNav.Right));
            if (input.GetNavDown(UiNav.Down))
                moves.Add(frame * dt);
            input.EndFrame(dt);
        }
        // The press, then 0.4 s on, then every 0.1 s: 0.4, 0.5 ... 0.9 within 0.95 s.
        Assert.Equal(7, moves.Count);
        Assert.Equal(0f, moves[0]);
        // Moves can come only on a frame, so the first repeat may land up to two frames late but
        // never before the delay is over.
        Assert.InRange(moves[1], NavRepeat.Delay, NavRepeat.Delay + 2 * dt);
        for (int i = 2; i < moves.Count; i++)
            Assert.InRange(moves[i] - moves[i - 1], NavRepeat.Interval - 1.5f * dt, NavRepeat.Interval + 1.5f * dt);

        switch (hold)
        {
            case Hold.Dpad:
                pad.Release(GamepadButton.DpadDown);
                break;
            case Hold.Stick:
                pad.SetAxis(GamepadAxis.LeftY, 0f);
                break;
            case Hold.Arrow:
                input.ReleaseKey(Key.Down);
                break;
        }
        // A full second is longer than both the delay and the interval, so a repeat left running
        // after the release would be caught.
        for (int frame = 0; frame < 60; frame++)
        {
            Assert.False(input.GetNavDown(UiNav.Down), $"a move {frame} frames after letting go");
            input.EndFrame(dt);
        }
    }

    [Fact]
    public void ALongFrame_GivesOneRepeat_NotABurst_AndAStopBeforeTheDelayGivesNone()
    {
        var input = new InputState();
        var pad = input.Gamepad;
        pad.Press(GamepadButton.DpadRight);
        // 0.39 s is just short of the 0.4 s delay.
        input.EndFrame(0.39f);
        Assert.False(input.GetNavDown(UiNav.Right));
        pad.Release(GamepadButton.DpadRight);
        // Had the hold time carried on through the release, it would now be 0.44 s, past the
        // delay; the new press below has to start again from zero.
        input.EndFrame(0.05f);
        pad.Press(GamepadButton.DpadRight);
        Assert.True(input.GetNavDown(UiNav.Right));
        input.EndFrame(0.39f);
        Assert.False(input.GetNavDown(UiNav.Right));
        // Two seconds would hold many 0.1 s repeats, yet one move is reported. The check 0.01 s
        // later shows that the rest are dropped and not paid out over the following frames.
        input.EndFrame(2f);
        Assert.True(input.GetNavDown(UiNav.Right));
        input.EndFrame(0.01f);
        Assert.False(input.GetNavDown(UiNav.Right));
    }

    [Fact]
    public void APadPulledOut_LetsGoOfEverythingItHeld_AndTheHintsGoBackToTheKeys()
    {
        var input = new InputState();
        var pad = input.Gamepad;
        pad.SetConnected(true);
        pad.Press(GamepadButton.A);
        pad.SetAxis(GamepadAxis.LeftX, 1f);
        pad.SetAxis(GamepadAxis.LeftTrigger, 1f);
        // Clears the press edges first, so that the release seen below can come only from the
        // disconnection.
        input.EndFrame(1f / 60f);

        pad.SetConnected(false);
        Assert.False(pad.IsConnected);
        Assert.False(pad.GetButton(GamepadButton.A) || pad.GetButton(GamepadButton.LeftTrigger));
        Assert.True(pad.GetButtonUp(GamepadButton.A));
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        Assert.Equal(0f, pad.GetAxis(GamepadAxis.LeftTrigger));
        // With the pad gone the source falls back to the keyboard, although no key was touched.
        Assert.Equal(InputSource.Keyboard, input.LastSource);
    }

    [Fact]
    public void TheLastSource_FollowsTheHands_ButAPadLyingStillOrAHalfRestingTriggerTakesNothingOver()
    {
        var input = new InputState();
        var pad = input.Gamepad;
        pad.SetConnected(true);
        // A stick at 0.1 is inside the dead zone and a trigger at 0.5 is not yet pressed, so
        // neither these nor connecting the pad moves the source away from its starting value, the
        // keyboard.
        pad.SetAxis(GamepadAxis.LeftX, 0.1f);
        pad.SetAxis(GamepadAxis.LeftTrigger, 0.5f);
        Assert.Equal(InputSource.Keyboard, input.LastSource);
        pad.SetAxis(GamepadAxis.RightX, 0.5f);
        Assert.Equal(InputSource.Gamepad, input.LastSource);
        // The position is unchanged at zero; the movement of 2 is what counts as using the mouse.
        input.SetMouse(Vector2.Zero, new Vector2(2f, 0f));
        Assert.Equal(InputSource.Mouse, input.LastSource);
        pad.Press(GamepadButton.Start);
        Assert.Equal(InputSource.Gamepad, input.LastSource);
        input.PressKey(Key.W);
        Assert.Equal(InputSource.Keyboard, input.LastSource);
    }

    [Fact]
    public void TheJournal_HearsAReadingOnlyWhenItChanges_SoAReplayFileStaysSmall()
    {
        var input = new InputState();
        var journal = new CountingJournal();
        input.Journal = journal;
        // The same two readings are sent ten times; only the first of each differs from what the
        // state already holds.
        for (int frame = 0; frame < 10; frame++)
        {
            input.Gamepad.SetConnected(true);
            input.Gamepad.SetAxis(GamepadAxis.RightY, 0.25f);
            input.EndFrame(1f / 60f);
        }
        Assert.Equal(1, journal.Connects);
        Assert.Equal(1, journal.Axes);
    }

    /// <summary>
    /// Counts connection and axis entries and ignores the rest, whose empty bodies are there
    /// because the interface requires them.
    /// </summary>
    private sealed class CountingJournal : IInputJournal
    {
        public int Connects;
        public int Axes;

        public void Key(Key key, bool down)
        {
        }

        public void MouseButton(int button, bool down)
        {
        }

        public void Char(char c)
        {
        }

        public void Mouse(Vector2 position, Vector2 delta)
        {
        }

        public void Scroll(float delta)
        {
        }

        public void Pointer(int kind, int pointerId, Vector2 position)
        {
        }

        public void GamepadConnected(bool connected) => Connects++;

        public void GamepadButton(GamepadButton button, bool down)
        {
        }

        public void GamepadAxis(GamepadAxis axis, float value) => Axes++;
    }
}
