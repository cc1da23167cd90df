/*
 * Turns pointer events into lines of text in a list that several journals can share, so a test can
 * read the order of events across elements. Each handler hands its kind to Write, which adds an
 * entry such as "a.begin#0 160,150 d7,-1".
 */
namespace GorvoSchool.Engine.Tests.UI;

/// <summary>Handles every pointer event kind and writes each into a shared journal.</summary>
public sealed class PointerJournal : Script, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "p";

    public void OnPointerDown(PointerEventData e) => Write("down", e);

    public void OnPointerUp(PointerEventData e) => Write("up", e);

    public void OnPointerClick(PointerEventData e) => Write("click", e);

    public void OnBeginDrag(PointerEventData e) => Write("begin", e);

    public void OnDrag(PointerEventData e) => Write("drag", e);

    public void OnEndDrag(PointerEventData e) => Write("end", e);

    /// <summary>
    /// Tests cut entries at '#' or at the first space, so both separators are part of the format.
    /// </summary>
    private void Write(string kind, PointerEventData e) =>
        Journal.Add($"{Label}.{kind}#{e.PointerId} {e.Position.X},{e.Position.Y} d{e.Delta.X},{e.Delta.Y}");
}
