using System.Globalization;
using DoubleTake.Engine.Routines;
using DoubleTake.Engine.UI;

/// <summary>
/// The reward effect every reward screen plays before it credits gold and hints. A placeholder: the counter shows
/// the gold before and after, and the callback runs when the short effect ends.
/// </summary>
public class GoldCollectPanel : PanelBase
{
    public const float EFFECT_SECONDS = 0.8f;

    public Label? m_goldCount;
    public Label? m_goldAdd;

    private Action? m_callback;

    public void PlayEffect(int gold, int addGold, int hint, int addHint, Action callback)
    {
        m_callback = callback;
        SetText(m_goldCount, gold);
        if (m_goldAdd is not null)
        {
            m_goldAdd.Text = "+" + addGold.ToString(CultureInfo.InvariantCulture);
        }
        Show(true);
        StartRoutine(Effect(gold + addGold));
    }

    private IEnumerator<Wait> Effect(int finalGold)
    {
        yield return Wait.Seconds(EFFECT_SECONDS);
        SetText(m_goldCount, finalGold);
        var callback = m_callback;
        m_callback = null;
        Show(false);
        callback?.Invoke();
    }

    private static void SetText(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
