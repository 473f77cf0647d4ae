using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Quarnet;

/// <summary>
/// The base of every screen and dialog. A panel is one object of the main scene, initialised once by the game
/// controller and then opened and closed as often as needed. With an animation controller it is closed (inactive),
/// open, or closing ("Close" plays while the object is still active, and the animation's closing event switches it
/// off); without one it switches on and off at once. It also re-translates its labels, keeps its top edge below the
/// device's unsafe bands, and gives subclasses the two ways every panel asks for ads.
/// </summary>
public class PanelBase : Component
{
    public const string OPEN_STATE = "Open";
    public const string CLOSE_STATE = "Close";

    /// <summary>The child of a rewarded-ad button that says no video is ready.</summary>
    public const string NOT_READY = "NotReady";

    public const string TAP_SOUND = "tap";
    public const string GAME_TYPE = "default";
    public const float NOT_READY_SECONDS = 1f;
    public const float AD_BREAK_SECONDS = 0.7f;

    // Asks whether a rewarded ad is ready without recording an offer.
    private const string SILENT_QUERY = "mute";

    protected Canvas? m_canvas;
    protected AnimationController? m_animator;

    private RoutineHandle? m_notReadyRoutine;
    private Action? m_pendingView;
    private bool m_initializeWhenBuilt;

    /// <summary>The canvas the panel draws on; the level board converts tap positions with it.</summary>
    public Canvas? canvas => m_canvas;

    /// <summary>True while the panel is open or closing.</summary>
    public bool isShown => Owner.ActiveSelf;

    /// <summary>False while the children of a panel built on first show have not been made yet.</summary>
    public bool isBuilt => m_pendingView is null;

    /// <summary>
    /// Puts off making the panel's children until it first opens: its view hands <paramref name="build"/> here
    /// instead of building them with the scene, so a panel that no start shows costs nothing at start.
    /// </summary>
    public void BuildOnFirstShow(Action build) => m_pendingView = build;

    /// <summary>
    /// Makes the children put off by <see cref="BuildOnFirstShow"/>, then runs <see cref="Initialize"/> if the game
    /// controller has asked for it already. <see cref="Show"/> calls it; a method that touches the children of a
    /// panel that may never have been shown calls it first.
    /// </summary>
    public void EnsureBuilt()
    {
        if (m_pendingView is not { } build)
        {
            return;
        }
        m_pendingView = null;
        build();
        if (m_initializeWhenBuilt)
        {
            Initialize();
        }
    }

    /// <summary>The game controller's start-up call: <see cref="Initialize"/> now, or once the children are built.</summary>
    public void InitializeWhenBuilt()
    {
        if (isBuilt)
        {
            Initialize();
        }
        else
        {
            m_initializeWhenBuilt = true;
        }
    }

    /// <summary>The button Esc presses while this panel is on top: the dialog's close button, when it shows one.</summary>
    public virtual Button? escapeButton =>
        Owner.Find(DialogPanel.CLOSE_BUTTON) is { ActiveInHierarchy: true } close ? close.GetComponent<Button>() : null;

    /// <summary>Where the panel stands among the others when it opens; the game controller sets it for the registry.</summary>
    public PanelLayer layer { get; set; } = PanelLayer.Dialog;

    /// <summary>
    /// Called once by the game controller at start-up, before any panel is shown. Subclasses call this first, then
    /// wire their buttons.
    /// </summary>
    public virtual void Initialize()
    {
        UpdateLanguage();
        m_canvas = Owner.GetComponentInParent<Canvas>(includeInactive: true);
        m_animator = GetComponent<AnimationController>();
        KeepBelowUnsafeBands();
    }

    /// <summary>
    /// Opens or closes the panel. Opening acts only on a closed panel and closing only on an open one, so an open
    /// panel is never restarted and a closing one finishes closing. Subclasses call this first, then refresh their
    /// content (opening) or stop their routines and save (closing).
    /// </summary>
    public virtual void Show(bool show)
    {
        if (show)
        {
            EnsureBuilt();
        }
        if (show && !Owner.ActiveSelf)
        {
            RaiseAboveDialogs();
        }
        if (m_animator is null)
        {
            Owner.SetActive(show);
            return;
        }
        if (show && !Owner.ActiveSelf)
        {
            Owner.SetActive(true);
            m_animator.Play(OPEN_STATE);
        }
        else if (!show && Owner.ActiveSelf)
        {
            m_animator.Play(CLOSE_STATE);
        }
    }

