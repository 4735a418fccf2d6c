namespace Engine;

/// <summary>
/// The bytes that several requests' replies may hold together while they are in flight, so that many requests at once
/// cost no more than one may. A request takes its share as its reply comes, and gives it back when it is disposed of.
/// </summary>
internal sealed class ReplyBudget(long limit)
{
    private long _held;

    public long Limit => limit;

    public long Held => Interlocked.Read(ref _held);

    /// <summary>Takes so many more bytes, if they are left.</summary>
    public bool TryTake(long bytes)
    {
        long held = Held;
        while (held + bytes <= limit)
        {
            long seen = Interlocked.CompareExchange(ref _held, held + bytes, held);
            if (seen == held)
                return true;
            held = seen;
        }

        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref _held, -bytes);
}
