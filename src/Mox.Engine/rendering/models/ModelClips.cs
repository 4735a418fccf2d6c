using SharpGLTF.Schema2;

namespace Engine;

/// <summary>
/// Gives an imported model a clip player with its animations. glTF does not say which of them repeat, so the import
/// settings do: <c>"loop": ["Idle", "Run"]</c>. <c>"play": "Idle"</c> names one that starts by itself.
/// </summary>
internal sealed class ModelClips(AssetSource source, Dictionary<Node, SceneObject> objects)
{
    // Each node's path is made once, from its parent's: a clip may have a track for every node of a deep model.
    private readonly Dictionary<Transform, string> _paths = [];

    public void AddTo(SceneObject root, ModelRoot model)
    {
        if (model.LogicalAnimations.Count == 0)
            return;

        MakePathsUnique(root.transform);
        ClipPlayer player = root.AddComponent<ClipPlayer>();
        foreach (Animation animation in model.LogicalAnimations)
        {
            string name = animation.Name ?? $"Clip{animation.LogicalIndex}";
            var clip = new AnimClip(name, [.. animation.Channels.Select(ToTrack).OfType<Track>()]);

            // Every character has an "Idle", and an "Attack" may lie beside a sound or a template of that name.
            player.AddClip(source.Add(name, clip, givesWay: true));
        }

        foreach (DataNode name in source.Setting("loop")?.Items() ?? [])
            Find(player, name)?.wrapMode = ClipWrap.Loop;
        if (source.Setting("play") is { } first)
            player.defaultClip = Find(player, first);
    }

    private static AnimClip? Find(ClipPlayer player, DataNode name)
    {
        AnimClip? clip = player.GetClip(name.Json.ToString());
        if (clip is null)
            name.Expected($"one of the clips {string.Join(", ", player.clips.Select(known => known!.name))}");
        return clip;
    }

    // Tracks find their nodes by path, and glTF allows any name any number of times.
    private static void MakePathsUnique(Transform root)
    {
        foreach (Transform parent in root.Subtree())
        {
            HashSet<string> taken = [];
            foreach (Transform child in parent.Children)
            {
                child.name = child.name.Replace('/', '_');
                while (child.name.Length == 0 || !taken.Add(child.name))
                    child.name += $"_{taken.Count}";
            }
        }
    }

    /// <summary>The path from the model's root. Those of a deep model are long, so they count on its budget.</summary>
    private string PathOf(Transform node)
    {
        if (_paths.TryGetValue(node, out string? known))
            return known;

        List<Transform> unknown = [];
        for (Transform? step = node; step?.parent is not null && !_paths.ContainsKey(step); step = step.parent)
            unknown.Add(step);

        string path = "";
        for (int i = unknown.Count - 1; i >= 0; i--)
        {
            Transform step = unknown[i];
            path = step.parent!.parent is null ? step.name : $"{_paths[step.parent]}/{step.name}";
            source.Spend(path.Length * sizeof(char), $"the path of the node \"{step.name}\"");
            _paths[step] = path;
        }

        return path;
    }

    private static IEnumerable<(float Time, T[] Values)> KeysOf<T>(
        IAnimationSampler<T> sampler, KeyInterpolation interpolation)
    {
        if (interpolation == KeyInterpolation.Cubic)
        {
            foreach ((float time, (T slopeIn, T value, T slopeOut)) in sampler.GetCubicKeys())
                yield return (time, [slopeIn, value, slopeOut]);
        }
        else
        {
            foreach ((float time, T value) in sampler.GetLinearKeys())
                yield return (time, [value]);
        }
    }

    private Track? ToTrack(AnimationChannel channel)
    {
        if (channel.TargetNode is not { } node || !objects.TryGetValue(node, out SceneObject? target))
            return null;

        string path = PathOf(target.transform);
        return channel.TargetNodePath switch
        {
            PropertyPath.translation => ToTrack(
                path, TrackProperty.Position, channel.GetTranslationSampler(), key => Gltf.Convert(key).AsVector4()),
            PropertyPath.rotation => ToTrack(
                path, TrackProperty.Rotation, channel.GetRotationSampler(), key => Gltf.Convert(key).AsVector4()),
            PropertyPath.scale => ToTrack(path, TrackProperty.Scale, channel.GetScaleSampler(), key => key.AsVector4()),
            _ => null,
        };
    }

    private Track ToTrack<T>(
        string path, TrackProperty property, IAnimationSampler<T> sampler, Func<T, Vector4> convert)
    {
        KeyInterpolation interpolation = sampler.InterpolationMode switch
        {
            AnimationInterpolationMode.STEP => KeyInterpolation.Step,
            AnimationInterpolationMode.CUBICSPLINE => KeyInterpolation.Cubic,
            _ => KeyInterpolation.Linear,
        };
        (float Time, T[] Values)[] keys = [.. KeysOf(sampler, interpolation)];

        float[] times = [.. keys.Select(key => key.Time)];
        Vector4[] values = [.. keys.SelectMany(key => key.Values).Select(convert)];
        bool isSound = times.Length > 0 && times.SequenceEqual(times.Order()) && times.All(float.IsFinite)
            && values.All(value => float.IsFinite(Vector4.Sum(value)));
        return isSound
            ? new Track(path, property, interpolation, times, values)
            : throw new DataException(source.File, $"the keys of \"{path}\" are missing, out of order or not numbers");
    }
}
