/*
 * Drives an input field with keys, typed text and the pointer, and checks its text, what its label
 * shows and the events it raises. The constructor builds a canvas with the field from a template
 * and runs one frame. Tests then select the field, as it takes typing only while it is being
 * edited, and send input through Play or StepWith. The window defined at the end holds the
 * clipboard and the typing area, so that tests can set or read them.
 */
namespace Mox.Tests;

/// <summary>The field lies in the middle of the screen, from x = 590 to 690, and has room for ten letters.</summary>
public sealed class InputFieldTests : IDisposable
{
    private readonly TypingWindow _window = new();
    private readonly TestWorld _world;
    private readonly InputField _field;
    private readonly Text _label;

    public InputFieldTests()
    {
        // The window has to be there before the world. Its size of 1280 by 720 puts the field's
        // centre at (640, 360), on which the pointer positions below rest.
        _world = new TestWorld(options => options with { Window = _window });
        SceneObject canvas = _world.Template("""
            { "name": "Canvas", "components": [{ "type": "Engine.Canvas" }, { "type": "Engine.PointerRaycaster" }],
              "children": [
                { "name": "Field", "rect": { "sizeDelta": [100, 20] }, "components": [{ "type": "Engine.InputField" }],
                  "children": [
                    { "name": "Placeholder", "rect": { "sizeDelta": [100, 20] },
                      "components": [{ "type": "Engine.Text" }] },
                    { "name": "Text", "rect": { "sizeDelta": [100, 20] },
                      "components": [{ "type": "Engine.Text", "font": "Test", "fontSize": 20 }] } ] } ] }
            """, (_, _) => TestFont.Create()).Clone();
        _field = canvas.GetComponentInChildren<InputField>()!;
        // The data does not say which child is which, so the field itself has found its text and
        // its placeholder.
        _label = _field.textComponent!;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    // A word in braces is a key, with ^ for Control and + for Shift. Anything else is typed.
    [Theory]
    [InlineData("abc{Left}{Left}x{End}y", "axbcy")]
    [InlineData("abc{Home}{Delete}{Backspace}{End}{Backspace}{Delete}", "b")]
    [InlineData("abcd{+Left}{+Left}x", "abx")]
    [InlineData("abcd{+Left}{+Left}{Left}x", "abxcd")]
    [InlineData("one two three{^Left}{^Backspace}{Home}{^Right}!", "one! three")]
    [InlineData("ab{^A}{^C}{End}{^V}{^V}", "ababab")]
    [InlineData("abcd{+Left}{^X}{Home}{^V}", "dabc")]
    [InlineData("a😀e\u0301{Backspace}{Left}x{Delete}", "ax")]
    public void KeysEditTheLine(string script, string expected)
    {
        // Some cases turn on small rules. Left with a selection only goes to its start, so cd
        // stays selected until then and x lands before it: abxcd. Control and Right stops at the
        // end of a word. Backspace takes e and its accent together, and Left steps over both
        // halves of the emoji.
        _field.Select();
        Play(script);

        Assert.Equal(expected, _field.text);
        Assert.Equal(expected, _label.text);
    }

    [Fact]
    public void PastedTextBecomesOneLineWithinTheLimitAndAPasswordStaysHidden()
    {
        (_field.characterLimit, _field.isPassword, _window.Clipboard) = (5, true, "a\r\nb\0😀cdef");
        _field.Select();
        Play("{^V}x{^A}{^X}");

        // The line break becomes one space and the null character is dropped. The emoji counts as
        // one towards the limit of 5, so c is the last to fit, and the typed x is refused.
        Assert.Equal("a b😀c", _field.text);
        // There are six dots because the emoji is two chars in the string.
        Assert.Equal("••••••", _label.text);
        // Cutting from a password changes neither the text nor the clipboard.
        Assert.Equal("a\r\nb\0😀cdef", _window.Clipboard);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelectsInALineThatHasScrolled()
    {
        _field.text = "0123456789abcde";
        _field.Select();
        _world.Step();
        // Fifteen letters need 150 but the field has 100, so the line has scrolled by 50 and
        // begins with the 5. Nothing may stick out.
        Assert.All(Glyphs.Of(_label), quad => Assert.True(quad.Area is { xMin: >= -50, xMax: <= 50 }));

        // 611 is 21 from the left edge, or 2.1 letters past the 5, so the caret goes before the 7.
        _world.StepWith(
            new(InputKind.PointerMove, Vector: new Vector2(611, 360)), new(InputKind.KeyDown, Key.MouseLeft));
        // 648 is 5.8 letters past the 5, which rounds to 6, so the selection ends after the a.
        _world.StepWith(
            new(InputKind.PointerMove, Vector: new Vector2(648, 360)), new(InputKind.KeyUp, Key.MouseLeft));
        // The first quad is the selection: 789a is four letters wide and starts two letters from
        // the left edge, at -50 + 20.
        Assert.Equal(new Rect(-30, -10, 40, 20), Glyphs.Of(_label)[0].Area);

        Play("-");
        Assert.Equal("0123456-bcde", _field.text);
    }

    [Fact]
    public void ACompositionIsShownButIsNoPartOfTheTextUntilItIsCommitted()
    {
        _field.Select();
        Play("ab{Left}");
        _world.StepWith(new InputEvent(InputKind.Composition, Text: "nihao"));
        // While a composition is open, these keys must neither delete the a nor end the editing.
        Play("{Backspace}{Return}");
        Assert.Equal(("ab", "anihaob", true), (_field.text, _label.text, _field.isFocused));
        // The typing area starts behind the composition: 590 + 6 letters of 10 = 650.
        Near.Equal(new Vector2(650, 350), _window.TypingArea!.Value.min);

        // Committed text arrives as ordinary typed text and takes the place of the composition.
        Play("你好");
        Assert.Equal(("a你好b", "a你好b"), (_field.text, _label.text));
    }

    [Theory]
    [InlineData("return")]
    [InlineData("escape")]
    [InlineData("press elsewhere")]
    [InlineData("lock")]
    [InlineData("destroy")]
    public void TypingDrivesNoAxisUntilTheEditingEnds(string ending)
    {
        List<string> events = [];
        _field.onChange.AddListener(text => events.Add($"changed {text}"));
        _field.onEndEdit.AddListener(text => events.Add($"ended {text}"));
        _field.onSubmit.AddListener(text => events.Add($"submitted {text}"));
        Graphic hint = _field.placeholder!;
        _field.Select();
        Assert.False(hint.IsConcealed);
        // D goes down and is not released, so the axis can answer to it once the editing has
        // ended.
        _world.StepWith(new(InputKind.KeyDown, Key.D), new(InputKind.Text, Text: "d"));
        Assert.Equal((0, true), (Input.GetAxis("Horizontal"), hint.IsConcealed));

        switch (ending)
        {
            case "return": Play("{Return}"); break;
            case "escape": Play("{Escape}"); break;
            case "press elsewhere": Play("{MouseLeft}"); break;
            case "lock": _field.interactable = false; break;
            case "destroy": _field.sceneObject.Destroy(); break;
        }

        // Locking and destroying run no frame of their own, so this empty one comes before the
        // next typing.
        Play("");
        // The x must reach nobody: a second change would show up in the events.
        Play("x");
        Assert.Equal(1, Input.GetAxis("Horizontal"));
        Assert.Null(_window.TypingArea);
        // Each ending reports the end once, even destruction, but only Return submits, and it does
        // so after the end.
        Assert.Equal(["changed d", "ended d", .. ending == "return" ? ["submitted d"] : Array.Empty<string>()], events);
    }

    /// <summary>All of it happens between two frames.</summary>
    private void Play(string script)
    {
        List<InputEvent> inputs = [];
        // Splitting at both braces puts typed text at even indices and keys at odd ones:
        // "ab{+Left}" gives "ab", "+Left" and "".
        foreach ((int index, string piece) in script.Split('{', '}').Index())
        {
            if (index % 2 == 1)
            {
                // Only the first sign counts, so a key is held with Control or with Shift but not
                // with both.
                Key held = piece[0] switch { '^' => Key.LeftControl, '+' => Key.RightShift, _ => Key.None };
                Key key = Enum.Parse<Key>(piece.TrimStart('^', '+'));
                // The held key goes down first and up last, so that it is down when the other key
                // arrives.
                inputs.AddRange(
                    new(InputKind.KeyDown, held), new(InputKind.KeyDown, key),
                    new(InputKind.KeyUp, key), new(InputKind.KeyUp, held));
            }
            else if (piece.Length > 0)
            {
                inputs.Add(new InputEvent(InputKind.Text, Text: piece));
            }
        }

        _world.StepWith([.. inputs]);
    }

    private sealed class TypingWindow : IWindow
    {
        public (int Width, int Height) Size => (1280, 720);
        public string Clipboard { get; set; } = "";
        public bool IsGone => false;
        public Rect? TypingArea { get; private set; }

        /// <summary>
        /// Null means that no text is being typed, which is how a test sees that the editing is
        /// over.
        /// </summary>
        public void SetTextInput(Rect? area) => TypingArea = area;
        public void PumpEvents(World world) { }
        public void Present() { }
        public void SetResolution(int width, int height, bool fullScreen) { }
        public void KeepScreenAwake(bool awake) { }
        public bool OpenUrl(string url) => false;
    }
}
