using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core;
using Korrin.Core.UGUI;
using Korrin.Util;
using RealTimeData;
using TemplateData;

/// <summary>
/// The panel a level is played on: the same picture twice, an upper and a lower board, with the title, the gold
/// counter, the pause, gold and hint buttons, a flag per difference and the lives around them. Its fixed parts are
/// built once; every level is loaded into them and laid out afresh.
/// </summary>
public partial class LevelPanel : PanelBase
{
    public const string FIND_STATE = "Find";
    public const string LEVEL_FINISHED_STATE = "LevelFinished";
    public const string COMBO_STATE = "combo";

    /// <summary>The level title's size when it fits between the pause button and the gold counter.</summary>
    public const float TITLE_FONT_SIZE = 66f;
    public const string GAME_PLAYLIST = "gamebg";

    /// <summary>Screens narrower than 1080 × 2200 show the boards larger.</summary>
    public const float BIG_MODE_RATIO = 0.4909091f;
    public const float BIG_MODE_SCALE = 1.12f;

    // Linked in the scene.
    public SceneObject m_bg = null!;
    public SceneObject m_flagNode = null!;
    public SceneObject m_flagTemplate = null!;
    public SceneObject m_bottomNode = null!;
    public SceneObject m_liveNode = null!;
    public SceneObject m_liveTemplate = null!;
    public SceneObject m_mainAnchor1 = null!;
    public SceneObject m_mainAnchor2 = null!;
    public SceneObject m_frame1 = null!;
    public SceneObject m_frame2 = null!;
    public SceneObject m_mainRootTemplate = null!;
    public SceneObject m_diffPointTemplate = null!;

    /// <summary>Five round markers of growing size; also the hint's rings.</summary>
    public Sprite?[] m_diffCircle = new Sprite?[5];

    public List<SceneObject> m_frameEffectForComplete = [];
    public Label m_title = null!;
    public Label m_titleHard = null!;
    public Label m_goldCountText = null!;
    public SceneObject m_correctEffect = null!;
    public SceneObject m_wrongEffect = null!;
    public SceneObject m_flyEffect1 = null!;
    public SceneObject m_flyEffect2 = null!;
    public SceneObject m_finalFlyEffect = null!;
    public SceneObject m_winEffect = null!;
    public SceneObject m_complete = null!;
    public SceneObject m_comboObj = null!;
    public Image m_comboNumImg = null!;
    public SceneObject m_guideClick = null!;
    public SceneObject m_guideZoom = null!;
    public SceneObject m_guideZoomUp = null!;
    public Button m_pauseBtn = null!;
    public Button m_goldBtn = null!;
    public SceneObject m_hintBtn = null!;
    public Label m_hintCountText = null!;
    public SceneObject[] m_hintMask = new SceneObject[2];
    public Sprite? m_circleMask;
    public SceneObject m_hintHand = null!;
    public MainBoardCtrl m_boardCtrl = null!;

    /// <summary>Shown over the loading mask when a level cannot be played.</summary>
    public LevelLoadErrorView m_loadError = null!;

    // Tuning.
    public bool m_showFinalDiffEffect = true;
    public float m_flyRadian = 0.1f;
    public float m_flySpeed = 25f;

    private LevelType m_levelType;
    private MainLevelData? m_mainLevelData;
    private SpecialLevelData? m_specialLevelData;
    private AssetData? m_curAssetData;
    private float m_mainScale;
    private float m_mainSize_x;
    private float m_mainSize_y;
    private int m_diffCount;
    private int m_findedDiffCount;
    private readonly List<DiffInfo> m_allDiffInfo = [];
    private readonly List<FlagInfo> m_allFlagInfo = [];
    private readonly List<LiveInfo> m_allLiveInfo = [];
    private SceneObject m_mainRoot1 = null!;
    private SceneObject m_mainRoot2 = null!;
    private bool m_bigMode;
    private string? m_cipherKey;
    private ContentRequest[] m_curPictures = [];
    private LevelPackageLoad? m_prefetch;
    private string m_logLevel = "";
    private float m_levelStartTime;
    private int m_failedCount;
    private int m_useHintCount;

    private ObjectPool m_correctEffectPool = null!;
    private ObjectPool m_wrongEffectPool = null!;
    private ObjectPool m_flyEffect1Pool = null!;
    private ObjectPool m_flyEffect2Pool = null!;

    /// <summary>The level's type: main, special, or (never entered) daily.</summary>
    public LevelType levelType => m_levelType;

    public int diffCount => m_diffCount;

    public int findedDiffCount => m_findedDiffCount;

    /// <summary>The share of the level's differences found, in whole percent (0 for a level without any).</summary>
    public int percent => m_diffCount == 0 ? 0 : m_findedDiffCount * 100 / m_diffCount;

    public bool bigMode => m_bigMode;

    public IReadOnlyList<DiffInfo> allDiffInfo => m_allDiffInfo;

    public IReadOnlyList<FlagInfo> allFlagInfo => m_allFlagInfo;

    public IReadOnlyList<LiveInfo> allLiveInfo => m_allLiveInfo;

    public SceneObject mainRoot1 => m_mainRoot1;

    public SceneObject mainRoot2 => m_mainRoot2;

    public AssetData? curAssetData => m_curAssetData;

