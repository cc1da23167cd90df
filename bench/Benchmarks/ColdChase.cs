using System.Diagnostics;
using GorvoSchool.Engine;

namespace GorvoSchool.Benchmarks;

/// <summary>
/// The chase with every character awake stepped as the uncapped window steps it (frames of a few milliseconds, so
/// about one in four runs a physics step) with the caches emptied between frames as the renderer empties them:
/// the logic step's median, 95th and 99th percentile, as one line of JSON, comparable with the window's own.
/// </summary>
internal static class ColdChase
{
    public const string Command = "cold";

    /// <summary>The uncapped software-rendered window's frame at the school: about 4.5 ms.</summary>
    public const float WindowFrame = 0.0045f;

    private const int Frames = 4000;

    /// <summary>About the window's warm-up: the characters have picked their first rounds.</summary>
    public const int Skipped = 400;

    /// <summary>With "warm" the caches are left alone, for the step's cost without the renderer.</summary>
    public static void Run(bool warm)
    {
        var engine = CharactersFrameBenchmark.StartChase(seed: 11);
        var trash = new CacheTrash();
        var micros = new double[Frames];
        for (int f = 0; f < Frames; f++)
        {
            if (!warm)
                trash.Run();
            long start = Stopwatch.GetTimestamp();
            engine.Step(WindowFrame);
            micros[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros, Skipped, Frames - Skipped);
        double At(double q) => micros[Skipped + (int)((Frames - Skipped - 1) * q)];
        Console.WriteLine($"{{\"frames\":{Frames - Skipped},\"frameMs\":{WindowFrame * 1000:F1},\"cold\":{(warm ? "false" : "true")},\"medianUs\":{At(0.5):F1},\"p95Us\":{At(0.95):F1},\"p99Us\":{At(0.99):F1}}}");
    }
}
