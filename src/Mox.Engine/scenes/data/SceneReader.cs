/*
 * Builds scene objects from parsed JSON in two passes. First ReadObject creates an object with its
 * settings and components, then calls itself for the children, while ReadComponents queues each
 * listed component with its data in _unfilled. Once the whole tree stands, Fill goes through that
 * queue with a ValueReader, whose path lookup searches the finished tree. Mistakes are reported
 * through the nodes and do not stop the reading.
 */
using System.Text.Json;

namespace Engine;

/// <summary>Reads scene and template files into objects that are in no scene yet. It needs no running world.</summary>
internal sealed class SceneReader
{
    private readonly GameSettings _settings;

    // Values are read once every object exists, since they may refer to any of them.
    private readonly List<(Component Component, DataNode Data)> _unfilled = [];

    /// <summary>
    /// A reader serves one read: _unfilled is never emptied, so a second read would fill the
    /// components of the first again.
    /// </summary>
    private SceneReader(GameSettings settings) => _settings = settings;

    /// <summary>What has a mistake is reported through the node and left out.</summary>
    /// <remarks><paramref name="announce"/> gets the root before any asset is asked for.</remarks>
    public static SceneObject ReadTemplate(
        DataNode data, GameSettings settings, AssetResolver assets, Action<SceneObject>? announce = null)
    {
        var reader = new SceneReader(settings);
        SceneObject root = reader.ReadObject(data, null);
        announce?.Invoke(root);
        // A template's paths go whole to the root's Find, whereas in a scene the first part of a
        // path picks a root by name.
        reader.Fill(new ValueReader(settings, assets, path => root.transform.Find(path)));
        return root;
    }

    /// <summary>What has a mistake is reported through the node and left out.</summary>
    public static List<SceneObject> ReadScene(DataNode data, GameSettings settings, AssetResolver assets)
    {
        var reader = new SceneReader(settings);
        List<SceneObject> roots = [];
        foreach ((string key, DataNode value) in data.Members())
        {
            if (key == "objects")
                roots.AddRange(value.Items().Select(item => reader.ReadObject(item, null)));
            else
                value.Report("unknown key; expected objects");
        }

        reader.Fill(new ValueReader(settings, assets, path => FindInScene(roots, path)));
        return roots;
    }

    private static Transform? FindInScene(List<SceneObject> roots, string path)
    {
        // Splits off the root's name only: "Hall/Door/Knob" gives "Hall" and "Door/Knob". "Hall"
        // alone gives one part, and Find then gets an empty path.
        string[] parts = path.Split('/', 2);
        // Roots may share a name. They are tried in order until one has the rest of the path; the
        // result is null if none does.
        return roots.Where(root => root.name == parts[0])
            .Select(root => root.transform.Find(parts is [_, var rest] ? rest : ""))
            .FirstOrDefault(node => node is not null);
    }

    private SceneObject ReadObject(DataNode data, SceneObject? parent)
    {
        // The mere presence of "rect", whatever its value, decides the kind of transform, so the
        // cast to UIRect further down holds.
        var made = new SceneObject("", data.Member("rect") is null ? new Transform() : new UIRect())
        {
            layer = parent?.layer ?? 0,
        };
        // The call for a child drops its result, so this is what keeps the child in the tree.
        parent?.transform.Append(made.transform);
        if (data.Kind == JsonValueKind.Object && data.Member("name") is null)
            data.Report("an object needs a \"name\"");

        foreach ((string key, DataNode value) in data.Members())
            ReadSetting(made, key, value);

        // These four come in this order, whatever theirs is in the file: each builds on those before it.
        if (data.Member("transform") is { } placement)
            ReadPlacement(made.transform, placement);
        if (data.Member("rect") is { } rect)
            ReadRect((UIRect)made.transform, rect);
        if (data.Member("components") is { } components)
            ReadComponents(made, components);
        // Children also come after the settings, since each starts with its parent's layer: below
        // an object on layer 5, a child without a "layer" gets 5.
        foreach (DataNode child in data.Member("children")?.Items() ?? [])
            ReadObject(child, made);
        return made;
    }

