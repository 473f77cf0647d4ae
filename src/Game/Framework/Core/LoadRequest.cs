namespace Korrin.Core;

/// <summary>
/// A load that runs off the main thread and is polled once a frame: <see cref="isDone"/>, <see cref="progress"/>
/// from 0 to 1, then <see cref="result"/>, which is none when the load failed (the failure is logged).
/// </summary>
public sealed class LoadRequest<T>
    where T : class
{
    private readonly Task<T?> m_task;
    private float m_progress;

    internal LoadRequest(Func<Action<float>, T?> work) =>
        m_task = Task.Run(() => work(p => Volatile.Write(ref m_progress, Math.Clamp(p, 0f, 1f))));

    private LoadRequest(T? done) => m_task = Task.FromResult(done);

    public bool isDone => m_task.IsCompleted;

    public float progress => isDone ? 1f : Volatile.Read(ref m_progress);

    /// <summary>What was loaded, or none while loading and after a failure.</summary>
    public T? result => m_task.IsCompletedSuccessfully ? m_task.Result : null;

    internal static LoadRequest<T> Done(T? value) => new(value);
}
