/*
 * Chooses the skin tone, eyes and mouth that GorvoHead.Draw paints.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The teacher's expressions.</summary>
public enum GorvoFace
{
    Grin,
    Neutral,
    Asking,
    Pleased,
    Angry,
    Scream,
}
