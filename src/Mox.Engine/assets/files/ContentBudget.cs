namespace Engine;

/// <summary>
/// What one packed file, a bundle or the script archive, may cost once it is open. Everything that it becomes draws
/// on the one budget, from any thread: the bytes that its entries inflate to and the entries themselves, the pixels of
/// its pictures, the objects of its templates, the vertices, indices and keys of its models, the text of its shaders.
/// </summary>
/// <remarks>
/// Deflate can make a kilobyte of a megabyte of zeros, and a picture of one colour, a model's accessor or a template
/// can be made as large, so a small file could otherwise ask for all the memory there is, a piece at a time. Honest
/// content stays well inside: models, meshes and text shrink to a half or a tenth, and pictures and sounds are packed
/// already. What costs more than a hundredfold its file, such as silence or a flat picture, seldom comes to many
/// megabytes.
/// </remarks>
internal sealed class ContentBudget
{
    /// <summary>What any packed file may cost, however small it is: 64 MiB.</summary>
    public const long Floor = 64L << 20;

    /// <summary>How many times its own size larger a file may become beyond the floor.</summary>
    public const int Ratio = 100;

    /// <summary>What no file may cost, however large it is: 512 MiB.</summary>
    public const long Ceiling = 512L << 20;

    private long _spent;

    private ContentBudget(long limit) => Limit = limit;

    /// <summary>The most bytes that the file may cost.</summary>
    public long Limit { get; }

    /// <summary>What has been drawn on it so far.</summary>
    public long Spent => Interlocked.Read(ref _spent);

    /// <summary>What is left of it. Nothing is left once it has been overdrawn.</summary>
    public long Left => Math.Max(0, Limit - Interlocked.Read(ref _spent));

    /// <summary>The budget of a packed file of this many bytes.</summary>
    public static ContentBudget ForPacked(long packedLength) => new(LimitFor(packedLength));

    /// <summary>The budget of content that is not packed: a folder of sources, which only the ceiling holds.</summary>
    public static ContentBudget ForSources() => new(Ceiling);

    /// <summary>The most bytes that a packed file of this many bytes may cost.</summary>
    public static long LimitFor(long packedLength) =>
        Math.Min(Ceiling, Math.Max(Floor, Math.Min(packedLength, Ceiling) * Ratio));

    /// <summary>Draws on the budget, or leaves it untouched and says false when that would overdraw it.</summary>
    public bool TrySpend(long bytes)
    {
        long spent = Interlocked.Read(ref _spent);
        while (true)
        {
            if (bytes < 0 || spent > Limit || bytes > Limit - spent)
                return false;

            long seen = Interlocked.CompareExchange(ref _spent, spent + bytes, spent);
            if (seen == spent)
                return true;
            spent = seen;
        }
    }

    /// <summary>
    /// Draws on the budget. One that this would overdraw is spent for good, so that whatever else is being made of
    /// the same file, on other threads, stops as well.
    /// </summary>
    /// <param name="bytes">What it costs.</param>
    /// <param name="what">The part that costs it, as the message names it: "the picture \"a.png\"".</param>
    /// <exception cref="OverBudgetException">It would overdraw it.</exception>
    public void Spend(long bytes, string what)
    {
        if (TrySpend(bytes))
            return;

        Interlocked.Exchange(ref _spent, long.MaxValue);
        throw new OverBudgetException($"{what} would take it past the {Limit} bytes that it may cost");
    }
}
