using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Audio;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// Where the simulated network shows its ads: a canvas above the game's. A full-screen ad runs on real time with its
/// countdown and close button; meanwhile the game below stands still (its time scale is 0) and is silent, and takes
/// no input. A rewarded video closed before its end asks first, and then grants nothing. "Learn more" opens the
/// advertiser's page (a demo card) over the ad, which waits meanwhile.
/// </summary>
public sealed class AdScreen : Component
{
    /// <summary>The pictures of a video fade into each other over this many seconds.</summary>
    public const float CROSS_FADE_SECONDS = 0.6f;

    /// <summary>How much a picture slowly grows while it shows, so that the still reads as a film.</summary>
    public const float DRIFT_ZOOM = 0.03f;

    public AudioMixer? audio;

    /// <summary>Finds a creative's picture by sprite name.</summary>
    public Func<string, Sprite?> sprites = _ => null;

    public SceneObject m_fullScreen = null!;
    public Image[] m_slides = [];
    public SceneObject m_closeBtn = null!;
    public SceneObject m_closeTimer = null!;
    public Label m_closeTimerText = null!;
    public SceneObject m_rewardPill = null!;
    public Label m_rewardText = null!;
    public Image m_progress = null!;
    public SceneObject m_confirm = null!;
    public SceneObject m_landing = null!;
    public Label m_landingText = null!;
    public SceneObject m_inspector = null!;
    public Label m_inspectorText = null!;

    private FullScreenAd? m_ad;
    private double m_length;
    private double? m_closeAfter;
    private double m_start;
    private double m_pausedSince = double.NaN;
    private double m_pausedTotal;
    private bool m_watched;
    private Action? m_onLandingBack;
    private Action? m_onInspectorClosed;
    private int m_holds;
    private float m_heldTimeScale = 1f;
    private bool m_releasedThisFrame;

    /// <summary>The ad screen of the running game, if any.</summary>
    public static AdScreen? current { get; private set; }

    /// <summary>True while something of the network covers the game (and in the frame it went), so that no key reaches the game below.</summary>
    public static bool covering => current is { } screen && (screen.m_holds > 0 || screen.m_releasedThisFrame);

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAd? showing => m_ad;

    /// <summary>Seconds of the ad seen so far (its countdown stops while the ad waits).</summary>
    public double elapsed => m_ad is null ? 0 : (double.IsNaN(m_pausedSince) ? Time.UnscaledTime : m_pausedSince) - m_start - m_pausedTotal;

    /// <summary>The video on screen has run to its end (its reward, for a rewarded one, is granted).</summary>
    public bool watchedToEnd => m_ad is not null && m_watched;

    /// <summary>Whether the close button can be pressed now.</summary>
    public bool canClose => m_ad is not null && m_closeBtn.ActiveSelf && !m_confirm.ActiveSelf && !m_landing.ActiveSelf;

    /// <summary>Shows a full-screen ad; one at a time, another is refused with <see cref="FullScreenAd.FailedToShow"/>.</summary>
    internal void Present(FullScreenAd ad)
    {
        if (m_ad is not null || World is null)
        {
            ad.RaiseFailedToShow(new AdError(AdError.INTERNAL, "Another ad is on screen."));
            return;
        }
        m_ad = ad;
        (m_length, m_closeAfter) = ad.Timing(MobileAds.service?.settings ?? SimulatedNetworkSettings.Default);
        m_start = Time.UnscaledTime;
        m_pausedSince = double.NaN;
        m_pausedTotal = 0;
        m_watched = false;
        for (var i = 0; i < m_slides.Length; i++)
        {
            var sprite = i < ad.creative.sprites.Count ? ad.creative.sprites[i] : null;
            m_slides[i].Owner.SetActive(sprite is not null);
            m_slides[i].Sprite = sprite is null ? null : sprites(sprite);
        }
        m_confirm.SetActive(false);
        m_landing.SetActive(false);
        m_rewardPill.SetActive(ad is RewardedAd);
        Hold();
        m_fullScreen.SetActive(true);
        Refresh();
        ad.RaiseOpened();
        ad.RaiseImpression();
    }

    /// <summary>The advertiser's page over the game, until the player comes back; then <paramref name="back"/>.</summary>
    internal void ShowLanding(string advertiser, Action back)
    {
        m_landingText.Text = $"{advertiser}\n\nThis page stands in for the advertiser's website. The ad is a demo made for Double Take: there is no real product, and nothing was opened.";
        m_onLandingBack = back;
        Hold();
        m_landing.SetActive(true);
    }

    /// <summary>The service's state in a card over the game, until it is closed; then <paramref name="closed"/>.</summary>
    internal void ShowInspector(IEnumerable<string> lines, Action closed)
    {
        m_inspectorText.Text = string.Join("\n", lines);
        m_onInspectorClosed = closed;
        Hold();
        m_inspector.SetActive(true);
    }

