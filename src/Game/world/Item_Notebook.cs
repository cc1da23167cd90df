using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A notebook: taking it opens the quiz.</summary>
public sealed class Item_Notebook : ClickableItem_Static
{
    /// <summary>How long an endless-mode notebook stays away once taken.</summary>
    public const float EndlessReturnSeconds = 120f;

    public GameObject? gObject;

    public override void ClickAction()
    {
        Game.This?.gameCanvas?.EnableNotebookExamples();
        gObject?.SetActive(false);
        if (UserSettings.This.isEndless)
            Invoke(ResetNotebook, EndlessReturnSeconds);
    }

    // A scheduled call, so it still comes when the notebook's own object is the hidden one.
    private void ResetNotebook() => gObject?.SetActive(true);
}
