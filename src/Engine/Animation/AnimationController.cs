using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Animation;

/// <summary>
/// Plays named states (clips) on its object and the children their tracks address. <see cref="Play"/> starts a state
/// from its beginning and puts its first pose at once; each frame then moves it on by the frame time times
/// <see cref="Speed"/> (0 freezes it). Every event fires once per pass, in time order, even when a long frame jumps
/// over several; a state that does not loop raises <see cref="StateFinished"/> once at its end and holds its last pose.
/// </summary>
public sealed class AnimationController : Component
{
    // Frame deltas summed in floats may fall a hair short of a key time.
    private const float TimeTolerance = 1e-5f;

    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private readonly List<Action<float>> _bound = [];
    private AnimationClip? _clip;
    private int _nextEvent;
    private int _playCount;
    private float _speed = 1f;

    /// <summary>Raised with the state's name when a state that does not loop reaches its end.</summary>
    public event Action<string>? StateFinished;

    /// <summary>Playback speed; 1 is normal, 0 freezes. Never negative.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>When true it runs on unscaled time, which the time scale does not stop.</summary>
    public bool Unscaled { get; set; }

    /// <summary>A state played each time the controller becomes enabled (as when its object is switched on), or null.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The state playing or last played, or null.</summary>
    public string? CurrentState => _clip?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>True while a state plays (a finished state that does not loop no longer plays).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How far the current state has come, from 0 to 1 (per pass when it loops).</summary>
    public float NormalizedTime => _clip is { Length: > 0f } clip ? StateTime / clip.Length : 1f;

    /// <summary>The states, by name.</summary>
    public IReadOnlyDictionary<string, AnimationClip> States => _states;

    /// <summary>Adds a state under its clip's name, replacing one of the same name.</summary>
    public AnimationController AddState(AnimationClip clip)
    {
        _states[clip.Name] = clip;
        return this;
    }

    /// <summary>True when a state of that name exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays <paramref name="state"/> from its start; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var clip))
        {
            Log.Warning($"{this} has no animation state \"{state}\".");
            return;
        }
        _playCount++;
        _clip = clip;
        StateTime = 0f;
        _nextEvent = 0;
        IsPlaying = true;
        BindTracks(clip);
        Pose(0f);
    }

    /// <summary>Stops playing, holding the current pose.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (DefaultState is { } state)
        {
            Play(state);
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!IsPlaying || _clip is not { } clip)
        {
            return;
        }
        var delta = (Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed;
        Advance(clip, StateTime + delta);
    }

    private void Advance(AnimationClip clip, float target)
    {
        var play = _playCount;
        var length = clip.Length;
        if (clip.Loop && length > 0f)
        {
            while (target + TimeTolerance >= length)
            {
                Pose(length);
                if (!FireEventsUpTo(clip, length, play))
                {
                    return;
                }
                target = Math.Max(0f, target - length);
                _nextEvent = 0;
            }
            StateTime = target;
            Pose(target);
            FireEventsUpTo(clip, target, play);
            return;
        }
        StateTime = target + TimeTolerance >= length ? length : target;
        Pose(StateTime);
        if (!FireEventsUpTo(clip, StateTime, play) || StateTime < length)
        {
            return;
        }
        IsPlaying = false;
        StateFinished?.Invoke(clip.Name);
    }

    // Fires the events due by `time`; false when one of them started another state or switched the controller off.
    private bool FireEventsUpTo(AnimationClip clip, float time, int play)
    {
        var events = clip.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= time + TimeTolerance)
        {
            var due = events[_nextEvent++];
            Fire(due);
            if (play != _playCount || !IsActiveAndEnabled)
            {
                return false;
            }
        }
        return true;
    }

    private void Fire(AnimationEvent due)
    {
        if (due.Callback is { } callback)
        {
            callback();
        }
        else if (!EventReceivers.Send(Owner, due.MethodName!))
        {
            Log.Warning($"Animation event \"{due.MethodName}\" of {this} has no receiver.");
        }
    }

    private void BindTracks(AnimationClip clip)
    {
        _bound.Clear();
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Owner : Owner.Find(track.Path);
            if ((target is null ? null : track.Bind(target)) is { } apply)
            {
                _bound.Add(apply);
            }
            else
            {
                Log.Warning($"Animation \"{clip.Name}\" of {this}: nothing to animate at \"{track.Path}\".");
            }
        }
    }

    private void Pose(float time)
    {
        foreach (var apply in _bound)
        {
            apply(time);
        }
    }
}
