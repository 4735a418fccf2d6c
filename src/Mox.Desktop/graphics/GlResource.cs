using Silk.NET.OpenGL;

namespace Mox.Desktop;

/// <summary>The device's copy of something of the engine's. It goes with the original, or with the device.</summary>
internal abstract class GlResource : IDisposable
{
    private readonly GlDevice _device;
    private readonly WeakReference _original;

    protected GlResource(GlDevice device, object original)
    {
        _original = new WeakReference(original);
        _device = device;
        device.Resources.Add(this);
    }

    public bool IsFreed { get; private set; }

    /// <summary>Whether the original has been collected as garbage without having been destroyed.</summary>
    public bool IsOrphan => !_original.IsAlive;

    protected GL Gl => _device.Gl;
    protected GlState State => _device.State;

    public void Dispose()
    {
        if (IsFreed)
            return;
        IsFreed = true;
        _device.Resources.Remove(this);
        Free();
    }

    protected abstract void Free();
}
