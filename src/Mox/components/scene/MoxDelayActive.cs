namespace Mox.CPNT;

/// <summary>Hides its children when it is enabled, and shows them after a delay.</summary>
internal sealed class MoxDelayActive() : MoxDelaySwitch(showsLater: true);
