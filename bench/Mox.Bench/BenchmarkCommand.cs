/*
 * Turns command-line arguments into a BenchmarkDotNet run over this assembly, with one job shared
 * by the benchmarks, and turns the summaries into an exit code.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Mox.Bench;

/// <summary>Runs the benchmarks that the arguments select, such as <c>--filter '*FrameBench*'</c>.</summary>
internal static class BenchmarkCommand
{
    public static int Run(string[] arguments)
    {
        // The toolchain below runs the benchmarks inside this process, so a static set here still
        // holds while they run.
        TestScreen.UsesWorkerThreads = true;
        Job job = Job.Default
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithIterationTime(TimeInterval.FromMilliseconds(150))
            .WithWarmupCount(6)
            .WithIterationCount(10);
        IConfig config = DefaultConfig.Instance
            .AddJob(job)
            .AddDiagnoser(new MemoryDiagnoser(new MemoryDiagnoserConfig(displayGenColumns: false)))
            .AddColumn(new RoundsColumn())
            .AddLogicalGroupRules(BenchmarkLogicalGroupRule.ByCategory)
            .WithArtifactsPath("artifacts/bench");
        Summary[] summaries =
            [.. BenchmarkSwitcher.FromAssembly(typeof(BenchmarkCommand).Assembly).Run(arguments, config)];
        // With no summaries at all the result is 0; one failed report in one summary is enough for
        // 1.
        return summaries.Any(HasFailed) ? 1 : 0;
    }

    private static bool HasFailed(Summary summary) =>
        summary.HasCriticalValidationErrors || summary.Reports.Any(report => !report.Success);
}
