namespace Engine;

/// <summary>Content that would cost more than its file may: the whole file is then refused as damaged.</summary>
internal sealed class OverBudgetException(string message) : Exception(message);
