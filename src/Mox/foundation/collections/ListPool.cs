namespace Mox.Pool;

/// <summary>Lends empty lists, which keep their capacity from one use to the next. Main thread only.</summary>
internal static class ListPool<T>
{
    private static readonly ObjectPool<List<T>> Lists = new(null, Clear);

    public static List<T> Get() => Lists.Get();

    public static void Release(List<T> list) => Lists.Release(list);

    public static void Clear(List<T> list) => list.Clear();
}
