using System.Collections.Concurrent;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Game.Platform;

/// <summary>
/// The main-thread dispatcher of one world: work posted from any thread runs at the start of the world's next
/// frame, before the components' Update, in the order it was posted; delayed work waits for real time, so a
/// frozen game clock does not hold back the answer of a request.
/// </summary>
public sealed class MainThreadDispatcher : IFrameSystem, IMainThread
{
    private readonly World m_world;
    private readonly ConcurrentQueue<(Action Action, double Delay)> m_posted = new();
    private readonly List<(double Due, long Order, Action Action)> m_waiting = [];
    private long m_order;

    private MainThreadDispatcher(World world) => m_world = world;

    /// <summary>The dispatcher of <paramref name="world"/>, made on first use. Ask for it on the main thread.</summary>
    public static MainThreadDispatcher Of(World world) =>
        world.GetOrAddSystem(static w => new MainThreadDispatcher(w), FramePhase.EarlyUpdate);

    /// <summary>The dispatcher of the world bound to the calling code.</summary>
    public static MainThreadDispatcher Current => Of(ActiveWorld.Current);

    public void Post(Action action) => m_posted.Enqueue((action, 0));

    public void PostAfter(Action action, double seconds) => m_posted.Enqueue((action, Math.Max(0, seconds)));

    /// <inheritdoc />
    public void Step()
    {
        var now = m_world.Clock.RealtimeSinceStartup;
        // Only what was posted before this frame: work that posts more runs at the next frame, never in a loop here.
        for (var count = m_posted.Count; count > 0 && m_posted.TryDequeue(out var posted); count--)
        {
            if (posted.Delay <= 0)
            {
                Run(posted.Action);
            }
            else
            {
                m_waiting.Add((now + posted.Delay, m_order++, posted.Action));
            }
        }
        if (m_waiting.Count == 0)
        {
            return;
        }
        var due = m_waiting.Where(w => w.Due <= now).OrderBy(w => w.Due).ThenBy(w => w.Order).ToArray();
        m_waiting.RemoveAll(w => w.Due <= now);
        foreach (var (_, _, action) in due)
        {
            Run(action);
        }
    }

    private void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            m_world.ReportError("main-thread dispatcher", e);
        }
    }
}
