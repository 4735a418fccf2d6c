namespace Mox.Load;

internal enum LoaderState
{
    Init,
    Loading,

    /// <summary>Ended, with or without a bundle.</summary>
    Loaded,
}
