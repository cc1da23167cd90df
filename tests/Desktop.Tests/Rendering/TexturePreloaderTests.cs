/*
 * Races a window's requests against TexturePreloader's workers over 40 generated pictures and one
 * damaged file. Even-numbered pictures are asked for by name with TryTake, odd ones are collected
 * with TryTakeNext, and Keep counts both. A refused request means that the window loads the
 * picture itself, so the preloader must not deliver it later.
 */
using Raylib_cs;

namespace GorvoSchool.Desktop.Tests;

public sealed class TexturePreloaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvoschool-preload-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryReadablePicture_IsHandedOutOnce_WhetherTheWindowAsksFirstOrTheWorkersGetThere_AndADamagedOneIsLeftToTheWindow()
    {
        var names = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            string name = $"{(i % 2 == 0 ? "hud" : "world")}/p{i:D2}.png";
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_folder, name))!);
            // The width, 64 plus the number, identifies the picture, so Keep can tell whether the
            // pixels belong to the name.
            var image = Raylib.GenImageColor(64 + i, 32, new Color(i, 2 * i, 255 - i, 255));
            Assert.True(Raylib.ExportImage(image, Path.Combine(_folder, name)));
            Raylib.UnloadImage(image);
            names.Add(name);
        }
        File.WriteAllBytes(Path.Combine(_folder, "hud/damaged.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        using var preloader = new TexturePreloader(_folder);
        preloader.Start();
        var handed = new Dictionary<string, int>();
        var loadsItself = new List<string>();
        // The window asks for every other picture at once, racing the workers; the rest arrive for upload.
        for (int i = 0; i < names.Count; i += 2)
        {
            if (preloader.TryTake(names[i], out var image))
                Keep(names[i], image);
            else
                loadsItself.Add(names[i]);
        }
        // This must be refused whether or not a worker has already tried the file.
        Assert.False(preloader.TryTake("hud/damaged.png", out _));
        var uploads = names.Where((_, i) => i % 2 == 1).ToList();
        // The time limit turns a picture that never arrives into a failed assertion with its name
        // instead of a hang.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!uploads.All(handed.ContainsKey) && DateTime.UtcNow < until)
        {
            if (preloader.TryTakeNext(out string file, out var image))
                Keep(file, image);
            else
                Thread.Sleep(1);
        }
        // Takes whatever else is ready, so a second copy or a picture already refused to the
        // window would show up in the checks below.
        while (preloader.TryTakeNext(out string file, out var image))
            Keep(file, image);

        // Each picture comes out once, and never one the window was told to load itself.
        Assert.All(handed, entry => Assert.Equal(1, entry.Value));
        Assert.All(uploads, name => Assert.True(handed.ContainsKey(name), name));
        Assert.All(loadsItself, name => Assert.DoesNotContain(name, handed.Keys));
        Assert.DoesNotContain("hud/damaged.png", handed.Keys);

        void Keep(string file, Image image)
        {
            Assert.True(Raylib.IsImageValid(image), file);
            // For "world/p07.png" the slice gives "07", so the width must be 71.
            Assert.Equal(64 + int.Parse(file[^6..^4]), image.Width);
            handed[file] = handed.GetValueOrDefault(file) + 1;
            // Whoever takes an image has to unload it.
            Raylib.UnloadImage(image);
        }
    }
}
