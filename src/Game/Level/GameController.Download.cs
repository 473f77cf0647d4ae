using DoubleTake.Engine.Content;
using DoubleTake.Engine.Routines;
using Korrin.Core;
using TemplateData;

public partial class GameController
{
    public const string MAIN_LEVEL_ADDRESS = "Assets/Addressable/MainLevels/";
    public const string SPECIAL_LEVEL_ADDRESS = "Assets/Addressable/SpecialLevels/";

    /// <summary>The main series is fetched while it is less than this many levels ahead of the player.</summary>
    public const int MAIN_FETCH_AHEAD = 20;

    /// <summary>The special series is fetched while it is at most this many levels ahead.</summary>
    public const int SPECIAL_FETCH_AHEAD = 4;

    public const int MAIN_FETCH_BATCH = 10;
    public const int SPECIAL_FETCH_BATCH = 5;

    /// <summary>The first pause before a failed package request is asked again; it doubles up to <see cref="RETRY_MAX_SECONDS"/>.</summary>
    public const float RETRY_FIRST_SECONDS = 1f;

    public const float RETRY_MAX_SECONDS = 30f;

    private void StartDownload()
    {
        if (!m_downloading)
        {
            // Set here, not when the routine first runs on the next frame, so that no second one starts meanwhile.
            m_downloading = true;
            StartRoutine(DownloadLevelAssets());
        }
    }

    /// <summary>
    /// Fetches the packages of the next levels of both series ahead of time, one request at a time, and records how
    /// far each series is known to be present. A request that fails is asked again, uncounted, until it succeeds.
    /// </summary>
    private IEnumerator<Wait> DownloadLevelAssets()
    {
        var data = DataCenter.Instance;
        var download = data.GetDownloadData();
        var tables = TemplateDataManager.Instance;
        var loader = Platform.addressables;
        var key = LevelCipherKey.Read(Platform.ReadTextResource) ?? "";

        if (download.mainLevelIndex - data.curMainLevelIndex < MAIN_FETCH_AHEAD)
        {
            var mainRows = tables.GetModelValueCount<MainLevelData>();
            for (var i = 0; i < MAIN_FETCH_BATCH && download.mainLevelIndex + 1 < mainRows;)
            {
                var row = data.GetMainLevelData(download.mainLevelIndex + 1);
                if (row is null || row.localAsset)
                {
                    download.mainLevelIndex++;
                    i++;
                    yield return Wait.NextFrame;
                    continue;
                }
                yield return Wait.Run(Fetch(loader, MAIN_LEVEL_ADDRESS + row.gid + "/info.json", key));
                download.mainLevelIndex++;
                i++;
            }
        }

        if (download.specialLevelIndex - data.curSpecialLevelIndex <= SPECIAL_FETCH_AHEAD)
        {
            var specialRows = tables.GetModelValueCount<SpecialLevelData>();
            for (var i = 0; i < SPECIAL_FETCH_BATCH && download.specialLevelIndex + 1 < specialRows;)
            {
                var row = tables.GetModelValue<SpecialLevelData>(download.specialLevelIndex + 1);
                if (row is null || row.localAsset)
                {
                    download.specialLevelIndex++;
                    i++;
                    yield return Wait.NextFrame;
                    continue;
                }
                yield return Wait.Run(Fetch(loader, SPECIAL_LEVEL_ADDRESS + row.gid + "/info.json", key));
                download.specialLevelIndex++;
                i++;
            }
        }

        data.SaveDownloadData();
        m_downloading = false;
    }

    // Ends only once the text has been had; the loaded asset itself is not kept.
    private static IEnumerator<Wait> Fetch(AddressableLoader loader, string address, string key)
    {
        var pause = RETRY_FIRST_SECONDS;
        while (true)
        {
            // Only a description the board can show counts (and is cached): a login page or an error text is not one.
            var request = loader.LoadText(address, text => LevelDescription.Refusal(text, key));
            yield return Wait.Until(() => request.IsDone);
            var succeeded = request.Succeeded;
            request.Release();
            if (succeeded)
            {
                yield break;
            }
            // Without a pause a missing package would be asked for, and logged, every frame.
            yield return Wait.RealSeconds(pause);
            pause = Math.Min(pause * 2f, RETRY_MAX_SECONDS);
        }
    }
}
