/*
 * Builds a canvas with 20 panels of 99 items once, then measures single steps of that same living
 * scene. Spinners, tweens and routines are spread over the items by index arithmetic, and none of
 * them finishes, so the load stays the same however many frames are run. State carries over from
 * one measured frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;

namespace DoubleTake.Benchmarks.Engine;

/// <summary>
/// One frame of a scene of 2,000 objects (20 panels of 99 items) with 200 running tweens and 50 routines, on the
/// headless host (goal: at most 0.5 ms). A tenth of the items turn in their own Update, like spinners and timers.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = _host.World.CreateObject("Canvas");
        var items = new List<SceneObject>();
        for (var p = 0; p < 20; p++)
        {
            var panel = new SceneObject($"Panel{p}", canvas);
            for (var i = 0; i < 99; i++)
            {
                var item = new SceneObject($"Item{i}", panel);
                item.Rect.SizeDelta = new Vector2(40, 40);
                // Picks indices 0, 10 up to 90, so 10 spinners per panel and 200 in all.
                if (i % 10 == 0)
                {
                    item.AddComponent<Spinner>();
                }
                items.Add(item);
            }
        }
        for (var t = 0; t < 200; t++)
        {
            // The highest index is 199 * 9 = 1791, within the 1,980 items. Durations run from 0.5
            // to 0.9 seconds, so the tweens do not all turn round in the same frame; -1 loops
            // without end.
            items[t * 9].Rect.TweenScale(1.2f, 0.5f + (t % 5 * 0.1f)).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        }
        for (var r = 0; r < 50; r++)
        {
            // The last index is 49 * 37 + 1 = 1814, still inside the list, and each ticker gets an
            // item of its own.
            var host = items[(r * 37) + 1].AddComponent<Ticker>();
            host.StartRoutine(r % 2 == 0 ? EveryFrame() : EverySecond());
        }
        // Runs a few frames first, to keep first-frame work out of the measurement.
        _host.Step(3);
    }

    [Benchmark]
    public void OneFrame() => _host.Step();

    private static IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> EverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
        }
    }

    private sealed class Spinner : Component
    {
        /// <summary>
        /// Scaling by the frame's time keeps the turning speed independent of the step length.
        /// </summary>
        protected override void Update() => Rect.LocalRotation += 90f * Time.DeltaTime;
    }

    private sealed class Ticker : Component;
}
