namespace Engine;

/// <summary>
/// Plays named states of procedural <see cref="AnimationClip"/>s on the transforms below its
/// object, once per frame after the per-frame calls. Each layer plays one state at a time; the
/// first state added to a layer plays until another is asked for. A disabled animator
/// stops writing poses, so that physics or code can take the transforms over.
/// </summary>
public sealed class Animator : Behaviour
{
    // Room for a busy level's animators from the start, so switching one on in play grows nothing.
    private const int LiveMadeRoomFor = 512;

    private static readonly List<Animator> _live = new(LiveMadeRoomFor);
    private readonly List<AnimatorState> _states = [];
    [NotCloned] private readonly Dictionary<AnimatorState, Transform?[]> _targets = [];
    [NotCloned] private AnimatorLayer[] _layers = [];

    static Animator()
    {
        ProcessState.Register(_live.Clear);
        EngineLoop.SetStage(EngineStage.Animators, UpdateAll);
    }

    /// <summary>Multiplies the speed of every state and cross-fade.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Adds a state; names are unique within a layer.</summary>
    public Animator AddState(string name, AnimationClip clip, int layer = 0, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        if (FindState(name, layer) is not null)
        {
            throw new ArgumentException($"Layer {layer} already has a state \"{name}\".", nameof(name));
        }

        _states.Add(new AnimatorState(name, clip, layer, speed));
        if (IsActiveAndEnabled)
        {
            Rebind();
        }

        return this;
    }

    /// <summary>
    /// Switches a layer to <paramref name="stateName"/> at once. With a <paramref name="normalizedTime"/>
    /// (0 is the start, 1 the end) the state starts there, even if it is playing already; without one
    /// a state already playing goes on and another starts from its beginning. Layer −1 finds the
    /// state on any layer.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (Resolve(stateName, layer) is not { } state)
        {
            return;
        }

        var playing = LayerOf(state);
        if (float.IsNegativeInfinity(normalizedTime) && playing.Current == state && !playing.IsFading)
        {
            return;
        }

        var start = float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime * state.Clip.Length;
        playing.Play(state, start);
    }

    /// <summary>
    /// Blends a layer from its current pose to <paramref name="stateName"/>, which plays from its
    /// start, over <paramref name="duration"/> seconds. Fading to the state already playing or
    /// being faded to does nothing.
    /// </summary>
    public void CrossFade(string stateName, float duration, int layer = -1)
    {
        if (Resolve(stateName, layer) is not { } state)
        {
            return;
        }

        var playing = LayerOf(state);
        if (playing.Current == state)
        {
            return;
        }

        if (duration <= 0f)
        {
            playing.Play(state, 0f);
        }
        else
        {
            playing.CrossFade(state, TargetsOf(state), duration);
        }
    }

    /// <summary>The state a layer plays, or is fading to; a default value when it plays nothing.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        var playing = layer < Layers.Length ? Layers[layer] : null;
        if (playing?.Current is not { } state)
        {
            return default;
        }

        return new AnimatorStateInfo(state.Name, playing.Elapsed / state.Clip.Length, state.Clip.Length, state.Clip.IsLooping);
    }

    /// <summary>Whether <paramref name="layer"/> is in the middle of a <see cref="CrossFade"/>.</summary>
    public bool IsInTransition(int layer = 0) => layer < Layers.Length && Layers[layer].IsFading;

    /// <summary>The weight of the state being faded to: from 0 when a cross-fade begins to 1 when it is done.</summary>
    public float GetTransitionWeight(int layer = 0) => layer < Layers.Length ? Layers[layer].FadeWeight : 1f;

    /// <summary>Resumes writing poses from the next frame.</summary>
    protected override void OnEnable()
    {
        _live.Add(this);
        Rebind();
    }

    /// <summary>Stops writing poses; the transforms keep the last one until something else moves them.</summary>
    protected override void OnDisable() => _live.Remove(this);

    private AnimatorLayer[] Layers
    {
        get
        {
            var count = 0;
            foreach (var state in _states)
            {
                count = Math.Max(count, state.Layer + 1);
            }

            if (_layers.Length < count)
            {
                var grown = new AnimatorLayer[count];
                _layers.CopyTo(grown, 0);
                for (var i = _layers.Length; i < count; i++)
                {
                    grown[i] = new AnimatorLayer();
                }

                _layers = grown;
            }

            return _layers;
        }
    }

    private static void UpdateAll()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = 0; i < _live.Count; i++)
        {
            _live[i].Tick(deltaTime);
        }
    }

    private void Tick(float deltaTime)
    {
        var layers = Layers;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (layer.Current is null && FirstStateOf(i) is { } entry)
            {
                layer.Play(entry, 0f);
            }

            if (layer.Current is { } state)
            {
                layer.Advance(deltaTime * Speed);
                layer.Apply(TargetsOf(state));
            }
        }
    }

    private AnimatorState? FirstStateOf(int layer)
    {
        foreach (var state in _states)
        {
            if (state.Layer == layer)
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorLayer LayerOf(AnimatorState state) => Layers[state.Layer];

    private AnimatorState? FindState(string name, int layer)
    {
        foreach (var state in _states)
        {
            if ((layer < 0 || state.Layer == layer) && string.Equals(state.Name, name, StringComparison.Ordinal))
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorState? Resolve(string name, int layer)
    {
        var state = FindState(name, layer);
        if (state is null)
        {
            Log.Warning($"The animator of {SceneObject.Name} has no state \"{name}\"{(layer >= 0 ? $" on layer {layer}" : "")}.", this);
        }

        return state;
    }

    /// <summary>
    /// Finds the layers and every state's transforms now, as enabling the animator does, so that the
    /// first play of a state in the middle of a run allocates nothing; call it while a scene is built
    /// for an animator that waits inactive. A state whose transforms are not all there yet is left to
    /// be found when it first plays.
    /// </summary>
    public void Rebind()
    {
        var layers = Layers;
        foreach (var state in _states)
        {
            layers[state.Layer].Reserve(state.Clip.Channels.Count);
            if (_targets.ContainsKey(state))
            {
                continue;
            }

            var channels = state.Clip.Channels;
            var targets = new Transform?[channels.Count];
            var complete = true;
            for (var i = 0; i < channels.Count && complete; i++)
            {
                var path = channels[i].Path;
                targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
                complete = targets[i] is not null;
            }

            if (complete)
            {
                _targets[state] = targets;
            }
        }
    }

    /// <summary>The transforms a state's channels drive, found once by path below this object.</summary>
    private Transform?[] TargetsOf(AnimatorState state)
    {
        if (_targets.TryGetValue(state, out var targets))
        {
            return targets;
        }

        var channels = state.Clip.Channels;
        targets = new Transform?[channels.Count];
        for (var i = 0; i < channels.Count; i++)
        {
            var path = channels[i].Path;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (targets[i] is null)
            {
                Log.Warning($"The state \"{state.Name}\" animates \"{path}\", which is not below {SceneObject.Name}.", this);
            }
        }

        _targets[state] = targets;
        return targets;
    }
}
