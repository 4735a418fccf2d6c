/*
 * Operates a drop-down that a script has created, with real clicks on its rows and scripts that
 * change its options. The constructor's script records values and show or hide events in the
 * global heard, in the order they arrive, and defines shown, which joins the texts of the visible
 * rows. The tests compare both after each change. The UI wrapper is made last, on the canvas that
 * the script has used.
 */
namespace Mox.Tests;

/// <summary>A drop-down of six options that a script puts in the middle of the start scene's canvas.</summary>
public sealed class UIDropDownScriptTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestUI _ui;

    public UIDropDownScriptTests()
    {
        // The loop in shown starts at 1 although GetChild counts from 0, so the first child of the
        // content is left out, as are inactive rows.
        _game.Run("""
            local object = Engine.SceneObject("Choice")
            object.layer = 5
            object:AddComponent(Engine.Image)
            object.transform:SetParent(Engine.SceneObject.Find("Canvas").transform, false)
            object.transform.sizeDelta = Engine.Vector2(100, 30)
            choice = object:AddComponent(Mox.CPNT.UIDropDown)
            choice.options = { "A", "B", "C", "D", "E", "F" }
            heard = {}
            choice.onChange:AddListener(function(value) heard[#heard + 1] = value end)
            choice.OnShow = function() heard[#heard + 1] = "show" end
            choice.OnHide = function() heard[#heard + 1] = "hide" end
            function shown()
                local content, texts = choice.transform:Find("Dropdown List/Viewport/Content"), {}
                for i = 1, content.childCount - 1 do
                    local item = content:GetChild(i)
                    if item.sceneObject.active then texts[#texts + 1] = item.sceneObject:GetComponentInChildren(Engine.Text).text end
                end
                return table.concat(texts, " ")
            end
            """);
        _ui = new TestUI(_game, SceneObject.Find("Canvas")!.GetComponent<Canvas>());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The middle of the row of an option, counted from 0, in the open list below the drop-down.</summary>
    private static float RowY(int index) => 330 - 30 * index;

    [Fact]
    public void AnOpenListShowsTheOptionsThatAScriptSetsAndPicksOnlyThose()
    {
        _ui.Click(640, 360);
        // Replacing the options of an open list rebuilds its rows and leaves it open.
        _game.Run("""
            assert(shown() == "A B C D E F", shown())
            choice.options = { "X", "Y" }
            assert(choice.isOpen and shown() == "X Y", shown())
            """);
        // The sixth row no longer exists, so the click falls outside the list: it closes without a
        // value.
        _ui.Click(640, RowY(5));
        Assert.Equal(["show", "hide"], _game.Eval<string[]>("heard"));
        Assert.False(_game.Eval<bool>("choice.isOpen"));

        _ui.Click(640, 360);
        _ui.Click(640, RowY(1));
        Assert.Equal(["show", "hide", "show", "1", "hide"], _game.Eval<string[]>("heard"));
        // The value counts from 0 and Lua tables from 1, hence the addition.
        Assert.Equal("Y", _game.Eval<string>("choice.options[choice.value + 1]"));
    }

    [Fact]
    public void AValueThatFewerOptionsMoveIsRaised()
    {
        // Three options cannot hold value 4, so it drops to the last one, 2, and listeners hear of
        // it. Going back to five options neither restores 4 nor reports anything.
        _game.Run("""
            choice.value = 4
            choice.options = { "X", "Y", "Z" }
            choice.options = { "X", "Y", "Z", "W", "V" }
            """);
        Assert.Equal([4, 2], _game.Eval<int[]>("heard"));
        Assert.Equal(2, _game.Eval<int>("choice.value"));
    }
}
