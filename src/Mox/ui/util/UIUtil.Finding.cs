using System.Globalization;
using Mox.CPNT;
using Mox.RT;

namespace Mox.UI;

public static partial class UIUtil
{
    private const string PathMarkers = "[]<>{}+$";

    /// <summary>The node at a path of names such as "Panel/Title", active or not, or nil.</summary>
    public static Transform? FindTransform(Transform root, string path) => root.Find(path);

    /// <summary>
    /// The node at a path whose steps may also be "[2]" or "&lt;2&gt;" (the child at an index, from 0), "+2" (the same
    /// among the active children), "{btn}" (the first child whose name contains that) or "$btn" (the last); or nil.
    /// </summary>
    public static Transform? FindTransformByMix(Transform? root, string path)
    {
        foreach (string step in path.Split('/'))
            root = root is { IsAlive: true } ? FollowStep(root, step) : null;
        return root;
    }

    /// <summary>The child at an index, from 0, or nil.</summary>
    public static Transform? IndexChild(Transform trans, int index) =>
        index >= 0 && index < trans.childCount ? trans.GetChild(index) : null;

    /// <summary>The child at an index, from 0, among those whose own switch is on; or nil.</summary>
    public static Transform? IndexActiveChild(Transform trans, int index) =>
        trans.Children.ToList().Where(child => child.sceneObject.active).ElementAtOrDefault(index);

    /// <summary>The first child whose name contains a text, or nil.</summary>
    public static Transform? ContainsChild(Transform trans, string name) =>
        trans.Children.ToList().Find(child => child.name.Contains(name));

    /// <summary>The last child whose name contains a text, or nil.</summary>
    public static Transform? LastContainsChild(Transform trans, string name) =>
        trans.Children.ToList().FindLast(child => child.name.Contains(name));

    /// <summary>The object at a path of names, or nil.</summary>
    public static SceneObject? FindNode(Transform root, string path) => root.Find(path)?.sceneObject;

    /// <summary>
    /// The object at a path of names, switched off so that it can serve as a model for clones; or nil.
    /// </summary>
    public static SceneObject? FindTemplate(Transform transform, string path)
    {
        SceneObject? template = FindNode(transform, path);
        template?.active = false;
        return template;
    }

    /// <summary>
    /// The component of a class at a path of names, or nil. The FindC functions do this for one class each.
    /// </summary>
    public static T? FindComponent<T>(Transform root, string path) where T : Component =>
        root.Find(path)?.GetComponent<T>();

    public static Text? FindCText(Transform transform, string path) => FindComponent<Text>(transform, path);

    public static Image? FindCImage(Transform transform, string path) => FindComponent<Image>(transform, path);

    public static RawImage? FindCRawImage(Transform transform, string path) => FindComponent<RawImage>(transform, path);

    public static Button? FindCButton(Transform transform, string path) => FindComponent<Button>(transform, path);

    public static Toggle? FindCToggle(Transform transform, string path) => FindComponent<Toggle>(transform, path);

    public static InputField? FindCInputField(Transform transform, string path) =>
        FindComponent<InputField>(transform, path);

    public static Slider? FindCSlider(Transform transform, string path) => FindComponent<Slider>(transform, path);

    public static ScrollBar? FindCScrollbar(Transform transform, string path) =>
        FindComponent<ScrollBar>(transform, path);

    public static ScrollView? FindCScrollRect(Transform transform, string path) =>
        FindComponent<ScrollView>(transform, path);

    public static SpriteRenderer? FindCSpriteRenderer(Transform transform, string path) =>
        FindComponent<SpriteRenderer>(transform, path);

    public static TextMesh? FindCTextMesh(Transform transform, string path) => FindComponent<TextMesh>(transform, path);

    public static Renderer? FindCRenderer(Transform transform, string path) => FindComponent<Renderer>(transform, path);

    public static DropDown? FindCDropdown(Transform transform, string path) => FindComponent<DropDown>(transform, path);

    public static MoxSpriteImage? FindCSpriteImage(Transform transform, string path) =>
        FindComponent<MoxSpriteImage>(transform, path);

    public static RichText? FindCRichText(Transform transform, string path) => FindComponent<RichText>(transform, path);

    /// <summary>The first component of a class on a component's object or below it, active or not.</summary>
    internal static T? FirstBelow<T>(Component root) where T : Component =>
        root.sceneObject.GetComponentInChildren<T>(includeInactive: true);

    private static Transform? FollowStep(Transform node, string step)
    {
        string argument = step.AsSpan().Trim(PathMarkers).ToString();
        return step.Contains('[') || step.Contains('<') ? IndexChild(node, Index())
            : step.Contains('{') ? ContainsChild(node, argument)
            : step.Contains('+') ? IndexActiveChild(node, Index())
            : step.Contains('$') ? LastContainsChild(node, argument)
            : node.Find(step);

        int Index() => int.TryParse(argument, CultureInfo.InvariantCulture, out int index)
            ? index
            : throw new FormatException($"The path step \"{step}\" is an index: expected a whole number in it.");
    }
}
