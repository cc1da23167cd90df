namespace GorvoSchool.Engine.Tests.Storage;

/// <summary>The steps of a store write.</summary>
public enum WriteStep
{
    Create,
    Write,
    Sync,
    Replace,
    SyncFolder,
}

/// <summary>
/// The real disk, except that one step of every write fails with a given error while <see cref="Failing"/>
/// is on; a failing write step first puts half of the bytes down, as a disk that fills part-way does.
/// </summary>
internal sealed class FaultyDisk(WriteStep step, Func<Exception> error) : StoreDisk
{
    public bool Failing { get; set; } = true;

    /// <summary>Writes begun, failed or not.</summary>
    public int Attempts { get; private set; }

    public override FileStream CreateNew(string path)
    {
        Attempts++;
        Fail(WriteStep.Create);
        return base.CreateNew(path);
    }

    public override void Write(FileStream stream, byte[] contents)
    {
        if (Failing && step == WriteStep.Write)
        {
            stream.Write(contents, 0, contents.Length / 2);
            throw error();
        }
        base.Write(stream, contents);
    }

    public override void Sync(FileStream stream, string path)
    {
        Fail(WriteStep.Sync);
        base.Sync(stream, path);
    }

    public override void Replace(string from, string to)
    {
        Fail(WriteStep.Replace);
        base.Replace(from, to);
    }

    public override void SyncFolder(string folder)
    {
        Fail(WriteStep.SyncFolder);
        base.SyncFolder(folder);
    }

    private void Fail(WriteStep at)
    {
        if (Failing && step == at)
            throw error();
    }
}
