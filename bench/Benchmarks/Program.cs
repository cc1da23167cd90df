using BenchmarkDotNet.Running;

namespace GorvoSchool.Benchmarks;

public static class Program
{
    /// <summary>"chase" prints the ten-minute chase's step percentiles and late allocations; anything else goes to BenchmarkDotNet.</summary>
    public static void Main(string[] args)
    {
        if (args is [ChaseAllocations.Command])
            ChaseAllocations.Run();
        else
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
