using BenchmarkDotNet.Running;

namespace GorvoSchool.Benchmarks;

public static class Program
{
    /// <summary>
    /// "chase" prints the ten-minute chase's step percentiles and late allocations; "cold" (or "cold warm") the step's
    /// percentiles at the window's frame rate with the caches emptied between frames (or not); anything else goes to
    /// BenchmarkDotNet.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is [ChaseAllocations.Command])
            ChaseAllocations.Run();
        else if (args is [ColdChase.Command, ..])
            ColdChase.Run(warm: args is [_, "warm"]);
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
