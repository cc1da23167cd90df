namespace GorvoSchool.Engine;

/// <summary>One line of the play log: at what real time which object's source did what with which clip.</summary>
public readonly record struct AudioLogEntry(float Time, string SourceName, string ClipName, AudioEventKind Kind)
{
    public override string ToString() => $"[{Time,9:F3}] {Kind,-6} '{ClipName}' on '{SourceName}'";
}
