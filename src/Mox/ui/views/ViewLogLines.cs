namespace Mox.UI;

/// <summary>
/// The debug lines of one class of view. The first four are formats of the view's name and its cache path; the others
/// name an operation, which is logged on entry and again once it has found something to do.
/// </summary>
internal sealed record ViewLogLines(
    string Loaded, string Opened, string Failed, string Closed, string Open, string? Show = null, string? Hide = null);
