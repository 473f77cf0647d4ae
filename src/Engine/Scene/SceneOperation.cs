using DoubleTake.Engine.Routines;

namespace DoubleTake.Engine.Scene;

/// <summary>A scene load or unload that runs over several frames; a routine can wait for it.</summary>
public sealed class SceneOperation : IWaitable
{
    internal SceneOperation(string sceneName, bool isLoad, bool additive)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        IsAdditive = additive;
    }

    /// <summary>Raised once, when the operation ends (in success or failure).</summary>
    public event Action<SceneOperation>? Completed;

    /// <summary>The scene's name.</summary>
    public string SceneName { get; }

    /// <summary>True for a load, false for an unload.</summary>
    public bool IsLoad { get; }

    /// <summary>True when a load adds the scene to the loaded ones rather than replacing them.</summary>
    public bool IsAdditive { get; }

    /// <summary>From 0 to 1; it rises over frames and is 1 when the operation has succeeded.</summary>
    public float Progress { get; internal set; }

    /// <inheritdoc/>
    public bool IsDone { get; private set; }

    /// <summary>True when it ended and did what it was asked.</summary>
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why it failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The scene loaded or unloaded; null when there was none.</summary>
    public GameScene? Scene { get; internal set; }

    /// <summary>Frames it has run so far.</summary>
    internal int Step { get; set; }

    internal void Finish(string? error = null)
    {
        Error = error;
        if (error is null)
        {
            Progress = 1f;
        }
        IsDone = true;
        Completed?.Invoke(this);
    }
}
