using Mox.Binding;
using Mox.Lua;
using Mox.Reference;

namespace Mox.Bench;

/// <summary>
/// Makes a sound object of any class: by hand where it needs content, else as a script would get one.
/// </summary>
internal sealed class Samples(AbusedGame game)
{
    private static readonly ScriptMember[] Sources =
    [
        .. ScriptSurface.Classes.SelectMany(ScriptSurface.OwnMembers)
            .Where(member => member.IsCall || member.Kind is MemberKind.Getter or MemberKind.StaticGetter)
            .OrderBy(member => (member.Kind != MemberKind.Constructor, member.Parameters.Length)),
    ];

    private static readonly Type[] Components =
        [.. ScriptSurface.Classes.Select(entry => entry.Type).Where(ComponentType.CanCreate)];

    private readonly HashSet<Type> _beingSought = [];
    private readonly List<EngineObject> _made = [];

    /// <summary>Destroys a sample, or a component's whole object, if a script can.</summary>
    public object? Destroy(object? sample)
    {
        object? doomed = (sample as Component)?.sceneObject ?? sample;
        game.Run("pcall(function(doomed) doomed:DestroyImmediate() end, ...)", doomed);
        return sample;
    }

    /// <summary>The subject itself, its object or another component of that, whichever is of the type.</summary>
    public static object? PartOf(object? subject, Type type) =>
        type.IsInstanceOfType(subject) || subject is not Component { IsAlive: true } component ? subject
        : type == typeof(SceneObject) ? component.sceneObject
        : component.sceneObject.GetComponent(type);

    /// <summary>Null when there is no way to get one.</summary>
    public object? Make(Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return MakeComponent(type);
        if (MakeByHand(type) is not { } made)
            return Seek(type);
        _made.Add(made);
        return made;
    }

    /// <summary>Makes one and gives it a sound value for each text and object that it lacks.</summary>
    public object? MakeComplete(BoundClass entry)
    {
        if (Make(entry.Type) is not { } sample)
            return null;

        foreach (ScriptMember member in ScriptSurface.ObjectMembers(entry))
        {
            if (member is { Kind: MemberKind.Setter, Type.IsValueType: false, Parameters: [] }
                && game.Use(member with { Kind = MemberKind.Getter }, sample, []) is null or "")
            {
                game.Use(member, sample, SoundArguments(member));
            }
        }

        game.Run($"local prepare = preparations['{entry.Name}'] if prepare then pcall(prepare, ...) end", sample);
        return sample;
    }

    /// <summary>Gives a component company on its object, for it to get in the way of.</summary>
    public void AddNeighbour(object? sample, Random random)
    {
        Type type = Components[random.Next(Components.Length)];
        if (sample is Component { IsAlive: true } component && game.Manager(type) is null)
            component.sceneObject.AddComponent(type);
    }

    public void DestroyAll()
    {
        _made.ForEach(made => made.EndLife());
        _made.Clear();
    }

    private static Argument[] SoundArguments(ScriptMember member) => [.. Arguments.For(member).Select(each => each[0])];

    private EngineObject? MakeByHand(Type type) => type.Name switch
    {
        nameof(SceneObject) or nameof(EngineObject) => MakeObject(isUI: true),
        nameof(Texture) or nameof(Engine.Asset) => new Texture(4, 4),
        nameof(RenderImage) => new RenderImage(4, 4, 16),
        nameof(Sprite) => new Sprite((Texture)Make(typeof(Texture))!),
        nameof(Material) => new Material(Shader.Find("Mox/Lit")!),
        nameof(Mesh) => Mesh.Rectangle(new Rect(0, 0, 1, 1), new Rect(0, 0, 1, 1)),
        nameof(AnimClip) => Clips.Slide("a", 0, 1, seconds: 0.03f),
        nameof(AudioClip) => Tone.Clip(0.1),
        nameof(Font) => TestFont.Create(),
        _ => null,
    };

    private object? MakeComponent(Type type)
    {
        if (type != typeof(Component) && !type.IsAssignableTo(typeof(Transform)) && game.Manager(type) is { } manager)
            return manager;

        Type? concrete = type == typeof(Component) ? typeof(LuaBehaviour) : Components.Prepend(type)
            .FirstOrDefault(each => each.IsAssignableTo(type) && ComponentType.CanCreate(each));
        if (concrete is null)
            return null;

        bool isUI = type == typeof(Component) || concrete.IsAssignableTo(typeof(UIComponent))
            || concrete.Name.StartsWith("UI");
        SceneObject owner = MakeObject(isUI);
        _made.Add(owner);
        if (concrete.IsAssignableTo(typeof(CameraStep)) || concrete.IsAssignableTo(typeof(Lens)))
            owner.AddComponent<Camera>().depth = -1;
        return owner.GetComponent(concrete) ?? owner.AddComponent(concrete);
    }

    /// <summary>An object that is drawn, can be hit and animated, and has a child named "a".</summary>
    private SceneObject MakeObject(bool isUI)
    {
        SceneObject made = isUI ? game.NewPanel() : game.NewProp();
        made.GetComponent<ClipPlayer>()?.AddClip((AnimClip)Make(typeof(AnimClip))!);
        return made;
    }

    /// <summary>Tries the members that give such an object, with sound arguments.</summary>
    private object? Seek(Type type)
    {
        if (game.Evaluate($"samples['{type.Name}']") is { } known)
            return known;
        if (!_beingSought.Add(type))
            return null;

        object? found = Sources.Where(each => each.Type.IsAssignableTo(type))
            .Select(each => game.Use(each, each.NeedsObject ? Make(each.Owner.Type) : null, SoundArguments(each)))
            .FirstOrDefault(type.IsInstanceOfType);
        _beingSought.Remove(type);
        return found;
    }
}
