namespace Mox.Load;

internal delegate void LoadGroupDelegate(LoadGroup group);
