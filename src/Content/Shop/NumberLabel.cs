using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Shop;

/// <summary>A text that shows a number with a fixed prefix, made again only when the number changes.</summary>
public sealed class NumberLabel(Text text, string prefix)
{
    private int _shown = int.MinValue;

    public Text Text { get; } = text;

    public void Show(int value)
    {
        if (value == _shown)
            return;
        _shown = value;
        Text.Value = prefix + value.ToString(CultureInfo.InvariantCulture);
    }
}
