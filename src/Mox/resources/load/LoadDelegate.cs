namespace Mox.Load;

/// <summary>Hears of a step in one path's load.</summary>
internal delegate void LoadDelegate(Loader loader);
