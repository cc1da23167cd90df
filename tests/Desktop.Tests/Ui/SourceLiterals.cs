/*
 * Walks C# source one character at a time and gathers the decoded contents of its literals into
 * one string. Characters finds where a comment, raw string or quoted literal starts, copies raw
 * strings itself and hands the quoted ones to Quoted. Both move a shared position forward, so each
 * branch must return an index past what it read, or text would be scanned twice.
 */
using System.Globalization;
using System.Text;

namespace GorvoSchool.Desktop.Tests.Ui;

/// <summary>
/// The characters inside the string and character literals of C# source, escapes decoded, comments skipped:
/// what the game can put on screen. Interpolation holes are read as text too, which only adds ASCII.
/// </summary>
public static class SourceLiterals
{
    /// <summary>
    /// Literals are appended back to back with no separator, so the result shows which characters
    /// occur, not where one literal ends. Source without literals gives an empty string.
    /// </summary>
    public static string Characters(string source)
    {
        var found = new StringBuilder();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && Next(source, i) == '/')
            {
                i = source.IndexOf('\n', i) is int end and >= 0 ? end : source.Length;
            }
            else if (c == '/' && Next(source, i) == '*')
            {
                i = source.IndexOf("*/", i + 2, StringComparison.Ordinal) is int end and >= 0 ? end + 2 : source.Length;
            }
            else if (c == '"' && source.AsSpan(i).StartsWith("\"\"\""))
            {
                // The opening run of quotes sets the fence: after four quotes, a run of three
                // inside is text and only four close it.
                int quotes = 0;
                while (i < source.Length && source[i] == '"')
                {
                    quotes++;
                    i++;
                }
                string fence = new('"', quotes);
                int end = source.IndexOf(fence, i, StringComparison.Ordinal);
                end = end < 0 ? source.Length : end;
                found.Append(source, i, end - i);
                i = end + quotes;
            }
            else if (c == '"' || c == '\'')
            {
                // Both prefix orders count as verbatim: in $@" the @ is next to the quote, in @$"
                // it is one further back.
                bool verbatim = i > 0 && (source[i - 1] == '@' || (i > 1 && source[i - 1] == '$' && source[i - 2] == '@'));
                i = Quoted(source, i + 1, c, verbatim, found);
            }
            else
            {
                i++;
            }
        }
        return found.ToString();
    }

    private static char Next(string s, int i) => i + 1 < s.Length ? s[i + 1] : '\0';

    /// <summary>
    /// Starts just after the opening quote and returns the index after the closing one.
    /// </summary>
    private static int Quoted(string s, int i, char quote, bool verbatim, StringBuilder found)
    {
        while (i < s.Length)
        {
            char c = s[i];
            // This test must precede the closing one, or the first quote of a doubled pair would
            // end a verbatim literal.
            if (verbatim && c == quote && Next(s, i) == quote)
            {
                found.Append(quote);
                i += 2;
            }
            else if (c == quote || (!verbatim && c == '\n'))
            {
                return i + 1;
            }
            else if (!verbatim && c == '\\' && i + 1 < s.Length)
            {
                char e = s[i + 1];
                if (e is 'u' && i + 6 <= s.Length && int.TryParse(s.AsSpan(i + 2, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int code))
                {
                    found.Append((char)code);
                    i += 6;
                }
                else
                {
                    found.Append(e switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => e });
                    i += 2;
                }
            }
            else
            {
                found.Append(c);
                i++;
            }
        }
        return i;
    }
}
