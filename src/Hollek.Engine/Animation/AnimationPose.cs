using Hollek.Engine.Content;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Animation;

/// <summary>
/// Joins clips to one animator's objects and mixes what its layers sample into the properties they
/// drive. A clip is joined the first time the animator plays it and again after the animator is
/// enabled anew, since its hierarchy may have changed meanwhile; what a clip names but the
/// hierarchy lacks is reported once per joining and left out.
/// </summary>
internal sealed class AnimationPose
{
    private readonly Animator animator;
    private readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    private readonly Dictionary<(object Target, string Property), AnimatedProperty> byTarget = new();
    private readonly List<AnimatedProperty> properties = new();
    private readonly Dictionary<Transform, TransformPose> transforms = new();
    private readonly Dictionary<SpriteRenderer, ColorPose> colors = new();
    private readonly List<TransformPose> transformPoses = new();
    private readonly List<ColorPose> colorPoses = new();
    private int stamp;
    private int frameStart;

    public AnimationPose(Animator animator)
    {
        this.animator = animator;
    }

    /// <summary>Forgets every joined clip, so that the next play finds its objects again.</summary>
    public void Unbind()
    {
        bindings.Clear();
        byTarget.Clear();
        properties.Clear();
        transforms.Clear();
        colors.Clear();
        transformPoses.Clear();
        colorPoses.Clear();
    }

