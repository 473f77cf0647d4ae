using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;

namespace DoubleTake.Engine.Tweening;

/// <summary>
/// Runs the tweens of one world, once per frame after the routines. Tweens made during the run join on the next
/// frame. A tween whose target object or component was destroyed is killed. An exception in a tween's callback
/// kills that tween and is reported; the others go on.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    private readonly GameClock _clock;
    private readonly Action<string, Exception> _reportError;
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _joining = [];
    private readonly Dictionary<(object Target, string Property), Tween> _claims = [];
    private readonly Predicate<Tween> _dropIfDone;

    /// <summary>Creates a runner on <paramref name="clock"/>; callback errors go to <paramref name="reportError"/>.</summary>
    public TweenRunner(GameClock clock, Action<string, Exception> reportError)
    {
        _clock = clock;
        _reportError = reportError;
        _dropIfDone = DropIfDone;
    }

    /// <summary>The runner of the world bound by the host (<see cref="ActiveWorld"/>), for <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>.</summary>
    public static TweenRunner Current => Of(ActiveWorld.Current);

    /// <summary>Tweens that have not ended yet.</summary>
    public int Count => _tweens.Count(t => !t.IsDone) + _joining.Count(t => !t.IsDone);

    /// <summary>The runner of <paramref name="world"/>, added to it on first use.</summary>
    public static TweenRunner Of(World world) =>
        world.GetOrAddSystem(static w => new TweenRunner(w.Clock, w.ReportError), FramePhase.Update);

    /// <summary>Tweens a number through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float seconds, object? target = null, string? property = null) =>
        Add(new TweenValue<float>(getter, setter, to, static (a, b, t) => a + ((b - a) * t)), seconds, target, property);

    /// <summary>Tweens a 2D vector through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds, object? target = null, string? property = null) =>
        Add(new TweenValue<Vector2>(getter, setter, to, Vector2.Lerp), seconds, target, property);

    /// <summary>Tweens a 3D vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds, object? target = null, string? property = null) =>
        Add(new TweenValue<Vector3>(getter, setter, to, Vector3.Lerp), seconds, target, property);

    /// <summary>Tweens a colour through a getter and a setter.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color to, float seconds, object? target = null, string? property = null) =>
        Add(new TweenValue<Color>(getter, setter, to, Color.Lerp), seconds, target, property);

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var tween in _tweens.Concat(_joining).ToArray())
        {
            if (!tween.IsDone && ReferenceEquals(tween.Target, target))
            {
                Kill(tween, complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens.Concat(_joining).ToArray())
        {
            tween.Kill();
        }
    }

    /// <inheritdoc/>
    public void Step()
    {
        _tweens.AddRange(_joining);
        _joining.Clear();
        foreach (var tween in _tweens)
        {
            if (tween.IsDone)
            {
                continue;
            }
            if (IsGone(tween.Target))
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Advance();
            }
            catch (Exception e)
            {
                tween.Kill();
                _reportError($"tween of {tween.Target?.ToString() ?? "a value"}", e);
            }
        }
        _tweens.RemoveAll(_dropIfDone);
    }

    internal double Now(bool unscaled) => _clock.Now(unscaled);

    /// <summary>Called when a tween starts: a running tween of the same target and property ends here.</summary>
    internal void Claim(Tween tween)
    {
        if (tween.Target is null || tween.Property is null)
        {
            return;
        }
        var key = (tween.Target, tween.Property);
        if (_claims.TryGetValue(key, out var rival) && rival != tween)
        {
            rival.Kill();
        }
        _claims[key] = tween;
    }

    private static bool IsGone(object? target) => target switch
    {
        SceneObject obj => obj.IsDestroyed,
        Component component => component.IsDestroyed,
        RectTransform rect => rect.Owner.IsDestroyed,
        _ => false,
    };

    // A finished tween lets go of its claim, so that nothing keeps its target alive.
    private bool DropIfDone(Tween tween)
    {
        if (!tween.IsDone)
        {
            return false;
        }
        if (tween.Target is { } target && tween.Property is { } property
            && _claims.TryGetValue((target, property), out var claimant) && claimant == tween)
        {
            _claims.Remove((target, property));
        }
        return true;
    }

    private Tween Add(ITweenValue value, float seconds, object? target, string? property)
    {
        var tween = new Tween(this, value, seconds, target, property);
        _joining.Add(tween);
        return tween;
    }

    private void Kill(Tween tween, bool complete)
    {
        try
        {
            tween.Kill(complete);
        }
        catch (Exception e)
        {
            _reportError($"tween of {tween.Target}", e);
        }
    }
}
