using Mox.Asset;
using Mox.Base;

namespace Mox.UI;

public static partial class UIUtil
{
    private const string GreyMaterial = "base.vesk/UIGrey";

    /// <summary>Switches each direct child on or off.</summary>
    public static void SetChildrenActive(Component root, bool b)
    {
        foreach (Transform child in root.transform.Children.ToList())
            SetActiveByC(child, b);
    }

    /// <summary>Switches the object of a component or node on or off; nothing for nil.</summary>
    public static void SetActiveByC(Component? c, bool b) => EngineHelper.SetActiveByC(c, b);

    /// <summary>Switches the object at a path on or off, if there is one.</summary>
    public static void SetActiveByPath(Transform? root, string path, bool b) =>
        EngineHelper.SetActiveByPath(root, path, b);

    /// <summary>The own switch of a component's object; false for nil.</summary>
    public static bool GetActiveByC(Component? c) => c is { IsAlive: true, sceneObject.active: true };

    /// <summary>Sets the first text on the root or below it, if there is one.</summary>
    public static void SetText(Component root, string? str) => FirstBelow<Text>(root)?.text = str ?? "";

    /// <summary>Sets the first text on the root or below it, and its colour.</summary>
    public static void SetTextWithColor(Component root, string? str, Color color)
    {
        Text? text = FirstBelow<Text>(root);
        text?.text = str ?? "";
        SetTextColor(text, color);
    }

    /// <summary>Sets the colour of a text; nothing for nil.</summary>
    public static void SetTextColor(Text? text, Color color)
    {
        if (text is { IsAlive: true })
            text.color = color;
    }

    /// <summary>Sets the sprite of the first image on the root or below it, if there is one.</summary>
    public static void SetImage(Component root, Sprite? sprite) => FirstBelow<Image>(root)?.sprite = sprite;

    /// <summary>Sets the first 3D text on the root or below it, if there is one.</summary>
    public static void SetTextMesh(Component root, string? str) => FirstBelow<TextMesh>(root)?.text = str ?? "";

    /// <summary>Fades the root and all below it, through a canvas group that is added if there is none.</summary>
    public static void SetAlpha(Component root, float alpha) => root.sceneObject.GetOrAdd<CanvasGroup>().alpha = alpha;

    /// <summary>
    /// Gives an image the game's material "base.vesk/UIGrey", which must be loaded, or the default again.
    /// </summary>
    public static void SetGrey(Image? image, bool b)
    {
        if (image is { IsAlive: true })
            image.material = b ? CacheManager.GetMaterial(GreyMaterial) : null;
    }

    /// <summary><see cref="SetGrey"/> for the first active image on a component's object or below it.</summary>
    public static void SetGreyByC(Component c, bool b) => SetGrey(c.sceneObject.GetComponentInChildren<Image>(), b);

    /// <summary>With false, makes a button grey and lets the pointer pass through it; true undoes that.</summary>
    public static void EnableButton(Button btn, bool b)
    {
        SetGreyByC(btn, !b);
        btn.interactable = b;
        btn.targetGraphic?.takesPointer = b;
    }

    /// <summary>Gives an image's material the engine's own shader of the name that its shader has.</summary>
    public static void ShaderFixWithImage(Image? image)
    {
        if (image is { IsAlive: true })
            EngineHelper.ShaderFixByM(image.material);
    }
}
