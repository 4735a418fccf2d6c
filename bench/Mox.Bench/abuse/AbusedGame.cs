/*
 * Writes a small game's content to disk, starts it, and uses script members by compiling a Lua
 * snippet for each use. The set-up script runs last and leaves two global tables, preparations and
 * samples, which Samples reads by name. A call goes from Use through Compiled into Lua, where
 * pcall catches an error and the outcome stays in the global succeeded until the next use. The
 * constructor moves the current directory of the whole process and Dispose moves it back, so two
 * of these games must not overlap in one process.
 */
using Mox.Binding;
using Mox.Lua;
using Mox.Reference;

namespace Mox.Bench;

/// <summary>A game with a little of every kind of content, and the means to use any member from Lua.</summary>
/// <remarks>It runs as the editor and without a window, so nothing can restart the program or open a URL.</remarks>
internal sealed class AbusedGame : TestGame
{
    /// <summary>
    /// Written out twice: as a template in the bundle, and as the resource that NewPanel clones.
    /// The child gives UIScrollRectPage's preparation its GetChild(0).
    /// </summary>
    private const string Panel = """
        { "name": "a", "layer": "UI", "rect": {}, "components": [{ "type": "Engine.Image" }],
          "children": [{ "name": "a", "rect": {}, "components": [{ "type": "Engine.Text", "text": "a" }] }] }
        """;

    private const string Prop = """
        { "name": "a", "children": [{ "name": "a", "transform": { "position": [1, 0, 0] } }], "components": [
          { "type": "Engine.MeshRenderer", "mesh": "Cube", "materials": ["Paint"] },
          { "type": "Engine.BoxCollider" }, { "type": "Engine.ClipPlayer" }] }
        """;

    /// <summary>
    /// Each entry of preparations is keyed by a class's script name and runs under pcall at the end
    /// of Samples.MakeComplete. Entries of samples are keyed by the .NET type name, and are taken
    /// before Samples.Seek tries members that might return such an object. The three dots stand for
    /// the navigation mesh that the constructor passes in.
    /// </summary>
    private const string SetUp = """
        local loader, cache = Mox.Load.LoadManager, Mox.Asset.CacheManager
        for _, bundle in ipairs { "manifest.ve", "a.vesk" } do loader.ReadABInSteam(bundle) end
        loader.SetABManifest(cache.GetManifest("manifest.ve/Manifest"))
        Mox.Net.NetManager.CreateTCP()
        Mox.Base.STHelper.Init(86400, 0)
        Mox.Util.FileUtil.WriteAllText("a", "a")
        Mox.Lua.LuaManager.GetRoot().sceneObject:GetOrAdd(Mox.Audio.AudioRecord)
        local Point = Engine.Vector2
        GameTRD.Nav2DHelper.SetMain(Engine.SceneObject(), { Point(-9, -9), Point(9, -9), Point(0, 9) })
        GameTRD.Nav2DHelper.Build()

        preparations = {
            ListInt = function(list) list:AddRange { 3, 1, 2 } end,
            ["Mox.Asset.AssetPool"] = function(pool) pool:SetCache(cache.Instance) end,
            ["Mox.Cam.CameraBloom"] = function(bloom) bloom.intensity = 1 end,
            ["Mox.Tween.Tween"] = function(tween)
                local Move = Mox.Tween.TITransformPosition
                local function item() return Move.Create(tween.transform, Point(), Point(1)) end
                for _ = 1, 2 do tween:Addend { item(), item() } end
                tween:Begin()
            end,
            ["Mox.UI.UI3DImage"] = function(image)
                image:GetComponent(Engine.Image):DestroyImmediate()
                image.sceneObject:AddComponent(Engine.RawImage)
            end,
            ["Mox.UI.UIScrollRectPage"] = function(pages)
                pages.sceneObject:AddComponent(Engine.ScrollView).content = pages.transform:GetChild(0)
            end,
        }
        samples = {
            Bundle = cache.GetAB("a.vesk"), BundleManifest = cache.GetManifest("manifest.ve/Manifest"),
            TextData = cache.GetText("a.vesk/Note"), Shader = Engine.Shader.Find("Sprites/Default"),
            ShaderCollection = cache.GetByType("a.vesk/All", Engine.ShaderCollection), NavigationMesh = ...,
        }
        """;

    /// <summary>
    /// The key is the Lua source itself. Arguments travel as parameters and are not written into
    /// the source, so a member called a thousand times is compiled once.
    /// </summary>
    private readonly Dictionary<string, ScriptFunction> _compiled = [];
    private readonly string _startingFolder = Environment.CurrentDirectory;
    private readonly SceneObject _root;

