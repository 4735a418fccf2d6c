namespace Engine;

/// <summary>Finds the asset that scene data names by its key; null when there is none of that type.</summary>
internal delegate EngineObject? AssetResolver(string key, Type type);
