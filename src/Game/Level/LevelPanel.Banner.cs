using System.Numerics;
using DoubleTake.Game.Platform.MobileAds;
using Quarnet;

public partial class LevelPanel
{
    // The banner under a level: asked for while the level is on top, and hidden while anything covers it.
    private bool m_bannerWanted;
    private float m_bannerRoom;
    private (float BottomY, float FrameY, Vector3 FrameScale)? m_unbannered;

    protected override void LateUpdate()
    {
        var wanted = BannerInLevels && IsTopPanel();
        if (wanted != m_bannerWanted)
        {
            SetBannerWanted(wanted);
        }
        var room = BannerInLevels && m_canvas is { } canvas ? BannerStrip.CanvasCover(canvas) : 0f;
        if (room != m_bannerRoom)
        {
            LeaveRoomForBanner(room);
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

    /// <summary>
    /// The level's one rule for a banner at the bottom of the window: the bottom bar rises by the strip's height and
    /// the boards shrink from below by as much, their top edge staying where it was, so nothing of the level lies
    /// under the strip. A loaded banner keeps its room while a dialog hides it, so the boards do not jump.
    /// </summary>
    private void LeaveRoomForBanner(float room)
    {
        var frame = m_frame1.Parent?.Parent;
        if (frame is null)
        {
            return;
        }
        m_unbannered ??= (m_bottomNode.Rect.LocalPosition.Y, frame.Rect.LocalPosition.Y, frame.Rect.LocalScale);
        var (bottomY, frameY, frameScale) = m_unbannered.Value;
        m_bannerRoom = room;
        var height = frame.Rect.SizeDelta.Y * frameScale.Y;
        var shrink = height > 0 ? MathF.Max(0.5f, (height - room) / height) : 1f;
        var bottom = m_bottomNode.Rect.LocalPosition;
        m_bottomNode.Rect.LocalPosition = bottom with { Y = bottomY + room };
        var position = frame.Rect.LocalPosition;
        frame.Rect.LocalPosition = position with { Y = frameY + (height * (1f - shrink) / 2f) };
        frame.Rect.LocalScale = new Vector3(frameScale.X * shrink, frameScale.Y * shrink, frameScale.Z);
        if (room == 0f)
        {
            m_unbannered = null;
        }
    }
}
