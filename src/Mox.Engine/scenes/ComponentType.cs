using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What the engine has learnt about a component class, and the look-up of such classes by name.</summary>
internal sealed class ComponentType
{
    private const BindingFlags OwnHooks = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ComponentType> Known = new();
    private static Assembly[] _assemblies = [typeof(Component).Assembly];

    private ComponentType(Type type)
    {
        Required = [.. type.GetCustomAttributes<RequiresAttribute>().Select(requirement => requirement.Component)];
        for (Type level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (MethodInfo method in level.GetMethods(OwnHooks))
            {
                if (method.GetBaseDefinition().DeclaringType == typeof(Component)
                    && Enum.TryParse(method.Name.AsSpan("On".Length), out Hook hook))
                {
                    Overridden |= hook;
                }
            }
        }
    }

    public Hook Overridden { get; }
    public Type[] Required { get; }

    public static ComponentType Of(Type type) => Known.GetOrAdd(type, static type => new ComponentType(type));

    /// <summary>Lets scene data name the components of an assembly.</summary>
    public static void Include(Assembly assembly)
    {
        if (!_assemblies.Contains(assembly))
            _assemblies = [.. _assemblies, assembly];
    }

    /// <summary>The component class with this dotted name. Data can reach no other kind of type through it.</summary>
    public static Type? Find(string name)
    {
        // The runtime would follow brackets and commas in a type name into other assemblies.
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_'))
            return null;
        return _assemblies.Select(assembly => assembly.GetType(name)).FirstOrDefault(CanCreate);
    }

    /// <summary>The dotted names of every component class that data can name.</summary>
    public static IEnumerable<string> Names() =>
        _assemblies.SelectMany(assembly => assembly.GetTypes()).Where(CanCreate).Select(type => type.FullName!);

    public static bool CanCreate(Type? type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component));
}
