namespace GorvoSchool.Engine;

/// <summary>Told when the pointer came down on it or on a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
