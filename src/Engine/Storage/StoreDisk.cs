namespace GorvoSchool.Engine;

/// <summary>
/// The steps of one store write, each a call of its own so that a failure at any of them (a full disk
/// part-way through, an fsync error, a refused rename) is met where it happens.
/// </summary>
internal class StoreDisk
{
    public static readonly StoreDisk Real = new();

    /// <summary>A new file that no other writer shares: it fails rather than open one that exists.</summary>
    public virtual FileStream CreateNew(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);

    public virtual void Write(FileStream stream, byte[] contents) => stream.Write(contents);

    public virtual void Sync(FileStream stream, string path) => NativeFiles.Sync(stream, path);

    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void SyncFolder(string folder) => NativeFiles.SyncFolder(folder);

    public virtual void Delete(string path) => File.Delete(path);
}
