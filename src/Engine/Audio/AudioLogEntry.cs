namespace GorvoSchool.Engine;

/// <summary>
/// One line of the play log: at what real time which object's source did what with which clip, and how
/// loud it was then before distance (its volume times the player's volume for its group).
/// </summary>
public readonly record struct AudioLogEntry(float Time, string SourceName, string ClipName, AudioEventKind Kind, float Volume = 1f)
{
    public override string ToString() => $"[{Time,9:F3}] {Kind,-6} '{ClipName}' on '{SourceName}' at {Volume:F2}";
}
