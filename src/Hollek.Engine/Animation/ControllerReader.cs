/*
 * Builds an AnimatorController from YAML text, turning state names into AnimatorState references
 * and parameter names into indexes of the parameter array. Read takes the parameters first,
 * because the states and conditions of every layer resolve names against them. It then runs
 * ReadLayer on the top level and on each entry under "layers". ReadLayer creates all states of a
 * layer before it reads any transition, since a transition may lead to a state declared later. The
 * helpers reject bad input with a ContentException carrying a YAML line, and Read rethrows it with
 * the file name in the text, so one mistake rejects the whole controller.
 */
using System.Globalization;
using Hollek.Engine.Content;
using YamlDotNet.RepresentationModel;

namespace Hollek.Engine.Animation;

/// <summary>
/// Reads a controller file. The top level is layer 0; further layers go under <c>layers</c>:
/// <code>
/// parameters:
///   Lit: bool                      # float, int, bool or trigger, starting at 0 / false
///   FlickerSpeed: { float: 1 }     # a kind with its starting value
/// default: off                     # the state the layer starts in; default its first state
/// states:
///   off: { clip: lamp_off }        # content/animators/clips/lamp_off.yaml
///   on: { clip: lamp_on, loop: true }              # loop: default the clip's own
///   flicker: { clip: lamp_flicker, speed: 2, speedParameter: FlickerSpeed }
///   wait: {}                       # no clip: lasts 1 s
/// transitions:
///   - { from: off, to: on, conditions: [Lit] }                  # "Lit" is set / true
///   - { from: on, to: off, conditions: ["!Lit"], duration: 0.25 }  # seconds of cross-fade
///   - { from: flicker, to: on, exitTime: 1 }                    # at the end of the state
///   - { from: any, to: flicker, conditions: [Flicker], offset: 0.5 }   # offset: normalised start
///   - { from: on, to: off, conditions: ["Level > 2", "Level != 5"] }   # > and &lt; for numbers, == and != for ints
/// layers:
///   - { name: Blink, default: open, states: { ... }, transitions: [ ... ] }
/// </code>
/// A transition needs conditions, an exit time, or both. Transitions from "any" are tried first,
/// then those of the current state, each in file order; "canTransitionToSelf: true" lets one from
/// "any" restart the state it leads to. Taking a transition resets the triggers it tests.
/// </summary>
internal static class ControllerReader
{
    /// <summary>
    /// Compared exactly, so "Any" is looked up as an ordinary state name. ReadLayer refuses a state
    /// with this name, because a transition from it could not be told apart from one that leaves
    /// any state.
    /// </summary>
    public const string AnyState = "any";
    /// <summary>
    /// Read passes this for layer 0 without looking for a "name" key at the top level.
    /// </summary>
    public const string BaseLayerName = "Base";

    /// <summary>
    /// "parameters" and "layers" are left out because layers share the controller's parameters and
    /// do not nest. The top level has its own key list in Read, so a new key that ReadLayer
    /// understands belongs in both.
    /// </summary>
    private static readonly string[] LayerKeys = { "name", "default", "states", "transitions" };

