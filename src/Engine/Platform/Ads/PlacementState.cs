namespace GorvoSchool.Engine;

/// <summary>Where one placement of the second network stands.</summary>
public enum PlacementState
{
    /// <summary>Not declared on the network.</summary>
    Unknown,

    /// <summary>Declared, but the network is not initialised yet.</summary>
    Waiting,
    Loading,
    Ready,
    Showing,

    /// <summary>The last load failed; the network tries again after its retry interval.</summary>
    NoFill,
}
