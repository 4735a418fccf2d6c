namespace Mox.Binding;

/// <summary>An error that a call from a script keeps until it ends, and then raises in that script.</summary>
/// <param name="Error">The error.</param>
/// <param name="IsOfGiven">Whether a function that the call was given raised it, rather than a listener.</param>
/// <param name="Value">Where the registry holds the value that Lua raised; null for an error of managed code.</param>
internal sealed record KeptError(Exception Error, bool IsOfGiven, int? Value);
