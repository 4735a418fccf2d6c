namespace Mox.Load;

/// <summary>What a path names: one with ".vesk" in it is a bundle of objects.</summary>
internal enum LoaderFileFormat
{
    BUNDLE,
    BUNDLE_OBJECTS,
}
