using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;

namespace Korrin.Core;

/// <summary>
/// Loads and unloads scenes as routines on itself, opening the scene's asset package first when it has one, and
/// reports the load's progress for a loading screen. Loads are not queued: callers start one at a time.
/// </summary>
public class SceneManager : MonoSingleton<SceneManager>
{
    public delegate void OnBeginLoad();

    public delegate void OnFinish();

    private SceneOperation? m_asyncOperation;
    private string? m_bundleName;
    private string? m_loadSceneName;
    private bool m_bLoading;

    /// <summary>The scene being loaded, or the last one loaded.</summary>
    public string? curSceneName => m_loadSceneName;

    /// <summary>0 before a load has begun (and throughout its delay), then the engine's progress of the load, to 1.</summary>
    public float progress => string.IsNullOrEmpty(m_loadSceneName) || m_asyncOperation is null ? 0f : m_asyncOperation.Progress;

    /// <summary>
    /// Loads <paramref name="sceneName"/> after <paramref name="delayTime"/> seconds, from the asset package
    /// <paramref name="bundleName"/> (empty for a scene of the game itself); <paramref name="additive"/> keeps the
    /// loaded scenes. <paramref name="onFinish"/> runs four frames after the load, once memory has been released.
    /// </summary>
    public void LoadScene(string? bundleName, string sceneName, OnBeginLoad? onBeginLoad, OnFinish? onFinish, float delayTime, bool additive)
    {
        m_bundleName = bundleName;
        m_loadSceneName = sceneName;
        m_bLoading = true;
        StartRoutine(LoadRoutine(sceneName, onBeginLoad, onFinish, delayTime, additive));
    }

    public bool IsLoading() => m_bLoading;

    public void UnloadScene(string sceneName, OnFinish? onFinish) => StartRoutine(UnloadRoutine(sceneName, onFinish));

    private IEnumerator<Wait> LoadRoutine(string sceneName, OnBeginLoad? onBeginLoad, OnFinish? onFinish, float delayTime, bool additive)
    {
        m_asyncOperation = null;
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }
        onBeginLoad?.Invoke();
        Log.Info("Load Scene start. name: " + sceneName);
        // The recorded package, not the argument: a later LoadScene replaces it, as it replaces the name.
        if (!string.IsNullOrEmpty(m_bundleName))
        {
            AssetsManager.Instance.LoadAssetBundle(m_bundleName);
        }

        m_asyncOperation = World!.LoadSceneAsync(sceneName, additive);
        yield return Wait.For(m_asyncOperation);
        yield return Wait.NextFrame;

        if (!string.IsNullOrEmpty(m_bundleName))
        {
            AssetsManager.Instance.UnloadAssetBundle(m_bundleName);
        }
        CoreMain.MemoryRelease();
        for (var i = 0; i < 3; i++)
        {
            yield return Wait.NextFrame;
        }

        onFinish?.Invoke();
        Log.Info("Load Scene finished. name: " + sceneName);
        m_bLoading = false;
    }

    private IEnumerator<Wait> UnloadRoutine(string sceneName, OnFinish? onFinish)
    {
        m_asyncOperation = World!.UnloadSceneAsync(sceneName);
        yield return Wait.For(m_asyncOperation);
        yield return Wait.NextFrame;
        CoreMain.MemoryRelease();
        onFinish?.Invoke();
    }
}
