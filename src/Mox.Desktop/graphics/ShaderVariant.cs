namespace Mox.Desktop;

/// <summary>
/// What a draw needs of a pass beyond the plain program. Each combination is compiled when it is first used.
/// </summary>
[Flags]
internal enum ShaderVariant
{
    Plain = 0,
    Skinned = 1,
    Lightmapped = 2,
}
