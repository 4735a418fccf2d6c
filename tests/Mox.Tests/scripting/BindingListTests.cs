/*
 * Pins the list that BindCustom.GetBindList returns, names and order alike, and then touches each
 * class of that list and of BindEngine's from a running script. The expected names are unpacked
 * from one compact text, so a class that is added, removed or moved must be changed there as well,
 * together with the count. The names are compared before a game exists; the TestGame is made only
 * for the part that runs scripts.
 */
using Mox.Lua;

namespace Mox.Tests;

public sealed class BindingListTests
{
    // A line is a namespace, or "-" for none, and some of its classes.
    private const string ScriptNames = """
        Engine ProjectionShaper
        Mox.Asset AssetCache AssetPool CacheManager PoolGOClr PoolManager
        Mox.Audio AudioClr AudioManager AudioType AudioRecord
        Mox.Base FrameAction GOActiveAction LogCache STHelper EngineHelper
        Mox.Cam CameraBloom CameraBlurAndFlares CameraManager CameraOutline CameraShader CameraShadow CameraUtil
        Mox.Event EventManager
        Mox.Load LoadEvent LoadManager SceneManager
        Mox.Lua LuaBehaviour LuaManager
        Mox.Nav NavAgent NavUtil
        Mox.Net NetEvent NetManager
        Mox.Platform PlatformHelper
        Mox.RT RichText RichText.RichTextEvent
        Mox.StateAnim SAAnim SAArg SAEvent SAState StateAnim
        Mox.Tween TweenType TweenStyle TweenRunType Tween TweenTask TweenAnim TweenItem TIEmpty TICanvasGroupAlpha
        Mox.Tween TIUIGraphicColor TIImageFillAmount TIMaterialColor TIMaterialFloat TITransformPosition
        Mox.Tween TITransformLocalPosition TITransformLocalPositionOffset TITransformAnchoredPosition
        Mox.Tween TITransformLocalScale TITransformLocalEulerAngles TITextMeshColor TISpriteColor TIScrollRectHorizontal
        Mox.Tween TIScrollRectVertical TISizeDelta TISlider TITransformLocalPositionOffsetFight
        Mox.UI UI3DImage UIAnim UIAxisListener UICulling UICView UIEvent UIFollow UIKeyListener UIListener UIManager
        Mox.UI UIRedirectListener UIScrollRectListener UIScrollRectPage UISliderListener UISView UIToggleListener
        Mox.UI UITouchListener UIUtil UIView UIViewStatus
        Mox.Util FileUtil
        Mox.CPNT AMCurve MoxRaycastAction MoxSpriteImage LRPoint LRPoints MRColor PHOverlapSphere PSScaler TFFaceTo
        Mox.CPNT TFFollow TFKeepSize TFLayoutEnementBase TFLayoutEnement TFLayoutGroup TFLookAt TFMove TFMove2D
        Mox.CPNT TFRaycast TFReFollow TFViewPoint UIClickSound UICutoutImage UIDropDown UIEText
        - ELinkData
        Mox.CPNT UIFlowLight UIGradientH UIGradientHC UIGradientV UIGradientVM UIImageFrame
        GameCore AppInfo BaseConfig KavoSDK
        GameTRD SpringBoneHelper VoiceMsgHelper Nav2DHelper XGHelper
        - ListInt String
        """;

    [Fact]
    public void TheFrameworksClassesAreRegisteredInOrderAndScriptsReachThem()
    {
        // The first word of a line goes in front of each of the others: "Mox.Nav NavAgent NavUtil"
        // gives Mox.Nav.NavAgent and Mox.Nav.NavUtil, while "- ListInt String" gives the bare
        // ListInt and String. Order is kept across lines, so a namespace may be split over several
        // or come back later.
        string[] names =
        [
            .. ScriptNames.Split('\n').Select(line => line.Split(' '))
                .SelectMany(words => words[1..], (words, name) => words[0] == "-" ? name : $"{words[0]}.{name}"),
        ];
        // Checked apart from the list, so a name that is lost from the text and from the list
        // alike still fails.
        Assert.Equal(127, names.Length);
        Assert.Equal(names, BindCustom.GetBindList().Select(entry => entry.Name));

        // Reading a member builds the class, with all of its glue.
        using var game = new TestGame();
        // A class, unlike an instance, answers nil for a member it lacks, so the lookup can be
        // made without knowing a real member of each class.
        foreach (string name in names.Concat(BindEngine.GetBindList().Select(entry => entry.Name)))
            game.Run($"assert(tostring({name}) == '{name}' and {name}.noSuchMember == nil)");
    }
}
