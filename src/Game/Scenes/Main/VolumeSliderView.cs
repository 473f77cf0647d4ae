using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// A volume slider: a track, a green fill up to the volume and a knob at its end. A press anywhere on its row's
/// height sets the volume there, and a drag moves it.
/// </summary>
internal static class VolumeSliderView
{
    private const float TRACK_HEIGHT = 34f;
    private const float KNOB_SIZE = 64f;

    /// <summary>The slider "Volume" on <paramref name="row"/>, centred at <paramref name="position"/>, <paramref name="width"/> wide.</summary>
    public static Slider Add(SceneObject row, GamePlatform platform, Vector2 position, float width)
    {
        var host = Place(row, "Volume", position, new Vector2(width, KNOB_SIZE + 24));
        host.AddComponent<RaycastArea>();
        var track = Place(host, "Track", Vector2.Zero, new Vector2(width, TRACK_HEIGHT));
        AddImage(track, platform.GetSprite("bar_track"), Color.White);
        var fill = Stretch(track, "Fill");
        AddImage(fill, platform.GetSprite("bar_fill_green"), Color.White);
        var knob = Place(fill, "Knob", Vector2.Zero, new Vector2(KNOB_SIZE, KNOB_SIZE));
        knob.Rect.AnchorMin = new Vector2(1, 0.5f);
        knob.Rect.AnchorMax = new Vector2(1, 0.5f);
        AddImage(knob, platform.GetSprite("btn_round_orange"), Color.White);
        var slider = host.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.AcceptsPointer = true;
        slider.Value = 1f;
        return slider;
    }
}
