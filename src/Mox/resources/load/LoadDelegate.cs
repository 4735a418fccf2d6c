namespace Mox.Load;

internal delegate void LoadDelegate(Loader loader);
