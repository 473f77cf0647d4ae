/// <summary>
/// Where a panel stands when panels overlap. Screens stay at the bottom, in their scene order. A dialog that opens
/// is drawn above every other screen and dialog, so the one opened last is on top (and is the one Esc closes).
/// Overlays (the reward effects, the no-connection notice, the loading mask) keep their place above all dialogs.
/// </summary>
public enum PanelLayer
{
    Screen,
    Dialog,
    Overlay,
}
