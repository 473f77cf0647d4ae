using System.Globalization;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;
using Korrin.Util;
using TemplateData;

/// <summary>
/// The picture album: the books, one per collection, and for one book its pictures in two lists, those still to
/// win (darkened, locked, with the level after which they come) and those collected (with their date, openable in
/// full size). Lists are filled ten entries a frame from pools, and their thumbnails load lazily. A locked picture
/// opens a small page that offers to play on.
/// </summary>
public partial class CollectionPanel : PanelBase
{
    public const string BOOK_LIST = "BookList";
    public const string CLOSE_BUTTON = "CloseBtn";
    public const string TITLE = "Title";
    public const string PLAY_BUTTON = "PlayBtn";

    /// <summary>Entries made per frame while a list fills.</summary>
    public const int FILL_PER_FRAME = 10;

    /// <summary>A picture still to win shows at half brightness.</summary>
    public static readonly Color LOCKED_TINT = new(0.5f, 0.5f, 0.5f, 1f);

    public SceneObject? m_bookListPage;
    public SceneObject? m_bookListContent;
    public SceneObject? m_picListPage;
    public ScrollView? m_progressList;
    public ScrollView? m_completeList;
    public SceneObject? m_progressListContent;
    public SceneObject? m_completeListContent;
    public SceneObject? m_progressListTemplate;
    public SceneObject? m_completeListTemplate;
    public DoubleTake.Engine.Rendering.Sprite? m_comingSoonPic;
    public Toggle? m_picListToggle1;
    public Toggle? m_picListToggle2;
    public SceneObject? m_picturePage;
    public RawImage? m_picture;
    public Label? m_pictureDate;
    public SceneObject? m_playPage;
    public Label? m_playDesc;

    /// <summary>Shown over the list of collected pictures while a book has none.</summary>
    public SceneObject? m_completeEmpty;

    /// <summary>The counts on the two tabs.</summary>
    public Label? m_progressCount;
    public Label? m_completeCount;

    private ObjectPool? m_progressObjPool;
    private ObjectPool? m_completeObjPool;
    private readonly Dictionary<Button, Action?> m_tapActions = [];
    private RoutineHandle? m_fill;

    /// <summary>The book whose pictures the list page shows, or 0.</summary>
    public int shownBook { get; private set; }

    /// <summary>True while a book's lists are being filled.</summary>
    public bool filling => m_fill is { IsRunning: true };

