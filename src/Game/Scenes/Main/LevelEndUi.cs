using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The pieces of the level-end and reward screens: progress bars, switches and the coin effects.</summary>
internal static class LevelEndUi
{
    public const string GLOW_STATE = "Spin";
    public const string HIT_STATE = "Hit";

    /// <summary>Where the gold counter of every screen stands, from the canvas centre.</summary>
    public static readonly Vector2 CounterPosition = new(-330, 860);

    private const float HIT_SECONDS = 0.4f;
    private const int HIT_SPARKS = 6;

    /// <summary>A progress bar on <paramref name="host"/>: the sliced track "Track" with a fill that follows the host's slider.</summary>
    public static Slider Bar(SceneObject host, GamePlatform platform, string fill, Vector2 position, Vector2 size)
    {
        var track = Place(host, "Track", position, size);
        AddImage(track, platform.GetSprite("bar_track"), Color.White);
        var filled = Stretch(track, "Fill");
        AddImage(filled, platform.GetSprite(fill), Color.White);
        var slider = host.AddComponent<Slider>();
        slider.FillRect = filled.Rect;
        slider.Interactable = false;
        // A bar only shows progress: the greyed, half-clear look of a switched-off control would fall on the host's picture.
        slider.DisabledTint = Color.White;
        return slider;
    }

    /// <summary>The count written over a bar, such as "3/5".</summary>
    public static Label BarCount(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var count = Value(parent, name, FONT_BUTTON, 38, Color.White, position, size);
        count.Outline = new TextOutline(Ink.WithAlpha(0.55f), 3);
        return count;
    }

    /// <summary>A switch that is green while off and grey while on (on means muted), with its icon and caption on the left.</summary>
    public static Toggle MuteSwitch(SceneObject parent, string name, GamePlatform platform, string icon, string key, float y)
    {
        var row = Place(parent, name, new Vector2(0, y), new Vector2(700, 120));
        AddImage(Place(row, "Icon", new Vector2(-290, 0), new Vector2(96, 96)), platform.GetSprite(icon), Color.White);
        Text(row, "Caption", key, FONT_BUTTON, 46, Ink, new Vector2(-60, 0), new Vector2(300, 90)).Alignment =
            DoubleTake.Engine.UI.Fonts.TextAlignment.MiddleLeft;
        return Knob(Place(row, "Switch", new Vector2(250, 0), new Vector2(176, 96)), platform);
    }

    /// <summary>Makes <paramref name="knob"/> a switch: its green track, and the grey one shown while it is on.</summary>
    public static Toggle Knob(SceneObject knob, GamePlatform platform)
    {
        var track = AddImage(knob, platform.GetSprite("toggle_on"), Color.White, raycast: true);
        var muted = AddImage(Stretch(knob, "Muted"), platform.GetSprite("toggle_off"), Color.White);
        var toggle = knob.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Checkmark = muted;
        return toggle;
    }

    /// <summary>An icon on a coloured button, beside its caption.</summary>
    public static void ButtonIcon(SceneObject button, GamePlatform platform, string icon, float x, float size = 84)
    {
        AddImage(Place(button, "Icon", new Vector2(x, 4), new Vector2(size, size)), platform.GetSprite(icon), Color.White);
        if (button.Find("Text") is { } caption)
        {
            caption.Rect.OffsetMin = new Vector2(size, 0);
        }
    }

