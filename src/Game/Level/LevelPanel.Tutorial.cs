using System.Numerics;
using DoubleTake.Engine.Scene;

public partial class LevelPanel
{
    /// <summary>The end of a drag on a board: on level 1 the zoom guide gives way to the next free hint.</summary>
    public void GuideContinue()
    {
        if (!m_guideZoom.ActiveSelf && !m_guideZoomUp.ActiveSelf)
        {
            return;
        }
        m_guideZoom.SetActive(false);
        m_guideZoomUp.SetActive(false);
        ShowTutorialHint();
    }

    /// <summary>
    /// Shows the click guide on <paramref name="target"/>, moved under its parent so that it zooms with it. The hand
    /// hangs down and to the right of its fingertip; near the board's right or bottom edge, which would cut it off,
    /// it is mirrored to the other side.
    /// </summary>
    public void ShowGuideClick(SceneObject target)
    {
        m_guideClick.SetParent(target.Parent, worldPositionStays: false);
        var at = target.Rect.LocalPosition;
        m_guideClick.Rect.LocalPosition = at;
        var hand = m_guideClick.Rect;
        var right = hand.SizeDelta.X * (1f - hand.Pivot.X);
        var below = hand.SizeDelta.Y * hand.Pivot.Y;
        var half = mainSize / 2f;
        m_guideClick.Rect.LocalScale = new Vector3(at.X + right > half.X ? -1f : 1f, at.Y - below < -half.Y ? -1f : 1f, 1f);
        m_guideClick.SetAsLastSibling();
        m_guideClick.SetActive(true);
    }

    // Level 1 opens with a free hint on the first difference, the hand pointing at it.
    private void TutorialStart()
    {
        m_guideZoom.SetActive(false);
        m_guideZoomUp.SetActive(false);
        ShowTutorialHint();
    }

    // After each find of level 1: a second free hint, then the zoom guides, then the player is on their own.
    private void TutorialContinue()
    {
        switch (m_findedDiffCount)
        {
            case 1:
                ShowTutorialHint();
                break;
            case 2:
                m_guideClick.SetActive(false);
                if (FirstHiddenSlot() is { } next)
                {
                    PlaceGuide(m_guideZoom, next.m_point1.obj);
                    PlaceGuide(m_guideZoomUp, next.m_point2.obj);
                }
                break;
            default:
                m_guideClick.SetActive(false);
                if (IsFinished())
                {
                    m_guideZoom.SetActive(false);
                    m_guideZoomUp.SetActive(false);
                }
                break;
        }
    }

    private void ShowTutorialHint()
    {
        ShowHint(false);
        if (m_hintMask[0].ActiveSelf)
        {
            ShowGuideClick(m_hintMask[0].Find("Mask")!);
        }
    }

    private void HideGuides()
    {
        m_guideClick.SetActive(false);
        m_guideZoom.SetActive(false);
        m_guideZoomUp.SetActive(false);
    }

    private static void PlaceGuide(SceneObject guide, SceneObject at)
    {
        guide.Rect.WorldPosition = at.Rect.WorldPosition;
        guide.SetActive(true);
    }

    private DiffInfo? FirstHiddenSlot() => m_allDiffInfo.Take(m_diffCount).FirstOrDefault(s => !s.m_find);
}
