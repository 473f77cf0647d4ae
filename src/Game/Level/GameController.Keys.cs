using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;

public partial class GameController
{
    /// <summary>The corner button of a dialog that Esc presses.</summary>
    public const string CLOSE_BUTTON_PATH = "Root/CloseBtn";

    // The dialog Esc would close, as the last frame ended: a dialog opened by Esc this very frame (the level's pause)
    // is not closed again by the same press.
    private Button? m_escapeTarget;

    protected override void Update()
    {
        if (m_escapeTarget is { } close && World!.Input.GetKeyDown(Key.Escape))
        {
            close.Press();
        }
    }

    protected override void LateUpdate() => m_escapeTarget = TopCloseButton();

    // The close button of the panel drawn on top, when that panel is a dialog with one; panels without one (the
    // loading mask, the victory, the no-connection notice) keep the key to themselves.
    private Button? TopCloseButton()
    {
        PanelBase? top = null;
        foreach (var panel in m_allPanels)
        {
            if (panel.isShown && (top is null || panel.Owner.SiblingIndex > top.Owner.SiblingIndex))
            {
                top = panel;
            }
        }
        return top?.Owner.Find(CLOSE_BUTTON_PATH) is { ActiveInHierarchy: true } button ? button.GetComponent<Button>() : null;
    }
}
