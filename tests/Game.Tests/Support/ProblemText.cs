using System.Globalization;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>A quiz problem as its page shows it, "7+4" or "7-4": x, the operator and the digits of y.</summary>
public readonly record struct ProblemText(int X, char Operator, int YDigits)
{
    /// <summary>y with the operator's sign: the page shows 7-4 for y = -4.</summary>
    public int Y => Operator == '-' ? -YDigits : YDigits;

    public int Answer => X + Y;

    public static ProblemText Parse(string text)
    {
        // The search skips the first character, so a sign in front of x is never taken for the operator.
        int op = text.IndexOfAny(['+', '-'], 1);
        return new ProblemText(
            int.Parse(text[..op], CultureInfo.InvariantCulture),
            text[op],
            int.Parse(text[(op + 1)..], CultureInfo.InvariantCulture));
    }
}
