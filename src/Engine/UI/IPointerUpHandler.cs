namespace GorvoSchool.Engine;

/// <summary>Told when the pointer that came down on it went up, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
