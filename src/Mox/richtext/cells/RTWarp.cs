namespace Mox.RT;

/// <summary>A line break that the text asks for.</summary>
internal sealed class RTWarp : RTCell;
