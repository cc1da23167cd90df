using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Turning a character toward the player about the vertical axis only: the player's eyes and body sit
/// higher than a character's feet, and a full look-at would tip the character (and its colliders) over.
/// </summary>
internal static class FacePlayer
{
    public static void Turn(Transform who, Vector3 player)
    {
        var at = who.Position;
        who.LookAt(new Vector3(player.X, at.Y, player.Z));
    }
}
