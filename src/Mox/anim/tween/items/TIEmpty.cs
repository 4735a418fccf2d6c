namespace Mox.Tween;

/// <summary>A pause: it only takes time.</summary>
public sealed class TIEmpty : TweenItem;
