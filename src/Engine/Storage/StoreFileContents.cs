namespace GorvoSchool.Engine;

/// <summary>What reading the store's path found: nothing, a file's bytes, or something that is no store file and why.</summary>
internal readonly record struct StoreFileContents(bool Exists, byte[]? Bytes, string? Reason)
{
    public static StoreFileContents Missing => new(false, null, null);

    public static StoreFileContents Of(byte[] bytes) => new(true, bytes, null);

    public static StoreFileContents Unusable(string reason) => new(true, null, reason);
}
