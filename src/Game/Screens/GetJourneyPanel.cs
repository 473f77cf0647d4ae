/// <summary>A journey stage reached; a placeholder that pays nothing and lets the main panel go on.</summary>
public class GetJourneyPanel : PanelBase
{
    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/ContinueBtn", OnClickContinue);
    }

    private void OnClickContinue()
    {
        PlayTap();
        Show(false);
        GameController.Instance.JourneyGetContinue();
    }
}
