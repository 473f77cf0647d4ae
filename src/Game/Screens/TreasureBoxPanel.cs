/// <summary>A full treasure box; a placeholder that pays nothing and leads on.</summary>
public class TreasureBoxPanel : LeadOnPanel
{
    private int m_gold;
    private int m_hint;
    private bool m_showJourney;

    public int gold => m_gold;

    public int hint => m_hint;

    public void SetReward(int gold, int hint, bool showJourney)
    {
        m_gold = gold;
        m_hint = hint;
        m_showJourney = showJourney;
    }

    protected override void LeadOn()
    {
        var controller = GameController.Instance;
        if (m_showJourney)
        {
            // The main panel presents the completed journey.
            controller.CloseVictoryPanel();
            controller.OpenMainPanel();
        }
        else
        {
            controller.EnterLevel(controller.CloseVictoryPanel);
        }
    }
}
