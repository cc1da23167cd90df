using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A loadout count written only when it changed, so a panel's frame allocates nothing.</summary>
internal static class CountLabel
{
    public static void Show(Text? text, int count, ref int shown)
    {
        if (count == shown || text is null)
            return;
        shown = count;
        text.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
