namespace Mox.CPNT;

/// <summary>Shows its children when it is enabled, and hides them after a delay.</summary>
internal sealed class MoxDelayUnActive() : MoxDelaySwitch(showsLater: false);
