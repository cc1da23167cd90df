namespace GorvoSchool.Engine;

/// <summary>Decides whether a text is a link the game may hand to the system browser: absolute http or https only.</summary>
public static class WebLink
{
    public const int MaxLength = 4096;

    /// <summary>The link, or null with the reason it is refused.</summary>
    public static Uri? TryParse(string? text, out string refusal)
    {
        refusal = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            refusal = "the link is empty";
            return null;
        }
        if (text.Length > MaxLength)
        {
            refusal = $"the link is longer than {MaxLength} characters";
            return null;
        }
        foreach (char c in text)
        {
            // Uri would quietly trim or escape these; a designer's link never holds them.
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                refusal = $"the link holds a control or blank character (U+{(int)c:X4})";
                return null;
            }
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            refusal = "the link is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"only http and https links are opened, not {uri.Scheme}:";
            return null;
        }
        if (uri.Host.Length == 0)
        {
            refusal = "the link names no host";
            return null;
        }
        return uri;
    }
}
