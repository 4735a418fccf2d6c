namespace Engine;

/// <summary>
/// Finds the asset that scene data names by its key; null when there is none of that type, and then, where the
/// resolver can tell, why: what it holds that comes closest.
/// </summary>
internal delegate EngineObject? AssetResolver(string key, Type type, out string? why);
