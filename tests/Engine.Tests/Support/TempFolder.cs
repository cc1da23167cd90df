namespace GorvoSchool.Engine.Tests;

/// <summary>A fresh folder under the system's temporary folder, removed with everything in it afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gorvoschool-test-" + Guid.NewGuid().ToString("N"));

    public string StoreFile => System.IO.Path.Combine(Path, "store.json");

    public string[] CorruptFiles() => Directory.GetFileSystemEntries(Path, "store.json.corrupt-*");

    /// <summary>Writes a file into the folder and returns its path.</summary>
    public string Write(string name, byte[] bytes)
    {
        string path = System.IO.Path.Combine(Path, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