    public ClipBinding Bind(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var binding)) return binding;
        binding = Join(clip);
        bindings[clip] = binding;
        return binding;
    }

    public void BeginFrame() => frameStart = stamp;

    /// <summary>A new sampling pass: what it writes replaces what earlier layers wrote.</summary>
    public int BeginLayer() => ++stamp;

    /// <summary>
    /// Samples a state at its time into the properties of its clip. With <paramref name="blend"/>,
    /// a property this pass already wrote moves towards the new value by <paramref name="weight"/>
    /// (whole values switch at half weight); otherwise the new value replaces it.
    /// </summary>
    public void Sample(AnimatorState state, double time, float weight, int pass, bool blend)
    {
        if (state.Clip is not { } clip) return;
        var binding = Bind(clip);
        var local = LocalTime(state, time);
        for (var i = 0; i < binding.Curves.Length; i++)
        {
            var p = binding.CurveTargets[i];
            var v = binding.Curves[i].Sample(local, p.Discrete);
            if (blend && p.Stamp == pass)
                p.Value = p.Discrete ? (weight >= 0.5f ? v : p.Value) : p.Value + (v - p.Value) * weight;
            else
                p.Value = v;
            p.Stamp = pass;
        }
        for (var i = 0; i < binding.Sprites.Length; i++)
        {
            var p = binding.SpriteTargets[i];
            var s = binding.Sprites[i].Frame(local);
            if (!blend || p.Stamp != pass || weight >= 0.5f) p.Sprite = s;
            p.Stamp = pass;
        }
    }

    /// <summary>Writes every property sampled since <see cref="BeginFrame"/> to its object.</summary>
    public void Apply()
    {
        // By index: a write may switch a component on, and an animator switched on forgets its bindings.
        for (var i = 0; i < properties.Count; i++)
            if (properties[i].Stamp > frameStart) properties[i].Apply();
        for (var i = 0; i < transformPoses.Count; i++) transformPoses[i].Flush();
        for (var i = 0; i < colorPoses.Count; i++) colorPoses[i].Flush();
    }

    /// <summary>The time within one pass of the state's clip: wrapped when it loops, held at the end when it does not.</summary>
    public static float LocalTime(AnimatorState state, double time)
    {
        var length = state.Length;
        if (!state.Loop) return (float)Math.Min(time, length);
        var wrapped = time - Math.Floor(time / length) * length;
        return (float)wrapped;
    }

    private ClipBinding Join(AnimationClip clip)
    {
        var curves = new List<ClipCurve>();
        var curveTargets = new List<AnimatedProperty>();
        foreach (var curve in clip.Curves)
        {
            var target = Find(clip, curve.Path);
            if (target is null) continue;
            var property = PropertyFor(clip, target, curve.Property);
            if (property is null) continue;
            curves.Add(curve);
            curveTargets.Add(property);
        }
        var sprites = new List<SpriteTrack>();
        var spriteTargets = new List<AnimatedProperty>();
        foreach (var track in clip.Sprites)
        {
            var target = Find(clip, track.Path);
            var renderer = target?.GetComponent<SpriteRenderer>();
            if (target is null) continue;
            if (renderer is null)
            {
                Report(clip, $"{target.Path} has no SpriteRenderer for its sprite frames");
                continue;
            }
            sprites.Add(track);
            spriteTargets.Add(Shared(renderer, "sprite", () => new SpriteFrame(renderer)));
        }
        var arguments = new object?[clip.Events.Length];
        for (var i = 0; i < arguments.Length; i++)
        {
            var e = clip.Events[i];
            arguments[i] = e.ObjectPath is null ? e.Argument : Find(clip, e.ObjectPath);
        }
        return new ClipBinding(curves.ToArray(), curveTargets.ToArray(), sprites.ToArray(), spriteTargets.ToArray(), arguments);
    }

    private AnimatedProperty? PropertyFor(AnimationClip clip, GameObject target, ClipProperty property)
    {
        switch (property.Kind)
        {
            case ClipPropertyKind.Position:
            case ClipPropertyKind.Rotation:
            case ClipPropertyKind.Scale:
                var pose = TransformPoseOf(target.Transform);
                var channel = (int)property.Kind * 3 + property.Channel;
                return Shared(target, property.Text, () => new TransformChannel(pose, channel));
            case ClipPropertyKind.Color:
                var renderer = target.GetComponent<SpriteRenderer>();
                if (renderer is null)
                {
                    Report(clip, $"{target.Path} has no SpriteRenderer for {property.Text}");
                    return null;
                }
                var colorPose = ColorPoseOf(renderer);
                return Shared(target, property.Text, () => new ColorChannel(colorPose, property.Channel));
            case ClipPropertyKind.Active:
                return Shared(target, property.Text, () => new ActiveFlag(target));
            default:
                return FieldOf(clip, target, property);
        }
    }

    private AnimatedProperty? FieldOf(AnimationClip clip, GameObject target, ClipProperty property)
    {
        Type type;
        try
        {
            type = TypeNames.Resolve(property.TypeName);
        }
        catch (ContentException e)
        {
            Report(clip, $"{property.Text}: {e.Message}");
            return null;
        }
        var component = target.GetComponent(type);
        if (component is null)
        {
            Report(clip, $"{target.Path} has no {property.TypeName} for {property.Text}");
            return null;
        }
        if (property.FieldName == ClipProperty.EnabledField)
            return Shared(component, property.FieldName, () => new EnabledFlag(component));
        var setter = FieldSetters.For(type, property.FieldName);
        if (setter.Write is not { } write)
        {
            Report(clip, setter.Problem!);
            return null;
        }
        return Shared(component, property.FieldName, () => new ComponentField(component, write, setter.Discrete));
    }

    private GameObject? Find(AnimationClip clip, string path)
    {
        var self = animator.GameObject;
        var found = path is "." or "" ? self : References.FindObject(self, path, self.Scene);
        if (found is null) Report(clip, $"no object at \"{path}\" from {self.Path}");
        return found;
    }

    private AnimatedProperty Shared(object target, string property, Func<AnimatedProperty> make)
    {
        if (byTarget.TryGetValue((target, property), out var existing)) return existing;
        var made = make();
        byTarget[(target, property)] = made;
        properties.Add(made);
        return made;
    }

    private TransformPose TransformPoseOf(Transform transform)
    {
        if (transforms.TryGetValue(transform, out var pose)) return pose;
        pose = new TransformPose(transform);
        transforms[transform] = pose;
        transformPoses.Add(pose);
        return pose;
    }

    private ColorPose ColorPoseOf(SpriteRenderer renderer)
    {
        if (colors.TryGetValue(renderer, out var pose)) return pose;
        pose = new ColorPose(renderer);
        colors[renderer] = pose;
        colorPoses.Add(pose);
        return pose;
    }

    private void Report(AnimationClip clip, string problem) =>
        animator.Runtime.Log.Warning($"{animator}: clip {clip.AssetName}: {problem}; left out");
}
