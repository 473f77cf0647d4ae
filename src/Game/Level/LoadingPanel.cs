/// <summary>
/// The mask behind which a level loads. Its "Open" animation covers the screen and, at full cover, calls
/// <see cref="OnMask"/>, which freezes it and runs the game controller's callback; <see cref="Continue"/> lets it
/// run on to uncover the level, and its end closes the panel through the closing event. Opened over no screen at
/// all (the first launch, straight from the start scene's loading picture), it plays "OpenCovered" instead: the
/// same timing with the halves already met, so that the picture stays whole instead of parting over an empty window.
/// </summary>
public class LoadingPanel : PanelBase
{
    public const string LOAD_FINISH_SOUND = "load_finish";
    public const string COVERED_OPEN_STATE = "OpenCovered";

    /// <inheritdoc />
    public override void Show(bool show)
    {
        var opening = show && !Owner.ActiveSelf;
        base.Show(show);
        if (opening && m_animator is { } animator && animator.HasState(COVERED_OPEN_STATE)
            && !GameController.Instance.allPanels.Any(p => p != this && p.isShown))
        {
            animator.Play(COVERED_OPEN_STATE);
        }
    }

    private Action? m_onMask;

    /// <summary>The action to run once the mask covers the screen; set before the panel opens.</summary>
    public void SetMaskCallback(Action? callback) => m_onMask = callback;

    /// <summary>Called by the loading animation at full cover.</summary>
    public void OnMask()
    {
        if (m_animator is not null)
        {
            m_animator.Speed = 0f;
        }
        // Taken first, so that a callback that opens the mask again sets a fresh one.
        var onMask = m_onMask;
        m_onMask = null;
        onMask?.Invoke();
        GameController.Instance.PlaySound(LOAD_FINISH_SOUND);
    }

    /// <summary>Lets the frozen animation play on and uncover the screen.</summary>
    public void Continue()
    {
        if (m_animator is not null)
        {
            m_animator.Speed = 1f;
        }
    }
}
