using System.Buffers;
using System.Diagnostics;
using Mox.Binding;

namespace Mox.Bench;

/// <summary>Measures this process, without what the runtime takes and gives back in its own time.</summary>
internal static class Footprint
{
    private const int Workers = 4;

    /// <summary>Makes the thread pool a fixed size. Call it before the pool has had any work.</summary>
    public static void FixThreadPool()
    {
        ThreadPool.SetMinThreads(Workers, Workers);
        ThreadPool.SetMaxThreads(Workers, Workers);
    }

    public static long Threads()
    {
        // Workers that have been idle for long are gone until they are needed again.
        OnEveryWorker(() => { });
        using var process = Process.GetCurrentProcess();
        return process.Threads.Count;
    }

    /// <summary>On Linux, without the assemblies and symbol files, which are opened at their first use.</summary>
    public static long Handles()
    {
        using var process = Process.GetCurrentProcess();
        return OperatingSystem.IsLinux()
            ? new DirectoryInfo("/proc/self/fd").EnumerateFileSystemInfos()
                .Count(handle => Path.GetExtension(handle.LinkTarget) is not (".dll" or ".pdb"))
            : process.HandleCount;
    }

    /// <summary>Collects both heaps, and gives what is left in the managed one.</summary>
    public static long ManagedBytes(LuaState state)
    {
        EmptyBufferPool();
        OnEveryWorker(EmptyBufferPool);

        // Each heap's collection frees what the other one held for it, so a chain of callbacks takes several.
        for (int i = 0; i < 5; i++)
            state.CollectGarbage();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // The shared pool keeps buffers for each thread for about a minute: megabytes, behind which a leak could hide.
    private static void EmptyBufferPool()
    {
        for (int size = 16; size <= 1 << 20; size *= 2)
        {
            for (int i = 0; i < 8; i++)
                _ = ArrayPool<byte>.Shared.Rent(size);
        }
    }

    private static void OnEveryWorker(Action action)
    {
        using var allBusy = new Barrier(Workers);
        Task.WhenAll(Enumerable.Range(0, Workers).Select(_ => Task.Run(() =>
        {
            allBusy.SignalAndWait();
            action();
        }))).Wait();
    }
}
