using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Hears every input the host hands the engine, in the order it comes, so that a run can be written down
/// and played back to the same end.
/// </summary>
public interface IInputJournal
{
    void Key(Key key, bool down);

    void MouseButton(int button, bool down);

    void Char(char c);

    void Mouse(Vector2 position, Vector2 delta);

    void Scroll(float delta);

    /// <summary>A screen pointer: 0 down, 1 move, 2 up.</summary>
    void Pointer(int kind, int pointerId, Vector2 position);

    void GamepadConnected(bool connected);

    void GamepadButton(GamepadButton button, bool down);

    void GamepadAxis(GamepadAxis axis, float value);
}