    public AbusedGame(TestScreen screen, IAudioDevice audio)
        : base(options => screen.Attach(options) with { Audio = audio })
    {
        // Relative paths that are opened through the process now land in this subfolder of the
        // game's own folder.
        Environment.CurrentDirectory = Directory.CreateDirectory(Path.Join(Folder, "work")).FullName;
        Write("Data/Bundles/a.vesk/a.template.json", Panel);
        Write("Data/Bundles/a.vesk/Note.txt", "a");
        Write("Data/Bundles/a.vesk/All.shaders.json", """{ "shaders": ["Sprites/Default"] }""");
        Write("Data/Resources/Panel.template.json", Panel);
        Write("Data/Resources/Prop.template.json", Prop);
        Write("Data/Resources/Paint.material.json", """{ "shader": "Mox/Lit" }""");
        Write("Data/Scenes/a.scene.json", """{ "objects": [{ "name": "a" }] }""");
        Start();
        // This has to follow the writes above, because the script reads a.vesk and fetches its
        // Note and All.
        Run(SetUp, NavLevel.Grid(3).Lay().mesh);
        _root = LuaManager.GetRoot().sceneObject;
        Samples = new Samples(this);
    }

    public Samples Samples { get; }

    /// <summary>Whether the last use of a member gave a result rather than a Lua error.</summary>
    public bool Succeeded => Evaluate("succeeded") is true;

    /// <summary>The object that the next call is made on.</summary>
    public object? Subject
    {
        // The setter keeps the object here and also hands it to Lua as subject, the name that
        // argument expressions and callbacks use for it. Setting only the field would leave them
        // with the previous object.
        get;
        set => Set("subject", field = value);
    }

    /// <summary>The manager of exactly this class, if it is one. A second one would take its place.</summary>
    public Component? Manager(Type type) =>
        _root.IsAlive && _root.GetComponent(type) is { } manager && manager.GetType() == type ? manager : null;

    /// <summary>
    /// A trial may have destroyed the root object; the panel is then made without a parent.
    /// </summary>
    public SceneObject NewPanel() => Instantiate("Panel", _root.IsAlive ? _root.transform.Find("Canvas") : null);

    public SceneObject NewProp() => Instantiate("Prop", null);

    public object? Evaluate(string expression) => Compiled($"return {expression}").Call();

    /// <summary>Uses a member as a script does, and gives its first result; null after a Lua error.</summary>
    public object? Use(ScriptMember member, object? self, Argument[] arguments)
    {
        string owner = member.NeedsObject ? "self" : member.Owner.Name;
        // A property with one parameter is an indexer: its index arrives as a, so its setter has
        // to take the value from b. A plain setter has no index and takes the value from a.
        string place = member is { IsCall: false, Parameters: [_] } ? "self[a]" : $"{owner}['{member.Name}']";
        // For example, a method Clone becomes return self['Clone'](self, ...), a setter depth
        // becomes self['depth'] = a, and an indexer's setter becomes self[a] = b. Kinds not listed
        // are treated as events, which get the argument as a listener.
        string use = member.Kind switch
        {
            MemberKind.Constructor => $"return {owner}(...)",
            MemberKind.Function => $"return {place}(...)",
            MemberKind.Method => $"return {place}(self, ...)",
            MemberKind.Getter or MemberKind.StaticGetter => $"return {place}",
            MemberKind.Setter or MemberKind.StaticSetter => $"{place} = {(member.Parameters is [] ? "a" : "b")}",
            _ => $"{place}:AddListener(a)",
        };
        // A call that succeeds with nil and one that fails both give null here, so only the
        // succeeded flag tells them apart.
        ScriptFunction attempt = Compiled($$"""
            local ok, result = pcall(function(self, ...) local a, b = ... {{use}} end, ...)
            succeeded = ok
            if ok then return result end
            """);
        // The arguments are made before the call starts. Making one may itself go through Use and
        // overwrite succeeded, but this call then sets it last, so the flag belongs to the outer
        // call.
        return attempt.Call([self, .. arguments.Select(argument => argument.Make(this))]);
    }

    public override void Dispose()
    {
        World.Dispose();
        TakeErrors();
        // Done before the base class is disposed, so that the process no longer stands in the work
        // folder by then.
        Environment.CurrentDirectory = _startingFolder;
        base.Dispose();
    }

    /// <summary>
    /// Scripts under trial may have destroyed the loaded template itself. A bare object then takes
    /// its place, so callers get an object but cannot count on its components or children.
    /// </summary>
    private static SceneObject Instantiate(string path, Transform? parent) =>
        BuiltIn.Load<SceneObject>(path) is { IsAlive: true } template ? template.Clone(parent) : new SceneObject("a");

    private ScriptFunction Compiled(string code) =>
        _compiled.TryGetValue(code, out ScriptFunction? known) ? known : _compiled[code] = State.Compile(code, "abuse");
}
