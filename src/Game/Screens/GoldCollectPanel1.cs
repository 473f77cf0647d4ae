using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.UI;

/// <summary>The small gold effect of a task claim; a placeholder that shows the amount briefly.</summary>
public class GoldCollectPanel1 : PanelBase
{
    public const float EFFECT_SECONDS = 0.8f;

    public Label? m_goldAdd;

    private RoutineHandle? m_effect;

    public void PlayEffect(int gold, int addGold)
    {
        if (m_goldAdd is not null)
        {
            m_goldAdd.Text = "+" + addGold.ToString(CultureInfo.InvariantCulture);
        }
        Show(true);
        m_effect?.Stop();
        m_effect = StartRoutine(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(EFFECT_SECONDS);
        Show(false);
    }
}
