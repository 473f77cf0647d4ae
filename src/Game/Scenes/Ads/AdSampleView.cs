/*
 * Builds the panel's objects and wires them to two components: AdSample, whose methods the buttons
 * call, and ADGUILogUtils, which is handed the buttons and the log label. The objects hang under
 * an owner stretched over the facade's canvas, and only the box inside it is hidden at the end. No
 * position or size is set here for the box, its buttons or the log text.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Game.Platform;
using Quarnet;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Ads;

/// <summary>The developers' ad test panel on the facade's canvas: a box at the right edge with a button per action and the ad log.</summary>
internal static class AdSampleView
{
    public static AdSample Build(SceneObject facade, GamePlatform platform)
    {
        var owner = new SceneObject(nameof(AdSample), facade);
        owner.Rect.Stretch();
        var sample = owner.AddComponent<AdSample>();
        var box = new SceneObject("Log", owner);
        AddImage(box, platform.GetSprite("panel_white"), Color.White.WithAlpha(0.94f), raycast: true).BorderScale = 0.3f;
        var log = box.AddComponent<ADGUILogUtils>();
        (string Name, string Caption, Action Click)[] actions =
        [
            ("LoadInter", "Load interstitial", sample.OnClickLoadInter),
            ("LoadReward", "Load rewarded", sample.OnClickLoadReward),
            ("ShowInter", "Show interstitial", sample.OnClickShowInter),
            ("ShowReward", "Show rewarded", sample.OnClickShowReward),
            ("ShowBanner", "Show banner", sample.OnClickShowBanner),
            ("HideBanner", "Hide banner", sample.OnClickHideBanner),
            ("Inspector", "Ad inspector", sample.OnClickAdInspector),
        ];
        // The table's order becomes the order of log.buttons, so moving a row above also moves its
        // button in that list.
        foreach (var (name, caption, click) in actions)
        {
            var button = new SceneObject(name, box);
            var image = AddImage(button, platform.GetSprite("btn_blue"), Color.White, raycast: true);
            image.BorderScale = 0.3f;
            var clickable = button.AddComponent<Button>();
            clickable.TargetGraphic = image;
            clickable.Clicked += click;
            AddLabel(Stretch(button, "Text"), caption, FONT_BUTTON, ADGUILogUtils.BUTTON_FONT, Color.White);
            log.buttons.Add(button);
        }
        log.text = AddLabel(new SceneObject("Text", box), "", FONT_BODY, ADGUILogUtils.TEXT_FONT, Ink, TextAlignment.LowerLeft);
        // A child of the owner and not of the box, so hiding the panel leaves this area active.
        sample.container = Place(owner, "CrossPromo", new Vector2(0, -700), new Vector2(900, 300)).Rect;
        sample.panel = box;
        // Only the box is switched off; the owner, with AdSample on it, stays active and holds the
        // box in its panel field.
        box.SetActive(false);
        return sample;
    }
}
