using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A notebook: taking it opens the quiz.</summary>
public sealed class Item_Notebook : ClickableItem_Static
{
    public GameObject? gObject;
}
