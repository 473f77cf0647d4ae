using DoubleTake.Engine.Content;
using DoubleTake.Engine.Routines;

/// <summary>
/// The reading of one level's package: its description deciphered, then its pictures decoded, all requested at once.
/// It touches no panel, so it can start while the loading mask is still closing; the level board takes its result,
/// or, when nobody does, <see cref="Abandon"/> releases the pictures.
/// </summary>
public sealed class LevelPackageLoad(string gid, string folder)
{
    private bool m_abandoned;

    public string gid { get; } = gid;

    public string folder { get; } = folder;

    public bool isDone { get; private set; }

    /// <summary>Why the package cannot be played, once done; null when it can.</summary>
    public string? failure { get; private set; }

    /// <summary>The level's pictures and description, once done without failure.</summary>
    public LevelPanel.AssetData? asset { get; private set; }

    /// <summary>Every file asked for, so that a failed package can be fetched afresh.</summary>
    public List<string> addresses { get; } = [];

    /// <summary>The requests that hold the pictures; released by whoever takes them.</summary>
    public ContentRequest[] pictures { get; private set; } = [];

    public IEnumerator<Wait> Run(AddressableLoader loader, string cipherKey)
    {
        var path = "Assets/Addressable/" + folder + "/" + gid + "/";
        addresses.Add(path + "info.json");
        // Only a description the board can show is taken, or kept in the download cache.
        var info = loader.LoadText(path + "info.json", text => LevelDescription.Refusal(text, cipherKey));
        while (!info.IsDone)
        {
            yield return Wait.NextFrame;
        }
        var asset = new LevelPanel.AssetData();
        try
        {
            asset.jsonData = LevelDescription.Read(info.Result ?? throw new LevelLoadException($"its description could not be read ({info.Error})"), cipherKey);
        }
        catch (LevelLoadException e)
        {
            Finish(e.Message);
            yield break;
        }
        finally
        {
            info.Release();
        }

        var json = asset.jsonData;
        var base1 = RequestPicture(loader, path, json.base1);
        var base2 = RequestPicture(loader, path, json.base2);
        var diff1 = RequestPicture(loader, path, json.diff1);
        var diff2 = RequestPicture(loader, path, json.diff2);
        while (!IsDone(base1) || !IsDone(base2) || !IsDone(diff1) || !IsDone(diff2))
        {
            yield return Wait.NextFrame;
        }
        pictures = [.. new ContentRequest?[] { base1, base2, diff1, diff2 }.OfType<ContentRequest>()];
        if ((FirstFailure(base1, base2, diff1, diff2) ?? PictureFault(json, base1!.Result!, base2?.Result, diff1?.Result, diff2?.Result)) is { } failed)
        {
            Release();
            Finish(failed);
            yield break;
        }
        asset.bg1 = base1!.Result;
        asset.bg2 = base2?.Result ?? asset.bg1;
        asset.diff1 = diff1?.Result;
        asset.diff2 = diff2?.Result;
        this.asset = asset;
        Finish(null);
    }

    /// <summary>Nobody takes the result: its pictures are released, now or when it is done.</summary>
    public void Abandon()
    {
        m_abandoned = true;
        if (isDone)
        {
            Release();
        }
    }

    private void Finish(string? reason)
    {
        failure = reason;
        isDone = true;
        if (m_abandoned)
        {
            Release();
        }
    }

    private void Release()
    {
        foreach (var request in pictures)
        {
            request.Release();
        }
        pictures = [];
    }

    private ContentRequest<DecodedTexture>? RequestPicture(AddressableLoader loader, string path, string name)
    {
        if (name.Length == 0)
        {
            return null;
        }
        addresses.Add(path + name);
        return loader.LoadTexture(path + name);
    }

    private static string? PictureFault(LevelPanel.AssetData.JsonData json, DecodedTexture base1, params DecodedTexture?[] others)
    {
        try
        {
            LevelDescription.CheckPictures(json, base1, others);
            return null;
        }
        catch (LevelLoadException e)
        {
            return e.Message;
        }
    }

    private static bool IsDone(ContentRequest? request) => request is null || request.IsDone;

    private static string? FirstFailure(params ContentRequest<DecodedTexture>?[] requests)
    {
        foreach (var request in requests)
        {
            if (request is { Succeeded: false })
            {
                return $"the picture \"{request.Address}\" could not be loaded ({request.Error})";
            }
        }
        return null;
    }
}
