namespace GorvoSchool.Engine;

/// <summary>What the simulated viewer does with a full-screen ad.</summary>
public enum AdViewerChoice
{
    /// <summary>Watches to the end: a rewarded video grants its reward.</summary>
    WatchToEnd,

    /// <summary>Closes it halfway: no reward.</summary>
    CloseEarly,
}
