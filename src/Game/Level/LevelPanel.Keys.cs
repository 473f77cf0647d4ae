using DoubleTake.Engine.Input;
using DoubleTake.Game.Platform.MobileAds;

public partial class LevelPanel
{
    /// <summary>Notches of zoom for each press of + or −.</summary>
    public const float KEY_ZOOM_NOTCHES = 1f;

    // Desktop keys: H asks for a hint as the button would, Esc pauses, + − 0 zoom. Only while no dialog covers the level.
    private void HandleKeys()
    {
        if (World is not { } world || !IsTopPanel() || AdScreen.covering)
        {
            return;
        }
        var input = world.Input;
        if (input.GetKeyDown(Key.H) && m_hintBtn.ActiveInHierarchy)
        {
            OnClickHint();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            OnClickPause();
        }
        else if (input.GetKeyDown(Key.Equal) || input.GetKeyDown(Key.KeypadAdd))
        {
            m_boardCtrl.ZoomBy(KEY_ZOOM_NOTCHES);
        }
        else if (input.GetKeyDown(Key.Minus) || input.GetKeyDown(Key.KeypadSubtract))
        {
            m_boardCtrl.ZoomBy(-KEY_ZOOM_NOTCHES);
        }
        else if (input.GetKeyDown(Key.D0) || input.GetKeyDown(Key.Keypad0))
        {
            m_boardCtrl.Reset(0.2f);
        }
    }

    // The level is what the player sees: loaded, open, and no other panel (dialog, mask or effect) over it.
    private bool IsTopPanel()
    {
        if (m_curAssetData is null || !Owner.ActiveInHierarchy || m_loadError.isShown)
        {
            return false;
        }
        foreach (var panel in Game.allPanels)
        {
            if (panel != this && panel.isShown)
            {
                return false;
            }
        }
        return true;
    }
}
