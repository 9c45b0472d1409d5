using Campfire.Engine.Logging;

namespace Campfire.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, weighted layers each in one state, transitions
/// driven by the parameters, and animation events that call methods by name on the object's components. The animation
/// module steps it once a frame after Update; disabling it puts it back to the controller's defaults unless
/// <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Tolerance on normalised times, so that sums of 1/60 s frames land on the moments they aim at.</summary>
    internal const double TimeEpsilon = 1e-6;

    private const float MinimumClipLength = 1e-3f;
    private const int MaximumPassesPerStep = 64;

    private AnimatorController? controller;
    private AnimatorParameterSet parameters = AnimatorParameterSet.Empty;
    private AnimatorLayerRuntime[] layers = Array.Empty<AnimatorLayerRuntime>();
    private HashSet<string>? reported;

    /// <summary>The controller played. Setting another one swaps it at run time (see <see cref="SwapController"/>).</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set => SwapController(value);
    }

    public bool HasController => controller is not null;

    /// <summary>Playback speed of every layer; 0 holds the pose, negative values count as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When set, disabling keeps states, parameters and weights instead of resetting them.</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => layers.Length;

    /// <summary>Raised for every animation event that fires, after its method was called.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 code units), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (c & 0xFFu)) * 16777619u;
                hash = (hash ^ (uint)(c >> 8)) * 16777619u;
            }

            return (int)hash;
        }
    }

    // Parameters -----------------------------------------------------------------------------------------------

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public float GetFloat(string name) => Slot(StringToHash(name), AnimatorParameterType.Float, name)?.FloatValue ?? 0f;

    public float GetFloat(int id) => Slot(id, AnimatorParameterType.Float, null)?.FloatValue ?? 0f;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => Slot(StringToHash(name), AnimatorParameterType.Int, name)?.IntValue ?? 0;

    public int GetInteger(int id) => Slot(id, AnimatorParameterType.Int, null)?.IntValue ?? 0;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => BoolOrTrigger(StringToHash(name), name)?.BoolValue ?? false;

    public bool GetBool(int id) => BoolOrTrigger(id, null)?.BoolValue ?? false;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);

    public void SetTrigger(int id) => SetTriggerValue(id, true, null);

    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);

    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    public bool HasParameter(string name) => parameters.Find(StringToHash(name)) is not null;

    // Layers ---------------------------------------------------------------------------------------------------

    /// <summary>The index of the layer with this name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Definition.Name == layerName) return i;
        }

        return -1;
    }

    public string GetLayerName(int layerIndex) => ValidLayer(layerIndex) ? layers[layerIndex].Definition.Name : "";

    /// <summary>Sets a layer's weight, clamped to 0..1; an unknown layer logs one error.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (!ValidLayer(layerIndex))
        {
            ReportOnce($"layer {layerIndex}", $"Animator on {Name}: no layer {layerIndex}");
            return;
        }

        layers[layerIndex].Weight = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layerIndex) => ValidLayer(layerIndex) ? layers[layerIndex].Weight : 0f;

    // States ---------------------------------------------------------------------------------------------------

    /// <summary>
    /// Switches a layer to a state at once. Layer -1 means the first layer that has the state. With no
    /// <paramref name="normalizedTime"/> a state that is already playing carries on; otherwise it starts there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    public bool HasState(int layerIndex, int stateHash) => ValidLayer(layerIndex) && FindState(layers[layerIndex], stateHash) is not null;

    public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return AnimatorStateInfo.None;
        var layer = layers[layerIndex];
        if (layer.State is null) return AnimatorStateInfo.None;
        return new AnimatorStateInfo(layer.State.Name, layer.FullPath, (float)layer.Time, layer.State.Length, layer.State.Loop, layer.State.Speed);
    }

    /// <summary>What the renderer draws for a layer.</summary>
    public AnimatorLayerPose GetLayerPose(int layerIndex)
    {
        if (!ValidLayer(layerIndex)) return default;
        var layer = layers[layerIndex];
        var state = layer.State;
        if (state is null) return new AnimatorLayerPose(layer.Definition.Name, "", "", 0f, layer.Weight, false);
        var time = state.Loop ? layer.Time - Math.Floor(layer.Time) : Math.Clamp(layer.Time, 0d, 1d);
        return new AnimatorLayerPose(layer.Definition.Name, state.Name, state.Pose, (float)time, layer.Weight, state.Loop);
    }

    /// <summary>Puts every layer in its default state and every parameter and weight back to its default.</summary>
    public void Rebind()
    {
        var now = Now();
        parameters.ResetAll();
        foreach (var layer in layers) layer.ResetToDefault(now);
    }

    /// <summary>
    /// Swaps the controller at run time. Parameters with the same name and type keep their values, layers with the
    /// same name keep their weight, and a layer whose state exists under the same name in the new controller stays in
    /// it at the same time; everything else starts from the new controller's defaults.
    /// </summary>
    public void SwapController(AnimatorController? next)
    {
        if (ReferenceEquals(next, controller)) return;
        var oldLayers = layers;
        controller = next;
        parameters = AnimatorParameterSet.Build(next, parameters);
        var now = Now();
        if (next is null)
        {
            layers = Array.Empty<AnimatorLayerRuntime>();
            return;
        }

        layers = new AnimatorLayerRuntime[next.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = new AnimatorLayerRuntime(next.Layers[i], i);
            layer.ResetToDefault(now);
            var old = Array.Find(oldLayers, l => l.Definition.Name == layer.Definition.Name);
            if (old is not null)
            {
                layer.Weight = old.Weight;
                var same = old.State is null ? null : layer.Definition.FindState(old.State.Name);
                if (same is not null)
                {
                    layer.Enter(same, old.Time, now);
                    layer.EventsUntil = old.EventsUntil;
                }
            }

            layers[i] = layer;
        }
    }

    /// <summary>Advances every layer by <paramref name="seconds"/> (before speeds), firing events and transitions.</summary>
    public void Step(float seconds)
    {
        var now = Now();
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i].ResumeAt = null;
            StepLayer(layers[i], seconds, now);
            if (!IsActiveAndEnabled) return;
        }
    }

    /// <summary>The module's per-frame step: a frame's delta, or the time since the state was entered this frame.</summary>
    internal void StepFrame()
    {
        var clock = App.Current.Clock;
        var unscaled = UpdateMode == AnimatorUpdateMode.UnscaledTime;
        var now = clock.Now(unscaled);
        var frameDelta = unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            var seconds = layer.ResumeAt is { } since ? Math.Max(0d, now - since) : frameDelta;
            layer.ResumeAt = null;
            StepLayer(layer, seconds, now);
            if (!IsActiveAndEnabled) return;
        }
    }

    protected internal override void OnEnable()
    {
        App.Current.Module<AnimationModule>().Register(this);
        var now = Now();
        foreach (var layer in layers) layer.ResumeAt = now;
    }

    protected internal override void OnDisable()
    {
        App.Current.GetModule<AnimationModule>()?.Unregister(this);
        if (!KeepStateOnDisable) Rebind();
    }

    internal override void ResetCloneState()
    {
        parameters = parameters.Clone();
        layers = Array.ConvertAll(layers, l => l.Clone());
        reported = null;
        EventFired = null;
    }

    private void StepLayer(AnimatorLayerRuntime layer, double seconds, double now)
    {
        var state = layer.State;
        if (state is null) return;
        var rate = Math.Max(0f, Speed) * Math.Max(0f, state.Speed) / Math.Max(MinimumClipLength, state.Length);
        var from = layer.Time;
        var to = from + seconds * rate;
        layer.Time = to;
        if (!FireEvents(layer, state, to + TimeEpsilon)) return;
        TryTransition(layer, state, now);
    }

    /// <summary>Fires the state's events up to <paramref name="until"/>; false when an event changed the layer or the animator.</summary>
    private bool FireEvents(AnimatorLayerRuntime layer, AnimatorState state, double until)
    {
        var from = layer.EventsUntil;
        if (until <= from) return true;
        layer.EventsUntil = until;
        var events = state.OrderedEvents();
        if (events.Length == 0) return true;
        var firstPass = state.Loop ? Math.Max(0d, Math.Floor(from)) : 0d;
        var lastPass = state.Loop ? Math.Min(Math.Floor(until), firstPass + MaximumPassesPerStep) : 0d;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var animationEvent in events)
            {
                var moment = pass + animationEvent.Time;
                if (moment <= from || moment > until) continue;
                Fire(animationEvent);
                if (!IsActiveAndEnabled || !ReferenceEquals(layer.State, state) || !ReferenceEquals(layer, LayerAt(layer.Index))) return false;
            }
        }

        return true;
    }

    private void Fire(AnimationEvent animationEvent)
    {
        if (animationEvent.Function.Length > 0 && !AnimationEventReceiver.Dispatch(GameObject, animationEvent))
        {
            ReportOnce($"event {animationEvent.Function}", $"Animator on {Name}: no receiver for animation event {animationEvent.Function}");
        }

        EventFired?.Invoke(this, animationEvent);
    }

    private void TryTransition(AnimatorLayerRuntime layer, AnimatorState state, double now)
    {
        foreach (var transition in layer.Definition.AnyStateTransitions)
        {
            if (transition.To == state.Name && !transition.CanTransitionToSelf) continue;
            if (Passes(transition, layer, state) && Take(transition, layer, now)) return;
        }

        foreach (var transition in state.Transitions)
        {
            if (Passes(transition, layer, state) && Take(transition, layer, now)) return;
        }
    }

    private bool Passes(AnimatorTransition transition, AnimatorLayerRuntime layer, AnimatorState state)
    {
        if (transition.HasExitTime)
        {
            var reached = state.Loop && transition.ExitTime < 1f
                ? layer.Time - Math.Floor(layer.Time) + TimeEpsilon >= transition.ExitTime || layer.Time + TimeEpsilon >= 1d
                : layer.Time + TimeEpsilon >= transition.ExitTime;
            if (!reached) return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition)) return false;
        }

        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        var slot = parameters.Find(condition.ParameterHash);
        if (slot is null)
        {
            ReportOnce($"parameter {condition.Parameter}", $"Animator on {Name}: a transition tests the missing parameter {condition.Parameter}");
            return false;
        }

        return slot.Type switch
        {
            AnimatorParameterType.Bool or AnimatorParameterType.Trigger => condition.Mode switch
            {
                AnimatorConditionMode.If => slot.BoolValue,
                AnimatorConditionMode.IfNot => !slot.BoolValue,
                _ => false,
            },
            AnimatorParameterType.Float => condition.Mode switch
            {
                AnimatorConditionMode.Greater => slot.FloatValue > condition.Threshold,
                AnimatorConditionMode.Less => slot.FloatValue < condition.Threshold,
                _ => false,
            },
            _ => condition.Mode switch
            {
                AnimatorConditionMode.Greater => slot.IntValue > condition.Threshold,
                AnimatorConditionMode.Less => slot.IntValue < condition.Threshold,
                AnimatorConditionMode.Equals => slot.IntValue == (int)condition.Threshold,
                AnimatorConditionMode.NotEqual => slot.IntValue != (int)condition.Threshold,
                _ => false,
            },
        };
    }

    private bool Take(AnimatorTransition transition, AnimatorLayerRuntime layer, double now)
    {
        var target = layer.Definition.FindState(transition.To);
        if (target is null)
        {
            ReportOnce($"state {layer.Index}.{transition.To}", $"Animator on {Name}: a transition leads to the missing state {transition.To}");
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            var slot = parameters.Find(condition.ParameterHash);
            if (slot is { Type: AnimatorParameterType.Trigger }) slot.BoolValue = false;
        }

        layer.Enter(target, 0, now);
        layer.ResumeAt = null;
        FireEvents(layer, target, TimeEpsilon);
        return true;
    }

    private void Play(int stateHash, int layerIndex, float normalizedTime, string? stateName)
    {
        AnimatorLayerRuntime? layer = null;
        AnimatorState? state = null;
        if (layerIndex < 0)
        {
            foreach (var candidate in layers)
            {
                state = FindState(candidate, stateHash);
                if (state is null) continue;
                layer = candidate;
                break;
            }
        }
        else if (ValidLayer(layerIndex))
        {
            layer = layers[layerIndex];
            state = FindState(layer, stateHash);
        }

        if (layer is null || state is null)
        {
            var label = Label(stateHash, stateName);
            ReportOnce($"play {layerIndex}.{label}", $"Animator on {Name}: no state {label} on layer {layerIndex}");
            return;
        }

        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(layer.State, state)) return;
            normalizedTime = 0f;
        }

        layer.Enter(state, float.IsNaN(normalizedTime) ? 0d : normalizedTime, Now());
    }

    private static AnimatorState? FindState(AnimatorLayerRuntime layer, int hash) => layer.FindState(hash);

    private void SetFloat(int id, float value, string? name)
    {
        var slot = Slot(id, AnimatorParameterType.Float, name);
        if (slot is not null) slot.FloatValue = value;
    }

    private void SetInteger(int id, int value, string? name)
    {
        var slot = Slot(id, AnimatorParameterType.Int, name);
        if (slot is not null) slot.IntValue = value;
    }

    private void SetBool(int id, bool value, string? name)
    {
        var slot = Slot(id, AnimatorParameterType.Bool, name);
        if (slot is not null) slot.BoolValue = value;
    }

    private void SetTriggerValue(int id, bool value, string? name)
    {
        var slot = Slot(id, AnimatorParameterType.Trigger, name);
        if (slot is not null) slot.BoolValue = value;
    }

    private AnimatorParameterSlot? BoolOrTrigger(int id, string? name)
    {
        var slot = parameters.Find(id);
        if (slot is { Type: AnimatorParameterType.Bool or AnimatorParameterType.Trigger }) return slot;
        return Slot(id, AnimatorParameterType.Bool, name);
    }

    /// <summary>The parameter of that hash and type; a missing or differently typed one logs one error.</summary>
    private AnimatorParameterSlot? Slot(int id, AnimatorParameterType type, string? name)
    {
        var slot = parameters.Find(id);
        if (slot is null)
        {
            var label = Label(id, name);
            ReportOnce($"parameter {label}", $"Animator on {Name}: no parameter {label}");
            return null;
        }

        if (slot.Type != type)
        {
            var label = Label(id, name);
            ReportOnce($"type {label}", $"Animator on {Name}: parameter {label} is a {slot.Type}, not a {type}");
            return null;
        }

        return slot;
    }

    // Only made for an error: parameters are set and states played by id every frame.
    private static string Label(int id, string? name) => name ?? $"#{id}";

    private bool ValidLayer(int index) => index >= 0 && index < layers.Length;

    private AnimatorLayerRuntime? LayerAt(int index) => ValidLayer(index) ? layers[index] : null;

    private double Now() => App.HasCurrent ? App.Current.Clock.Now(UpdateMode == AnimatorUpdateMode.UnscaledTime) : 0d;

    private void ReportOnce(string key, string message)
    {
        reported ??= new HashSet<string>();
        if (reported.Add(key)) Log.Error(message);
    }
}
