using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin.Core.UGUI;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// The floating messages in the middle of the screen ("Messages/MidMsg" under the framework root, above every scene's
/// canvas): a cream card with up to two lines of text, the template of each message.
/// </summary>
public static class MidMessageView
{
    public const string NAME = "MidMsg";

    // Long enough to read an address off the card.
    private const float MESSAGE_SECONDS = 3f;

    public static void Build(SceneObject root, GamePlatform platform)
    {
        // Over the whole canvas, so that the area stands a little below its middle.
        var area = Place(Stretch(root, "Messages"), NAME, new Vector2(0, -260), new Vector2(960, 150));
        var template = Place(area, "Msg", Vector2.Zero, new Vector2(960, 150));
        AddImage(template, platform.GetSprite("panel"), Color.White);
        template.AddComponent<TransparencyGroup>().Alpha = 0f;
        AddLabel(Place(template, "Text", Vector2.Zero, new Vector2(880, 120)), "", FONT_BUTTON, 38, Ink);
        template.SetActive(false);

        var messages = area.AddComponent<UGUIMidMsg>();
        messages.MSG_TIME = MESSAGE_SECONDS;
        messages.MSG_HEIGHT = 170f;
        messages.MsgTemplate = template;
        area.AddComponent<DesktopNotices>().platform = platform;
    }
}
