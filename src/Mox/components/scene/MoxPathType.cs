namespace Mox.CPNT;

/// <summary>How the editor draws a <see cref="MoxPath"/>.</summary>
internal enum MoxPathType
{
    Line,
    Bezier,
}
