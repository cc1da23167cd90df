using System.Numerics;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop;

/// <summary>The overlay's lines about the frames, the view (where it stands and faces) and the teacher (where he is, how far, what he is after).</summary>
internal static class GameReadout
{
    /// <summary>The frame rate and mean frame time over the frames since the last reading.</summary>
    public static string Frames(int frames, float seconds) =>
        frames > 0 && seconds > 0f ? $"{frames / seconds:F0} fps  {seconds * 1000f / frames:F1} ms" : "measuring frames";

    public static string View(Engine.Camera? view)
    {
        if (view is null)
            return "no camera";
        var at = view.Transform.Position;
        return $"at {at.X:F1}, {at.Z:F1}  heading {Heading(view.Transform.EulerAngles.Y)}";
    }

    /// <summary>Whole degrees in 0 to 359, so a view turned back to north never reads 360.</summary>
    public static int Heading(float yaw) => (((int)MathF.Round(yaw) % 360) + 360) % 360;

    public static string? Teacher(Engine.Camera? view)
    {
        // The registry outlives its scene as a stale reference, so a destroyed teacher means no run.
        var teacher = Game.This?.gorvoNpc;
        if (!Engine.EngineObject.IsAlive(teacher) || !teacher!.GameObject.ActiveInHierarchy)
            return null;
        var at = teacher.Transform.Position;
        string distance = view is null ? string.Empty : $"  {Vector3.Distance(at, view.Transform.Position):F0} away";
        return $"teacher {at.X:F1}, {at.Z:F1}{distance}  {teacher.gorvoStatus}";
    }
}
