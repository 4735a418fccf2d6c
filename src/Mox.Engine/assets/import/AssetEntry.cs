namespace Engine;

/// <summary>A named asset of a source file, which may be yet to be made.</summary>
internal sealed class AssetEntry(string name, Type type, Func<EngineObject?>? make)
{
    private Func<EngineObject?>? _make = make;

    public AssetEntry(string name, EngineObject asset) : this(name, asset.GetType(), null) => Made = asset;

    public string Name => name;
    public Type Type => type;

    /// <summary>Whether any other asset of its name comes before it, and sharing the name is no mistake.</summary>
    public bool GivesWay { get; init; }

    /// <summary>The asset, if it has been made already.</summary>
    public EngineObject? Made { get; set; }

    public bool Matches(string wantedName, Type wantedType) => name == wantedName && type.IsAssignableTo(wantedType);

    /// <summary>Null when it could not be made or has been destroyed.</summary>
    public EngineObject? Get()
    {
        if (_make is { } pending)
        {
            _make = null;
            Made = pending();
        }

        return Made is { IsAlive: true } ? Made : null;
    }

    public void Unload()
    {
        _make = null;
        Made?.EndLife();
        Made = null;
    }
}
