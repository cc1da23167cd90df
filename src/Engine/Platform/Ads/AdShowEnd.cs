namespace GorvoSchool.Engine;

/// <summary>How a full-screen ad left the screen.</summary>
public enum AdShowEnd
{
    /// <summary>It could not be shown; nothing ran and nothing is earned.</summary>
    Failed,

    /// <summary>The viewer closed it before its end; a rewarded video earns nothing.</summary>
    ClosedEarly,

    /// <summary>It ran to its end; a rewarded video grants its reward.</summary>
    Watched,
}
