using DoubleTake.Engine.UI;

/// <summary>
/// The one rating request of the install: one to five stars (five until the player taps one). Submitting five opens
/// the game's store page; fewer only close it. The game controller opens it at most once. No button here plays a sound.
/// </summary>
public class EvaluatePanel : PanelBase
{
    public const int FULL_SCORE = 5;

    /// <summary>The filled stars, in order; each is the child of its own star button.</summary>
    public List<Image> m_stars = [];

    public int m_score = FULL_SCORE;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/SubmitBtn", OnClickSubmit);
        WireButton(DialogPanel.CLOSE_BUTTON, OnClickClose);
        for (var i = 0; i < m_stars.Count; i++)
        {
            var count = i + 1;
            if (m_stars[i].Owner.Parent?.GetComponent<Button>() is { } star)
            {
                star.Clicked += () => OnClickStar(count);
            }
        }
    }

    /// <summary>Fills the first <paramref name="count"/> stars and empties the others.</summary>
    public void OnClickStar(int count)
    {
        for (var i = 0; i < m_stars.Count; i++)
        {
            m_stars[i].Owner.SetActive(i < count);
        }
        m_score = count;
    }

    public void OnClickSubmit()
    {
        if (m_score > FULL_SCORE - 1)
        {
            StorePage.Open();
        }
        Show(false);
    }

    public void OnClickClose() => Show(false);
}
