/*
 * Opens packages and loads assets over several frames, so a caller gets the result through a
 * callback instead of a return value. An asset load first runs a package load, which opens the
 * package's own file and then its dependencies one after another. These routines share the table
 * of open packages and its use counts with the synchronous methods, so each reference taken here
 * needs one matching release.
 */
using DoubleTake.Engine.Routines;

namespace Korrin.Core;

// The step routines behind the asynchronous operations.
public partial class AssetsManager
{
    private IEnumerator<Wait> LoadBundleRoutine(string path, Action<AssetBundle?>? callback, Action<float>? progress)
    {
        if (m_loadedAssetBundles.TryGetValue(path, out var open))
        {
            open.used++;
            progress?.Invoke(1f);
            callback?.Invoke(open.bundle);
            yield break;
        }

        // The own file counts as one part and each dependency as one more. With 3 dependencies
        // there are 4 parts: the own file reports 0 to 0.25, and the second dependency at half
        // reports (1 + 1 + 0.5) / 4 = 0.625.
        var dependencies = GetDependencies(path);
        var parts = dependencies.Length + 1f;
        var file = PackageFile(path);
        if (file is null)
        {
            callback?.Invoke(null);
            yield break;
        }
        var request = AssetBundle.LoadFromFileAsync(file);
        while (!request.isDone)
        {
            progress?.Invoke(request.progress / parts);
            yield return Wait.NextFrame;
        }
        if (request.result is not { } bundle)
        {
            callback?.Invoke(null);
            yield break;
        }

        var info = RegisterOpened(path, bundle);
        for (var i = 0; i < dependencies.Length; i++)
        {
            // A for variable is shared by the lambdas made in its loop, so the copy pins this
            // step's number.
            var step = i;
            yield return Wait.Run(DependencyRoutine(dependencies[i], info, q => progress?.Invoke((step + 1 + q) / parts)));
        }
        // A skipped dependency may never have reported its full share, so completion is reported
        // here.
        progress?.Invoke(1f);
        // The entry's package is handed out because the one just opened may have been closed as a
        // duplicate.
        callback?.Invoke(info.bundle);
    }

    /// <summary>
    /// Opens or shares one dependency and records it on its owner, whose last release gives the
    /// reference back. One that cannot be opened is left out and the owner still loads. Nothing
    /// recurses, since the manifest's list already includes indirect dependencies.
    /// </summary>
    private IEnumerator<Wait> DependencyRoutine(string dependency, LoadedAssetBundleInfo owner, Action<float> progress)
    {
        if (!m_loadedAssetBundles.TryGetValue(dependency, out var shared))
        {
            var file = PackageFile(dependency);
            if (file is null)
            {
                yield break;
            }
            var request = AssetBundle.LoadFromFileAsync(file);
            while (!request.isDone)
            {
                progress(request.progress);
                yield return Wait.NextFrame;
            }
            if (request.result is not { } opened)
            {
                yield break;
            }
            shared = RegisterOpened(dependency, opened);
        }
        else
        {
            shared.used++;
        }
        progress(1f);
        owner.depend.Add(shared);
    }

    // Two overlapping opens of one package are not merged; the later one joins the entry of the first instead of
    // replacing it, so that no open package is lost track of.
    private LoadedAssetBundleInfo RegisterOpened(string path, AssetBundle bundle)
    {
        if (m_loadedAssetBundles.TryGetValue(path, out var first))
        {
            bundle.Unload();
            first.used++;
            return first;
        }
        return Register(path, bundle);
    }

    /// <summary>
    /// Opening fills the first 0.8 of the progress and reading the rest, so a half-read asset
    /// reports 0.9.
    /// </summary>
    private IEnumerator<Wait> LoadAssetRoutine(string path, string asset, string group, Action<BundleAsset?>? callback, Action<float>? progress)
    {
        AssetBundle? bundle = null;
        var opening = LoadAssetBundleAsync(path, b => bundle = b, p => progress?.Invoke(p * 0.8f));
        yield return Wait.For(opening);
        if (bundle is null)
        {
            callback?.Invoke(null);
            yield break;
        }

        var request = bundle.LoadAssetAsync(asset);
        while (!request.isDone)
        {
            progress?.Invoke(0.8f + (request.progress * 0.2f));
            yield return Wait.NextFrame;
        }
        progress?.Invoke(1f);
        // If an overlapping load has already kept this asset, the kept one stays and this caller
        // gets its own copy.
        var loaded = Keep(Group(group), asset, request.result);
        // Gives back the reference taken by the opening, even when the asset was missing; the
        // delay lets loads that follow soon share the open package.
        UnloadAssetBundleAsync(path);
        callback?.Invoke(loaded);
    }

    /// <summary>
    /// The path is looked up only after the wait, so a package closed by then is left alone.
    /// </summary>
    private IEnumerator<Wait> DelayedUnload(string path)
    {
        yield return Wait.Seconds(RELEASE_DELAY);
        UnloadAssetBundle(path);
    }
}
