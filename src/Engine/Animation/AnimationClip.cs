using System.Numerics;
using DoubleTake.Engine.Graphics;

namespace DoubleTake.Engine.Animation;

/// <summary>
/// A named animation: key-framed tracks on the controller's object and its children, and events at given times.
/// Built fluently: <c>new AnimationClip("Close").Scale("Root", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 0.85f)).Event(0.15f, "OnAnimationPanelClose")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    /// <summary>Creates an empty clip named <paramref name="name"/>.</summary>
    public AnimationClip(string name) => Name = name;

    /// <summary>The state name it is played by.</summary>
    public string Name { get; }

    /// <summary>Seconds it lasts: as set, or else its last key frame or event.</summary>
    public float Length => _length ?? Math.Max(
        _tracks.Count == 0 ? 0f : _tracks.Max(t => t.Length),
        _events.Count == 0 ? 0f : _events[^1].Time);

    /// <summary>True when it starts again at its end instead of finishing.</summary>
    public bool Loop { get; private set; }

    /// <summary>Its tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Its events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Sets the length (a clip may hold still after its last key).</summary>
    public AnimationClip WithLength(float seconds)
    {
        _length = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Makes the clip start again at its end.</summary>
    public AnimationClip Looping(bool loop = true)
    {
        Loop = loop;
        return this;
    }

    /// <summary>Animates the anchored position of the object at <paramref name="path"/>.</summary>
    public AnimationClip Position(string path, params Keyframe<Vector2>[] keys) =>
        Add(new KeyframeTrack<Vector2>(path, keys, Vector2.Lerp, static o => v => o.Rect.AnchoredPosition = v));

    /// <summary>Animates the scale on x and y, keeping z.</summary>
    public AnimationClip Scale(string path, params Keyframe<float>[] keys) =>
        Add(new KeyframeTrack<float>(path, keys, Lerp, static o => v => o.Rect.LocalScale = new Vector3(v, v, o.Rect.LocalScale.Z)));

    /// <summary>Animates the scale.</summary>
    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) =>
        Add(new KeyframeTrack<Vector3>(path, keys, Vector3.Lerp, static o => v => o.Rect.LocalScale = v));

    /// <summary>Animates the rotation about z, in degrees.</summary>
    public AnimationClip Rotation(string path, params Keyframe<float>[] keys) =>
        Add(new KeyframeTrack<float>(path, keys, Lerp, static o => v => o.Rect.LocalRotation = v));

    /// <summary>Animates the alpha of the first component of the object that has one (<see cref="IAlphaTarget"/>).</summary>
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) =>
        Add(new KeyframeTrack<float>(path, keys, Lerp, static o => o.GetComponent<IAlphaTarget>() is { } target ? v => target.Alpha = v : null));

    /// <summary>Animates the colour of the first component of the object that has one (<see cref="IColorTarget"/>).</summary>
    public AnimationClip Color(string path, params Keyframe<Color>[] keys) =>
        Add(new KeyframeTrack<Color>(path, keys, Graphics.Color.Lerp, static o => o.GetComponent<IColorTarget>() is { } target ? v => target.Color = v : null));

    /// <summary>Switches the object on and off; each key holds until the next one (easing does not apply).</summary>
    public AnimationClip Active(string path, params Keyframe<bool>[] keys) =>
        Add(new KeyframeTrack<bool>(path, keys, static (from, to, progress) => progress >= 1f ? to : from, static o => o.SetActive));

    /// <summary>Calls the method <paramref name="methodName"/> on the components of the controller's object at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName) => AddEvent(new AnimationEvent(time, methodName, null));

    /// <summary>Calls <paramref name="callback"/> at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, Action callback) => AddEvent(new AnimationEvent(time, null, callback));

    private AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    private AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        var index = _events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        _events.Insert(index, animationEvent);
        return this;
    }
}
