namespace GorvoSchool.Engine;

/// <summary>Told when the pointer pressed on it moved while dragging, even outside its rect.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