    /// <summary>
    /// A value of the wrong kind is reported by its node and replaced: by an empty text, by true
    /// for "active", and by layer 0, not the parent's.
    /// </summary>
    private void ReadSetting(SceneObject made, string key, DataNode value)
    {
        switch (key)
        {
            case "name": made.name = value.AsString() ?? ""; break;
            case "tag": made.tag = value.AsString() ?? ""; break;
            case "active": made.active = value.AsBool() ?? true; break;
            case "layer": made.layer = ValueReader.ReadLayer(value, _settings); break;
            case "transform" or "rect" or "components" or "children": break;
            default:
                value.Report("unknown key; expected name, tag, active, layer, transform, rect, components or children");
                break;
        }
    }

    private static void ReadPlacement(Transform node, DataNode data)
    {
        foreach ((string key, DataNode value) in data.Members())
        {
            switch (key)
            {
                case "position": node.localPosition = value.AsVector3() ?? default; break;
                case "rotation": node.localEulerAngles = value.AsVector3() ?? default; break;
                // A mistaken scale becomes one, not zero, which would flatten the object.
                case "scale": node.localScale = value.AsVector3() ?? Vector3.One; break;
                default: value.Report("unknown key; expected position, rotation or scale"); break;
            }
        }
    }

    private static void ReadRect(UIRect rect, DataNode data)
    {
        foreach ((string key, DataNode value) in data.Members())
        {
            switch (key)
            {
                case "anchorMin": rect.anchorMin = value.AsVector2() ?? default; break;
                case "anchorMax": rect.anchorMax = value.AsVector2() ?? default; break;
                case "pivot": rect.pivot = value.AsVector2() ?? default; break;
                case "anchoredPosition": rect.anchoredPosition = value.AsVector2() ?? default; break;
                case "sizeDelta": rect.sizeDelta = value.AsVector2() ?? default; break;
                default:
                    value.Report("unknown key; expected anchorMin, anchorMax, pivot, anchoredPosition or sizeDelta");
                    break;
            }
        }
    }

    /// <summary>
    /// Only components that the file lists enter _unfilled. Those added below to meet a requirement
    /// are not visited by Fill, which neither sets their members nor calls their OnDataRead.
    /// </summary>
    private void ReadComponents(SceneObject owner, DataNode list)
    {
        foreach (DataNode data in list.Items())
        {
            if (ReadType(data) is { } type)
                _unfilled.Add((owner.Append(type), data));
        }

        // Only what the file leaves out is added, so the order in which it lists components does not matter.
        foreach (Component component in owner.Components)
            owner.AddRequirementsOf(component.GetType());
    }

    private static Type? ReadType(DataNode component)
    {
        // Member also gives null for a value that is no object, so one message covers both cases.
        if (component.Member("type") is not { } data)
        {
            component.Expected("a component: an object with a \"type\"");
            return null;
        }

        // A component that has a member called "type" gives the key twice, its class first.
        if (component.Members().First(member => member.Key == "type").Value.AsString() is not { } name)
            return null;

        Type? type = ComponentType.Find(name);
        if (type is null)
        {
            string meant = NearNames.Hint(name, ComponentType.Names()) is { } hint ? $"; {hint}" : "";
            data.Report($"\"{name}\" is not a component type{meant}");
        }
        else if (type.IsAssignableTo(typeof(Transform)))
            data.Report("a transform is not listed as a component; use the object's \"transform\" or \"rect\"");
        else
            return type;
        return null;
    }

    private void Fill(ValueReader values)
    {
        foreach ((Component component, DataNode data) in _unfilled)
        {
            foreach ((string key, DataNode value) in data.Members())
            {
                // A "type" whose text is the component's full class name is skipped. Any other is
                // read as a member: if the key comes first with that class name and then with
                // "wide", only "wide" reaches ReadMember.
                if (key == "enabled")
                    component.enabled = value.AsBool() ?? true;
                else if (key != "type" || value.Json.ToString() != component.GetType().FullName)
                    values.ReadMember(component, key, value);
            }

            // This component's data has been read by now, but components later in the queue are
            // still unfilled, so OnDataRead cannot count on theirs.
            component.OnDataRead();
        }
    }
}
