using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Turning a character toward the player about the vertical axis only: the player's object stands at his body
/// height, a character's on the floor, and a full look-at would tip the character (and its colliders) over.
/// </summary>
internal static class FacePlayer
{
    public static void Turn(Transform who, Vector3 player) => who.LookAt(FloorPlane.AtHeight(player, who.Position.Y));
}
