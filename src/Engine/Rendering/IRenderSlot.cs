namespace GorvoSchool.Engine;

/// <summary>Where a live renderer or camera sits in the render world's list; -1 when not live.</summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
