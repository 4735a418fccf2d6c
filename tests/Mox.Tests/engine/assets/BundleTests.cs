/*
 * Packs small sets of named files into bundles and checks which assets come out, who owns them and
 * which errors are logged. Tests of whole bundles go through Open, which writes the packed bytes
 * into the test world and opens them; the archive reader, the manifest and the built-in resources
 * are driven directly. Errors gather in the world until TakeErrors fetches them, so a test loads
 * first and asks afterwards. Where Assert.Single takes the error, it also proves that nothing else
 * was reported.
 */
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An asset's name is its file name up to the first dot, without the folder: deep/Grass.v2.png
    /// becomes Grass and so finds Grass.import.json. The sprites cut from a sheet are listed after
    /// it, and may be given as a bare rectangle or as an object with a pivot. One name can answer
    /// for two types, as Panel does for a sprite and its texture, while the kind "texture" leaves
    /// Grass without a sprite.
    /// </summary>
    [Fact]
    public void PicturesFollowTheirImportSettings()
    {
        Bundle bundle = Open("a.vesk",
            ("Panel.png", Png()), ("Panel.import.json", """{ "border": [1, 2, 3, 4], "pivot": [0, 1] }"""),
            ("deep/Grass.v2.png", Png()), ("deep/Grass.import.json", """{ "kind": "texture", "wrap": "Repeat" }"""),
            ("Icons.png", Png(16, 8)),
            ("Icons.import.json", """
                { "sprites": { "Coin": [8, 0, 8, 4], "Gem": { "rect": [0, 0, 8, 8], "pivot": [1, 0] } } }
                """));

        Assert.Equal(["Panel", "Grass", "Icons", "Coin", "Gem"], bundle.GetAssetNames());
        Sprite panel = Assert.IsType<Sprite>(bundle.Load<EngineObject>("Panel"));
        Assert.Equal((new Vector4(1, 2, 3, 4), new Vector2(0, 1)), (panel.border, panel.pivot));
        Assert.Same(panel.texture, bundle.Load<Texture>("Panel"));
        Assert.Null(bundle.Load<Sprite>("Grass"));
        Assert.Equal(TextureWrap.Repeat, bundle.Load<Texture>("Grass")!.wrap);
        Assert.Equal(new Rect(8, 0, 8, 4), bundle.Load<Sprite>("Coin")!.rect);
        Assert.Equal(new Vector2(1, 0), bundle.Load<Sprite>("Gem")!.pivot);
    }

    /// <summary>
    /// Shop's template borrows its sprite from common, so common has to be open before the template
    /// loads. Unloading shop must leave that sprite alone, or the clone would lose its picture.
    /// </summary>
    [Fact]
    public void UnloadingDestroysItsAssetsButNeitherClonesNorWhatOtherBundlesLent()
    {
        Bundle common = Open("common.vesk", ("Panel.png", Png()));
        Bundle shop = Open("shop.vesk",
            ("Shop.template.json", ImageTemplate("Shop", "common.vesk/Panel")), ("Note.txt", "hi"));
        SceneObject template = shop.Load<SceneObject>("Shop")!;
        TextData note = shop.Load<TextData>("Note")!;
        SceneObject clone = template.Clone();

        shop.Unload();

        Assert.False(template.IsAlive || note.IsAlive);
        Assert.Same(common.Load<Sprite>("Panel"), clone.GetComponent<Image>()!.sprite);
        common.Unload();
        // The clone's image now refers to a sprite whose bundle is gone; a frame must still run
        // without taking the clone down.
        _world.Step();
        Assert.True(clone.IsAlive);
    }

    [Fact]
    public void ATemplateWhoseDependencyIsNotLoadedLacksOnlyThatAsset()
    {
        Bundle shop = Open("shop.vesk", ("Shop.template.json", ImageTemplate("Shop", "common.vesk/Panel")));

        // The template itself loads, with its image component in place and only the sprite null.
        // The log names both the bundle to open and the JSON path of the reference.
        Assert.Null(shop.Load<SceneObject>("Shop")!.GetComponent<Image>()!.sprite);
        string errors = string.Join('\n', _world.TakeErrors());
        Assert.Contains("Load \"common.vesk\" first", errors);
        Assert.Contains("shop.vesk/Shop.template.json: $.components[0].sprite", errors);
    }

    /// <summary>
    /// A names B and B names A, so loading has to hand out a template that is still being filled
    /// in, or it would never end. Following the reference twice from A must lead back to the very
    /// same object, not to a second copy.
    /// </summary>
    [Fact]
    public void TemplatesMayNameEachOther()
    {
        static string Naming(string key) =>
            $$"""{ "name": "T", "components": [{ "type": "Mox.CPNT.MoxDependencies", "objs": ["{{key}}"] }] }""";
        static SceneObject NamedBy(SceneObject template) =>
            (SceneObject)template.GetComponent<CPNT.MoxDependencies>()!.objs[0]!;

        Bundle bundle = Open("a.vesk",
            ("A.template.json", Naming("a.vesk/B")), ("B.template.json", Naming("a.vesk/A")));

        SceneObject first = bundle.Load<SceneObject>("A")!;
        Assert.Same(bundle.Load<SceneObject>("B"), NamedBy(first));
        Assert.Same(first, NamedBy(NamedBy(first)));
    }

    /// <summary>
    /// The type named here exists in .NET but is no component. It is left out with one error, and
    /// the object keeps just its Transform.
    /// </summary>
    [Fact]
    public void ABundleCanNameOnlyComponentTypes()
    {
        Bundle bundle = Open("a.vesk",
            ("Bad.template.json", """{ "name": "Bad", "components": [{ "type": "System.Diagnostics.Process" }] }"""));

        Assert.IsType<Transform>(Assert.Single(bundle.Load<SceneObject>("Bad")!.GetComponents<Component>()));
        Assert.Contains("is not a component type", Assert.Single(_world.TakeErrors()));
    }

    /// <summary>
    /// Cuts the file at every length from 0 to one byte short, then flips each bit in turn. The
    /// budget is worked out from the length actually passed, so that a refusal is down to the
    /// content.
    /// </summary>
    [Fact]
    public void EveryCutAndEveryFlippedBitIsNoticed()
    {
        byte[] whole = BundleFile("a.vesk", ("Icon.png", Png()), ("Icon.import.json", "{}"), ("Note.txt", "hello"));
        for (int length = 0; length < whole.Length; length++)
            Assert.Null(BundleArchive.Read(whole[..length], ContentBudget.ForPacked(length)));

        for (int bit = 0; bit < whole.Length * 8; bit++)
        {
            // A fresh copy for each round keeps the damage to a single bit. Bit 13, for example,
            // is in byte 1 with the mask 1 << 5, since % binds tighter than <<.
            byte[] damaged = [.. whole];
            damaged[bit / 8] ^= (byte)(1 << bit % 8);
            Assert.Null(BundleArchive.Read(damaged, ContentBudget.ForPacked(damaged.Length)));
        }
    }

    /// <summary>
    /// The result puts d before b and c, which both need it, and b before c although a lists c
    /// first. The ring from c back to a must neither loop for ever nor put a among its own
    /// dependencies, and d needs no entry of its own.
    /// </summary>
    [Fact]
    public void DependenciesAreTransitiveAndMayFormARing()
    {
        var manifest = new BundleManifest();
        manifest.Add("a", ["c", "b"]);
        manifest.Add("b", ["d"]);
        manifest.Add("c", ["d", "a"]);

        Assert.Equal(["d", "b", "c"], manifest.GetAllDependencies("a"));
        Assert.Empty(manifest.GetAllDependencies("unknown"));
    }

    /// <summary>
    /// Keys here are paths below Data/Resources without the extension, and a sprite of a sheet adds
    /// its name as a last step, as in ui/Icons/Coin. No test code opens art.vesk: loading Logo does
    /// that through StreamDirectory, which must be set by then. Data/Secret.txt does exist, so the
    /// null for "../Secret" shows that a key cannot climb out of the resources.
    /// </summary>
    [Fact]
    public void BuiltInResourcesAreFoundByPathAndOpenTheBundlesThatTheyName()
    {
        _world.Write("Data/Resources/ui/Icons.png", Png());
        _world.Write("Data/Resources/ui/Icons.import.json", """{ "sprites": { "Coin": [0, 0, 4, 4] } }""");
        _world.Write("Data/Resources/Purse.template.json", ImageTemplate("Purse", "ui/Icons/Coin"));
        _world.Write("Data/Resources/Logo.template.json", ImageTemplate("Logo", "art.vesk/Logo"));
        _world.Write("Data/Secret.txt", "outside");
        _world.Write("Stream/art.vesk", BundleFile("art.vesk", ("Logo.png", Png())));
        _world.World.Assets.StreamDirectory = Application.streamPath;

        Sprite coin = BuiltIn.Load<Sprite>("ui/Icons/Coin")!;
        Assert.Same(BuiltIn.Load<Texture>("ui/Icons"), coin.texture);
        Assert.Same(coin, BuiltIn.Load<SceneObject>("Purse")!.GetComponent<Image>()!.sprite);
        Assert.NotNull(BuiltIn.Load<SceneObject>("Logo")!.GetComponent<Image>()!.sprite);
        Assert.Null(BuiltIn.Load<Sprite>("Purse"));
        Assert.Null(BuiltIn.Load<Sprite>("no/such/thing"));
        Assert.Null(BuiltIn.Load<TextData>("../Secret"));
    }

    /// <summary>
    /// The 35,000 children with one child each make 70,000 objects, and the root makes 70,001. The
    /// brackets in "tag" are text inside a string and must not disturb that count. Note still
    /// loads, so the refusal is for the template and not for the bundle.
    /// </summary>
    [Fact]
    public void ATemplateOfMoreObjectsThanItsBundleMayCostIsRefusedWithItsCount()
    {
        string children =
            string.Join(",", Enumerable.Repeat("""{ "name": "c", "children": [{ "name": "d", "tag": "[{" }] }""", 35_000));
        Bundle bundle = Open("a.vesk", ("Big.template.json", $$"""{ "name": "Big", "children": [{{children}}] }"""),
            ("Note.txt", "kept"));

        Assert.Null(bundle.Load<SceneObject>("Big"));
        Assert.Equal("kept", bundle.Load<TextData>("Note")!.text);
        Assert.Equal("a.vesk/Big.template.json: the template \"Big\" holds 70001 objects, more than its bundle may cost",
            Assert.Single(_world.TakeErrors()));
    }

    /// <summary>
    /// The first case stays at the 1,000 components that one object may have, so only the total of
    /// 70 * 1,000 can refuse it. The second has a total of just 1,001, so only the limit for one
    /// object can. The root carries a list too, hence objects - 1 children.
    /// </summary>
    [Theory]
    [InlineData(70, 1_000, "holds 70 objects and 70000 components, more than its bundle may cost")]
    [InlineData(1, 1_001, "has an object of 1001 components, more than the 1000 that one may have")]
    public void ATemplateOfTooManyComponentsIsRefusedWithItsCount(int objects, int each, string problem)
    {
        // Each is an object of its own, and every one added to an object takes longer than the one before.
        string list = string.Join(",", Enumerable.Repeat("""{ "type": "Engine.Image", "tag": "[{" }""", each));
        string children = string.Join(",", Enumerable.Repeat($$"""{ "name": "c", "components": [{{list}}] }""", objects - 1));
        Bundle bundle = Open("a.vesk",
            ("Big.template.json", $$"""{ "name": "Big", "components": [{{list}}], "children": [{{children}}] }"""),
            ("Note.txt", "kept"));

        Assert.Null(bundle.Load<SceneObject>("Big"));
        Assert.Equal("kept", bundle.Load<TextData>("Note")!.text);
        Assert.Equal($"a.vesk/Big.template.json: the template \"Big\" {problem}", Assert.Single(_world.TakeErrors()));
    }

    /// <summary>
    /// Unknown keys do not stop the object from loading. Of 1,000 mistakes 980 are only counted, so
    /// 20 are told; a change to MaxMistakesTold has to change the number in the last text too.
    /// </summary>
    [Fact]
    public void AFileOfManyMistakesTellsTheFirstAndCountsTheRest()
    {
        string keys = string.Join(",", Enumerable.Range(0, 1000).Select(i => $"\"k{i}\": 1"));
        Bundle bundle = Open("a.vesk", ("Odd.template.json", $$"""{ "name": "Odd", {{keys}} }"""));

        Assert.NotNull(bundle.Load<SceneObject>("Odd"));
        string[] errors = _world.TakeErrors();
        Assert.Equal(AssetSource.MaxMistakesTold + 1, errors.Length);
        Assert.StartsWith("a.vesk/Odd.template.json: $.k0: unknown key", errors[0]);
        Assert.Equal("a.vesk/Odd.template.json: 980 more mistakes", errors[^1]);
    }

    /// <summary>
    /// Two unknown keys in each of 200 files make 400 mistakes, of which 100 are told and 300
    /// counted. The limit is the bundle's own, as no single file comes near the one for files.
    /// </summary>
    [Fact]
    public void ABundleOfManyFilesWithMistakesTellsTheFirstAndCountsTheRest()
    {
        // Each file's own mistakes are few, and the files many.
        (string, object)[] files = [.. Enumerable.Range(0, 200).SelectMany(i => (IEnumerable<(string, object)>)
            [($"P{i}.png", Png(1, 1)), ($"P{i}.import.json", """{ "a": 1, "b": 2 }""")])];
        Bundle bundle = Open("a.vesk", files);

        Assert.NotNull(bundle.Load<Sprite>("P199"));
        string[] errors = _world.TakeErrors();
        Assert.Equal(Bundle.MaxMistakesTold + 1, errors.Length);
        Assert.All(errors[..^1], error => Assert.Matches(@"^a\.vesk/P\d+\.import\.json: \$\.[ab]: unknown key", error));
        Assert.Equal("a.vesk: 300 more mistakes in its files", errors[^1]);
    }

    /// <summary>
    /// The same name goes to the packer, the file and Bundle.Open, because references such as
    /// common.vesk/Panel and the error texts begin with it. A bundle that fails to open comes back
    /// as null here, and the test then fails at its first use.
    /// </summary>
    private Bundle Open(string name, params (string, object)[] files) =>
        Bundle.Open(_world.Write(name, BundleFile(name, files)), name).Bundle!;
}