    /// <summary>Board size in canvas units.</summary>
    public Vector2 mainSize => new(m_mainSize_x, m_mainSize_y);

    public float mainScale => m_mainScale;

    public int failedCount => m_failedCount;

    public int useHintCount => m_useHintCount;

    private static DataCenter Data => DataCenter.Instance;

    private static GameController Game => GameController.Instance;

    /// <summary>Builds the fixed parts once: flags, lives, the board roots, the 20 slots, the effect pools, and wires the buttons.</summary>
    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < Const.MAX_DIFF_IN_LEVEL; i++)
        {
            m_allFlagInfo.Add(new FlagInfo(Instantiate(m_flagTemplate, m_flagNode)));
        }
        for (var i = 0; i < Const.MAX_LIVE_IN_LEVEL; i++)
        {
            m_allLiveInfo.Add(new LiveInfo(Instantiate(m_liveTemplate, m_liveNode)));
        }

        m_mainRoot1 = BuildBoardRoot(m_mainAnchor1);
        m_mainRoot2 = BuildBoardRoot(m_mainAnchor2);
        m_boardCtrl.m_levelPanel = this;
        m_boardCtrl.Initialize(m_mainRoot1, m_mainRoot2, EventMask(m_mainAnchor1), EventMask(m_mainAnchor2));

        for (var k = 0; k < Const.MAX_DIFF_IN_LEVEL; k++)
        {
            var slot = new DiffInfo(k, Instantiate(m_diffPointTemplate, m_mainRoot1), Instantiate(m_diffPointTemplate, m_mainRoot2));
            WirePoint(slot.m_index, slot.m_point1.obj);
            WirePoint(slot.m_index, slot.m_point2.obj);
            m_allDiffInfo.Add(slot);
        }
        // The spotlights lie over the points, inside the boards, so that they zoom and pan with the pictures.
        m_hintMask[0].SetParent(m_mainRoot1, worldPositionStays: false);
        m_hintMask[1].SetParent(m_mainRoot2, worldPositionStays: false);

        m_correctEffectPool = Pool(m_correctEffect);
        m_wrongEffectPool = Pool(m_wrongEffect);
        m_flyEffect1Pool = Pool(m_flyEffect1);
        m_flyEffect2Pool = Pool(m_flyEffect2);

        if (m_hintBtn.Find("Node/Gold/Text")?.GetComponent<Label>() is { } price)
        {
            price.Text = StaticText("hint_cost_gold");
        }

        UGUIEventListener.Get(m_mainRoot1.Find("Base")!).onClick = OnClickBlankSpace;
        UGUIEventListener.Get(m_mainRoot2.Find("Base")!).onClick = OnClickBlankSpace;
        m_pauseBtn.Clicked += OnClickPause;
        m_goldBtn.Clicked += OnClickGold;
        m_hintBtn.GetComponent<Button>()!.Clicked += OnClickHint;
        m_hintMask[0].Find("FrameMask/Frame")!.GetComponent<Button>()!.Clicked += OnClickHintMask1;
        m_hintMask[1].Find("FrameMask/Frame")!.GetComponent<Button>()!.Clicked += OnClickHintMask2;
        m_loadError.Initialize();
    }

    /// <summary>Opens or closes the level; a level in play has the game music, the idle hand and a snapshot of the day's tasks.</summary>
    public override void Show(bool show)
    {
        if (!Owner.ActiveInHierarchy)
        {
            Game.ChangePlaylist(GAME_PLAYLIST);
        }
        base.Show(show);
        if (show)
        {
            if (m_hintHandRoutine is not { IsRunning: true })
            {
                m_hintHandRoutine = StartRoutine(UpdateHintHand());
            }
            m_taskList = GetNowTaskData();
        }
        else
        {
            m_comboObj.Rect.LocalPosition = new Vector3(0f, 2000f, 0f);
            StopRoutine(m_hintHandRoutine);
            m_hintHandRoutine = null;
            SetBannerWanted(false);
        }
    }

    /// <summary>Shows the player's gold.</summary>
    public void RefreshGold() => m_goldCountText.Text = Data.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Update() => HandleKeys();

    private SceneObject BuildBoardRoot(SceneObject anchor)
    {
        var root = m_mainRootTemplate.Copy(anchor);
        root.SetAsFirstSibling();
        root.SetActive(true);
        return root;
    }

    private static UGUIEventListener EventMask(SceneObject anchor) =>
        UGUIEventListener.Get(anchor.Find("EventMask") ?? throw new InvalidOperationException($"\"{anchor.Path}\" has no \"EventMask\"."));

    private void WirePoint(int index, SceneObject point) =>
        point.GetComponent<Button>()!.Clicked += () => OnClickDiff(index, point.Rect.WorldPosition);

    private static SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        var copy = template.Copy(parent);
        copy.SetActive(true);
        return copy;
    }

    private static ObjectPool Pool(SceneObject template) => new(template, template.Parent ?? throw new InvalidOperationException($"The effect \"{template.Path}\" has no parent."));

    private static string StaticText(string key) => TemplateDataManager.Instance.GetModelValue<StaticValue>(key)?.strValue ?? "";

    private static int StaticInt(string key) => TemplateDataManager.Instance.GetModelValue<StaticValue>(key)?.intValue ?? 0;
}
