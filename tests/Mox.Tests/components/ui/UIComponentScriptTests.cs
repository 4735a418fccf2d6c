/*
 * Drives the UI components from scripts, the way game code does, and checks what crosses between
 * script and C#: callbacks, nil, colours and lists. Both tests first run AddFunction, which
 * defines the global function add, and then keep their objects in script globals that later Run
 * and Eval calls read.
 */
namespace Mox.Tests;

public sealed class UIComponentScriptTests : IDisposable
{
    private const string AddFunction = """
        function add(class)
            local made = Engine.SceneObject("Made")
            made.layer = 5
            made.transform:SetParent(Engine.SceneObject.Find("Canvas").transform, false)
            return made:AddComponent(class)
        end
        """;

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AScriptShowsAChatLineAndHearsTheClickOnItsLinkThroughTheHoleOfAMask()
    {
        // The font and the emoji must be in place before the script loads them. There is a picture
        // for 05 and none for 06.
        _game.Write("Data/Resources/Test.ttf", TestFont.File);
        _game.Write("Data/Bundles/ui/icons/emoji.vesk/05.png", TestContent.Png());
        _game.Run(AddFunction);
        // The first range is given by character positions and tag 7, the second by its text, and
        // so reports its place, 2. "end" is a keyword in Lua, hence the brackets.
        _game.Run("""
            Mox.Load.LoadManager.ReadABInSteam("ui/icons/emoji.vesk")
            chat = add(Mox.CPNT.UIEText)
            chat.font, chat.fontSize = Engine.BuiltIn.Load("Test", Engine.Font), 20
            clicks = {}
            chat.OnLinkClick = function(tag) table.insert(clicks, tag) end

            local range = ELinkData("", Engine.Color(1, 0, 0, 1))
            range.start, range["end"], range.tagIdx = 0, 0, 7
            chat:SetEText("你#05#06好", { range, ELinkData("好", Engine.Color(0, 1, 0, 1)) })

            local mask = add(Mox.CPNT.UICutoutImage)
            mask:SetInRect(Engine.Vector2(40, 40), Engine.Vector2(20, 20))
            """);
        var ui = new TestUI(_game, _game.Eval<Canvas>("chat.canvas"));
        // The hole's middle is 40 right of and above the mask's, at (680, 400). The first click
        // lands on the mask and is swallowed; the second reaches the link.
        ui.Click(600, 400);
        ui.Click(680, 400);

        Assert.Equal([2], _game.Eval<int[]>("clicks"));
        // "#05" becomes three placeholder characters with a child image over them; "#06" stays as
        // text, without a warning.
        Assert.Equal(["你///#06好", "05"], _game.Eval<string[]>("{ chat.text, chat.transform:GetChild(0).name }"));
        Assert.Empty(_game.TakeLog(LogType.Warning));

        // When a link's pattern fails, sourceText is already the new one but the text shown is
        // still the old. Setting nil then empties both without an error.
        _game.Run("""
            chat.OnError = function() failed = true end
            chat:SetEText("a", { ELinkData("[", Engine.Color(0, 0, 0, 1)) })
            assert(failed and chat.sourceText == "a" and chat.text == "你///#06好")
            failed = false
            chat:SetEText(nil)
            """);
        _game.Step();
        // The emoji's image is switched off and not removed.
        _game.Run("""
            assert(not failed and chat.sourceText == nil and chat.text == "")
            assert(not chat.transform:GetChild(0):GetComponent(Engine.Image).enabled)
            """);
    }

    [Fact]
    public void AScriptSetsUpTheEffectsOfAnImage()
    {
        _game.Run(AddFunction);
        _game.Run("""
            image = add(Engine.Image)
            image.sceneObject:AddComponent(Mox.CPNT.UIGradientV).topColor = Engine.Color32(1, 2, 3, 4)
            frames = image.sceneObject:AddComponent(Mox.CPNT.UIImageFrame)
            frames.row = 2
            frames:Begin()
            """);
        _game.Step();

        Assert.Equal(new Color32(1, 2, 3, 4), _game.Eval<Image>("image").Item.Vertices[1].Color);
        // Two rows of the default three columns make 6 cells, and one step after Begin the index
        // is 1.
        _game.Run("assert(frames.count == 6 and frames.index == 1 and image.material == frames.Material)");
    }
}
