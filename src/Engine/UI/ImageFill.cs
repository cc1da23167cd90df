/*
 * Selects which side of its rect Image scales by FillAmount; None leaves both whole.
 */
namespace GorvoSchool.Engine;

public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
}