    public override Button? escapeButton
    {
        get
        {
            if (m_playPage is { ActiveSelf: true })
            {
                return ButtonAt(m_playPage, CLOSE_BUTTON);
            }
            if (m_picturePage is { ActiveSelf: true })
            {
                return m_picturePage.GetComponent<Button>();
            }
            return m_picListPage is { ActiveSelf: true } ? ButtonAt(m_picListPage, CLOSE_BUTTON) : ButtonAt(m_bookListPage, CLOSE_BUTTON);
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        if (m_progressListTemplate is not null && m_progressListContent is not null)
        {
            m_progressObjPool = new ObjectPool(m_progressListTemplate, m_progressListContent);
        }
        if (m_completeListTemplate is not null && m_completeListContent is not null)
        {
            m_completeObjPool = new ObjectPool(m_completeListTemplate, m_completeListContent);
        }
        Wire(ButtonAt(m_bookListPage, CLOSE_BUTTON), OnClickClose);
        Wire(ButtonAt(m_picListPage, CLOSE_BUTTON), OnClickBackToBook);
        if (m_picListToggle1 is not null)
        {
            m_picListToggle1.ValueChanged += OnToggle1ValueChanged;
        }
        if (m_picListToggle2 is not null)
        {
            m_picListToggle2.ValueChanged += OnToggle2ValueChanged;
        }
        WireBooks();
        if (m_progressList is not null)
        {
            m_progressList.PositionChanged += OnProgressListScroll;
        }
        if (m_completeList is not null)
        {
            m_completeList.PositionChanged += OnCompleteListScroll;
        }
        Wire(ButtonAt(m_playPage, PLAY_BUTTON), OnClickPlay);
        Wire(ButtonAt(m_playPage, CLOSE_BUTTON), OnClickPlayClose);
        Wire(m_picturePage?.GetComponent<Button>(), HidePicture);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (!show)
        {
            return;
        }
        if (m_picListPage is { ActiveSelf: true })
        {
            LeavePicList();
        }
        m_playPage?.SetActive(false);
        m_picturePage?.SetActive(false);
        m_bookListPage?.SetActive(true);
        if (m_bookListPage?.Find(BOOK_LIST)?.GetComponent<ScrollView>() is { } books)
        {
            books.VerticalNormalizedPosition = 1f;
        }
        RefreshBooks();
    }

    /// <summary>Opens book <paramref name="index"/> (its collection's id): the list page, filled over the next frames.</summary>
    public void OnClickBook(int index)
    {
        m_bookListPage?.SetActive(false);
        m_picListPage?.SetActive(true);
        m_fill?.Stop();
        m_fill = StartRoutine(ShowPicList(index));
    }

    /// <summary>Fills the two lists of book <paramref name="index"/>, ten entries a frame, and ends the list with the coming-soon entry.</summary>
    public IEnumerator<Wait> ShowPicList(int index)
    {
        shownBook = index;
        ShowTab(progress: true);
        var data = DataCenter.Instance;
        var tables = TemplateDataManager.Instance;
        var book = tables.GetModelValue<CollectionData>(index.ToString(CultureInfo.InvariantCulture));
        if (m_picListPage?.Find(TITLE)?.GetComponent<Label>() is { } title && book is not null)
        {
            title.Text = data.GetLanguageText(book.name);
        }
        m_progressList?.VerticalNormalizedPosition = 1f;
        m_completeList?.VerticalNormalizedPosition = 1f;

        var made = 0;
        foreach (var level in book?.levels ?? [])
        {
            if (tables.GetModelValue<SpecialLevelData>(level) is not { } levelData)
            {
                continue;
            }
            var date = data.GetPictureDate(levelData.index);
            if (date.Length == 0)
            {
                var entry = Take(m_progressObjPool, m_progressLoadList, levelData, LOCKED_TINT);
                SetLabel(entry, "Level", data.GetLanguageText("collection_unlock_at").Replace("{0}", Number(levelData.unlock), StringComparison.Ordinal));
                entry?.Find("Lock")?.SetActive(true);
                var unlock = levelData.unlock;
                SetTap(entry, () => ShowPlayPage(unlock));
            }
            else
            {
                var entry = Take(m_completeObjPool, m_completeLoadList, levelData, Color.White);
                SetLabel(entry, "Level", date);
                entry?.Find("Lock")?.SetActive(false);
                SetTap(entry, () => ShowPicture(levelData));
            }
            if (++made % FILL_PER_FRAME == 0)
            {
                yield return Wait.NextFrame;
            }
        }
        AddComingSoon();
        m_completeEmpty?.SetActive(m_completeLoadList.Count == 0);
        SetLabel(m_progressCount, m_progressLoadList.Count);
        SetLabel(m_completeCount, m_completeLoadList.Count);
    }

    /// <summary>The small page of a picture still to win: which level unlocks it, and the way on to play.</summary>
    public void ShowPlayPage(int unlock)
    {
        m_playPage?.SetActive(true);
        if (m_playDesc is not null)
        {
            m_playDesc.Text = DataCenter.Instance.GetLanguageText("collection_play_description").Replace("{0}", Number(unlock), StringComparison.Ordinal);
        }
    }

    /// <summary>Plays the player's next level; once it is ready behind the mask the album closes.</summary>
    public void OnClickPlay()
    {
        PlayTap();
        GameController.Instance.EnterLevel(() =>
        {
            m_playPage?.SetActive(false);
            LeavePicList();
            m_bookListPage?.SetActive(true);
            Show(false);
        });
    }

    public void OnClickPlayClose()
    {
        PlayTap();
        m_playPage?.SetActive(false);
    }

    public void OnClickBackToBook()
    {
        PlayTap();
        LeavePicList();
        m_bookListPage?.SetActive(true);
        RefreshBooks();
    }

    public void OnClickClose()
    {
        PlayTap();
        Show(false);
        m_progressObjPool?.Clear();
        foreach (var button in m_tapActions.Keys.Where(b => b.IsDestroyed).ToList())
        {
            m_tapActions.Remove(button);
        }
    }

    /// <summary>The tab of the pictures still to win; a tab cannot be switched off by tapping it again.</summary>
    public void OnToggle1ValueChanged(bool isOn) => OnTab(isOn, progress: true);

    /// <summary>The tab of the collected pictures.</summary>
    public void OnToggle2ValueChanged(bool isOn) => OnTab(isOn, progress: false);

    private void OnTab(bool isOn, bool progress)
    {
        if (!isOn)
        {
            (progress ? m_picListToggle1 : m_picListToggle2)?.SetWithoutNotify(true);
            return;
        }
        ShowTab(progress);
        PlayTap();
    }

    private void ShowTab(bool progress)
    {
        m_picListToggle1?.SetWithoutNotify(progress);
        m_picListToggle2?.SetWithoutNotify(!progress);
        m_progressList?.Owner.SetActive(progress);
        m_completeList?.Owner.SetActive(!progress);
    }

    // Leaving a book's list: its entries go back to the pools and its loads are dropped, so the next visit starts clean.
    private void LeavePicList()
    {
        m_fill?.Stop();
        m_fill = null;
        shownBook = 0;
        m_picListPage?.SetActive(false);
        HideEntries(m_progressListContent);
        HideEntries(m_completeListContent);
        DropThumbnails();
    }

    private static void HideEntries(SceneObject? content)
    {
        if (content is null)
        {
            return;
        }
        var children = content.Children;
        for (var i = 1; i < children.Count; i++)
        {
            children[i].SetActive(false);
        }
    }

    // The coming-soon entry closes the list of pictures to win: its own picture in full colour, no lock, no tap.
    private void AddComingSoon()
    {
        if (m_progressObjPool?.Get() is not { } entry)
        {
            return;
        }
        entry.Name = "ComingSoon";
        if (entry.Find("Pic")?.GetComponent<RawImage>() is { } pic)
        {
            pic.Texture = m_comingSoonPic?.Texture;
            pic.UvRect = m_comingSoonPic?.Uv ?? DoubleTake.Engine.Rendering.UvRect.Full;
            pic.Color = Color.White;
            pic.Enabled = pic.Texture is not null;
        }
        SetLabel(entry, "Level", DataCenter.Instance.GetLanguageText("collection_coming_soon"));
        entry.Find("Lock")?.SetActive(false);
        SetTap(entry, null);
    }

    // Every child of the book list but the last is the button of book k + 1.
    private void WireBooks()
    {
        if (m_bookListContent is null)
        {
            return;
        }
        var children = m_bookListContent.Children;
        for (var k = 0; k < children.Count - 1; k++)
        {
            var book = k + 1;
            Wire(children[k].GetComponent<Button>(), () => OnClickBook(book));
        }
    }

    // A pooled entry has one tap action at a time: a reused entry gets its new one in place of the old.
    private void SetTap(SceneObject? entry, Action? action)
    {
        if (entry?.GetComponent<Button>() is not { } button)
        {
            return;
        }
        if (!m_tapActions.ContainsKey(button))
        {
            button.Clicked += () => m_tapActions.GetValueOrDefault(button)?.Invoke();
        }
        m_tapActions[button] = action;
    }

    private static void SetLabel(SceneObject? entry, string path, string text)
    {
        if (entry?.Find(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private static void SetLabel(Label? label, int count) => label?.Text = Number(count);

    private static Button? ButtonAt(SceneObject? page, string path) => page?.Find(path)?.GetComponent<Button>();

    private static void Wire(Button? button, Action onClick)
    {
        if (button is not null)
        {
            button.Clicked += onClick;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
