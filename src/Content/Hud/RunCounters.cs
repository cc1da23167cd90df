using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The figures a new player steers by beside the quiz's own count: the seven a story run holds (an endless
/// run has no total) and, from the moment the exits open, how many of the four are passed.
/// </summary>
public sealed class RunCounters : Script
{
    /// <summary>"0/4" to "4/4", made once so the frame that passes an exit makes nothing.</summary>
    public static readonly string[] ExitTexts = MakeExitTexts();

    public Text? total;
    public GameObject? exitsPlate;
    public Text? exitsText;

    private Story? _story;
    private int _shownExits = -1;

    protected override void Start()
    {
        _story = Game.This?.story;
        if (total is not null)
            total.Enabled = !UserSettings.This.isEndless;
    }

    protected override void LateUpdate()
    {
        if (_story is null || exitsPlate is null || exitsText is null)
            return;
        if (exitsPlate.ActiveSelf != _story.isEnding)
            exitsPlate.SetActive(_story.isEnding);
        int passed = Math.Min(_story.ExitsPassed, Story.ExitCount);
        if (passed == _shownExits)
            return;
        _shownExits = passed;
        exitsText.Value = ExitTexts[passed];
    }

    private static string[] MakeExitTexts()
    {
        var texts = new string[Story.ExitCount + 1];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + Story.ExitCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
