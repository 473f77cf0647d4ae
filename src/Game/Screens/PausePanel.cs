/// <summary>The level's pause: back to the level, or home through the confirmation. A placeholder without the switches.</summary>
public class PausePanel : DialogPanel
{
    /// <summary>The share of the level's differences found when it was paused, in whole percent.</summary>
    public int m_percent;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/ContinueBtn", OnClickClose);
        WireButton("Root/HomeBtn", OnClickHome);
    }

    private void OnClickHome()
    {
        PlayTap();
        Show(false);
        GameController.Instance.OpenConfirmPanel(m_percent);
    }
}
