using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Layout;
using Korrin.Core;
using Korrin.Util;
using TemplateData;

public partial class CollectionPanel
{
    public const string THUMBNAIL_ADDRESS = "Assets/Addressable/Collections/";

    /// <summary>The first entries of each list load at once; the others when they scroll into view.</summary>
    public const int PRELOAD_COUNT = 8;

    /// <summary>Thumbnail loads that run at the same time, at most; one more starts a frame.</summary>
    public const int MAX_LOADS = 5;

    /// <summary>Entries queued from the first one in view when a list scrolls.</summary>
    public const int QUEUED_ON_SCROLL = 10;

    /// <summary>Entries side by side in a list row.</summary>
    public const int COLUMNS = 2;

    private readonly Queue<LoadPicInfo> m_preloadQueue = new();
    private readonly List<int> m_loadingList = [];
    private readonly List<int> m_loadedList = [];
    private readonly List<LoadPicInfo> m_progressLoadList = [];
    private readonly List<LoadPicInfo> m_completeLoadList = [];
    private readonly List<ContentRequest> m_visitThumbnails = [];
    private int m_loadBatch;

    /// <summary>The visit of the picture list; it moves on each time the list is left.</summary>
    public int loadBatch => m_loadBatch;

    public IReadOnlyCollection<LoadPicInfo> preloadQueue => m_preloadQueue;

    public IReadOnlyList<int> loadingList => m_loadingList;

    public IReadOnlyList<int> loadedList => m_loadedList;

    public IReadOnlyList<LoadPicInfo> progressLoadList => m_progressLoadList;

    public IReadOnlyList<LoadPicInfo> completeLoadList => m_completeLoadList;

    public void OnProgressListScroll(Vector2 position) => QueueInView(m_progressList, m_progressLoadList, position.Y);

    public void OnCompleteListScroll(Vector2 position) => QueueInView(m_completeList, m_completeLoadList, position.Y);

    /// <summary>
    /// The first entry in view of a list scrolled to <paramref name="y"/> (1 at the top): whole rows scrolled past,
    /// two entries a row. A row partly in view counts as in view.
    /// </summary>
    public static int FirstInView(float y, float contentHeight, float viewHeight, float rowPitch)
    {
        var hidden = contentHeight - viewHeight;
        if (hidden <= 0f || rowPitch <= 0f)
        {
            return 0;
        }
        var rows = (int)MathF.Floor(Math.Clamp(1f - y, 0f, 1f) * hidden / rowPitch);
        return Math.Max(0, COLUMNS * rows);
    }

    // At most one load starts a frame, and only while fewer than five run.
    protected override void Update()
    {
        if (m_preloadQueue.Count == 0 || m_loadingList.Count >= MAX_LOADS)
        {
            return;
        }
        var info = m_preloadQueue.Dequeue();
        m_loadingList.Add(info.levelData.index);
        GameController.Instance.StartRoutine(LoadThumbnail(info));
    }

    // An entry from a pool for a picture of the list being filled; the first entries of the list queue their thumbnail.
    private SceneObject? Take(ObjectPool? pool, List<LoadPicInfo> loadList, SpecialLevelData levelData, Color tint)
    {
        if (pool?.Get() is not { } entry)
        {
            return null;
        }
        entry.Name = Number(levelData.index);
        if (entry.Find("Pic")?.GetComponent<RawImage>() is not { } pic)
        {
            return entry;
        }
        pic.Texture = null;
        pic.UvRect = UvRect.Full;
        pic.Color = tint;
        // The empty frame behind shows until the thumbnail arrives.
        pic.Enabled = false;
        var info = new LoadPicInfo(levelData, pic, m_loadBatch);
        if (loadList.Count < PRELOAD_COUNT)
        {
            m_preloadQueue.Enqueue(info);
        }
        loadList.Add(info);
        return entry;
    }

    private IEnumerator<Wait> LoadThumbnail(LoadPicInfo info)
    {
        var request = CoreMain.Instance.platform?.addressables.LoadTexture(THUMBNAIL_ADDRESS + info.levelData.gid + ".jpg");
        while (request is { IsDone: false })
        {
            yield return Wait.NextFrame;
        }
        if (info.batch != m_loadBatch)
        {
            // Its visit is over: the picture is shown nowhere and that visit's lists are gone.
            request?.Release();
            yield break;
        }
        if (request is { Succeeded: true } && isShown)
        {
            info.image.Texture = request.Result;
            info.image.Enabled = true;
            m_visitThumbnails.Add(request);
        }
        else
        {
            // A picture that cannot be loaded leaves the frame empty; it is not asked for again in this visit.
            request?.Release();
        }
        m_loadingList.Remove(info.levelData.index);
        m_loadedList.Add(info.levelData.index);
    }

    private void QueueInView(ScrollView? list, List<LoadPicInfo> loadList, float y)
    {
        if (list?.Content is not { } content)
        {
            return;
        }
        var grid = content.Owner.GetComponent<GridLayoutGroup>();
        var pitch = grid is null ? 0f : grid.CellSize.Y + grid.Spacing.Y;
        var view = (list.Viewport ?? list.Rect).Size.Y;
        var first = FirstInView(y, content.Size.Y, view, pitch);
        for (var i = first; i < first + QUEUED_ON_SCROLL && i < loadList.Count; i++)
        {
            var info = loadList[i];
            var index = info.levelData.index;
            if (!m_preloadQueue.Contains(info) && !m_loadingList.Contains(index) && !m_loadedList.Contains(index))
            {
                m_preloadQueue.Enqueue(info);
            }
        }
    }

    private void DropThumbnails()
    {
        m_loadBatch++;
        m_preloadQueue.Clear();
        m_loadingList.Clear();
        m_loadedList.Clear();
        m_progressLoadList.Clear();
        m_completeLoadList.Clear();
        foreach (var request in m_visitThumbnails)
        {
            request.Release();
        }
        m_visitThumbnails.Clear();
        ReleasePicture();
    }
}
