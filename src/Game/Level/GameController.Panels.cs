using RealTimeData;

public partial class GameController
{
    /// <summary>Home: the level board closes, the main panel opens and the menu music plays. Ends a level entry left unfinished.</summary>
    public void OpenMainPanel()
    {
        if (m_enteringLevel)
        {
            // A level that could not be loaded leaves the mask frozen; going home lifts it.
            m_enteringLevel = false;
            m_loadingPanel.Continue();
        }
        m_levelPanel.Show(false);
        m_mainPanel.Show(true);
        ChangePlaylist(MENU_PLAYLIST);
    }

    public void OpenGetJourneyPanel() => m_getJourneyPanel.Show(true);

    public void OpenJourneyPanel() => m_journeyPanel.Show(true);

    public void OpenDailyTaskPanel() => m_DailyTaskPanel.Show(true);

    /// <summary>The home screen's gift button: the spin wheel.</summary>
    public void OpenGreatDealPanel() => m_DrawPanel.Show(true);

    public void OpenSettingsPanel() => m_settingsPanel.Show(true);

    public void OpenGoldPanel() => m_goldPanel.Show(true);

    public void OpenCollectionPanel() => m_collectionPanel.Show(true);

    /// <param name="percent">The share of the level's differences found so far, in whole percent.</param>
    public void OpenPausePanel(int percent)
    {
        m_pausePanel.m_percent = percent;
        m_pausePanel.Show(true);
    }

    public void OpenConfirmPanel(int percent)
    {
        m_confirmPanel.SetPercent(percent);
        m_confirmPanel.Show(true);
    }

    public void OpenFailedPanel(int percent)
    {
        m_failedPanel.SetPercent(percent);
        m_failedPanel.Show(true);
    }

    public void OpenFailedTimePanel(int percent)
    {
        m_failedTimePanel.m_percent = percent;
        m_failedTimePanel.Show(true);
    }

    /// <summary>Shows the victory for the level just played, then moves the player on to the next level.</summary>
    public void OpenVictoryPanel()
    {
        m_victoryPanel.Show(true);
        DataCenter.Instance.NextLevel();
    }

    public void CloseVictoryPanel() => m_victoryPanel.Show(false);

    public void OpenBonusPanel() => m_bonusPanel.Show(true);

    public void OpenNewPicturePanel() => m_newPicturePanel.Show(true);

    public void OpenTreasureBoxPanel(int gold, int hint, bool showJourney)
    {
        m_treatureBoxPanel.SetReward(gold, hint, showJourney);
        m_treatureBoxPanel.Show(true);
    }

    /// <summary>The rating request: from level "evaluate_level" on, once per installation.</summary>
    public void OpenEvaluatePanel()
    {
        if (DataCenter.Instance.curMainLevelIndex < StaticInt("evaluate_level") || Preferences.GetInt(Const.EVALUATE_SAVE_KEY) != 0)
        {
            return;
        }
        Preferences.SetInt(Const.EVALUATE_SAVE_KEY, 1);
        m_evaluatePanel.Show(true);
    }

    /// <summary>The lucky draw: once a day, from level "lucky_draw_level" on.</summary>
    public void OpenLuckyDrawPanel()
    {
        var data = DataCenter.Instance;
        if (data.luckyDraw && data.curMainLevelIndex >= StaticInt("lucky_draw_level"))
        {
            m_luckyDrawPanel.Show(true);
        }
    }
}
