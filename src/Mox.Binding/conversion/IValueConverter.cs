namespace Mox.Binding;

/// <summary>A <see cref="ValueConverter{T}"/> of whatever structure.</summary>
internal interface IValueConverter
{
    private static int _count;

    /// <summary>A small number of its own, by which a state finds its <see cref="ValueLayout"/>.</summary>
    int Id { get; }

    Type Type { get; }
    string[] Fields { get; }

    static int NextId() => Interlocked.Increment(ref _count);

    byte[] ReadSource();

    void PushBoxed(LuaStack lua, object value);
}
