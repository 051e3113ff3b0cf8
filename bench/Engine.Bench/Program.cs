using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Engine.Bench;

/// <summary>Runs the engine benchmarks; pass BenchmarkDotNet options such as --filter '*' --job short.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        // The assembly is named apart from its project, which the out-of-process toolchain cannot build; measure in process.
        var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).AsMutator());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    }
}
