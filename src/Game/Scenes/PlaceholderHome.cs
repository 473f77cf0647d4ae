/*
 * Opens a simple home screen in three steps: load the gold, remove the loading screen, build the
 * home. Open is a routine, so nothing happens until it is stepped; it calls LoadGold first and
 * passes the text to Build. Both cope without a platform: the gold becomes a dash and the pictures
 * are left out, with plain colours for the card and the button.
 */
using System.Globalization;
using System.Numerics;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin.Core;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes;

/// <summary>
/// What the game shows once "Main" has loaded, until the game controller takes over start-up: it loads the
/// player's data, removes the loading screen and shows a simple home with the title, the gold and a play button.
/// </summary>
public static class PlaceholderHome
{
    public const string COMING_SOON = "Levels are coming soon!";

    /// <summary>The start-up routine, run on the start-up object.</summary>
    public static IEnumerator<Wait> Open(World world)
    {
        var platform = CoreMain.Instance.platform;
        var gold = LoadGold(platform);
        // The gold is read before these two frames, so the loading screen is still up during that
        // work.
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // The search includes inactive objects, and when there is no InitLoad the step is skipped
        // and the home is still built.
        world.FindObjectOfType<InitLoad>(includeInactive: true)?.Owner.Destroy();
        Build(world, platform, gold);
    }

    private static string LoadGold(GamePlatform? platform)
    {
        if (platform is null)
        {
            return "–";
        }
        try
        {
            // The order matters: the services are bound before Initialize uses them, and the gold
            // is read only after both. A TemplateLoadException is logged and gives the dash, so
            // the home still opens; any other exception leaves the routine before the loading
            // screen is removed.
            DataCenter.Instance.Bind(platform.DataCenterServices());
            DataCenter.Instance.Initialize();
            return DataCenter.Instance.gold.ToString(CultureInfo.InvariantCulture);
        }
        catch (TemplateLoadException e)
        {
            Log.Error(e.Message);
            return "–";
        }
    }

    private static void Build(World world, GamePlatform? platform, string gold)
    {
        var root = world.CreateObject("Home");
        root.AddComponent<Canvas>();
        AddImage(Stretch(root, "Sky"), null, Sky);
        StartScene.BottomPicture(root, platform?.GetSprite("bg_home"));

        // These objects sit directly on the canvas, where x = 540 is the middle of its 1080 units,
        // unlike the children of the card, which count from the card's centre.
        var card = Place(root, "Card", new Vector2(540, 1270), new Vector2(860, 300));
        // A picture is tinted white to keep its own colours; without one the image is a plain area
        // and needs the cream itself. The play button does the same with orange.
        AddImage(card, platform?.GetSprite("panel"), platform?.GetSprite("panel") is null ? Cream : Color.White);
        AddLabel(Place(card, "Title", new Vector2(0, 40), new Vector2(800, 120)), "Double Take", FONT_TITLE, 88, Ink);
        AddLabel(Place(card, "Subtitle", new Vector2(0, -60), new Vector2(800, 60)), "Spot every difference", FONT_BODY, 40, Ink.WithAlpha(0.8f));

        var purse = Place(root, "Gold", new Vector2(540, 1760), new Vector2(340, 96));
        AddImage(purse, platform?.GetSprite("panel_white"), Color.White.WithAlpha(0.9f));
        AddImage(Place(purse, "Icon", new Vector2(-110, 0), new Vector2(72, 72)), platform?.GetSprite("icon_coin"), Color.White);
        AddLabel(Place(purse, "Text", new Vector2(40, 0), new Vector2(200, 80)), gold, FONT_BUTTON, 48, Ink);

        var note = Place(root, "Note", new Vector2(540, 520), new Vector2(1000, 70));
        AddLabel(note, COMING_SOON, FONT_BODY, 40, Ink);
        note.SetActive(false);

        var play = Place(root, "PlayBtn", new Vector2(540, 380), new Vector2(560, 150));
        AddImage(play, platform?.GetSprite("btn_orange"), platform?.GetSprite("btn_orange") is null ? Orange : Color.White, raycast: true);
        AddLabel(Stretch(play, "Text"), "Play", FONT_BUTTON, 56, Color.White);
        // The click only turns the note on, so further presses change nothing.
        play.AddComponent<Button>().Clicked += () => note.SetActive(true);
    }
}
