namespace Engine;

/// <summary>
/// Tells, before a program goes to the graphics driver, how long its text may become once the driver's preprocessor
/// has expanded its macros. A few lines of <c>#define</c>, each using the one before twice, come to gigabytes, which
/// the driver would try to make on the main thread.
/// </summary>
/// <remarks>
/// The answer is an upper bound: a macro counts as the text that its body expands to, and a macro with parameters as
/// that and, for each use of any parameter in its body, all its arguments again. Macros that name each other in a
/// ring, which the preprocessor expands only once, count as too long.
/// </remarks>
internal sealed class MacroBound
{
    /// <summary>The most macros that a program may define.</summary>
    public const int MaxMacros = 512;

    private readonly long _cap;
    private readonly Dictionary<string, int> _byName = [];
    private readonly List<Macro> _macros = [];

    private MacroBound(long cap) => _cap = cap;

    private enum Kind
    {
        Text,
        Name,
        Parameter,
        Open,
        Close,
        Comma,
    }

    /// <summary>The most characters that the program may expand to, or more than the cap when that is more.</summary>
    /// <exception cref="InvalidDataException">It defines more than <see cref="MaxMacros"/> macros.</exception>
    public static long Of(string program, long cap)
    {
        var bound = new MacroBound(cap);
        List<Token> code = bound.Read(program);
        bound.Link(code);
        foreach (Macro macro in bound._macros)
            bound.Link(macro.Body);
        bound.SizeMacros();
        return bound.Measure(code).Size;
    }

    private List<Token> Read(string program)
    {
        List<Token> code = [];
        string[] lines = program.Replace("\\\r\n", " ").Replace("\\\n", " ").Split('\n');
        foreach (string line in lines)
        {
            ReadOnlySpan<char> rest = line.AsSpan().TrimStart();
            if (!rest.StartsWith('#') || !rest[1..].TrimStart().StartsWith("define"))
            {
                code.AddRange(Tokens(line, []));
                code.Add(new Token(Kind.Text, 1));
                continue;
            }

            rest = rest[1..].TrimStart()["define".Length..].TrimStart();
            int nameLength = IdentifierLength(rest);
            if (nameLength == 0)
                continue;

            string name = rest[..nameLength].ToString();
            rest = rest[nameLength..];
            HashSet<string> parameters = [];
            bool takesArguments = rest.StartsWith('(');
            if (takesArguments)
            {
                int close = rest.IndexOf(')');
                foreach (string parameter in rest[1..Math.Max(close, 1)].ToString().Split(','))
                    parameters.Add(parameter.Trim());
                rest = close < 0 ? [] : rest[(close + 1)..];
            }

            if (_macros.Count == MaxMacros)
                throw new InvalidDataException($"it defines more than {MaxMacros} macros");
            _byName[name] = _macros.Count;
            _macros.Add(new Macro(takesArguments, Tokens(rest.ToString(), parameters)));
        }

        return code;
    }

    private List<Token> Tokens(string text, HashSet<string> parameters)
    {
        List<Token> tokens = [];
        for (int at = 0; at < text.Length;)
        {
            int length = IdentifierLength(text.AsSpan(at));
            if (length > 0)
            {
                string word = text.Substring(at, length);
                tokens.Add(parameters.Contains(word)
                    ? new Token(Kind.Parameter, 0)
                    : new Token(Kind.Name, length, word));
                at += length;
                continue;
            }

            Kind kind = text[at] switch { '(' => Kind.Open, ')' => Kind.Close, ',' => Kind.Comma, _ => Kind.Text };

            // A run of other characters is one token, so that each round over the macros is short.
            if (kind == Kind.Text && tokens is [.., { Kind: Kind.Text } run])
                tokens[^1] = run with { Length = run.Length + 1 };
            else
                tokens.Add(new Token(kind, 1));
            at++;
        }

        return tokens;
    }

