namespace Mox.Tween;

/// <summary>How the items of a task follow each other.</summary>
public enum TweenRunType
{
    OneByOne,
    Parallel,
}