    public static AnimatorController Read(ContentStore content, string name, string file)
    {
        try
        {
            var root = YamlFiles.ParseMapping(content.ReadText(file));
            YamlFiles.CheckKeys(root, "parameters", "default", "states", "transitions", "layers");
            var parameters = ReadParameters(YamlFiles.Find(root, "parameters"));
            // Ordinal comparison makes names case-sensitive, so Lit and lit are two parameters.
            // The stored index is the position in the parameters array, and states and conditions
            // keep only that index, so the array must reach the controller in this same order.
            var lookup = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < parameters.Length; i++) lookup[parameters[i].Name] = i;
            var layers = new List<AnimatorLayer> { ReadLayer(content, root, BaseLayerName, parameters, lookup) };
            if (YamlFiles.Find(root, "layers") is { } more)
            {
                foreach (var node in YamlFiles.Sequence(more).Children)
                {
                    var layer = YamlFiles.Mapping(node);
                    YamlFiles.CheckKeys(layer, LayerKeys);
                    // Layer 0 is already in the list, so the first unnamed entry becomes "Layer
                    // 1". The number is the layer's index, counting named layers too.
                    var layerName = YamlFiles.Find(layer, "name") is { } n ? YamlFiles.Text(n) : $"Layer {layers.Count}";
                    layers.Add(ReadLayer(content, layer, layerName, parameters, lookup));
                }
            }
            return new AnimatorController(name, parameters, layers.ToArray());
        }
        catch (ContentException e)
        {
            // The line belongs to the controller file, so it goes into the text, not into the line of whoever loads it.
            throw new ContentException(e.Line > 0 ? $"{file}:{e.Line}: {e.Message}" : $"{file}: {e.Message}");
        }
    }

    /// <summary>
    /// With no "parameters" node the result is empty, and any condition or speedParameter that
    /// names a parameter then fails to resolve.
    /// </summary>
    private static AnimatorParameter[] ReadParameters(YamlNode? node)
    {
        if (node is null) return Array.Empty<AnimatorParameter>();
        var result = new List<AnimatorParameter>();
        foreach (var (key, value) in YamlFiles.Mapping(node).Children)
        {
            var name = YamlFiles.Key(key);
            string kindText;
            YamlNode? defaultNode = null;
            if (value is YamlMappingNode withDefault)
            {
                // The single key is the kind and its value the start, so both {} and { float: 1,
                // int: 2 } are refused rather than one entry being picked.
                if (withDefault.Children.Count != 1)
                    throw new ContentException($"parameter {name}: write a kind, or one kind with its starting value such as {{ float: 1 }}", YamlFiles.Line(value));
                var only = withDefault.Children.First();
                kindText = YamlFiles.Key(only.Key);
                defaultNode = only.Value;
            }
            else
            {
                kindText = YamlFiles.Text(value);
            }
            var kind = kindText switch
            {
                "float" => AnimatorParameterKind.Float,
                "int" => AnimatorParameterKind.Int,
                "bool" => AnimatorParameterKind.Bool,
                "trigger" => AnimatorParameterKind.Trigger,
                _ => throw new ContentException($"parameter {name}: the kind is float, int, bool or trigger, not \"{kindText}\"", YamlFiles.Line(value)),
            };
            // Values of each kind are held as float: { int: 3 } starts at 3 and { bool: true } at
            // 1. The last arm serves bool and trigger alike, so a trigger may start out set.
            var start = defaultNode is null ? 0f : kind switch
            {
                AnimatorParameterKind.Float => YamlFiles.Float(defaultNode),
                AnimatorParameterKind.Int => YamlFiles.Int(defaultNode),
                _ => YamlFiles.Bool(defaultNode) ? 1f : 0f,
            };
            result.Add(new AnimatorParameter(name, kind, start));
        }
        return result.ToArray();
    }

    /// <summary>
    /// Reads one layer in a fixed order: states, name checks, default state, transitions. State
    /// names are resolved within this layer only, so two layers may use the same name and a
    /// transition cannot lead into another layer.
    /// </summary>
    private static AnimatorLayer ReadLayer(ContentStore content, YamlMappingNode layer, string layerName,
        AnimatorParameter[] parameters, Dictionary<string, int> lookup)
    {
        var statesNode = YamlFiles.Find(layer, "states") ?? throw new ContentException($"layer {layerName} has no states", YamlFiles.Line(layer));
        var states = new List<AnimatorState>();
        foreach (var (key, value) in YamlFiles.Mapping(statesNode).Children)
            states.Add(ReadState(content, YamlFiles.Key(key), value, parameters, lookup));
        if (states.Count == 0) throw new ContentException($"layer {layerName} has no states", YamlFiles.Line(statesNode));
        var byName = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        foreach (var s in states)
        {
            if (s.Name == AnyState) throw new ContentException($"\"{AnyState}\" is kept for transitions from any state; name the state otherwise", YamlFiles.Line(statesNode));
            if (!byName.TryAdd(s.Name, s)) throw new ContentException($"layer {layerName} has two states called {s.Name}", YamlFiles.Line(statesNode));
        }
        // The list keeps the order in which the mapping yields the states, and the check above
        // guarantees that a first one exists.
        var defaultState = states[0];
        if (YamlFiles.Find(layer, "default") is { } d)
            defaultState = Lookup(byName, YamlFiles.Text(d), layerName, d);
        var fromAny = new List<AnimatorTransition>();
        // Keyed by the state object, which compares by reference. Each state gets a list up front,
        // so the assignment at the end finds an empty one for a state without transitions.
        var fromState = states.ToDictionary(s => s, _ => new List<AnimatorTransition>());
        if (YamlFiles.Find(layer, "transitions") is { } transitions)
        {
            foreach (var node in YamlFiles.Sequence(transitions).Children)
            {
                var t = YamlFiles.Mapping(node);
                YamlFiles.CheckKeys(t, "from", "to", "conditions", "exitTime", "duration", "offset", "canTransitionToSelf");
                var fromText = YamlFiles.Text(YamlFiles.Find(t, "from") ?? throw new ContentException("a transition needs from", YamlFiles.Line(node)));
                var toNode = YamlFiles.Find(t, "to") ?? throw new ContentException("a transition needs to", YamlFiles.Line(node));
                var to = Lookup(byName, YamlFiles.Text(toNode), layerName, toNode);
                var transition = ReadTransition(t, to, fromText == AnyState, parameters, lookup);
                if (fromText == AnyState) fromAny.Add(transition);
                else fromState[Lookup(byName, fromText, layerName, t)].Add(transition);
            }
        }
        // Transitions can be set only now because they point at state objects, which may also
        // point back: off leads to on and on leads to off.
        foreach (var s in states) s.Transitions = fromState[s].ToArray();
        return new AnimatorLayer(layerName, states.ToArray(), defaultState, fromAny.ToArray());
    }

    /// <summary>
    /// An empty mapping is valid and gives a state with no clip, speed 1, no speed parameter and no
    /// looping.
    /// </summary>
    private static AnimatorState ReadState(ContentStore content, string name, YamlNode node, AnimatorParameter[] parameters, Dictionary<string, int> lookup)
    {
        var state = YamlFiles.Mapping(node);
        YamlFiles.CheckKeys(state, "clip", "speed", "speedParameter", "loop");
        AnimationClip? clip = null;
        if (YamlFiles.Find(state, "clip") is { } c)
        {
            var clipName = YamlFiles.Text(c);
            clip = content.Load<AnimationClip>(clipName)
                   ?? throw new ContentException($"state {name}: no clip named \"{clipName}\" ({AnimationClip.FileOf(clipName)})", YamlFiles.Line(c));
        }
        var speed = YamlFiles.Find(state, "speed") is { } s ? YamlFiles.Float(s) : 1f;
        var speedParameter = -1;
        if (YamlFiles.Find(state, "speedParameter") is { } p)
        {
            var parameterName = YamlFiles.Text(p);
            // An unknown name becomes -1, which the next test checks first, so the array is never
            // indexed with it. Unknown names and parameters of another kind share one error.
            speedParameter = lookup.TryGetValue(parameterName, out var index) ? index : -1;
            if (speedParameter < 0 || parameters[speedParameter].Kind != AnimatorParameterKind.Float)
                throw new ContentException($"state {name}: the speed parameter {parameterName} is not a float parameter", YamlFiles.Line(p));
        }
        // The state's own value wins even when it is false, so "loop: false" stops a looping clip
        // from looping here. Without a clip the default is false.
        var loop = YamlFiles.Find(state, "loop") is { } l ? YamlFiles.Bool(l) : clip?.Loop ?? false;
        return new AnimatorState(name, clip, speed, speedParameter, loop);
    }

    /// <summary>
    /// The caller has already resolved the destination and passes whether the source is "any",
    /// which matters here only for canTransitionToSelf.
    /// </summary>
    private static AnimatorTransition ReadTransition(YamlMappingNode t, AnimatorState to, bool fromAny, AnimatorParameter[] parameters, Dictionary<string, int> lookup)
    {
        var conditions = YamlFiles.Find(t, "conditions") is { } c
            ? YamlFiles.Sequence(c).Children.Select(n => ReadCondition(n, parameters, lookup)).ToArray()
            : Array.Empty<AnimatorCondition>();
        float? exitTime = YamlFiles.Find(t, "exitTime") is { } e ? YamlFiles.Float(e) : null;
        // Comparing a null exitTime with 0 yields false, so a missing exit time passes this check
        // and is dealt with by the next one.
        if (exitTime < 0f) throw new ContentException("exitTime must be 0 or more", YamlFiles.Line(t));
        // An empty conditions list counts as none. ConditionsHold returns true for an empty array,
        // so without an exit time nothing would hold such a transition back.
        if (conditions.Length == 0 && exitTime is null)
            throw new ContentException($"the transition to {to.Name} needs conditions or an exit time", YamlFiles.Line(t));
        var duration = YamlFiles.Find(t, "duration") is { } d ? YamlFiles.Float(d) : 0f;
        if (duration < 0f) throw new ContentException("duration must be 0 or more", YamlFiles.Line(t));
        var offset = YamlFiles.Find(t, "offset") is { } o ? YamlFiles.Float(o) : 0f;
        if (offset < 0f) throw new ContentException("offset must be 0 or more", YamlFiles.Line(t));
        var toSelf = false;
        if (YamlFiles.Find(t, "canTransitionToSelf") is { } self)
        {
            // The key itself is refused on a transition from a named state, even when its value is
            // false.
            if (!fromAny) throw new ContentException("canTransitionToSelf is for transitions from any state", YamlFiles.Line(self));
            toSelf = YamlFiles.Bool(self);
        }
        return new AnimatorTransition(to, conditions, exitTime, duration, offset, toSelf);
    }

    /// <summary>
    /// Turns "Lit" into IsSet, "!Lit" into IsNotSet, and "Level &gt; 2" into Greater with threshold
    /// 2, each with the parameter's index. The parameter's kind decides which form is allowed.
    /// </summary>
    private static AnimatorCondition ReadCondition(YamlNode node, AnimatorParameter[] parameters, Dictionary<string, int> lookup)
    {
        var text = YamlFiles.Text(node).Trim();
        var line = YamlFiles.Line(node);
        // Spaces separate the parts, so "Level > 2" gives three. "Level>2" stays one part and
        // fails as an undeclared parameter of that name, and "! Lit" gives two and fails the count
        // below.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 1)
        {
            var negated = parts[0].StartsWith('!');
            var (index, kind) = Parameter(negated ? parts[0][1..] : parts[0], text, parameters, lookup, line);
            if (kind is not (AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger))
                throw new ContentException($"the condition \"{text}\" tests a {Describe(kind)} parameter; compare it with > or <", line);
            if (negated && kind == AnimatorParameterKind.Trigger)
                throw new ContentException($"the condition \"{text}\" negates a trigger; triggers can only be tested as set", line);
            // Set and not-set tests have nothing to compare with, so the threshold is just filled
            // with 0.
            return new AnimatorCondition(index, negated ? ConditionTest.IsNotSet : ConditionTest.IsSet, 0f);
        }
        if (parts.Length != 3)
            throw new ContentException($"the condition \"{text}\" is not \"Name\", \"!Name\" or \"Name > number\"", line);
        var (parameter, parameterKind) = Parameter(parts[0], text, parameters, lookup, line);
        if (parameterKind is not (AnimatorParameterKind.Float or AnimatorParameterKind.Int))
            throw new ContentException($"the condition \"{text}\" compares a {Describe(parameterKind)} parameter; write \"{parts[0]}\" or \"!{parts[0]}\"", line);
        // The invariant culture makes a file read the same on every machine: "2.5" is accepted and
        // "2,5" refused, whatever the system's decimal separator.
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var threshold))
            throw new ContentException($"the condition \"{text}\" compares with \"{parts[2]}\", which is not a number", line);
        var test = parts[1] switch
        {
            ">" => ConditionTest.Greater,
            "<" => ConditionTest.Less,
            "==" => ConditionTest.Equal,
            "!=" => ConditionTest.NotEqual,
            _ => throw new ContentException($"the condition \"{text}\" uses \"{parts[1]}\"; use >, <, == or !=", line),
        };
        // "or" joins the two patterns after "is", so the float check applies to both == and !=.
        if (parameterKind == AnimatorParameterKind.Float && test is ConditionTest.Equal or ConditionTest.NotEqual)
            throw new ContentException($"the condition \"{text}\" tests a float for equality; use > or <", line);
        return new AnimatorCondition(parameter, test, threshold);
    }

    /// <summary>
    /// Returns the kind with the index so that ReadCondition can check the form of the test. The
    /// full condition text is passed in only for the error message.
    /// </summary>
    private static (int Index, AnimatorParameterKind Kind) Parameter(string name, string condition, AnimatorParameter[] parameters,
        Dictionary<string, int> lookup, int line)
    {
        if (!lookup.TryGetValue(name, out var index))
            throw new ContentException($"the condition \"{condition}\" names the parameter {name}, which the controller does not declare", line);
        return (index, parameters[index].Kind);
    }

    /// <summary>
    /// Serves "default", "to" and "from" alike; the node passed as "at" only supplies the line for
    /// the error.
    /// </summary>
    private static AnimatorState Lookup(Dictionary<string, AnimatorState> states, string name, string layerName, YamlNode at) =>
        states.TryGetValue(name, out var s) ? s : throw new ContentException($"layer {layerName} has no state called {name}", YamlFiles.Line(at));

    /// <summary>
    /// Gives the kind as the file spells it, so Float appears as "float" in messages. This relies
    /// on the enum names matching the words that ReadParameters accepts.
    /// </summary>
    private static string Describe(AnimatorParameterKind kind) => kind.ToString().ToLowerInvariant();
}
