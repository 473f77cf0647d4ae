namespace DoubleTake.Engine.Content;

/// <summary>
/// One request of the <see cref="AddressableLoader"/>. Its state changes only inside
/// <see cref="AddressableLoader.Update"/>, once a frame on the main thread, so it reads the same all through a frame.
/// </summary>
public abstract class ContentRequest
{
    private readonly CancellationTokenSource _cancellation = new();

    private protected ContentRequest(string address) => Address = address;

    /// <summary>The address asked for.</summary>
    public string Address { get; }

    /// <summary>Whether the request has finished, well or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether it finished with a result.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why it failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>Whether <see cref="Release"/> was called.</summary>
    public bool IsReleased { get; private set; }

    internal CancellationToken Cancellation => _cancellation.Token;

    /// <summary>
    /// Frees the result (a texture's pixels are freed at once, so a picture still on screen goes blank) and stops
    /// the request if it is still running. The request then counts as done. A result that is only dropped, never
    /// released, is freed when nothing holds it any more.
    /// </summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }
        IsReleased = true;
        if (!IsDone)
        {
            _cancellation.Cancel();
        }
        ClearResult();
        if (!IsDone)
        {
            IsDone = true;
            Error = "released before it finished";
        }
    }

    /// <summary>Sets the outcome; returns false when the request was released meanwhile.</summary>
    internal bool Finish(object? result, string? error)
    {
        if (IsReleased)
        {
            return false;
        }
        IsDone = true;
        Error = error;
        if (error is null)
        {
            SetResult(result!);
        }
        return true;
    }

    internal abstract void RaiseCompleted();

    private protected abstract void SetResult(object result);

    private protected abstract void ClearResult();
}

/// <summary>A request whose result is a <typeparamref name="T"/>: text, bytes, a texture or a sprite.</summary>
public sealed class ContentRequest<T> : ContentRequest
    where T : class
{
    private Action<ContentRequest<T>>? _completed;

    internal ContentRequest(string address)
        : base(address)
    {
    }

    /// <summary>The result once the request succeeded; null before, after a failure and after <see cref="ContentRequest.Release"/>.</summary>
    public T? Result { get; private set; }

    /// <summary>
    /// Calls <paramref name="callback"/> on the main thread when the request finishes (at once if it has), whether it
    /// succeeded or not. A released request calls nothing.
    /// </summary>
    public ContentRequest<T> OnCompleted(Action<ContentRequest<T>> callback)
    {
        if (IsReleased)
        {
            return this;
        }
        if (IsDone)
        {
            callback(this);
        }
        else
        {
            _completed += callback;
        }
        return this;
    }

    internal override void RaiseCompleted()
    {
        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }

    private protected override void SetResult(object result) => Result = (T)result;

    private protected override void ClearResult()
    {
        var texture = Result switch
        {
            DecodedTexture decoded => decoded,
            Rendering.Sprite { Texture: DecodedTexture decoded } => decoded,
            _ => null,
        };
        texture?.Dispose();
        Result = null;
        _completed = null;
    }
}
