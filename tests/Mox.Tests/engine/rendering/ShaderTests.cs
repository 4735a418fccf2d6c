/*
 * Checks shaders from their text to the pixels they give: built-in ones, ones from a game's
 * bundle, broken ones and replacements set on a camera. Drawing tests use a Stage, where one unit
 * is one pixel and x = 0 falls on pixel 32. Tests of bad files write them to a TestWorld instead,
 * load them by name and expect a single error that names the place or the limit.
 */
using Mox.Desktop;

namespace Mox.Tests;

public sealed class ShaderTests
{
    private const string Glow = """
        @shader Game/Glow
        @float _Power 0.5
        @vector _Shift 0 0 0 0
        @color _Color #ffffff
        @texture _Mask black
        INTERPOLATED float v_power;
        @vertex
        void main()
        {
            gl_Position = mox_ToClip * (mox_ToWorld * vec4(a_position, 1.0) + _Shift);
            v_power = _Power;
        }
        @fragment
        void main() { pixel = vec4(_Color.rgb * v_power + texture(_Mask, _Mask_Tiling.zw).rgb, 1.0); } // 光
        """;

    [Fact]
    public void EveryBuiltInShaderCompilesInEveryVariantUnderTheNameOfItsFile()
    {
        using var stage = new Stage();
        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Contains("Sprites/Default", ShaderLibrary.BuiltInNames);
        foreach (string name in ShaderLibrary.BuiltInNames)
        {
            Shader shader = Shader.Find(name)!;
            Assert.Equal((name, true), (shader.name, shader.isSupported));
            // Both flags together ask for the first pass with the skinning and lightmap code in
            // one program.
            const ShaderVariant All = ShaderVariant.Skinned | ShaderVariant.Lightmapped;
            Assert.NotNull(GlPass.ProgramOf(stage.Screen.Device, shader, shader.Passes[0], All));
        }
    }

    [Fact]
    public void AGamesShaderAndMaterialWorkFromABundleUntilItIsUnloaded()
    {
        using var stage = new Stage();
        Bundle bundle = Bundle.Open(stage.Write("fx.vesk", TestContent.BundleFile("fx.vesk",
            ("Shine.shader", Glow),
            ("Corners.png", Stage.Corners().EncodePng()),
            ("All.shaders.json", """{ "shaders": ["fx.vesk/Shine", "Mox/Lit"] }"""),
            ("Gold.material.json", """
                { "shader": "Game/Glow", "properties": { "_Color": "#ff8000", "_Shift": [20, 0, 0, 0],
                  "_Mask": { "texture": "fx.vesk/Corners", "offset": [0.25, 0.25] } } }
                """),
            ("Coin.template.json", """
                { "name": "Coin", "transform": { "scale": [8, 8, 8] },
                  "components": [{ "type": "Engine.MeshRenderer", "mesh": "Cube", "materials": ["fx.vesk/Gold"] }] }
                """))), "fx.vesk").Bundle!;
        bundle.Load<ShaderCollection>("All")!.WarmUp();
        Assert.True(Shader.Find("Game/Glow")!.Compiles);

        bundle.Load<SceneObject>("Coin")!.Clone();
        // The cube stands at the origin and _Shift moves it 20 units, to pixel 52. Half of #ff8000
        // gives (0.5, 0.25, 0), and the mask read at (0.25, 0.25), its blue corner, adds the 1.
        Near.Equal(new Color(0.5f, 0.25f, 1), stage.Draw()[52, 32]);

        bundle.Unload();
        Assert.Null(Shader.Find("Game/Glow"));
        Near.Equal(Color.magenta, stage.Draw().Center);
    }

