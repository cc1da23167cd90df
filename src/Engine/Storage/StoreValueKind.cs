namespace GorvoSchool.Engine;

/// <summary>The type of a stored value; a key holds exactly one.</summary>
public enum StoreValueKind
{
    Int,
    Float,
    Text,
}
