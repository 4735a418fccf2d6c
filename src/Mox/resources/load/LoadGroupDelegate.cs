namespace Mox.Load;

/// <summary>Hears that a group has finished.</summary>
internal delegate void LoadGroupDelegate(LoadGroup group);
