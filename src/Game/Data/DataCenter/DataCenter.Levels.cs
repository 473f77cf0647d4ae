using TemplateData;

public partial class DataCenter
{
    /// <summary>
    /// The main level row for <paramref name="index"/>. Past the last row the levels repeat from row 1:
    /// with 100 rows, index 100 gives row 1 and 199 row 1 again; row 0 is never used after the start.
    /// </summary>
    public MainLevelData? GetMainLevelData(int index) => m_tables.GetModelValue<MainLevelData>(WrapIndex(index, m_mainLevelMax));

    /// <summary>Advances the series just played and decides whether the special level comes next.</summary>
    public void NextLevel()
    {
        if (m_win?.level is { } won)
        {
            // The advance was stored with the win; memory catches up.
            m_levelData = won;
            m_win.level = null;
            ForgetSettledWin();
        }
        else
        {
            m_levelData = Advanced(m_levelData);
        }
        SaveLevelData();
        CheckDailyData();
    }

    /// <summary>What <see cref="NextLevel"/> would decide, without changing anything.</summary>
    public bool IsNextSpecialLevel()
    {
        var special = m_levelData.curSpecialLevelIndex + (m_levelData.isSpecialLevel ? 1 : 0);
        var main = m_levelData.curMainLevelIndex + (m_levelData.isSpecialLevel ? 0 : 1);
        return IsSpecialDue(special, main);
    }

    public bool IsNextHardLevel() => GetMainLevelData(NextMainLevelIndex())?.hardLevel == true;

    /// <summary>A special level was won and its bonus is showing: the win is stored before the bonus can be lost.</summary>
    public void AddLevel()
    {
        m_levelData.isSpecialLevel = false;
        m_levelData.curSpecialLevelIndex++;
        SaveLevelData();
    }

    /// <summary>The bonus closed: back to the special level just won, so that <see cref="NextLevel"/> advances it.</summary>
    public void RemoveLevel()
    {
        m_levelData.isSpecialLevel = true;
        m_levelData.curSpecialLevelIndex--;
        SaveLevelData();
    }

    /// <summary>Sets the main level to play; not saved.</summary>
    public void SetLevel(int level) => m_levelData.curMainLevelIndex = level;

    public string GetCurLevelName() =>
        m_levelData.isSpecialLevel ? GetLanguageText("bonus_level") : MainLevelName(m_levelData.curMainLevelIndex);

    /// <summary>The name of the main level that follows: after a special level that is the current main level itself.</summary>
    public string GetNextLevelName() => MainLevelName(NextMainLevelIndex());

    // A special level is played between main levels and leaves the main index where it is.
    private int NextMainLevelIndex() => m_levelData.curMainLevelIndex + (m_levelData.isSpecialLevel ? 0 : 1);

    private string MainLevelName(int index) =>
        GetLanguageText("main_level").Replace("{0}", index.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private bool IsSpecialDue(int specialIndex, int mainIndex) =>
        m_tables.GetModelValue<SpecialLevelData>(specialIndex) is { } special
        && GetMainLevelData(mainIndex) is { } main
        && special.unlock < main.index;

    /// <summary>
    /// Folds an index past the end of a table back onto rows 1 and up. A table of one row or none has nothing to
    /// repeat, so such an index stays past the end and finds no row instead of looping for ever.
    /// </summary>
    private static int WrapIndex(int index, int rowCount)
    {
        if (index < rowCount || rowCount <= 1)
        {
            return index;
        }
        return ((index - 1) % (rowCount - 1)) + 1;
    }
}
