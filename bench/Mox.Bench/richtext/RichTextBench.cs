/*
 * Measures what text costs to lay out and to show. The page benchmarks go through BuildPage, which
 * asks for a text's height without stepping the world, while the frame benchmarks step the world
 * once for each call. SetUp builds one canvas with a marked-up and a plain text of the same size,
 * and the benchmarks share these and the strings that Repeat keeps.
 */
using Mox.RT;

namespace Mox.Bench;

/// <summary>
/// Building a page costs the same for each character however long or hostile the text is, markup at most doubles the
/// cost of showing a new text, and a text that does not change costs a frame nothing.
/// </summary>
public class RichTextBench
{
    private const string Chat =
        "<color=#ffd700>Mira</color>: meet me at the <link=#6cf,1>old mill</link>, 磨坊见! <fb>Now</fb>. ";

    private const string Plain = "Mira: meet me at the old mill, 磨坊见! Now. ";
    private const int Short = 100;
    private const int Medium = 1_000;
    private const int Long = 100_000;

    private readonly Dictionary<(string, int), string> _texts = [];
    private TestWorld _world = null!;
    private Canvas _canvas = null!;
    private RichText _rich = null!;
    private Text _plain = null!;
    /// <summary>
    /// Flips between 0 and 1 and is added to the length, so a text of 1,000 characters is followed
    /// by one of 1,001 and each call sets a text that differs from the last.
    /// </summary>
    private int _turn;

    [GlobalSetup]
    public void SetUp()
    {
        _world = new TestWorld();
        _canvas = new SceneObject().AddComponent<Canvas>();
        _rich = AddRichText();
        _plain = Add<Text>();
        _plain.verticalOverflow = VerticalOverflow.Overflow;
        _world.Step(2);
    }

    /// <summary>
    /// Takes the place of SetUp for this one benchmark, so it has to call SetUp itself. The steps
    /// at the end keep the first frames of the new texts out of the timing.
    /// </summary>
    [GlobalSetup(Target = nameof(Idle1KTexts))]
    public void SetUpMany()
    {
        SetUp();
        for (int i = 0; i < 1_000; i++)
            AddRichText().text = Chat;
        _world.Step(3);
    }

    [GlobalCleanup]
    public void CleanUp() => _world.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Short), BenchmarkCategory("page, per character")]
    public float Chat100() => BuildPage(Chat, Short);

    [Benchmark(OperationsPerInvoke = Long), BenchmarkCategory("page, per character")]
    public float Chat100K() => BuildPage(Chat, Long);

    [Benchmark(Baseline = true, OperationsPerInvoke = Short), BenchmarkCategory("nested tags, per character")]
    public float Nested100() => BuildPage("<fb>", Short);

    [Benchmark(OperationsPerInvoke = Long), BenchmarkCategory("nested tags, per character")]
    public float Nested100K() => BuildPage("<fb>", Long);

    [Benchmark(Baseline = true, OperationsPerInvoke = Short), BenchmarkCategory("open tags, per character")]
    public float Unclosed100() => BuildPage("</<fc", Short);

    [Benchmark(OperationsPerInvoke = Long), BenchmarkCategory("open tags, per character")]
    public float Unclosed100K() => BuildPage("</<fc", Long);

    [Benchmark(Baseline = true), BenchmarkCategory("frame with a new text")]
    public void Plain1K()
    {
        _plain.text = Repeat(Plain, Medium + (_turn ^= 1));
        _world.Step();
    }

    /// <summary>As many characters on the screen as <see cref="Plain1K"/>, with the tags on top of those.</summary>
    [Benchmark, BenchmarkCategory("frame with a new text")]
    public void MarkedUp1K()
    {
        // Chat has 93 characters and Plain 41, so 1,000 * 93 / 41 gives 2,268. The multiplication
        // comes first because 93 / 41 alone would round down to 2.
        _rich.text = Repeat(Chat, Medium * Chat.Length / Plain.Length + (_turn ^= 1));
        _world.Step();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("idle frame")]
    public void IdleEmpty() => _world.Step();

    [Benchmark, BenchmarkCategory("idle frame")]
    public void Idle1KTexts() => _world.Step();

    private float BuildPage(string piece, int length)
    {
        _rich.text = Repeat(piece, length);
        // Repeat gives the same string on every call, so without this the height could be answered
        // from the last layout.
        _rich.cachedTextGenerator.Invalidate();
        return _rich.preferredHeight;
    }

    private string Repeat(string piece, int length)
    {
        if (!_texts.TryGetValue((piece, length), out string? text))
        {
            // One piece more than the division gives is enough to reach the length before the cut:
            // for a piece of 4 characters and a length of 100, 26 copies make 104. The cut may
            // fall inside a tag.
            text = string.Concat(Enumerable.Repeat(piece, length / piece.Length + 1))[..length];
            _texts[(piece, length)] = text;
        }

        return text;
    }

    private RichText AddRichText()
    {
        RichText rich = Add<RichText>();
        (rich.font, rich.verticalOverflow) = (Font.builtIn, VerticalOverflow.Overflow);
        return rich;
    }

    private T Add<T>() where T : Graphic
    {
        T graphic = new SceneObject().AddComponent<T>();
        graphic.transform.SetParent(_canvas.transform, keepWorld: false);
        graphic.rect.sizeDelta = new Vector2(600, 400);
        return graphic;
    }
}
