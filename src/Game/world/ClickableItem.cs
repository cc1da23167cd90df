using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Base of everything the action button can reach.</summary>
public class ClickableItem : Script
{
    public Transform? tform;
    public GameObject? gObj;

    public virtual void ClickAction() { }

    public virtual void AreaEnter() { }

    public virtual void AreaExit() { }
}
