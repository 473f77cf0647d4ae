using System.Numerics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;

public partial class LevelPanel
{
    /// <summary>
    /// The ordinary flight of a find: a star on a gently bent curve from the find to its flag, then a sparkle and the
    /// flag's "Got" mark. Positions are in effect units (see <see cref="EffectSpace"/>).
    /// </summary>
    public IEnumerator<Wait> FindDiffEffect(Vector2 from, Vector2 to, int flagIndex)
    {
        PlaceAt(m_correctEffectPool.Get(), from);
        var star = m_flyEffect1Pool.Get();
        PlaceAt(star, from);
        yield return Wait.NextFrame;

        var distance = Vector2.Distance(from, to);
        var side = BezierCurve.Rotate(BezierCurve.Normalise(from - to), 90);
        var sign = World!.Random.Range(0, 2) == 0 ? -1f : 1f;
        var control = ((from + to) / 2) + (sign * side * distance * m_flyRadian);
        var duration = distance / m_flySpeed;
        if (star.GetComponentInChildren<StarTrail>() is { } trail)
        {
            trail.lifetime = duration;
        }

        var elapsed = 0f;
        while (elapsed <= duration)
        {
            elapsed += Time.DeltaTime;
            PlaceAt(star, BezierCurve.Quadratic(from, control, to, Progress(elapsed, duration)));
            yield return Wait.NextFrame;
        }
        star.SetActive(false);
        Arrive(to, flagIndex);
    }

    /// <summary>The long flight of the level's last find; <paramref name="callback"/> (the end of the level) runs on arrival.</summary>
    public IEnumerator<Wait> FindFinalDiffEffect(Vector2 from, Vector2 to, int flagIndex, Action callback)
    {
        PlaceAt(m_correctEffectPool.Get(), from);
        m_finalFlyEffect.SetActive(true);
        PlaceAt(m_finalFlyEffect, from);
        yield return Wait.NextFrame;

        foreach (var leg in FinalFlyPath.Plan(from, to, m_flySpeed))
        {
            yield return Wait.Run(Bezier3(leg.From, leg.To, leg.Control1, leg.Control2, leg.Seconds, m_finalFlyEffect));
        }
        m_finalFlyEffect.SetActive(false);
        Arrive(to, flagIndex);
        callback();
    }

    /// <summary>Moves <paramref name="obj"/> along one cubic curve in <paramref name="time"/> seconds of game time.</summary>
    public IEnumerator<Wait> Bezier3(Vector2 p1, Vector2 p2, Vector2 c1, Vector2 c2, float time, SceneObject obj)
    {
        var elapsed = 0f;
        while (elapsed <= time)
        {
            elapsed += Time.DeltaTime;
            PlaceAt(obj, BezierCurve.Cubic(p1, p2, c1, c2, Progress(elapsed, time)));
            yield return Wait.NextFrame;
        }
    }

    private void Arrive(Vector2 at, int flagIndex)
    {
        PlaceAt(m_flyEffect2Pool.Get(), at);
        Game.PlaySound("flystar");
        m_allFlagInfo[flagIndex].Got();
    }

    private static float Progress(float elapsed, float duration) => duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    private static void PlaceAt(SceneObject obj, Vector2 effectPosition) =>
        obj.Rect.WorldPosition = new Vector3(EffectSpace.ToCanvas(effectPosition), 0f);
}
