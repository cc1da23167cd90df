namespace GorvoSchool.Engine;

/// <summary>Checks that a key or text survives the trip through the UTF-8 file unchanged.</summary>
internal static class StoreText
{
    public static void RequireSavable(string text, string parameter)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                throw new ArgumentException($"The store cannot save \"{text}\": it holds a broken surrogate pair at index {i}.", parameter);
        }
    }
}
