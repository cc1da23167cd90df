namespace GorvoSchool.Content.Social;

/// <summary>
/// Every link the front end may open, in one place. The game has no store page, no other game and no
/// social pages of its own yet, so each stays empty and its button is hidden; a link is never pointed
/// at someone else's page. Only http and https links are opened.
/// </summary>
public static class LinkDesign
{
    /// <summary>The store page of the maker's other game (the menu's button).</summary>
    public const string NewGame = "";

    /// <summary>The maker's other games.</summary>
    public const string MoreGamesGooglePlay = "";
    public const string MoreGamesAppStore = "";

    /// <summary>This game's store page, where a player rates it.</summary>
    public const string RateUsGooglePlay = "";
    public const string RateUsAppStore = "";

    /// <summary>The game's two social pages.</summary>
    public const string Vkontakte = "";
    public const string Facebook = "";
}
