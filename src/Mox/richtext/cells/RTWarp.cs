using Mox.Pool;

namespace Mox.RT;

/// <summary>A line break that the text asks for.</summary>
internal sealed class RTWarp : RTCell
{
    private static readonly ObjectPool<RTWarp> Spares = new(null, null);

    public static RTWarp Make() => Spares.Get();

    public override void Dispose()
    {
        base.Dispose();
        Spares.Release(this);
    }
}
