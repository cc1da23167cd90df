/*
 * Holds what a run must remember, the exits already passed and whether it is over, with small
 * guards that let the story work on half-filled scene arrays. Paint serves both the normal and the
 * red look by taking its shaders from redShaders by index.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The story's own bookkeeping and the helpers its operations share.</summary>
public sealed partial class Story
{
    private const float ScreamerSeconds = 2f;
    private const float DeathScreenSeconds = 3f;

    /// <summary>
    /// Real-time waits, because GameOver sets the time scale to 0 before the routines that yield
    /// them start.
    /// </summary>
    private readonly WaitForSecondsRealtime _screamerPause = new(ScreamerSeconds);
    private readonly WaitForSecondsRealtime _deathScreenPause = new(DeathScreenSeconds);
    private readonly bool[] _passedExits = new bool[ExitCount];
    private bool _isGameOver;

    private static bool IsExit(int id) => id >= 0 && id < ExitCount;

    /// <summary>
    /// Gives null past the end of the array or for an empty slot; a negative index would still
    /// throw, so exit ids pass IsExit first.
    /// </summary>
    private static T? At<T>(T?[] items, int i) where T : class => i < items.Length ? items[i] : null;

    private static void Wake(NPC? character) => character?.EnableObject(true);

    /// <summary>The shared materials outlive the scene, so every start paints them back.</summary>
    private void Paint(Color doorTint, int shader, int windowShader)
    {
        foreach (var door in doorsRenderer)
        {
            if (door is not null)
                door.Color = doorTint;
        }
        var body = At(redShaders, shader);
        var window = At(redShaders, windowShader);
        if (body is not null)
        {
            foreach (var material in redMaterials)
            {
                if (material is not null)
                    material.Shader = body;
            }
        }
        if (window is not null && redMaterialWindow is not null)
            redMaterialWindow.Shader = window;
    }
}
