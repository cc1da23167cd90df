namespace GorvoSchool.Engine;

/// <summary>Told when a pointer went down and up over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
