namespace Engine;

/// <summary>Content that objects share: a picture, a mesh, a sound. It lives until unloaded or destroyed.</summary>
public abstract class Asset : EngineObject
{
    public override string name { get; set; } = "";

    /// <summary>Frees what the asset holds outside the managed heap. It runs once, on the main thread.</summary>
    private protected virtual void Release()
    {
    }

    private protected sealed override void TearDown() => Release();
}
