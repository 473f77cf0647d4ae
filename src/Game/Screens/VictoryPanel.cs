using DoubleTake.Engine.UI;

/// <summary>
/// The won level. A placeholder until the victory screen is built: it names the level just played and leads on to
/// the next level or home.
/// </summary>
public class VictoryPanel : PanelBase
{
    public Label? m_levelName;

    private bool m_haveCurLevelOverTask;
    private int m_overTaskId;

    /// <summary>True when the won level completed a daily task, named by <see cref="overTaskId"/>.</summary>
    public bool haveCurLevelOverTask => m_haveCurLevelOverTask;

    public int overTaskId => m_overTaskId;

    public override void Initialize()
    {
        base.Initialize();
        WireButton("Root/HomeBtn", OnClickHome);
        WireButton("Root/NextBtn", OnClickNextLevel);
    }

    public override void Show(bool show)
    {
        base.Show(show);
        if (show)
        {
            // Opened before the level advances, so this names the level just won.
            if (m_levelName is not null)
            {
                m_levelName.Text = DataCenter.Instance.GetCurLevelName();
            }
        }
        else
        {
            m_haveCurLevelOverTask = false;
        }
    }

    public void HaveCurLevelOverTask(int id)
    {
        m_haveCurLevelOverTask = true;
        m_overTaskId = id;
    }

    public bool VictoryIsShow() => Owner.ActiveSelf;

    private void OnClickHome()
    {
        PlayTap();
        ShowInterstitialAd("game_return");
        Show(false);
        GameController.Instance.OpenMainPanel();
    }

    private void OnClickNextLevel()
    {
        PlayTap();
        ShowInterstitialAd("game_next");
        var controller = GameController.Instance;
        if (controller.CheckInternet())
        {
            // Closed only once the next level is ready, so it stays under the mask until then.
            controller.EnterLevel(() => Show(false));
        }
    }
}
