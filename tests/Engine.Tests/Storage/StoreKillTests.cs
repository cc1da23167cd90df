using System.Diagnostics;
using System.Globalization;
using GorvoSchool.StoreKiller;
using Xunit.Abstractions;

namespace GorvoSchool.Engine.Tests.Storage;

/// <summary>
/// A process writing the store as the game does is killed outright at random instants, again and again;
/// after every kill the store must read cleanly, hold every key, and hold the generation the writer last
/// reported saved or the one it was writing. <c>GORVOSCHOOL_STORE_KILLS</c> sets how many kills (200 by
/// default; the long run uses 1000).
/// </summary>
public class StoreKillTests(ITestOutputHelper output)
{
    public const string KillsVariable = "GORVOSCHOOL_STORE_KILLS";
    private const int Lanes = 8;
    private const int MaxDelayMs = 40;

    [Fact]
    public void KilledWriter_AlwaysLeavesTheOldOrTheNewStore_WithEveryKey()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), CultureInfo.InvariantCulture, out int k) && k > 0 ? k : 200;
        var results = new int[Lanes];
        var caughtWriting = new int[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            using var folder = new TempFolder();
            var random = new Random(1400 + lane);
            int own = (kills / Lanes) + (lane < kills % Lanes ? 1 : 0);
            for (int i = 0; i < own; i++)
            {
                if (KillOnce(folder, random.Next(MaxDelayMs), $"lane {lane}, kill {i + 1}"))
                    caughtWriting[lane]++;
                results[lane]++;
            }
        });
        Assert.Equal(kills, results.Sum());
        output.WriteLine($"{kills} kills survived; {caughtWriting.Sum()} of them struck between a write's rename and its report.");
    }

    /// <summary>Kills one writer; true when the store holds the generation it was writing, not the one it reported.</summary>
    private static bool KillOnce(TempFolder folder, int delayMs, string which)
    {
        var lines = new System.Collections.Concurrent.BlockingCollection<string>();
        using var writer = Start(folder.Path, lines);
        Assert.True(lines.TryTake(out string? ready, TimeSpan.FromSeconds(30)), $"{which}: the writer did not start");
        Assert.StartsWith("ready ", ready, StringComparison.Ordinal);
        int loaded = int.Parse(ready["ready ".Length..], CultureInfo.InvariantCulture);
        Thread.Sleep(delayMs);
        writer.Kill();
        // Waits for the end of the output too, so every line printed before the kill is in.
        writer.WaitForExit();
        lines.CompleteAdding();
        int saved = loaded;
        foreach (string line in lines)
        {
            // A whole line was printed after its generation's write returned.
            if (int.TryParse(line, CultureInfo.InvariantCulture, out int g) && g > saved)
                saved = g;
        }

        var engine = EngineHarness.Create(dataFolder: folder.Path);
        Assert.DoesNotContain(engine.Log.History, e => e.Level >= LogLevel.Warning);
        Assert.Empty(folder.CorruptFiles());
        int found = engine.Store.GetInt(StoreWriter.Generation);
        Assert.True(found == saved || found == saved + 1, $"{which}: the store holds generation {found}, the writer had saved {saved}");
        if (found == 0)
            return false;
        var expected = StoreWriter.ValuesOf(found).ToArray();
        Assert.Equal(expected.Length, engine.Store.Count);
        foreach (var (key, value) in expected)
        {
            Assert.True(engine.Store.TryGet(key, out var stored), $"{which}: {key} is missing");
            Assert.Equal(value, stored);
        }
        return found == saved + 1;
    }

    private static Process Start(string folder, System.Collections.Concurrent.BlockingCollection<string> lines)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GorvoSchool.StoreKiller.dll"));
        info.ArgumentList.Add(folder);
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null && !lines.IsAddingCompleted)
                lines.Add(e.Data);
        };
        process.ErrorDataReceived += static (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
