namespace Mox.Tests;

public sealed class RichTextScriptTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AScriptSendsWhatWasTypedToAChatLineAndHearsTheClickOnItsLink()
    {
        _game.Write("Data/Resources/Test.ttf", TestFont.File);
        _game.Run("""
            local function add(class, name, parent)
                local made = Engine.SceneObject(name)
                made.layer = 5
                made.transform:SetParent(parent.transform, false)
                return made:AddComponent(class)
            end
            local canvas = Engine.SceneObject.Find("Canvas")
            field = add(Engine.InputField, "Field", canvas)
            label = add(Engine.Text, "Text", field)
            label.takesPointer = false

            chat = add(Mox.RT.RichText, "Chat", canvas)
            chat.font, chat.fontSize = Engine.BuiltIn.Load("Test", Engine.Font), 20
            chat.alignment = Engine.Alignment.MiddleCenter
            chat.onClick = Mox.RT.RichText.RichTextEvent()
            chat.onClick:AddListener(function(data) clicked = data end)

            field.onSubmit:AddListener(function(line) chat.text = "<link=" .. line .. ">" .. line .. "</link>" end)
            field:Select()
            """);
        _game.StepWith(new(InputKind.Text, Text: "你好"), new(InputKind.KeyDown, Key.Return));
        _game.StepWith(
            new(InputKind.PointerMove, Vector: new Vector2(655, 360)), new(InputKind.KeyDown, Key.MouseLeft));
        _game.StepWith(new InputEvent(InputKind.KeyUp, Key.MouseLeft));

        Assert.Equal(["你好", "你好"], _game.Eval<string[]>("{ label.text, clicked }"));
        Assert.Equal([40, 20], _game.Eval<float[]>("{ chat.preferredWidth, chat.preferredHeight }"));
        _game.Run("""
            assert(chat.cachedTextGenerator == chat.cachedTextGeneratorForLayout)
            assert(chat:GetGenerationSettings(Engine.Vector2(10, 10)))
            chat.text = nil
            assert(chat.text == "")
            """);
        Assert.Contains("charSpacing", _game.Error("chat.charSpacing = 2"));
    }

    [Fact]
    public void ARichTextThatAScriptAddsShowsItsTextInTheBuiltInFont()
    {
        _game.Run("""
            chat = Engine.SceneObject("Chat")
            chat.layer = 5
            chat.transform:SetParent(Engine.SceneObject.Find("Canvas").transform, false)
            chat = chat:AddComponent(Mox.RT.RichText)
            chat.text = "Hi <fb>there</fb>"
            assert(chat.font == Engine.Font.builtIn and chat.preferredWidth > 0)
            """);
        _game.Step();

        Assert.Equal(8, Glyphs.Of(_game.Eval<RT.RichText>("chat")).Count(quad => quad.Area.width > 0));
    }
}
