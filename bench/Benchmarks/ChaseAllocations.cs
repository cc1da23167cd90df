using System.Diagnostics;
using GorvoSchool.Content;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Benchmarks;

/// <summary>
/// Ten minutes of the seeded chase with every character awake, headless: the frames that still allocate after
/// the first second (with how much) and the logic step's median, 95th and 99th percentile, as one line of JSON.
/// </summary>
internal static class ChaseAllocations
{
    public const string Command = "chase";

    private const int Frames = 10 * 60 * 60;
    private const int FirstSecond = 60;

    public static void Run()
    {
        var engine = CharactersFrameBenchmark.StartChase(seed: 11);
        var micros = new double[Frames];
        int allocatingFrames = 0;
        long allocated = 0;
        var firstAllocating = new List<int>();
        for (int f = 0; f < Frames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.Step(GameEngineStepping.HeadlessFrame);
            micros[f] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (f < FirstSecond || used == 0)
                continue;
            allocatingFrames++;
            allocated += used;
            if (firstAllocating.Count < 10)
                firstAllocating.Add(f);
        }
        Array.Sort(micros, FirstSecond, Frames - FirstSecond);
        double At(double q) => micros[FirstSecond + (int)((Frames - FirstSecond - 1) * q)];
        Console.WriteLine($"{{\"frames\":{Frames},\"medianUs\":{At(0.5):F1},\"p95Us\":{At(0.95):F1},\"p99Us\":{At(0.99):F1},\"allocatingFrames\":{allocatingFrames},\"allocatedBytes\":{allocated},\"firstAllocatingFrames\":[{string.Join(',', firstAllocating)}]}}");
    }
}
