/*
 * Builds the save banner and wires its component to the platform's preferences. The component sits
 * on a stretched owner that stays active, while only the banner below it is hidden and handed over
 * as m_banner.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The save banner: a cream strip with a red edge across the top of the canvas, over everything else.</summary>
public static class SaveNoticeView
{
    private static readonly Color Wrong = Color.FromHex("#E5484D");

    public static SaveNotice Build(SceneObject canvas, GamePlatform platform)
    {
        var owner = new SceneObject(nameof(SaveNotice), canvas);
        owner.Rect.Stretch();
        var notice = owner.AddComponent<SaveNotice>();
        notice.Bind(platform.preferences);

        var banner = Place(owner, "Banner", new Vector2(0, 740), new Vector2(1040, 130));
        // The red edge is this larger panel showing around the cream one: 1040 by 130 against 1028
        // by 118 leaves 6 units on each side.
        AddImage(banner, platform.GetSprite("panel_white"), Wrong);
        var inner = Place(banner, "Inner", Vector2.Zero, new Vector2(1028, 118));
        AddImage(inner, platform.GetSprite("panel_white"), Cream);
        var text = Place(inner, "Text", Vector2.Zero, new Vector2(980, 110));
        notice.m_text = AddLabel(text, "", FONT_BODY, 34, Ink);
        banner.SetActive(false);
        notice.m_banner = banner;
        return notice;
    }
}
