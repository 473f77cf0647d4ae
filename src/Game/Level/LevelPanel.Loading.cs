using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using Korrin.Core;
using TemplateData;

public partial class LevelPanel
{
    public const string MAIN_FOLDER = "MainLevels";
    public const string SPECIAL_FOLDER = "SpecialLevels";

    /// <summary>Loads and lays out a main level behind the loading mask; <paramref name="callback"/> runs once it is ready.</summary>
    public void UpdateLevel(MainLevelData mLevelData, Action? callback)
    {
        m_levelType = LevelType.MAIN;
        m_mainLevelData = mLevelData;
        m_specialLevelData = null;
        CoreMain.Instance.StartRoutine(LoadAndInitLevel(mLevelData.gid, MAIN_FOLDER, callback));
    }

    /// <summary>Loads and lays out a special level behind the loading mask; <paramref name="callback"/> runs once it is ready.</summary>
    public void UpdateLevel(SpecialLevelData sLevelData, Action? callback)
    {
        m_levelType = LevelType.SPECIAL;
        m_specialLevelData = sLevelData;
        m_mainLevelData = null;
        CoreMain.Instance.StartRoutine(LoadAndInitLevel(sLevelData.gid, SPECIAL_FOLDER, callback));
    }

    /// <summary>
    /// Starts reading a level's package while the loading mask closes, so that the <see cref="UpdateLevel(MainLevelData, Action?)"/>
    /// that follows for the same level finds it read; one left untaken is released by the next.
    /// </summary>
    public void PrefetchLevel(string gid, string folder)
    {
        m_prefetch?.Abandon();
        m_prefetch = StartLoad(gid, folder);
    }

    /// <summary>
    /// Reads the level's package (or takes the one read ahead) and lays the level out. A package that fails is
    /// fetched afresh once; one that still cannot be played leaves the previous level's data alone, says why over
    /// the loading mask and never calls
    /// <paramref name="callback"/>, so nothing of the player's progress moves.
    /// </summary>
    public IEnumerator<Wait> LoadAndInitLevel(string gid, string folder, Action? callback)
    {
        m_loadError.Hide();
        var load = m_prefetch is { } ahead && ahead.gid == gid && ahead.folder == folder ? ahead : StartLoad(gid, folder);
        if (m_prefetch != load)
        {
            m_prefetch?.Abandon();
        }
        m_prefetch = null;
        while (!load.isDone)
        {
            yield return Wait.NextFrame;
        }
        if (load.failure is { } first)
        {
            // A downloaded copy may be what is wrong: the package is fetched afresh once before it is given up.
            Log.Warning($"Level \"{gid}\" failed to load ({first}); fetching its files afresh once.");
            foreach (var address in load.addresses)
            {
                Platform.addressables.Evict(address);
            }
            load = StartLoad(gid, folder);
            while (!load.isDone)
            {
                yield return Wait.NextFrame;
            }
        }
        if (load.failure is { } reason)
        {
            FailLoad(gid, reason);
            yield break;
        }

        m_curAssetData = load.asset;
        InitLevel();
        callback?.Invoke();
        // The last level's pictures stayed on the victory panel until now.
        Release(m_curPictures);
        m_curPictures = load.pictures;
    }

    private LevelPackageLoad StartLoad(string gid, string folder)
    {
        var load = new LevelPackageLoad(gid, folder);
        CoreMain.Instance.StartRoutine(load.Run(Platform.addressables, CipherKey));
        return load;
    }

    /// <summary>Sizes the boards for the loaded level, reports its start, and lays it out.</summary>
    public void InitLevel()
    {
        var asset = m_curAssetData ?? throw new InvalidOperationException("No level is loaded.");
        m_failedCount = 0;
        m_useHintCount = 0;

        var aspect = asset.jsonData.aspectRatio;
        var width = m_frame1.Rect.Size.X;
        m_mainSize_x = width;
        m_mainSize_y = width * aspect;
        m_mainScale = width / asset.bg1!.Width;
        var size = mainSize;
        m_frame1.Rect.SizeDelta = size;
        m_frame2.Rect.SizeDelta = size;
        ScalePictureMask(m_mainAnchor1, aspect);
        ScalePictureMask(m_mainAnchor2, aspect);
        // The boards' new shape: the screen is laid out for it (on the portrait screen the winning frame takes
        // 158 in x and 158 / width × (2 × height + 10) in y, 1.12 times that in big mode).
        LayOutScreen();

        m_logLevel = (Data.curMainLevelIndex + Data.curSpecialLevelIndex - 1).ToString(CultureInfo.InvariantCulture);
        StatisticsController.Instance.LogEvent("game_start", new Dictionary<string, object> { ["stage"] = m_logLevel });
        UpdateLevel();
    }

    private static void ScalePictureMask(SceneObject anchor, float aspect)
    {
        if (anchor.Find("Eff/PIC_mask") is { } mask)
        {
            mask.Rect.LocalScale = new Vector3(9600f, 9600f * aspect, 0f);
        }
    }

    private static void Release(ContentRequest[] requests)
    {
        foreach (var request in requests)
        {
            request.Release();
        }
    }

    private void FailLoad(string gid, string reason)
    {
        Log.Error($"Level \"{gid}\" cannot be played: {reason}.");
        m_loadError.Show(gid, reason);
    }

    private static GamePlatform Platform =>
        CoreMain.Instance.platform ?? throw new InvalidOperationException("The framework root has no platform.");

    private string CipherKey => m_cipherKey ??= LevelCipherKey.Read(Platform.ReadTextResource) ?? "";
}
