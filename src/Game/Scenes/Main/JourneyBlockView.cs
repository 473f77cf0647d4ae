using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The home screen's journey block, a postcard of the stage being travelled: its name, its picture (with the
/// loading ring and the second picture that the next stage is revealed in), the progress bar, and the effects of
/// a completed stage. It stands beside "Node", so that it stays in view while the controls are hidden.
/// </summary>
internal static class JourneyBlockView
{
    public static readonly Vector2 PictureSize = new(660, 440);

    private const float COMPLETE_SECONDS = 2.2f;
    private const float REVEAL_SECONDS = 1.4f;

    public static void Build(MainPanel panel, SceneObject owner, GamePlatform platform, Vector2 position)
    {
        var block = Place(owner, "Journey", position, new Vector2(740, 660));
        AddImage(block, platform.GetSprite("panel_white"), White);
        panel.m_journeyObj = block;

        AddImage(Place(block, "Flag", new Vector2(-300, 281), new Vector2(76, 76)), platform.GetSprite("flag_reward"), White);
        panel.m_journeyTitle = Value(block, "Title", FONT_TITLE, 50, Ink, new Vector2(20, 280), new Vector2(560, 70));

        var picture = Place(block, "Picture", new Vector2(0, 20), PictureSize);
        AddImage(Stretch(picture, "Back"), platform.GetSprite("panel_inner"), White);
        var loading = Place(picture, "Loading", Vector2.Zero, new Vector2(96, 96));
        AddImage(loading, platform.GetSprite("icon_loading"), Ink.WithAlpha(0.45f));
        PlayOnShow(loading, new AnimationClip("Spin").Looping().Rotation("", Keyframe.At(0f, 0f), Keyframe.At(1f, -360f, Ease.Linear)));
        panel.m_journeyLoading = loading;
        panel.m_journeyPic = AddImage(Stretch(picture, "Pic"), null, White);
        panel.m_journeyPic.Owner.SetActive(false);
        var reveal = AddImage(Stretch(picture, "Pic2"), null, White);
        reveal.Type = ImageType.Filled;
        reveal.FillMethod = FillMethod.Horizontal;
        reveal.Owner.SetActive(false);
        panel.m_journeyPic2 = reveal;

        var bar = Place(block, "Progress", new Vector2(0, -262), new Vector2(640, 56));
        panel.m_journeySlider = Bar(bar, platform, "bar_fill_green", Vector2.Zero, new Vector2(640, 56));
        panel.m_journeyProgress = BarCount(bar, "Text", new Vector2(0, 2), new Vector2(300, 56));

        panel.m_journeyEff1 = CompleteBurst(block, platform);
        panel.m_journeyEff2 = CompleteStamp(picture, platform);
        panel.m_journeyEff3 = RevealSparkles(picture, platform);
    }

    // Stars bursting out of the picture the moment the stage is full.
    private static SceneObject CompleteBurst(SceneObject block, GamePlatform platform)
    {
        var burst = Place(block, "Eff1", new Vector2(0, 20), new Vector2(40, 40));
        Burst(burst, platform, "fx_star", 28, 900f, 60f, Gold);
        return OneShot(burst, COMPLETE_SECONDS);
    }

    // A gold glow round the picture and a tick that pops onto its corner, held until the reward opens.
    private static SceneObject CompleteStamp(SceneObject picture, GamePlatform platform)
    {
        var stamp = Stretch(picture, "Eff2");
        var glow = Place(stamp, "Glow", Vector2.Zero, PictureSize + new Vector2(48, 48));
        var frame = AddImage(glow, GlowFrame(Gold), White);
        frame.Type = ImageType.Sliced;
        var tick = Place(stamp, "Tick", new Vector2((PictureSize.X / 2) - 30, (PictureSize.Y / 2) - 30), new Vector2(120, 120));
        AddImage(tick, platform.GetSprite("btn_round_green"), White);
        AddImage(Place(tick, "Icon", new Vector2(0, 4), new Vector2(80, 80)), platform.GetSprite("icon_check"), White);
        PlayOnShow(stamp, new AnimationClip("Stamp")
            .Alpha("Glow", Keyframe.At(0f, 0f), Keyframe.At(0.3f, 1f), Keyframe.At(1.2f, 0.6f, Ease.InOutSine), Keyframe.At(COMPLETE_SECONDS, 1f, Ease.InOutSine))
            .Scale("Tick", Keyframe.At(0f, 0f), Keyframe.At(0.25f, 0f), Keyframe.At(0.45f, 1.25f, Ease.OutQuad), Keyframe.At(0.6f, 1f, Ease.InOutQuad)));
        return OneShot(stamp, COMPLETE_SECONDS);
    }

    // A line of sparkles that runs along the edge of the fill as the next stage is revealed.
    private static SceneObject RevealSparkles(SceneObject picture, GamePlatform platform)
    {
        var sparkles = Stretch(picture, "Eff3");
        var edge = Place(sparkles, "Edge", new Vector2(-PictureSize.X / 2, 0), new Vector2(12, PictureSize.Y));
        AddImage(edge, platform.GetSprite("white"), White.WithAlpha(0.45f));
        var emitter = Burst(edge, platform, "fx_sparkle", 0, 160f, 40f, White);
        emitter.Looping = true;
        emitter.Duration = REVEAL_SECONDS;
        emitter.RatePerSecond = 70f;
        emitter.ShapeSize = new Vector2(10, PictureSize.Y);
        PlayOnShow(sparkles, new AnimationClip("Reveal")
            .Position("Edge", Keyframe.At(0f, new Vector2(-PictureSize.X / 2, 0)), Keyframe.At(0.06f, new Vector2(-PictureSize.X / 2, 0)),
                Keyframe.At(0.06f + MainPanel.JOURNEY_REVEAL_SECONDS, new Vector2(PictureSize.X / 2, 0), Ease.Linear))
            .Alpha("Edge", Keyframe.At(0f, 1f), Keyframe.At(0.06f + MainPanel.JOURNEY_REVEAL_SECONDS, 1f), Keyframe.At(REVEAL_SECONDS, 0f)));
        return OneShot(sparkles, REVEAL_SECONDS);
    }

    private static SceneObject OneShot(SceneObject effect, float seconds)
    {
        effect.AddComponent<AutoHide>().time = seconds;
        effect.SetActive(false);
        return effect;
    }
}
