namespace GorvoSchool.Engine.Tests.Storage;

/// <summary>The real disk, noting the temporary files a write creates and the folder syncs it makes.</summary>
internal class RecordingDisk : StoreDisk
{
    public List<string> Created { get; } = new();

    public int FolderSyncs { get; private set; }

    public override FileStream CreateNew(string path)
    {
        Created.Add(path);
        return base.CreateNew(path);
    }

    public override void SyncFolder(string folder)
    {
        FolderSyncs++;
        base.SyncFolder(folder);
    }
}
