namespace Mox.Load;

internal enum LoaderFileFormat
{
    BUNDLE,
    BUNDLE_OBJECTS,
}
