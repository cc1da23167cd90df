namespace GorvoSchool.Engine;

/// <summary>Told when the pointer that dragged it went up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
