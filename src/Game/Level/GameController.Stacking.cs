public partial class GameController
{
    /// <summary>The card of a dialog, drawn over its veil.</summary>
    public const string DIALOG_CARD = "Root";

    // Every panel is a dialog but the two screens and the overlays (see PanelLayer).
    private void AssignPanelLayers()
    {
        foreach (PanelBase? screen in (PanelBase?[])[m_mainPanel, m_levelPanel])
        {
            screen?.layer = PanelLayer.Screen;
        }
        foreach (PanelBase? overlay in (PanelBase?[])[m_goldCollectPanel, m_goldCollectPanel1, m_noInternetPanel, m_loadingPanel])
        {
            overlay?.layer = PanelLayer.Overlay;
        }
    }

    // A level starts behind the mask with no dialog left over from before it (a task list opened from the victory,
    // say); overlays stay, so a reward effect still in flight ends and pays as usual.
    private void CloseDialogsForLevel()
    {
        foreach (var panel in m_allPanels)
        {
            if (panel.layer == PanelLayer.Dialog && panel.isShown)
            {
                panel.CloseAtOnce();
            }
        }
    }

    // Only the dialog on top shows its card ("Root"): the cards of the dialogs opened before it would peek out
    // round its edges. Their veils stay, and each card comes back as the dialogs over it close.
    private void ShowOnlyTheTopDialogsCard()
    {
        PanelBase? top = null;
        foreach (var panel in m_allPanels)
        {
            if (panel.layer == PanelLayer.Dialog && panel.isShown && (top is null || panel.Owner.SiblingIndex > top.Owner.SiblingIndex))
            {
                top = panel;
            }
        }
        foreach (var panel in m_allPanels)
        {
            if (panel.layer == PanelLayer.Dialog && panel.isShown && panel.Owner.Find(DIALOG_CARD) is { } card)
            {
                card.SetActive(panel == top);
            }
        }
    }
}
