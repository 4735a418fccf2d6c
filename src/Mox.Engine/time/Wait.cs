namespace Engine;

/// <summary>Something that ends in a later frame. A routine that yields it sleeps until then.</summary>
public abstract class Wait
{
    /// <summary>Whether it has ended.</summary>
    public abstract bool isDone { get; }
}
