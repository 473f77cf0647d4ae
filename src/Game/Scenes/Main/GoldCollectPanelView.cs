using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the reward effect: a veil that holds the taps while it plays, the glow and the coins bursting
/// from the middle with the amount under them, the counter at the top where the coins land, and the hints gained.
/// No opening animation: it must never be caught closing.
/// </summary>
internal static class GoldCollectPanelView
{
    private static readonly Vector2 Centre = new(0, 160);

    public static GoldCollectPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<GoldCollectPanel>(canvas, nameof(GoldCollectPanel));
        var owner = panel.Owner;
        AddImage(Cover(owner, "Mask"), null, Ink.WithAlpha(0.45f), raycast: true);
        var counter = CoinEffect(panel, platform, Centre);

        var amount = Value(owner, "AddGoldCount", FONT_TITLE, 110, Gold, Centre + new Vector2(0, -250), new Vector2(700, 150));
        amount.Outline = new TextOutline(Ink.WithAlpha(0.75f), 6);
        amount.Owner.SetActive(false);
        panel.m_addGoldCount = amount;

        // Under the counter, which moves over the counter of the screen below.
        var lift = new Vector2(0, -110);
        var add = Value(counter, "GoldAdd", FONT_TITLE, 56, Gold, lift, new Vector2(300, 80));
        add.Outline = new TextOutline(Ink.WithAlpha(0.7f), 4);
        add.Alpha = 0f;
        panel.m_goldAdd = add;
        var animator = add.Owner.AddComponent<AnimationController>();
        animator.AddState(new AnimationClip(GoldCollectPanel.ADD_GOLD_STATE)
            .Position("", Keyframe.At(0f, lift), Keyframe.At(0.9f, lift + new Vector2(0, -70), Ease.OutQuad))
            .Alpha("", Keyframe.At(0f, 0f), Keyframe.At(0.15f, 1f), Keyframe.At(0.7f, 1f), Keyframe.At(0.9f, 0f)));
        panel.m_addGoldAnimator = animator;

        BuildHints(panel, owner, platform);
        return panel;
    }

    // The hint bulb pops in with the count beside it, which then shows the new total.
    private static void BuildHints(GoldCollectPanel panel, SceneObject owner, GamePlatform platform)
    {
        var node = Place(owner, "Hint", Centre, new Vector2(520, 360));
        AddImage(Place(node, "Glow", Vector2.Zero, new Vector2(700, 700)), platform.GetSprite("hint_spotlight"), MainUi.SkyLight.WithAlpha(0.6f));
        var card = Place(node, "Card", new Vector2(0, 0), new Vector2(460, 220));
        AddImage(card, platform.GetSprite("panel"), Color.White);
        AddImage(Place(card, "Icon", new Vector2(-110, 0), new Vector2(170, 170)), platform.GetSprite("icon_hint"), Color.White);
        panel.m_hintCount = Value(card, "Count", FONT_TITLE, 100, Ink, new Vector2(90, 0), new Vector2(220, 140));
        var animator = node.AddComponent<AnimationController>();
        animator.AddState(new AnimationClip(GoldCollectPanel.GET_HINT_STATE)
            .Scale("Card", Keyframe.At(0f, 0.4f), Keyframe.At(0.3f, 1.1f, Ease.OutBack), Keyframe.At(0.45f, 1f))
            .Scale("Card/Icon", Keyframe.At(0.9f, 1f), Keyframe.At(1.05f, 1.3f, Ease.OutQuad), Keyframe.At(1.2f, 1f, Ease.InQuad))
            .Rotation("Glow", Keyframe.At(0f, 0f), Keyframe.At(1.2f, -60f)));
        panel.m_hintAnimator = animator;
        panel.m_hintNode = node;
        node.SetActive(false);
    }
}
