namespace GorvoSchool.Engine;

/// <summary>Told when the pointer pressed on it first moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
