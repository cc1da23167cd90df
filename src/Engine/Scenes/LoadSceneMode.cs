namespace GorvoSchool.Engine;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every object not marked to survive.</summary>
    Single,
}
