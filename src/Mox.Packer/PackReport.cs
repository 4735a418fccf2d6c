namespace Mox.Packer;

/// <summary>What packing has found and done.</summary>
/// <param name="progress">Told of each step as it begins: its number, the number of steps, and its subject.</param>
internal sealed class PackReport(Action<int, int, string>? progress = null)
{
    private readonly Lock _gate = new();
    private readonly List<string> _mistakes = [];
    private int _step;

    /// <summary>Each names its file, and its line or JSON path. With any of them, nothing has been written.</summary>
    /// <remarks>Files are imported side by side, so only sorting by file gives a fixed order.</remarks>
    public IReadOnlyList<string> Mistakes =>
        [.. _mistakes.Distinct().OrderBy(mistake => mistake.Split(": ")[0], StringComparer.Ordinal)];

    public List<string> Warnings { get; } = [];

    /// <summary>The bundles that were built, as opposed to found up to date.</summary>
    public List<string> Bundles { get; } = [];

    public int Assets { get; set; }
    public int Scenes { get; set; }
    public int Scripts { get; set; }
    public long Bytes { get; set; }
    public int Steps { get; set; }

    /// <summary>May be called on any thread.</summary>
    public void AddMistake(string mistake)
    {
        lock (_gate)
            _mistakes.Add(mistake);
    }

    public void BeginStep(string subject) => progress?.Invoke(++_step, Steps, subject);
}