    /// <summary>Closes the panel through <see cref="Show"/> and skips its closing animation: for panels closed out of sight.</summary>
    public void CloseAtOnce()
    {
        Show(false);
        if (Owner.ActiveSelf)
        {
            OnAnimationPanelClose();
        }
    }

    /// <summary>Writes the current language's text into every translatable label of the panel, hidden ones too.</summary>
    public void UpdateLanguage()
    {
        foreach (var marker in Owner.GetComponentsInChildren<LanguageText>(includeInactive: true))
        {
            if (marker.GetComponent<Label>() is { } label)
            {
                label.Text = DataCenter.Instance.GetLanguageText(marker.key);
            }
        }
    }

    /// <summary>Gives the button at <paramref name="path"/> under the panel a click handler; a missing button is logged.</summary>
    protected Button? WireButton(string path, Action onClick)
    {
        if (Owner.Find(path)?.GetComponent<Button>() is not { } button)
        {
            Log.Warning($"{Owner.Name} has no button at \"{path}\".");
            return null;
        }
        button.Clicked += onClick;
        return button;
    }

    /// <summary>The sound every button plays before it acts, unless its panel says otherwise.</summary>
    protected static void PlayTap() => GameController.Instance.PlaySound(TAP_SOUND);

    /// <summary>The end of the "Close" animation: the panel is closed.</summary>
    protected virtual void OnAnimationPanelClose() => Owner.SetActive(false);

    /// <summary>
    /// When a panel with a rewarded-ad button opens: records that the ad for <paramref name="scene"/> was offered
    /// and hides the button's not-ready mark.
    /// </summary>
    protected void OfferRewardedAd(string scene, SceneObject? button)
    {
        QuarnetADManager.Instance.IsRewardReady(scene, GAME_TYPE);
        button?.Find(NOT_READY)?.SetActive(false);
    }

    /// <summary>
    /// A click on a rewarded-ad button: without a ready ad the button's not-ready mark shows for a second; otherwise
    /// the ad for <paramref name="scene"/> plays, and <paramref name="earned"/> runs only when the reward was earned.
    /// </summary>
    protected void ShowRewardedAd(string scene, SceneObject? button, Action earned)
    {
        if (!QuarnetADManager.Instance.IsRewardReady(SILENT_QUERY, GAME_TYPE))
        {
            if (button?.Find(NOT_READY) is { } notReady)
            {
                m_notReadyRoutine?.Stop();
                m_notReadyRoutine = StartRoutine(ShowNotReady(notReady));
            }
            return;
        }
        QuarnetADManager.Instance.ShowReward(scene, rewarded =>
        {
            if (rewarded)
            {
                earned();
            }
        }, GAME_TYPE);
    }

    /// <summary>
    /// Leaving a level: shows an interstitial for <paramref name="scene"/> when the player is past the first levels
    /// and one is ready. The caller goes on with its own action at once.
    /// </summary>
    protected static void ShowInterstitialAd(string scene)
    {
        var ads = QuarnetADManager.Instance;
        if (GameController.Instance.ShowInterAds() && ads.IsInterReady(scene, GAME_TYPE))
        {
            ads.ShowInter(scene, null, true, AD_BREAK_SECONDS, GAME_TYPE);
        }
    }

    private static IEnumerator<Wait> ShowNotReady(SceneObject notReady)
    {
        notReady.SetActive(true);
        yield return Wait.Seconds(NOT_READY_SECONDS);
        notReady.SetActive(false);
    }

    // A dialog that opens goes just below the first overlay among its siblings (or last, without one).
    private void RaiseAboveDialogs()
    {
        if (layer != PanelLayer.Dialog || Owner.Parent is not { } parent)
        {
            return;
        }
        var target = parent.Children.Count;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var sibling = parent.Children[i];
            if (sibling != Owner && sibling.GetComponent<PanelBase>() is { layer: PanelLayer.Overlay })
            {
                target = i;
                break;
            }
        }
        Owner.SiblingIndex = Owner.SiblingIndex < target ? target - 1 : target;
    }

    // The canvas gives the device's bands in its own units.
    private void KeepBelowUnsafeBands()
    {
        if (m_canvas is not { } canvas)
        {
            return;
        }
        Rect.OffsetMax = new Vector2(0f, canvas.SafeRect.YMax - canvas.VisibleRect.YMax);
    }
}