    /// <summary>Shows or hides a banner as its view now asks; <see cref="BannerStrip"/> draws it.</summary>
    internal void UpdateBanner(BannerView view) => GetComponentInChildren<BannerStrip>(includeInactive: true)?.Track(view);

    /// <summary>The close button: ends the ad, but a rewarded video not yet watched to its end asks first.</summary>
    public void OnClickClose()
    {
        if (!canClose)
        {
            return;
        }
        if (m_ad is RewardedAd && !m_watched)
        {
            Pause();
            m_confirm.SetActive(true);
            return;
        }
        End();
    }

    /// <summary>"Resume video" in the question.</summary>
    public void OnClickResume()
    {
        m_confirm.SetActive(false);
        Resume();
    }

    /// <summary>"Close video" in the question: the video is skipped.</summary>
    public void OnClickSkip()
    {
        m_confirm.SetActive(false);
        End();
    }

    /// <summary>"Learn more": a click, and the advertiser's page over the ad.</summary>
    public void OnClickLearnMore()
    {
        if (m_ad is not { } ad || m_landing.ActiveSelf)
        {
            return;
        }
        ad.RaiseClicked();
        Pause();
        ShowLanding(ad.creative.advertiser, Resume);
    }

    /// <summary>"Back to the game" on the advertiser's page.</summary>
    public void OnClickLandingBack()
    {
        if (!m_landing.ActiveSelf)
        {
            return;
        }
        m_landing.SetActive(false);
        Release();
        var back = m_onLandingBack;
        m_onLandingBack = null;
        back?.Invoke();
    }

    public void OnClickInspectorClose()
    {
        if (!m_inspector.ActiveSelf)
        {
            return;
        }
        m_inspector.SetActive(false);
        Release();
        var closed = m_onInspectorClosed;
        m_onInspectorClosed = null;
        closed?.Invoke();
    }

    /// <summary>Forgets the screen of a finished run. For tests.</summary>
    internal static void Forget() => current = null;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    protected override void Update()
    {
        m_releasedThisFrame = false;
        if (m_ad is null)
        {
            return;
        }
        if (!m_watched && elapsed >= m_length)
        {
            m_watched = true;
            m_ad.RaiseWatched();
        }
        Refresh();
        if (World!.Input.GetKeyDown(Key.Escape))
        {
            if (m_landing.ActiveSelf)
            {
                OnClickLandingBack();
            }
            else if (m_confirm.ActiveSelf)
            {
                OnClickResume();
            }
            else
            {
                OnClickClose();
            }
        }
    }

    private void Refresh()
    {
        var seen = elapsed;
        var shown = m_slides.Count(s => s.Owner.ActiveSelf);
        var part = m_length / Math.Max(1, shown);
        for (var i = 0; i < shown; i++)
        {
            // Each picture fades in over the one before it, and drifts closer while it shows.
            var from = i * part;
            var alpha = i == 0 ? 1f : (float)Math.Clamp((seen - from) / CROSS_FADE_SECONDS, 0, 1);
            m_slides[i].Alpha = alpha;
            var drift = 1f + (DRIFT_ZOOM * (float)Math.Clamp((seen - from) / (part + CROSS_FADE_SECONDS), 0, 1));
            m_slides[i].Rect.LocalScale = new Vector3(drift, drift, 1f);
        }
        m_progress.FillAmount = (float)Math.Clamp(seen / m_length, 0, 1);
        var closeAt = m_closeAfter ?? 0;
        var closable = seen >= closeAt;
        m_closeBtn.SetActive(closable);
        m_closeTimer.SetActive(!closable);
        m_closeTimerText.Text = ((int)Math.Ceiling(closeAt - seen)).ToString(CultureInfo.InvariantCulture);
        if (m_ad is RewardedAd)
        {
            m_rewardText.Text = m_watched
                ? "Reward earned"
                : string.Create(CultureInfo.InvariantCulture, $"Reward in {(int)Math.Ceiling(m_length - seen)} s");
        }
    }

    private void End()
    {
        var ad = m_ad!;
        m_ad = null;
        m_fullScreen.SetActive(false);
        Release();
        ad.RaiseClosed();
    }

    private void Pause()
    {
        if (double.IsNaN(m_pausedSince))
        {
            m_pausedSince = Time.UnscaledTime;
        }
    }

    private void Resume()
    {
        if (!double.IsNaN(m_pausedSince))
        {
            m_pausedTotal += Time.UnscaledTime - m_pausedSince;
            m_pausedSince = double.NaN;
        }
    }

    // The game below stands still and is silent while anything of the network covers it.
    private void Hold()
    {
        if (m_holds++ == 0)
        {
            m_heldTimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
            if (audio is not null)
            {
                audio.Hushed = true;
            }
        }
    }

    private void Release()
    {
        if (m_holds == 0 || --m_holds > 0)
        {
            return;
        }
        Time.TimeScale = m_heldTimeScale;
        if (audio is not null)
        {
            audio.Hushed = false;
        }
        m_releasedThisFrame = true;
    }
}
