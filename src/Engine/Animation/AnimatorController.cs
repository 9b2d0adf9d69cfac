namespace Zerlith.Engine;

/// <summary>
/// The states of a figure's animator, on layers, and its parameters with their starting values. Shared by every
/// copy of a figure; each <see cref="Animator"/> keeps its own parameter values and play.
/// <code>
/// var unit = new AnimatorController("Unit").Float("MoveAmount").Bool("IsFloating");
/// var body = unit.AddLayer("Base");
/// body.AddState("Idle", idle).To("Run", a => a.GetFloat("MoveAmount") > 0.5f);
/// body.AddState("Run", run).To("Idle", a => a.GetFloat("MoveAmount") <= 0.5f);
/// var action = unit.AddLayer("Action");
/// action.AddState("Empty");
/// action.AddState("Attack", attack).Then("Empty");
/// </code>
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorLayer> layers = new();

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public Dictionary<string, float> Floats { get; } = new();
    public Dictionary<string, bool> Bools { get; } = new();

    public AnimatorController Float(string parameter, float value = 0) { Floats[parameter] = value; return this; }
    public AnimatorController Bool(string parameter, bool value = false) { Bools[parameter] = value; return this; }

    /// <summary>Adds a layer; later layers override earlier ones on the parts their clips move, by their weight.</summary>
    public AnimatorLayer AddLayer(string layerName, float weight = 1)
    {
        var layer = new AnimatorLayer(layerName, layers.Count == 0 ? 1 : weight);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Transitions whose target the layer lacks, and clip parts the figure lacks, for the content's lint.</summary>
    public IEnumerable<string> Problems(GameObject? figure = null)
    {
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
                foreach (var t in state.Transitions)
                    if (layer.Find(t.Target) == null) yield return $"{Name}/{layer.Name}: {state.Name} goes to {t.Target}, which the layer lacks";
            foreach (var t in layer.FromAnyState)
                if (layer.Find(t.Target) == null) yield return $"{Name}/{layer.Name}: any state goes to {t.Target}, which the layer lacks";
        }
        if (figure == null) yield break;
        foreach (var clip in Clips)
            foreach (var path in clip.Tracks.Select(k => k.Path).Distinct())
                if (path is not ("" or ".") && figure.Child(path) == null) yield return $"{Name}: the clip {clip.Name} moves {path}, which {figure.Name} lacks";
    }

    public IEnumerable<AnimationClip> Clips => layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct();

    public override string ToString() => Name;
}

/// <summary>One layer of states; the first state added is where it starts.</summary>
public sealed class AnimatorLayer(string name, float weight)
{
    readonly List<AnimatorState> states = new();

    public string Name { get; } = name;
    public float Weight { get; } = weight;
    public IReadOnlyList<AnimatorState> States => states;
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;
    /// <summary>Transitions taken from whatever state plays, except into the state that already plays.</summary>
    public List<StateTransition> FromAnyState { get; } = new();

    /// <summary>A state that plays a clip, or none (it then leaves the lower layers' pose as it is).</summary>
    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float speed = 1)
    {
        if (Find(stateName) != null) throw new ArgumentException($"The layer {Name} already has a state {stateName}.");
        var state = new AnimatorState(stateName, clip, speed);
        states.Add(state);
        return state;
    }

    public AnimatorLayer FromAny(string target, Func<Animator, bool> when, float duration = 0.1f)
    {
        FromAnyState.Add(new StateTransition(target, when, duration, null));
        return this;
    }

    public AnimatorState? Find(string stateName)
    {
        foreach (var s in states)
            if (s.Name == stateName) return s;
        return null;
    }
}
