using DoubleTake.Game.Platform.MobileAds;
using Quarnet;

public partial class LevelPanel
{
    // The banner under a level: asked for while the level is on top, and hidden while anything covers it.
    private bool m_bannerWanted;
    private float m_bannerRoom;

    protected override void LateUpdate()
    {
        var wanted = BannerInLevels && IsTopPanel();
        if (wanted != m_bannerWanted)
        {
            SetBannerWanted(wanted);
        }
        var room = BannerInLevels && m_canvas is { } canvas ? BannerStrip.CanvasCover(canvas) : 0f;
        // A loaded banner keeps its room while a dialog hides it, so the boards do not jump.
        if (room != m_bannerRoom)
        {
            m_bannerRoom = room;
            LeaveRoomAtBottom(room);
        }
    }

    private static bool BannerInLevels => Platform.ads is { enabled: true, bannerInLevels: true };

    private void SetBannerWanted(bool wanted)
    {
        m_bannerWanted = wanted;
        if (wanted)
        {
            QuarnetADManager.Instance.ShowBanner();
        }
        else
        {
            QuarnetADManager.Instance.HideBanner();
        }
    }
}
