/*
 * Exercises the asset cache from scripts and from C#: reading on demand, the warnings for keys
 * that name nothing, release by level, and what is left after a bundle is unloaded. The
 * constructor writes one bundle, sets the Lua globals L and C for the load and cache managers, and
 * loads the bundle without reading its assets. The tests then run scripts through the game and
 * compare its log or the static CacheManager, which both see the same cache. Log lines are taken
 * in the order they came, so a test that compares a whole list depends on what ran before.
 */
using Mox.Asset;
using Mox.Load;
using static Mox.Tests.TestContent;

namespace Mox.Tests;

public sealed class CacheManagerTests : IDisposable
{
    private readonly TestGame _game = new();

    public CacheManagerTests()
    {
        _game.Write("Data/Bundles/ui/main.vesk/Icon.png", Png());
        _game.Write("Data/Bundles/ui/main.vesk/Help.txt", "help");
        _game.Write("Data/Bundles/ui/main.vesk/Row.template.json", ImageTemplate("Row", "ui/main.vesk/Icon"));
        _game.Write("Data/Bundles/ui/main.vesk/Tint.material.json",
            """{ "shader": "Sprites/Default", "properties": { "_MainTex": "ui/main.vesk/Icon" } }""");
        _game.Run("L, C = Mox.Load.LoadManager, Mox.Asset.CacheManager L.ReadABInSteam('ui/main.vesk')");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Loading a bundle does not put its assets in the cache; the first get does, and later gets
    /// return the same object. A key is the bundle's path and the asset's name without its
    /// extension, so Icon.png and a bare Icon give nil. A cloned material is a new object that
    /// still shares the icon's texture.
    /// </summary>
    [Fact]
    public void AnAssetIsReadFromItsBundleOnDemandAndKeepsOneClass()
    {
        _game.Run("""
            assert(not C.HasObj("ui/main.vesk/Icon"))
            local icon = C.GetSprite("ui/main.vesk/Icon")
            assert(C.HasObj("ui/main.vesk/Icon") and C.GetByType("ui/main.vesk/Icon", Engine.Sprite) == icon)
            assert(C.GetSprite("ui/main.vesk/Icon.png") == nil and C.GetSprite("ui/main.vesk/Help") == nil)
            assert(C.GetSprite("Icon") == nil and C.CloneGO("other.vesk/Row") == nil)
            local tint = C.CloneMaterial("ui/main.vesk/Tint")
            assert(tint ~= C.GetMaterial("ui/main.vesk/Tint") and tint.mainTexture == icon.texture)
            assert(C.Instance:CloneTo("ui/main.vesk/Row", nil, Engine.SceneObject) == nil)
            """);

        // The key is by now held as a Sprite, so asking for it as text is an error. Before
        // anything is held under it, the same call gives nil and a warning, as the next test
        // shows.
        Assert.Contains("holds a Sprite", _game.Error("C.GetText('ui/main.vesk/Icon')"));
        // The script has already read the icon, so this measures a repeated lookup.
        Assert.Equal(0, Allocations.Of(() => CacheManager.GetSprite("ui/main.vesk/Icon")));
    }

    /// <summary>
    /// The loop makes the same twelve failing calls twice, and ten warnings come, in the order of
    /// the first round. The bare key Icon and the GetAB of an unknown bundle give nil without a
    /// warning. The two gets after the loop show that an earlier miss, even under the same key,
    /// does not block a later success.
    /// </summary>
    [Fact]
    public void AKeyThatNamesNothingLoadedIsNilAndWarnedOfOnceWithTheNearestNames()
    {
        _game.Write("Data/Bundles/sfx.ve/Click.wav", WaveFile.Write(new float[16], 8000));
        // The sound's bundle is written after the constructor has loaded the first one, so it is
        // packed before the script reads it.
        _game.PackBundles();
        _game.Run("""
            L.ReadABInSteam("sfx.ve")
            for _ = 1, 2 do
                assert(C.GetText("ui/main.vesk/Hepl") == nil and C.GetText("ui/main.vesk/Icon") == nil)
                assert(C.GetSprite("ui/main.vesk/icon") == nil and C.GetSprite("ui/main.vesk/Icon.png") == nil)
                assert(C.CloneGO("ui/main.vesk/Rows") == nil and Mox.Asset.PoolManager.GetGO("ui/main.vesk/row") == nil)
                assert(C.GetAudioClip("sfx.ve/click") == nil and C.GetFont("sfx.ve/Click") == nil)
                assert(C.GetSprite("other.vesk/Icon") == nil and C.GetSprite("Icon") == nil)
                assert(C.GetGO("ui/mian.vesk/Row") == nil and C.GetAB("ui/mian.vesk") == nil)
            end
            assert(C.GetAudioClip("sfx.ve/Click") and C.GetSprite("ui/main.vesk/Icon"))
            """);

        string[] expected =
        [
            "\"ui/main.vesk/Hepl\" gives nil: its bundle \"ui/main.vesk\" holds no TextData \"Hepl\". Nearest names: \"Help\".",
            "\"ui/main.vesk/Icon\" gives nil: its bundle \"ui/main.vesk\" holds no TextData \"Icon\", but a Texture and a Sprite of that name. Nearest names: \"Help\".",
            "\"ui/main.vesk/icon\" gives nil: its bundle \"ui/main.vesk\" holds no Sprite \"icon\". Nearest names: \"Icon\".",
            "\"ui/main.vesk/Icon.png\" gives nil: its bundle \"ui/main.vesk\" holds no Sprite \"Icon.png\". Nearest names: \"Icon\".",
            "\"ui/main.vesk/Rows\" gives nil: its bundle \"ui/main.vesk\" holds no template \"Rows\". Nearest names: \"Row\".",
            "\"ui/main.vesk/row\" gives nil: its bundle \"ui/main.vesk\" holds no template \"row\". Nearest names: \"Row\".",
            "\"sfx.ve/click\" gives nil: its bundle \"sfx.ve\" holds no AudioClip \"click\". Nearest names: \"Click\".",
            "\"sfx.ve/Click\" gives nil: its bundle \"sfx.ve\" holds no Font \"Click\", but an AudioClip of that name. It holds no Font at all.",
            "\"other.vesk/Icon\" gives nil: its bundle \"other.vesk\" is not loaded.",
            "\"ui/mian.vesk/Row\" gives nil: its bundle \"ui/mian.vesk\" is not loaded, but \"ui/main.vesk\" is.",
        ];
        Assert.Equal(expected, _game.TakeLog(LogType.Warning));
    }

    /// <summary>
    /// The 2,000 keys are all different, so warning once for each key would not bound the log. The
    /// first key must still be among those warned of.
    /// </summary>
    [Fact]
    public void AScriptThatMakesANewKeyEachTimeIsWarnedOfAFewHundredAtMost()
    {
        _game.Run("for n = 1, 2000 do C.GetGO('wrld.vesk/Gem' .. n) end");
        string[] warnings = _game.TakeLog(LogType.Warning);
        Assert.InRange(warnings.Length, 1, 256);
        Assert.StartsWith("\"wrld.vesk/Gem1\" gives nil: its bundle \"wrld.vesk\" is not loaded", warnings[0]);
    }

    /// <summary>
    /// Moving the bundle to the base level keeps its assets through a release of the normal level.
    /// Help is then given level 5 of its own, so its entry outlives the bundle although its asset
    /// is gone; the log shows it as Type:Null. After the reload, the bundle and the icon take the
    /// default level 3, and Row is not listed because nothing has read it again.
    /// </summary>
    [Fact]
    public void AssetsFollowTheirBundlesLevelAndGoWithIt()
    {
        _game.Run("""
            C.UnPackAB("ui/main.vesk")
            local icon, help = C.GetSprite("ui/main.vesk/Icon"), C.GetText("ui/main.vesk/Help")
            C.SetLev("ui/main.vesk", C.Instance.BASE_LEVEL)
            C.UnSetByLevel(C.NORMAL_LEVEL)
            assert(C.HasObj("ui/main.vesk/Row") and icon.IsAlive)

            C.SetObj("ui/main.vesk/Help", help, 5)
            C.Instance:UnSet("ui/main.vesk", 0)
            assert(icon.IsAlive)
            C.UnSetByLevel(1)
            assert(not icon.IsAlive and C.GetText("ui/main.vesk/Help") == nil)

            C.SetDefLev("ui/main.vesk", 3)
            L.ReadABInSteam("ui/main.vesk")
            C.GetSprite("ui/main.vesk/Icon")
            C.Debug()
            """);

        string[] expected =
        [
            "Cache:ui/main.vesk Type:Bundle Level:3 OK!",
            "Cache:ui/main.vesk/Help Type:Null Level:5 OK!",
            "Cache:ui/main.vesk/Icon Type:Sprite Level:3 OK!",
        ];
        // The lines are sorted here, so the test does not rely on the order in which Debug lists
        // the entries.
        Assert.Equal(expected,
            _game.TakeLog(LogType.Info).Where(line => line.StartsWith("Cache:")).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The second case unloads the bundle and loads it again under the same name before a frame
    /// runs. The pending unpack belongs to the bundle that has gone, so it must not fill the cache
    /// from the new one.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("C.UnSetObj('ui/main.vesk') L.ReadABInSteam('ui/main.vesk')", false)]
    public void AnAsynchronousUnpackEndsLaterUnlessItsBundleHasGone(string meanwhile, bool unpacked)
    {
        _game.Run($"C.UnPackABAsync('ui/main.vesk') assert(not C.HasObj('ui/main.vesk/Row')) {meanwhile}");
        _game.Step();
        Assert.Equal(unpacked, CacheManager.HasObj("ui/main.vesk/Row"));
    }

    [Fact]
    public void WarmingUpLogsOnlyACollectionThatIsThere()
    {
        _game.Write("Data/Bundles/fx.vesk/Warm.shaders.json", """{ "shaders": ["Sprites/Default"] }""");
        _game.PackBundles();
        // Info lines from the setup are taken out first, because the comparison below is with the
        // whole list.
        _game.TakeLog(LogType.Info);

        _game.Run("L.ReadABInSteam('fx.vesk') C.WarmUpSVC('fx.vesk/None') C.WarmUpSVC('fx.vesk/Warm')");

        Assert.Equal(["ShaderVariantCollection Warm WarmUp"], _game.TakeLog(LogType.Info));
    }

    /// <summary>
    /// The constructor's copy is dropped and the bundle is loaded anew through Load2, so the
    /// asynchronous path is also checked for references it might keep.
    /// </summary>
    [Fact]
    public void NothingHoldsOnToAnUnloadedBundle()
    {
        WeakReference[] unloaded = LoadAndUnload();
        GC.Collect();
        Assert.DoesNotContain(unloaded, reference => reference.IsAlive);

        // The strong references live only in this function's frame. Were the work done in the
        // test's own body, a local or temporary there could keep the objects alive through
        // GC.Collect.
        WeakReference[] LoadAndUnload()
        {
            CacheManager.UnSetObj("ui/main.vesk");
            LoadManager.Load2("g", ["ui/main.vesk"], null);
            // Load2 does its work over frames, so the game is stepped before the bundle and its
            // template are asked for.
            _game.Step(6);
            WeakReference[] references =
                [new(CacheManager.GetAB("ui/main.vesk")), new(CacheManager.GetGO("ui/main.vesk/Row"))];
            CacheManager.UnSetObj("ui/main.vesk");
            return references;
        }
    }
}
