namespace GorvoSchool.Engine;

/// <summary>
/// How the two simulated ad networks behave for a whole launch, so a player or a reviewer can see each
/// path of the game's ads: every request filled, none filled, every show failing, or slow loads.
/// </summary>
public enum SimulatedAdsMode
{
    /// <summary>Every load fills after a second; ads run five seconds.</summary>
    Fill,

    /// <summary>No load ever fills.</summary>
    NoFill,

    /// <summary>Loads fill, but every show fails at once.</summary>
    Fail,

    /// <summary>Loads take twenty seconds and ads run fifteen.</summary>
    Slow,
}
