namespace Mox.Bench;

/// <summary>A value to pass, made afresh for each call.</summary>
/// <param name="Text">What the report calls it.</param>
/// <param name="Make">Makes it in a game.</param>
internal sealed record Argument(string Text, Func<AbusedGame, object?> Make)
{
    public static readonly Argument Nil = Lua("nil");

    /// <summary>The value of an expression, in which <c>subject</c> is the object that is being called.</summary>
    public static Argument Lua(string expression) => new(expression, game => game.Evaluate(expression));

    public Argument InSequence(int count) =>
        new($"{{ {count} x {Text} }}", game => Enumerable.Range(0, count).Select(_ => Make(game)).ToArray());

    public override string ToString() => Text;
}
