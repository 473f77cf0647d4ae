using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Timing;

/// <summary>
/// One coin of a gold effect. It moves on an even-acceleration path from where it stood when it was set off,
/// on unscaled time, so a slowed or paused game does not hold the coins back.
/// </summary>
public sealed class GoldEffect(SceneObject coin)
{
    public readonly SceneObject obj = coin;

    /// <summary>Canvas units per second at the start of the path.</summary>
    public Vector2 speed;

    /// <summary>Canvas units per second squared.</summary>
    public Vector2 acceleration;

    public float maxTime;
    public float passTime;
    public Vector3 startPosition;

    /// <summary>Sets the coin off from where it stands, and shows it.</summary>
    public void Move(Vector2 speed, Vector2 acceleration, float time)
    {
        this.speed = speed;
        this.acceleration = acceleration;
        maxTime = time;
        passTime = 0f;
        startPosition = obj.Rect.WorldPosition;
        obj.SetActive(true);
    }

    /// <summary>Advances the coin by this frame's unscaled time, never past the end of its path.</summary>
    public void Process() => Advance(Time.UnscaledDeltaTime);

    /// <summary>Advances the coin by <paramref name="seconds"/>, never past the end of its path.</summary>
    public void Advance(float seconds)
    {
        passTime = Math.Min(passTime + seconds, maxTime);
        var t = passTime;
        var moved = (speed * t) + (0.5f * t * t * acceleration);
        obj.Rect.WorldPosition = new Vector3(startPosition.X + moved.X, startPosition.Y + moved.Y, startPosition.Z);
    }

    public void Hide() => obj.SetActive(false);

    /// <summary>Back to the burst centre, its parent's origin.</summary>
    public void Reset() => obj.Rect.LocalPosition = Vector3.Zero;

    public bool isMoveFinished() => maxTime <= passTime;

    public bool isActiveSelf() => obj.ActiveSelf;
}
