using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>Reads a shader file: GLSL, divided and described by lines that begin with @.</summary>
/// <remarks>
/// <code>
/// @shader Water/Calm                  the name that it is found by; by default the file's
/// @include Mox/Lit                    stands for the lines of that built-in shader
/// @queue Transparent                  a RenderQueue or a number; by default Opaque
/// @float _Speed 1                     properties and their defaults; each is declared as a uniform
/// @vector _Wind 1 0 0 0
/// @color _Color #ffffff
/// @texture _MainTex white             or black, clear; also declares _MainTex_Tiling and _MainTex_Texel
///
/// @pass                               begins a pass; a file without any is one pass
/// @tag RenderType Transparent
/// @blend Alpha                        Off, Alpha, Premultiplied, Add, Multiply
/// @cull Off                           Back, Front, Off
/// @depth-test Always                  Nearer, Farther, Always
/// @depth-write Off                    On, Off
/// @vertex                             the code of a stage follows; without @vertex the standard stage is used
/// @fragment
/// </code>
/// Every pass inherits the tags, the settings and the code that stand before the first one. Code outside the two
/// stages belongs to both.
/// </remarks>
internal sealed partial class ShaderReader
{
    /// <summary>The most passes that a shader may have; the built-in ones have up to nine.</summary>
    public const int MaxPasses = 64;

    /// <summary>
    /// The most characters of code that a shader's passes may come to together, each with the code that it inherits
    /// and once its macros are expanded. The built-in ones come to a few thousand.
    /// </summary>
    public const int MaxCode = 1 << 20;

    private readonly string _file;
    private readonly List<string> _mistakes = [];
    private readonly Dictionary<string, ShaderProperty> _properties = [];
    private readonly List<Section> _passes = [];
    private readonly Section _top = new();
    private Section _section;
    private StringBuilder _code;
    private string _name;
    private int _queue = (int)RenderQueue.Opaque;
    private int _line;

    // The code of all passes so far, counting what each inherits: it is copied into every one of them.
    private long _codeLength;

    private ShaderReader(string file)
    {
        _file = file;
        _name = AssetSource.NameOf(file);
        _section = _top;
        _code = _top.Shared;
    }

    /// <exception cref="DataException">The directives have mistakes. The GLSL is not checked here.</exception>
    public static Shader Read(string file, string text)
    {
        var reader = new ShaderReader(file);
        reader.ReadLines(text);
        return reader.Finish();
    }

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex Identifier { get; }