    /// <summary>
    /// The coins of a gold effect on <paramref name="panel"/>: the turning glow behind the burst, the hidden coin
    /// template at the burst centre, the counter at the top with its coin as the target, and the hit effect.
    /// Returns the counter.
    /// </summary>
    public static SceneObject CoinEffect(GoldCoinPanel panel, GamePlatform platform, Vector2 centre)
    {
        var owner = panel.Owner;
        var glow = Place(owner, "Glow", centre, new Vector2(820, 820));
        AddImage(glow, platform.GetSprite("hint_spotlight"), Gold.WithAlpha(0.35f));
        var shine = AddImage(Place(glow, "Shine", Vector2.Zero, new Vector2(300, 300)), platform.GetSprite("fx_sparkle"), Color.White.WithAlpha(0.55f));
        shine.RaycastTarget = false;
        var spin = glow.AddComponent<AnimationController>();
        spin.Unscaled = true;
        spin.AddState(new AnimationClip(GLOW_STATE)
            .Rotation("", Keyframe.At(0f, 0f), Keyframe.At(6f, -360f, Ease.Linear))
            .Scale("Shine", Keyframe.At(0f, 0.9f), Keyframe.At(0.8f, 1.1f, Ease.InOutSine), Keyframe.At(1.6f, 0.9f, Ease.InOutSine))
            .Looping());
        spin.DefaultState = GLOW_STATE;
        glow.SetActive(false);
        panel.m_goldEeffect = glow;

        var burst = Place(owner, "Burst", centre, Vector2.Zero);
        var coin = Place(burst, "Coin", Vector2.Zero, new Vector2(104, 104));
        AddImage(coin, platform.GetSprite("icon_coin"), Color.White);
        coin.SetActive(false);
        panel.m_goldTemplate = coin;

        panel.m_goldCount = GoldPill(owner, "Gold", platform, CounterPosition, asButton: false);
        var counter = panel.m_goldCount.Owner.Parent!;
        panel.m_flyTarget = counter.Find("Icon");
        panel.m_goldHitEffect = HitEffect(owner, platform);
        return counter;
    }

    // A gold ring that widens and fades with sparks flying out, played once each time it is switched on.
    private static SceneObject HitEffect(SceneObject owner, GamePlatform platform)
    {
        var hit = Place(owner, "Hit", Vector2.Zero, new Vector2(10, 10));
        AddImage(Place(hit, "Ring", Vector2.Zero, new Vector2(150, 150)), platform.GetSprite("hint_ring"), Gold);
        AddImage(Place(hit, "Flash", Vector2.Zero, new Vector2(110, 110)), platform.GetSprite("fx_sparkle"), Color.White);
        var clip = new AnimationClip(HIT_STATE)
            .Scale("Ring", Keyframe.At(0f, 0.3f), Keyframe.At(HIT_SECONDS, 1.3f, Ease.OutQuad))
            .Alpha("Ring", Keyframe.At(0f, 1f), Keyframe.At(HIT_SECONDS, 0f, Ease.InQuad))
            .Scale("Flash", Keyframe.At(0f, 0.4f), Keyframe.At(0.12f, 1.1f, Ease.OutQuad), Keyframe.At(0.3f, 0.2f, Ease.InQuad))
            .Alpha("Flash", Keyframe.At(0f, 1f), Keyframe.At(0.3f, 0f));
        for (var i = 0; i < HIT_SPARKS; i++)
        {
            var name = "Spark" + i;
            AddImage(Place(hit, name, Vector2.Zero, new Vector2(40, 40)), platform.GetSprite("fx_star"), Color.White);
            var angle = (i * 2 * MathF.PI / HIT_SPARKS) + 0.3f;
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110f;
            clip.Position(name, Keyframe.At(0f, Vector2.Zero), Keyframe.At(HIT_SECONDS, end, Ease.OutCubic))
                .Alpha(name, Keyframe.At(0f, 1f), Keyframe.At(HIT_SECONDS, 0f, Ease.InQuad))
                .Scale(name, Keyframe.At(0f, 1.2f), Keyframe.At(HIT_SECONDS, 0.4f));
        }
        clip.Active("", Keyframe.At(0f, true), Keyframe.At(HIT_SECONDS + 0.02f, false));
        var animator = hit.AddComponent<AnimationController>();
        animator.Unscaled = true;
        animator.AddState(clip);
        animator.DefaultState = HIT_STATE;
        hit.SetActive(false);
        return hit;
    }
}
