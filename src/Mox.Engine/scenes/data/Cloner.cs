using System.Collections;

namespace Engine;

/// <summary>Copies a tree of objects with the data of its components (see <see cref="DataMember"/>).</summary>
internal sealed class Cloner
{
    private readonly List<(EngineObject Original, EngineObject Copy)> _pairs = [];

    // Made at the first reference that needs it; many trees have none.
    private Dictionary<object, object>? _copies;

    private Dictionary<object, object> Copies => _copies ??= _pairs.ToDictionary(
        object (pair) => pair.Original, object (pair) => pair.Copy, ReferenceEqualityComparer.Instance);

    /// <summary>The copy is complete, but in no scene yet.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyTree(original, null);
        foreach ((EngineObject source, EngineObject target) in cloner._pairs)
        {
            if (source is Component and not Transform)
                DataCopier.Copy(source, target, cloner);
        }

        return copy;
    }

    /// <summary>What the clone holds in place of a value of the original.</summary>
    public object? Translate(object? value) => value switch
    {
        null or Asset => value,
        EngineObject => Copies.GetValueOrDefault(value, value),
        Array array => TranslateElements((Array)array.Clone()),
        IList list => TranslateElements((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => DataMember.IsRecord(value.GetType()) ? CopyRecord(value) : value,
    };

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.name, original.transform is UIRect ? new UIRect() : new Transform())
        {
            tag = original.tag,
            layer = original.layer,
            active = original.active,
        };
        parent?.Append(copy.transform);
        copy.transform.CopyPlacement(original.transform);
        _pairs.Add((original, copy));
        _pairs.Add((original.transform, copy.transform));

        foreach (Component component in original.Components)
        {
            Component twin = copy.Append(component.GetType());
            twin.enabled = component.enabled;
            _pairs.Add((component, twin));
        }

        foreach (Transform child in original.transform.Children)
            CopyTree(child.sceneObject, copy.transform);
        return copy;
    }

    private IList TranslateElements(IList elements)
    {
        if (!DataCopier.IsShared(DataMember.ElementOf(elements.GetType())!))
        {
            for (int i = 0; i < elements.Count; i++)
                elements[i] = Translate(elements[i]);
        }

        return elements;
    }

    // Records may point at each other, so each is copied once.
    private object CopyRecord(object record)
    {
        if (Copies.TryGetValue(record, out object? copy))
            return copy;
        Copies[record] = copy = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        DataCopier.Copy(record, copy, this);
        return copy;
    }
}
