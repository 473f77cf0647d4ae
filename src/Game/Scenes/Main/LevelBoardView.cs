using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform;
using Korrin.Core.UGUI;
using static DoubleTake.Game.Scenes.Main.LevelUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The two framed boards of the level, stacked about the middle of "Frame", with the templates the panel copies
/// into them (the board root and the difference point) and the two hint spotlights.
/// </summary>
internal static class LevelBoardView
{
    /// <summary>Width of a board on the reference canvas; a 1080-pixel picture shows at 8/9 of its size.</summary>
    public const float BOARD_WIDTH = 960f;

    /// <summary>Space between the two boards.</summary>
    public const float BOARD_GAP = 20f;

    private const float BORDER = 22f;

    public static void Build(LevelPanel panel, SceneObject frame, GamePlatform platform)
    {
        var boards = Stretch(frame, "Boards");
        panel.m_boardCtrl = boards.AddComponent<MainBoardCtrl>();
        (panel.m_frame1, panel.m_mainAnchor1) = Board(boards, "Board1", platform, top: true);
        (panel.m_frame2, panel.m_mainAnchor2) = Board(boards, "Board2", platform, top: false);
        panel.m_hintMask[0] = HintMask(panel.m_mainAnchor1, "HintMask1");
        panel.m_hintMask[1] = HintMask(panel.m_mainAnchor2, "HintMask2");
        // The event masks lie over everything else on a board.
        panel.m_mainAnchor1.Find("EventMask")!.SetAsLastSibling();
        panel.m_mainAnchor2.Find("EventMask")!.SetAsLastSibling();

        for (var i = 0; i < panel.m_diffCircle.Length; i++)
        {
            panel.m_diffCircle[i] = platform.GetSprite($"diff_circle_{i + 1}");
        }
        panel.m_circleMask = platform.GetSprite("hint_spotlight");
        panel.m_mainRootTemplate = BoardRootTemplate(panel.Owner);
        panel.m_diffPointTemplate = DiffPointTemplate(panel.Owner);
    }

    // A frame of the board's size standing on (upper board) or hanging from (lower board) the middle line.
    private static (SceneObject Frame, SceneObject Anchor) Board(SceneObject boards, string name, GamePlatform platform, bool top)
    {
        var frame = new SceneObject(name, boards);
        frame.Rect.Anchor = new Vector2(0.5f, 0.5f);
        frame.Rect.Pivot = new Vector2(0.5f, top ? 0f : 1f);
        frame.Rect.AnchoredPosition = new Vector2(0f, top ? BOARD_GAP / 2 : -BOARD_GAP / 2);
        frame.Rect.SizeDelta = new Vector2(BOARD_WIDTH, BOARD_WIDTH * 2f / 3f);

        var border = Stretch(frame, "Border");
        border.Rect.OffsetMin = new Vector2(-BORDER, -BORDER);
        border.Rect.OffsetMax = new Vector2(BORDER, BORDER);
        AddImage(border, platform.GetSprite("board_frame"), White).BorderScale = BORDER / 30f;

        var anchor = Stretch(frame, "Anchor");
        anchor.AddComponent<Mask>().ShowGraphic = false;
        var eff = Stretch(anchor, "Eff");
        Stretch(eff, "PIC_mask");
        var events = Stretch(anchor, "EventMask");
        events.AddComponent<UGUIRaycastOnly>();
        events.AddComponent<UGUIEventListener>();
        return (frame, anchor);
    }

    // A veil over the board with a soft hole that closes in on the difference, and the ring that resolves the hint.
    private static SceneObject HintMask(SceneObject anchor, string name)
    {
        var mask = Stretch(anchor, name);
        mask.SetActive(false);
        var spotlight = new SceneObject("Mask", mask);
        AddImage(spotlight, null, Color(1f, 0.96f, 0.75f, 0.1f)); // a faint warm light in the hole
        var veil = new SceneObject("Image", spotlight);
        veil.AddComponent<SpotlightOverlay>().Color = Veil;
        var frameMask = Stretch(mask, "FrameMask");
        var ring = new SceneObject("Frame", frameMask);
        AddImage(ring, null, White, raycast: true);
        ring.AddComponent<Button>();
        return mask;
    }

    // "Base" shows the picture and takes the wrong taps; "Diff" is the optional overlay.
    private static SceneObject BoardRootTemplate(SceneObject panel)
    {
        var root = new SceneObject("BoardRoot", panel);
        root.SetActive(false);
        var picture = Stretch(root, "Base");
        picture.AddComponent<RawImage>();
        var overlay = Stretch(root, "Diff");
        overlay.AddComponent<RawImage>().RaycastTarget = false;
        return root;
    }

    // A clickable area with its found marker, which pops in ("Find") and pulses at the end ("LevelFinished").
    private static SceneObject DiffPointTemplate(SceneObject panel)
    {
        var point = new SceneObject("DiffPoint", panel);
        point.SetActive(false);
        point.AddComponent<RaycastArea>();
        point.AddComponent<Button>();
        var marker = new SceneObject("Frame", point);
        var image = new SceneObject("Image", marker);
        AddImage(image, null, White);
        marker.AddComponent<AnimationController>()
            .AddState(Pop(LevelPanel.FIND_STATE, from: 0.1f, seconds: 0.32f)
                .Alpha("Image", Keyframe.At(0f, 0f), Keyframe.At(0.12f, 1f)))
            .AddState(new AnimationClip(LevelPanel.LEVEL_FINISHED_STATE)
                .Scale("", Keyframe.At(0f, 1f), Keyframe.At(0.15f, 1.3f, Ease.OutQuad), Keyframe.At(0.4f, 1f, Ease.InOutQuad))
                .Color("Image", Keyframe.At(0f, White), Keyframe.At(0.15f, Color(1f, 0.85f, 0.35f, 1f)), Keyframe.At(0.4f, White)));
        return point;
    }

    private static Engine.Graphics.Color Color(float r, float g, float b, float a) => new(r, g, b, a);
}
