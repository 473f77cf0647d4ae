/// <summary>A journey stage reached; a placeholder that pays nothing and lets the main panel go on.</summary>
public class GetJourneyPanel : LeadOnPanel
{
    protected override void LeadOn() => GameController.Instance.JourneyGetContinue();
}
