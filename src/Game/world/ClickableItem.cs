using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Base of everything the action button can reach.</summary>
public class ClickableItem : Script
{
    public Transform? tform;
    public GameObject? gObj;

    // Scenes usually leave both empty: the clickable is its own object.
    protected override void Awake()
    {
        tform ??= Transform;
        gObj ??= GameObject;
    }

    public virtual void ClickAction() { }

    public virtual void AreaEnter() { }

    public virtual void AreaExit() { }
}
