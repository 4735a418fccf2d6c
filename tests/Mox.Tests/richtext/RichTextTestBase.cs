using Mox.RT;

namespace Mox.Tests;

/// <summary>
/// A rich text whose box has its bottom-left corner at the origin of the screen and of its own space. Its letters are
/// 10 wide and its lines 20 high, and the resource "icons/Coin" is a sprite of 30 by 40.
/// </summary>
public abstract class RichTextTestBase : IDisposable
{
    private protected readonly TestWorld world = new();
    private protected readonly Canvas canvas;
    private protected readonly RichText rich;
    private protected readonly List<string> clicks = [];

    private protected RichTextTestBase()
    {
        world.Write("Data/Resources/icons/Coin.png", new Texture(30, 40).EncodePng());
        canvas = world.Template("""
            { "name": "Canvas", "components": [{ "type": "Engine.Canvas" }, { "type": "Engine.PointerRaycaster" }],
              "children": [{ "name": "Chat", "layer": "UI",
                "rect": { "anchorMin": [0, 0], "anchorMax": [0, 0], "pivot": [0, 0], "sizeDelta": [100, 100] },
                "components": [{ "type": "Mox.RT.RichText", "font": "Test", "fontSize": 20 }] }] }
            """, (_, _) => TestFont.Create()).Clone().GetComponent<Canvas>()!;
        rich = canvas.sceneObject.GetComponentInChildren<RichText>()!;
        rich.onClick!.AddListener(clicks.Add);
    }

    public void Dispose() => world.Dispose();

    private protected Glyphs.Quad[] Show(string markup)
    {
        rich.text = markup;
        world.Step();
        return Glyphs.Of(rich);
    }

    /// <summary>What a click on a pixel reports.</summary>
    private protected string[] Click(float x, float y)
    {
        clicks.Clear();
        world.StepWith(
            new(InputKind.PointerMove, Vector: new Vector2(x, y)),
            new(InputKind.KeyDown, Key.MouseLeft),
            new(InputKind.KeyUp, Key.MouseLeft));
        return [.. clicks];
    }
}
