using DoubleTake.Engine.Input;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Platform.MobileAds;

public partial class GameController
{
    // The dialog Esc would close, as the last frame ended: a dialog opened by Esc this very frame (the level's pause)
    // is not closed again by the same press.
    private Button? m_escapeTarget;

    protected override void Update()
    {
        if (m_escapeTarget is { } close && World!.Input.GetKeyDown(Key.Escape) && !AdScreen.covering)
        {
            close.Press();
        }
    }

    protected override void LateUpdate()
    {
        ShowOnlyTheTopDialogsCard();
        m_escapeTarget = TopCloseButton();
    }

    // The button Esc presses on the panel drawn on top (a dialog's close button, or the page of a screen with pages);
    // panels without one (the loading mask, the victory, the no-connection notice) keep the key to themselves.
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
        return top?.escapeButton;
    }
}
