using System.Numerics;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop;

/// <summary>The overlay's line about the teacher, for tuning the chase: where he is, how far, what he is after.</summary>
internal static class GameReadout
{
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
