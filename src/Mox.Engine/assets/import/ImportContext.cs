namespace Engine;

/// <summary>Where source files are imported from: a bundle, the built-in resources, or a folder being packed.</summary>
/// <param name="Origin">The folder or bundle, as mistakes name it.</param>
/// <param name="ReadFile">Gives the file at a '/'-separated path below the origin; null when there is none.</param>
/// <param name="Settings">Gives the names of layers and areas.</param>
/// <param name="Assets">Finds the assets that the files name.</param>
/// <param name="Report">Takes each mistake, on any thread.</param>
/// <param name="Budget">What all that its files become may cost together.</param>
internal sealed record ImportContext(
    string Origin,
    Func<string, byte[]?> ReadFile,
    GameSettings Settings,
    AssetResolver Assets,
    Action<string> Report,
    ContentBudget Budget);
