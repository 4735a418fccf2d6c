/*
 * Checks rich text as a Lua script meets it: typing and clicking a link, the default font, the
 * bounds on pictures and cells, and the renewal of pictures at a refill. Each test builds its
 * component under the Canvas by script, steps the game so that the text is laid out, and then
 * looks at child objects, glyph quads or warnings. Pictures are children of the text's transform,
 * which is how scripts get hold of them. Changing the text or its colour causes the refill that
 * several tests depend on.
 */
namespace Mox.Tests;

public sealed class RichTextScriptTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AScriptSendsWhatWasTypedToAChatLineAndHearsTheClickOnItsLink()
    {
        // The font file must be there before the script runs, since the script loads "Test" from
        // the resources.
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
        // Pressing and releasing come in separate steps, after the submit has already put the link
        // into the chat. The text is centred and 40 wide, so the pointer rests on it a little
        // right of its middle.
        _game.StepWith(
            new(InputKind.PointerMove, Vector: new Vector2(655, 360)), new(InputKind.KeyDown, Key.MouseLeft));
        _game.StepWith(new InputEvent(InputKind.KeyUp, Key.MouseLeft));

        // The click passes on the value of the link tag, here the typed line itself. Two
        // characters at font size 20 give the width of 40.
        Assert.Equal(["你好", "你好"], _game.Eval<string[]>("{ label.text, clicked }"));
        Assert.Equal([40, 20], _game.Eval<float[]>("{ chat.preferredWidth, chat.preferredHeight }"));
        _game.Run("""
            assert(chat.cachedTextGenerator == chat.cachedTextGeneratorForLayout)
            assert(chat:GetGenerationSettings(Engine.Vector2(10, 10)))
            chat.text = nil
            assert(chat.text == "")
            """);
        // C# code can set charSpacing, but a script that tries gets an error naming it.
        Assert.Contains("charSpacing", _game.Error("chat.charSpacing = 2"));
    }

    /// <summary>
    /// The global chat first holds the scene object and in the last line becomes the component,
    /// which is what the tests then use. The object needs its parent before the text is laid out.
    /// </summary>
    private const string AddChat = """
        chat = Engine.SceneObject("Chat")
        chat.layer = 5
        chat.transform:SetParent(Engine.SceneObject.Find("Canvas").transform, false)
        chat = chat:AddComponent(Mox.RT.RichText)
        """;

    [Fact]
    public void ARichTextThatAScriptAddsShowsItsTextInTheBuiltInFont()
    {
        _game.Run(AddChat);
        _game.Run("""
            chat.text = "Hi <fb>there</fb>"
            assert(chat.font == Engine.Font.builtIn and chat.preferredWidth > 0)
            """);
        _game.Step();

        // "Hi there" has eight characters with the space, which has a width of its own here; the
        // tags add no quads.
        Assert.Equal(8, Glyphs.Of(_game.Eval<RT.RichText>("chat")).Count(quad => quad.Area.width > 0));
    }

    [Fact]
    public void AFloodOfPicturesIsCutToABoundAndARefillMakesThemAnew()
    {
        _game.Write("Data/Bundles/icons.vesk/Coin.png", TestContent.Png());
        _game.Run(AddChat);
        // 140,000 pictures are more than the 131,072 cells a text may hold, yet the "!" after them
        // must still be drawn: pictures left out do not use up cells.
        _game.Run("""
            Mox.Load.LoadManager.ReadABInSteam("icons.vesk")
            chat.horizontalOverflow, chat.verticalOverflow = 1, 1
            chat.text = string.rep("<img_cp=icons.vesk/Coin>", 140000) .. "!"
            """);
        _game.Step(2);
        // Only the first picture is altered, but the new colour refills the whole text, so the
        // untouched last one must be replaced as well.
        _game.Run("""
            assert(chat.transform.childCount == 1024)
            first, last = chat.transform:GetChild(0), chat.transform:GetChild(1023)
            first:GetComponent(Engine.Image).color, first.sceneObject.active = Engine.Color(0, 0, 0, 1), false
            chat.color = Engine.Color(1, 0.5, 0, 1)
            """);
        _game.Step(2);

        // 140,000 - 1,024 is 138,976. The list has one entry although the text was filled twice,
        // so a refill does not repeat the warning.
        Assert.Equal(
            ["The rich text of \"Chat\" shows at most 1024 pictures, and leaves out 138976 more."],
            _game.TakeLog(LogType.Warning));
        Assert.Single(Glyphs.Of(_game.Eval<RT.RichText>("chat")));
        _game.Run("""
            assert(chat.transform.childCount == 1024 and not first.IsAlive and not last.IsAlive)
            first = chat.transform:GetChild(0)
            assert(first.sceneObject.active and first:GetComponent(Engine.Image).color.r == 1)
            chat.text = "<img_cp=icons.vesk/Coin>a<img_cp=icons.vesk/Coin>"
            """);
        _game.Step(2);
        // The letter between the two pictures pushes the second one to the right, so the distance
        // must be more than 8. The failure message carries both positions.
        _game.Run("""
            local x0, x1 = chat.transform:GetChild(0).localPosition.x, chat.transform:GetChild(1).localPosition.x
            assert(x1 > x0 + 8, x0 .. " " .. x1)
            assert(not first.IsAlive and chat.transform.childCount == 2)
            """);
    }

    [Fact]
    public void APictureThatAScriptChangedComesBackAsANewOneAtTheNextRefill()
    {
        _game.Write("Data/Bundles/icons.vesk/Coin.png", TestContent.Png());
        _game.Run(AddChat);
        // look joins the state of a picture into one string, including its numbers of components
        // and children, so that two pictures can be compared at once and a difference shows in the
        // assert message.
        _game.Run("""
            Mox.Load.LoadManager.ReadABInSteam("icons.vesk")
            chat.text = "<img_cp=icons.vesk/Coin>a"
            function look(picture)
                local image = picture:GetComponent(Engine.Image)
                return table.concat({ picture.name, tostring(picture.sceneObject.active), picture.sceneObject.layer,
                    tostring(picture.anchorMin), tostring(picture.anchorMax), tostring(picture.pivot),
                    tostring(picture.sizeDelta), tostring(picture.localPosition), tostring(picture.localEulerAngles),
                    tostring(picture.localScale), tostring(image.color), tostring(image.takesPointer),
                    tostring(image.material), tostring(image.enabled), #picture.sceneObject:GetComponents(Engine.Component),
                    picture.childCount }, " ")
            end
            """);
        _game.Step(2);
        // Changes nearly everything that look reads and adds a component and a child, so that a
        // picture reused without a full reset would show. The colour of the chat is set last, to
        // cause the refill.
        _game.Run("""
            changed = chat.transform:GetChild(0)
            new = look(changed)
            local image = changed:GetComponent(Engine.Image)
            changed.name, changed.sceneObject.layer, changed.pivot = "Mine", 0, Engine.Vector2(0.5, 0.5)
            changed.anchorMin, changed.anchorMax = Engine.Vector2(0, 0), Engine.Vector2(1, 1)
            changed.localEulerAngles, changed.localScale = Engine.Vector3(0, 0, 30), Engine.Vector3(2, 2, 2)
            image.takesPointer, image.material, image.enabled = true, Engine.Material(Engine.Shader.Find("Sprites/Default")), false
            image.color, changed.sceneObject.active = Engine.Color(0, 0, 0, 1), false
            changed.sceneObject:AddComponent(Engine.Button)
            Engine.SceneObject("Extra").transform:SetParent(changed, false)
            chat.color = Engine.Color(1, 0.5, 0, 1)
            """);
        _game.Step(2);

        // look includes the image's colour, so equality also means that the chat's new colour does
        // not tint its pictures.
        _game.Run("""
            assert(chat.transform.childCount == 1)
            local now = look(chat.transform:GetChild(0))
            assert(now == new, now .. " | " .. new)
            """);
    }

    [Fact]
    public void ATextPastTheBoundOfCellsIsCutAndSaysSoOnce()
    {
        _game.Run(AddChat);
        // Exactly at the bound of 131,072 cells, where nothing is cut and no warning is due.
        _game.Run("chat.text = string.rep('a', 131072)");
        _game.Step();
        Assert.Empty(_game.TakeLog(LogType.Warning));

        // The six characters of "<fb>bc" bring the text to 131,078. The message counts characters
        // of the markup, tags included. The change of colour fills the text again and must not add
        // a second warning.
        _game.Run("chat.text = string.rep('a', 131072) .. '<fb>bc'");
        _game.Step();
        _game.Run("chat.color = Engine.Color(1, 0, 0, 1)");
        _game.Step();
        Assert.Equal(
            ["The rich text of \"Chat\" holds at most 131072 cells, and leaves out all after character 131072 of 131078."],
            _game.TakeLog(LogType.Warning));
    }
}
