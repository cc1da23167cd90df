using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>A clickable that counts the area hooks it receives.</summary>
public sealed class CountingClickable : ClickableItem
{
    public int Entered { get; private set; }

    public int Exited { get; private set; }

    public override void AreaEnter() => Entered++;

    public override void AreaExit() => Exited++;
}
