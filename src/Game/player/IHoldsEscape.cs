namespace GorvoSchool.Gameplay;

/// <summary>A part of the pause panel that takes Esc for itself (backing out one step), so Esc does not also resume the run.</summary>
public interface IHoldsEscape
{
    bool HoldsEscape { get; }
}