    private void ReadLines(string text)
    {
        foreach (string line in text.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n'))
            ReadLine(line);
    }

    private void ReadLine(string line)
    {
        _line++;
        if (line.AsSpan().TrimStart().StartsWith('@'))
        {
            ReadDirective(line.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

            // Keeps the line numbers in the compiler's messages those of the file.
            line = $"#line {_line + 1}";
        }

        _code.AppendLine(line);
        AddCode(line.Length + Environment.NewLine.Length);
    }

    /// <summary>Counts code as it is read, and refuses a shader as soon as it comes to too much.</summary>
    private void AddCode(long length)
    {
        _codeLength += length;
        if (_codeLength > MaxCode)
        {
            throw new DataException(_file,
                $"the shader \"{_name}\" comes to more than {MaxCode} characters of code, counting each pass with "
                + "what it inherits");
        }
    }

    private void ReadDirective(string[] words)
    {
        RenderState state = _section.State;
        switch (words)
        {
            case ["@shader", _, ..]: _name = string.Join(' ', words[1..]); break;
            case ["@include", var name]: Include(name); break;
            case ["@queue", var word]: _queue = QueueOf(word); break;
            case ["@float", var name, .. var rest]: Declare(new(name, PropertyKind.Float, Numbers(rest, 1))); break;
            case ["@vector", var name, .. var rest]: Declare(new(name, PropertyKind.Vector, Numbers(rest, 4))); break;
            case ["@color", var name, var color]: Declare(new(name, PropertyKind.Color, ColorOf(color))); break;
            case ["@texture", var name, var blank]: DeclareTexture(name, blank); break;
            case ["@tag", var key, var value]: _section.Tags[key] = value; break;
            case ["@blend", var word]: _section.State = state with { Blend = Choose<BlendMode>(word) }; break;
            case ["@cull", var word]: _section.State = state with { Cull = Choose<CullMode>(word) }; break;
            case ["@depth-test", var word]: _section.State = state with { DepthTest = Choose<DepthTest>(word) }; break;
            case ["@depth-write", "On" or "Off"]: _section.State = state with { WritesDepth = words[1] == "On" }; break;
            case ["@pass"]: BeginPass(); break;
            case ["@vertex"]: _code = _section.Vertex; break;
            case ["@fragment"]: _code = _section.Fragment; break;
            default:
                Report($"cannot read \"{string.Join(' ', words)}\"; expected @shader NAME, @include NAME, "
                    + "@queue QUEUE, @float NAME X, @vector NAME X Y Z W, @color NAME COLOUR, @texture NAME BLANK, "
                    + "@tag KEY VALUE, @blend MODE, @cull SIDE, @depth-test TEST, @depth-write On|Off, @pass, "
                    + "@vertex or @fragment");
                break;
        }
    }

    private void Include(string name)
    {
        int ownLine = _line;
        if (ShaderLibrary.BuiltInText(name) is { } text)
            ReadLines(text);
        else
            Report($"expected the name of a built-in shader, found {name}");
        _line = ownLine;
    }

    private int QueueOf(string word) => int.TryParse(word, out int number) ? number : (int)Choose<RenderQueue>(word);

    private void BeginPass()
    {
        if (_passes.Count == MaxPasses)
            throw new DataException($"{_file}:{_line}", $"the shader \"{_name}\" has more than {MaxPasses} passes");

        _section = new Section { State = _top.State, Tags = new(_top.Tags) };
        _passes.Add(_section);
        _code = _section.Shared;

        // The first pass takes the code before it, which was counted as it was read; every other has a copy.
        if (_passes.Count > 1)
            AddCode(_top.Shared.Length + _top.Vertex.Length + _top.Fragment.Length);
    }

    private void DeclareTexture(string name, string blank)
    {
        if (blank is not ("white" or "black" or "clear"))
            Report($"expected white, black or clear, found {blank}");
        Declare(new ShaderProperty(name, PropertyKind.Texture, PropertyValue.Untiled)
        {
            Blank = () => blank == "white" ? Texture.White : blank == "black" ? Texture.Black : Texture.Clear,
        });
    }

    private void Declare(ShaderProperty property)
    {
        if (!Identifier.IsMatch(property.Name))
            Report($"expected a property name of letters, digits and underscores, found {property.Name}");
        else if (!_properties.TryAdd(property.Name, property))
            Report($"the property {property.Name} is declared twice");
    }

    private Vector4 Numbers(string[] words, int count)
    {
        Span<float> numbers = stackalloc float[4];
        bool isSound = words.Length == count;
        for (int i = 0; isSound && i < count; i++)
            isSound = float.TryParse(words[i], out numbers[i]);
        if (!isSound)
            Report($"expected {(count == 1 ? "a number" : $"{count} numbers")} after the name");
        return new Vector4(numbers);
    }

    private Color ColorOf(string word)
    {
        if (!HtmlColor.TryParse(word, out Color32 color))
            Report($"expected a colour such as #ff8800, found {word}");
        return color;
    }

    private T Choose<T>(string word) where T : struct, Enum
    {
        string[] names = Enum.GetNames<T>();
        if (names.Contains(word))
            return Enum.Parse<T>(word);
        Report($"expected one of {string.Join(", ", names)}, found {word}");
        return default;
    }

    private void Report(string mistake) => _mistakes.Add($"{_file}:{_line}: {mistake}");

    private Shader Finish()
    {
        if (_passes.Count == 0)
            BeginPass();
        ShaderPass[] passes = [.. _passes.Select(Assemble)];
        if (Array.FindIndex(passes, pass => pass.Fragment.Length == 0) is >= 0 and int bare)
            _mistakes.Add($"{_file}: pass {bare} has no @fragment");
        if (Array.FindIndex(passes, ExpandsTooFar) is >= 0 and int blownUp)
            _mistakes.Add($"{_file}: the macros of pass {blownUp} expand to more than {MaxCode} characters");
        if (_mistakes.Count > 0)
            throw new DataException(_mistakes);

        return new Shader
        {
            name = _name,
            File = _file,
            Queue = _queue,
            Tags = _top.Tags,
            Properties = _properties,
            Passes = passes,
        };
    }

    private static bool ExpandsTooFar(ShaderPass pass)
    {
        try
        {
            return MacroBound.Of(pass.Shared + pass.Vertex, MaxCode) > MaxCode
                || MacroBound.Of(pass.Shared + pass.Fragment, MaxCode) > MaxCode;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    private ShaderPass Assemble(Section pass) => new()
    {
        State = pass.State,
        Tags = pass.Tags,
        Shared = $"#line 1\n{_top.Shared}{pass.Shared}",
        Vertex = _top.Vertex.Length + pass.Vertex.Length > 0 ? $"{_top.Vertex}{pass.Vertex}" : null,
        Fragment = $"{_top.Fragment}{pass.Fragment}",
    };

    private sealed class Section
    {
        public RenderState State { get; set; } = RenderState.Opaque;
        public Dictionary<string, string> Tags { get; init; } = [];
        public StringBuilder Shared { get; } = new();
        public StringBuilder Vertex { get; } = new();
        public StringBuilder Fragment { get; } = new();
    }
}