    /// <summary>
    /// Sizes every macro from the sizes of those that it uses, over and over: a chain of n macros settles in n rounds,
    /// and what is still growing after that lies on a ring.
    /// </summary>
    private void SizeMacros()
    {
        for (int round = 0; round <= _macros.Count; round++)
        {
            bool changed = false;
            foreach (Macro macro in _macros)
            {
                (long size, long uses) = Measure(macro.Body);
                changed |= size != macro.Size || uses != macro.Uses;
                (macro.Size, macro.Uses) = (size, uses);
            }

            if (!changed)
                return;
        }

        foreach (Macro macro in _macros)
            macro.Size = _cap + 1;
    }

    /// <summary>Names each token's macro, once all are known: a macro may use one that is defined after it.</summary>
    private void Link(List<Token> tokens)
    {
        for (int i = 0; i < tokens.Count; i++)
        {
            if (tokens[i] is { Kind: Kind.Name, Word: { } word } token)
                tokens[i] = token with { Macro = _byName.GetValueOrDefault(word, -1) };
        }
    }

    /// <summary>The size of a text once expanded, and how many times it repeats the arguments of its macro.</summary>
    private (long Size, long Uses) Measure(List<Token> tokens)
    {
        // Each open parenthesis has a frame; one that follows a macro's name gathers that macro's arguments.
        Stack<Frame> frames = [];
        var current = new Frame(null);
        for (int i = 0; i < tokens.Count; i++)
        {
            Token token = tokens[i];
            switch (token.Kind)
            {
                case Kind.Name when MacroOf(token) is { TakesArguments: true } macro
                    && i + 1 < tokens.Count && tokens[i + 1].Kind == Kind.Open:
                    frames.Push(current);
                    current = new Frame(macro);
                    i++;
                    break;
                case Kind.Name when MacroOf(token) is { TakesArguments: false } macro:
                    current.Size = Add(current.Size, macro.Size);
                    break;
                case Kind.Parameter:
                    current.Uses = Add(current.Uses, 1);
                    break;
                case Kind.Open:
                    frames.Push(current);
                    current = new Frame(null) { Size = 1 };
                    break;
                case Kind.Close when frames.Count > 0:
                    Frame inner = current;
                    current = frames.Pop();
                    if (inner.Macro is { } called)
                    {
                        current.Size = Add(current.Size, Add(called.Size, Times(called.Uses, inner.Size)));
                        current.Uses = Add(current.Uses, Times(called.Uses, inner.Uses));
                    }
                    else
                    {
                        current.Size = Add(current.Size, inner.Size + 1);
                        current.Uses = Add(current.Uses, inner.Uses);
                    }

                    break;
                default:
                    current.Size = Add(current.Size, token.Length);
                    break;
            }
        }

        // Parentheses left open close at the end.
        while (frames.TryPop(out Frame? outer))
        {
            outer.Size = Add(outer.Size, current.Size);
            outer.Uses = Add(outer.Uses, current.Uses);
            current = outer;
        }

        return (current.Size, current.Uses);
    }

    private Macro? MacroOf(Token token) => token.Macro >= 0 ? _macros[token.Macro] : null;

    private long Add(long a, long b) => Math.Min(_cap + 1, a + b);

    private long Times(long a, long b) =>
        a == 0 || b == 0 ? 0 : a > (_cap + 1) / b ? _cap + 1 : Math.Min(_cap + 1, a * b);

    private static int IdentifierLength(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || !(char.IsAsciiLetter(text[0]) || text[0] == '_'))
            return 0;
        int length = 1;
        while (length < text.Length && (char.IsAsciiLetterOrDigit(text[length]) || text[length] == '_'))
            length++;
        return length;
    }

    private readonly record struct Token(Kind Kind, int Length, string? Word = null, int Macro = -1);

    private sealed class Macro(bool takesArguments, List<Token> body)
    {
        public bool TakesArguments => takesArguments;
        public List<Token> Body => body;
        public long Size { get; set; }
        public long Uses { get; set; }
    }

    private sealed class Frame(Macro? macro)
    {
        public Macro? Macro => macro;
        public long Size { get; set; }
        public long Uses { get; set; }
    }
}
