using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Game.Platform.MobileAds;

/// <summary>
/// Draws the banner on screen at the window's lower edge, at its size in density-independent units (160 a inch),
/// centred; records an impression for each ad it shows (a banner on screen refreshes to a new ad every refresh
/// period, unless a full-screen ad covers it); and tells the game how much of its canvas a loaded banner takes.
/// </summary>
public sealed class BannerStrip : Component
{
    public Image m_background = null!;
    public Image m_picture = null!;

    /// <summary>Finds a creative's picture by sprite name.</summary>
    public Func<string, Sprite?> sprites = _ => null;

    private readonly List<BannerView> m_loaded = [];
    private BannerView? m_shown;
    private ResponseInfo? m_counted;
    private double m_shownSince;
    private int m_refreshes;

    /// <summary>The banner on screen, if any.</summary>
    public BannerView? shown => m_shown;

    /// <summary>
    /// How far up from its lower edge a banner at the bottom of the window takes a canvas's room, in that canvas's
    /// units: the latest loaded banner counts even while it is hidden, so that a layout which leaves room for it
    /// does not jump each time a dialog hides it. 0 without one, or when it fits in the bars below the canvas.
    /// </summary>
    public static float CanvasCover(Canvas canvas)
    {
        if (AdScreen.current?.GetComponentInChildren<BannerStrip>(includeInactive: true) is not { } strip
            || strip.m_loaded.LastOrDefault() is not { position: AdPosition.Bottom } banner
            || canvas.World is not { } world)
        {
            return 0f;
        }
        var screen = world.Screen;
        var fit = Letterbox.Fit(canvas.ReferenceSize, new Vector2(screen.Width, screen.Height));
        var height = PixelSize(banner.size, screen).Y;
        return fit.Scale > 0 ? MathF.Max(0f, (height - fit.Offset.Y) / fit.Scale) : 0f;
    }

    /// <summary>The banner's size on this screen, in pixels.</summary>
    public static Vector2 PixelSize(AdSize size, ScreenMetrics screen)
    {
        var perUnit = screen.Dpi > 0 ? screen.Dpi / 160f : 1f;
        var units = size.On((int)MathF.Floor(screen.Width / perUnit));
        return new Vector2(MathF.Min(screen.Width, units.width * perUnit), units.height * perUnit);
    }

    /// <summary>Takes note of a banner whose state changed; the latest loaded one that is not hidden shows.</summary>
    internal void Track(BannerView view)
    {
        m_loaded.Remove(view);
        if (view.loaded)
        {
            m_loaded.Add(view);
        }
        var next = m_loaded.LastOrDefault(v => v.onScreen);
        if (next != m_shown)
        {
            m_shown = next;
            m_shownSince = Time.UnscaledTime;
            m_refreshes = 0;
            Owner.SetActive(next is not null);
        }
        if (next is not null)
        {
            m_picture.Sprite = next.creative!.sprites.Count > 0 ? sprites(next.creative.sprites[0]) : null;
            m_background.Color = Color.FromHex(next.creative.backdrop);
            Place();
            CountImpression(next);
        }
    }

    /// <summary>A click on the strip: the advertiser's page over the game, then back.</summary>
    public void OnClick()
    {
        if (m_shown is not { } view || AdScreen.current is not { } screen || AdScreen.covering)
        {
            return;
        }
        view.RaiseClicked();
        screen.ShowLanding(view.creative!.advertiser, view.RaiseClosed);
    }

    protected override void LateUpdate()
    {
        if (m_shown is not { } view)
        {
            return;
        }
        Place();
        if (AdScreen.covering)
        {
            // A covered banner is not seen: its refresh waits.
            m_shownSince += Time.UnscaledDeltaTime;
            return;
        }
        var refresh = MobileAds.service?.settings.bannerRefreshSeconds ?? SimulatedNetworkSettings.Default.bannerRefreshSeconds;
        if (Time.UnscaledTime - m_shownSince >= refresh * (m_refreshes + 1))
        {
            m_refreshes++;
            view.Refresh(string.Create(CultureInfo.InvariantCulture, $"{view.response?.responseId}-r{m_refreshes}"));
            CountImpression(view);
        }
    }

    // One impression, with its revenue, for each ad the strip shows, however often it is hidden and shown again.
    private void CountImpression(BannerView view)
    {
        if (view.response is not { } response || response == m_counted)
        {
            return;
        }
        m_counted = response;
        if (MobileAds.service is { } service)
        {
            view.RaiseImpression(service.Revenue(AdFormat.Banner));
        }
    }

    // The strip stands on the window's lower edge (or hangs from its upper one), wherever the canvas is letterboxed.
    private void Place()
    {
        if (World is not { } world || Owner.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas || m_shown is not { } view)
        {
            return;
        }
        var screen = world.Screen;
        var size = PixelSize(view.size, screen);
        var bottom = view.position == AdPosition.Bottom ? 0f : screen.Height - size.Y;
        var fit = Letterbox.Fit(canvas.ReferenceSize, new Vector2(screen.Width, screen.Height));
        if (fit.Scale <= 0)
        {
            return;
        }
        Rect.Anchor = Vector2.Zero;
        Rect.Pivot = Vector2.Zero;
        Rect.AnchoredPosition = fit.ScreenToCanvas(new Vector2((screen.Width - size.X) / 2f, bottom));
        Rect.SizeDelta = size / fit.Scale;
    }
}
