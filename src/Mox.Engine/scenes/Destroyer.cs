namespace Engine;

/// <summary>Holds the objects that are to be destroyed at the end of this frame or of a later one.</summary>
internal sealed class Destroyer(Clock clock)
{
    private readonly Queue<EngineObject> _due = new();
    private readonly PriorityQueue<EngineObject, (double Deadline, int Id)> _delayed = new();

    public void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            _delayed.Enqueue(target, (clock.Time + delay, target.id));
        else
            _due.Enqueue(target);
    }

    public void DestroyDue()
    {
        while (_delayed.TryPeek(out _, out var next) && clock.HasReached(next.Deadline))
            _due.Enqueue(_delayed.Dequeue());
        while (_due.TryDequeue(out EngineObject? target))
            target.EndLife();
    }
}
