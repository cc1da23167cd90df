namespace GorvoSchool.Engine;

/// <summary>What reading the store file found wrong: the entries it had to leave out, or why nothing of it could be used.</summary>
internal sealed class StoreReading
{
    /// <summary>Each entry or part left out, said in a few words; the rest of the file was read.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Why nothing could be taken from the file, or null when something could.</summary>
    public string? Unreadable { get; set; }

    public bool IsClean => Unreadable is null && Faults.Count == 0;

    /// <summary>The first few faults in one line.</summary>
    public string Summary()
    {
        if (Unreadable is not null)
            return Unreadable;
        const int Shown = 3;
        string listed = string.Join("; ", Faults.Take(Shown));
        return Faults.Count > Shown ? $"{listed}; and {Faults.Count - Shown} more" : listed;
    }
}
