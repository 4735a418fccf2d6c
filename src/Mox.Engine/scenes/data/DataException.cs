namespace Engine;

/// <summary>Mistakes in a game's content. Each names its file and, where it can, the place in it.</summary>
internal sealed class DataException(IReadOnlyList<string> mistakes) : Exception(string.Join('\n', mistakes))
{
    public DataException(string file, string mistake) : this([$"{file}: {mistake}"])
    {
    }

    public IReadOnlyList<string> Mistakes => mistakes;

    /// <summary>None: where in the engine a mistake was noticed means nothing to the author of the content.</summary>
    public override string StackTrace => "";
}