    [Fact]
    public void AShaderThatDoesNotCompileIsLoggedOnceWithItsLineAndDrawsMagenta()
    {
        using var stage = new Stage();
        Shader broken = ShaderReader.Read("Shine.shader", Glow.Replace("_Color.rgb", "misspelt"));
        stage.Add(new Material(broken));
        // Frames before the drawing below give the error a chance to be logged again, which the
        // single error expected at the end rules out.
        stage.Step(2);

        Near.Equal(Color.magenta, stage.Draw().Center);
        Assert.False(broken.isSupported);
        // The (?s) lets the pattern run over line ends, since a compiler's message may take
        // several lines.
        Assert.Matches(@"(?s)""Game/Glow"" \(Shine.shader.*\b14\b.*misspelt", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void AReplacementShaderDrawsEachObjectWithThePassesOfItsTag()
    {
        using var stage = new Stage();
        stage.Add(Stage.Paint(Color.red), new Vector3(-20, 0, 0));
        stage.Add(Stage.Paint(Color.red, "Sprites/Default"));
        stage.Add(Stage.Paint(Color.red, "Mox/LitCutout"), new Vector3(20, 0, 0));
        Shader replacement = ShaderReader.Read("Kinds.shader", """
            @color _Color #000000
            @fragment
            void main() { pixel = _Color + MARK; }
            @pass
            @tag RenderType Opaque
            #define MARK vec4(0.0, 1.0, 0.0, 0.0)
            @pass
            @tag RenderType Transparent
            #define MARK vec4(0.0, 0.0, 1.0, 0.0)
            """);
        Color[] Row()
        {
            Picture picture = stage.Draw();
            return [picture[12, 32], picture[32, 32], picture[52, 32]];
        }

        stage.Camera.SetReplacementShader(replacement, "RenderType");
        // Red plus green is yellow for the opaque object, and red plus blue is magenta for the
        // sprite. The cutout object's tag matches neither pass, so it is not drawn.
        Assert.Equal([new Color(1, 1, 0), Color.magenta, Color.black], Row());

        stage.Camera.SetReplacementShader(replacement);
        // Without a tag both passes draw all three objects, and the second covers the first. This
        // magenta is red plus blue, not the sign of a broken shader.
        Assert.Equal([Color.magenta, Color.magenta, Color.magenta], Row());
    }

    /// <summary>
    /// Shader mistakes are placed by file and line, counted from 1 with blank lines included; those
    /// in JSON by the path to the value.
    /// </summary>
    [Theory]
    [InlineData("A.shader", "@blend Sideways\n@fragment\nx", "A.shader:1: expected one of Off, Alpha")]
    [InlineData("A.shader", "\n@vector _V 1 2\n@fragment\nx", "A.shader:2: expected 4 numbers")]
    [InlineData("A.shader", "@float a;b 1\n@fragment\nx", "A.shader:1: expected a property name")]
    [InlineData("A.shader", "@fog On\n@fragment\nx", "A.shader:1: cannot read \"@fog On\"")]
    [InlineData("A.shader", "@pass\n@fragment\nx\n@pass", "A.shader: pass 1 has no @fragment")]
    [InlineData("A.material.json", """{ "shader": "Nope" }""", "$.shader: there is no Shader \"Nope\"")]
    [InlineData("A.material.json", """{ "properties": {} }""", "a material needs a \"shader\"")]
    [InlineData("A.material.json", """{ "shader": "Mox/Lit", "properties": { "_Color": 3 } }""",
        "$.properties._Color: expected a colour")]
    [InlineData("A.material.json", """{ "shader": "Mox/Lit", "properties": { "_MainTex": "Gone" } }""",
        "there is no Texture \"Gone\"")]
    [InlineData("A.shader", "@include Mox/Lit\n@include Mox/Lid", "A.shader:2: expected the name of a built-in shader")]
    public void AMistakeInAFileIsReportedWithItsPlace(string file, string content, string mistake)
    {
        using var world = new TestWorld();
        world.Write($"Data/Resources/{file}", content);
        // Asks for the base type, so that the same call loads a shader or a material.
        BuiltIn.Load<Engine.Asset>("A");
        Assert.Contains(mistake, Assert.Single(world.TakeErrors()));
    }

    /// <summary>
    /// Short texts that would grow past a limit. The 100000 character comment is shared by 11
    /// passes, which makes 1100000 characters, while 10 would still fit. Each macro from A1 on
    /// doubles the one before, so A38 stands for 2^38 copies of x, and 40 nested calls of F would
    /// give 2^40 copies of a.
    /// </summary>
    public static TheoryData<string, string> Blowups => new()
    {
        { Repeat("@pass\n@fragment\nvoid main() {}\n", 65), "the shader \"A\" has more than 64 passes" },
        { $"// {new string('x', 100_000)}\n{Repeat("@pass\n@fragment\nx\n", 11)}", "comes to more than 1048576" },
        { Repeat("@include Mox/Lit\n", 5000), "comes to more than 1048576 characters" },
        {
            $"#define A0 x\n{string.Concat(Enumerable.Range(1, 38).Select(i => $"#define A{i} A{i - 1} A{i - 1}\n"))}"
                + "@fragment\nvoid main() { A38; }",
            "the macros of pass 0 expand to more than"
        },
        {
            $"#define F(x) x x\n@fragment\nvoid main() {{ {Repeat("F(", 40)}a{new string(')', 40)}; }}",
            "the macros of pass 0 expand to more than"
        },
    };

    [Theory]
    [MemberData(nameof(Blowups))]
    public void AShaderThatWouldComeToTooMuchCodeIsRefusedWithItsName(string content, string mistake)
    {
        using var world = new TestWorld();
        world.Write("Data/Resources/A.shader", content);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(BuiltIn.Load<Shader>("A"));

        // At most 64 MiB: the refusal has to come before the text is expanded, not after.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 20);
        Assert.Contains(mistake, Assert.Single(world.TakeErrors()));
    }

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));
}
