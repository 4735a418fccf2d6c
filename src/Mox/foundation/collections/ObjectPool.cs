namespace Mox.Pool;

/// <summary>Keeps spare objects for reuse; the one returned last is handed out first.</summary>
internal sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> _stack = [];

    /// <summary>How many objects the pool has made.</summary>
    public int countAll { get; private set; }

    public int countInactive => _stack.Count;
    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!_stack.TryPop(out T? element))
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>Takes an object back. Returning the same one twice in a row is reported and ignored.</summary>
    public void Release(T element)
    {
        if (_stack.TryPeek(out T? top) && ReferenceEquals(top, element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        _stack.Push(element);
    }
}
