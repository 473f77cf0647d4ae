using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Layout;
using RealTimeData;

public partial class LevelPanel
{
    /// <summary>
    /// Lays the loaded level out afresh without loading anything: pictures, difference slots, flags, lives, the hint
    /// button, the boards back at the centre, gold, title, and the tutorial on level 1. A retry starts here too.
    /// </summary>
    public void UpdateLevel()
    {
        var asset = m_curAssetData ?? throw new InvalidOperationException("No level is loaded.");
        var json = asset.jsonData;
        var size = mainSize;

        // Pictures.
        m_mainRoot1.Rect.SizeDelta = size;
        m_mainRoot2.Rect.SizeDelta = size;
        if (json.mode is >= 1 and <= 3)
        {
            ShowPicture(m_mainRoot1, "Base", asset.bg1);
            ShowPicture(m_mainRoot2, "Base", asset.bg2);
        }
        ShowPicture(m_mainRoot1, "Diff", asset.diff1);
        ShowPicture(m_mainRoot2, "Diff", asset.diff2);

        // Difference slots.
        var picture = new Vector2(asset.bg1!.Width, asset.bg1.Height);
        for (var k = 0; k < m_allDiffInfo.Count; k++)
        {
            if (k >= json.data.Count)
            {
                m_allDiffInfo[k].Hide();
                continue;
            }
            var diff = json.data[k];
            var position = DiffLayout.BoardPosition(diff, picture, m_mainScale);
            m_allDiffInfo[k].Normal(position, DiffLayout.PixelArea(diff) * m_mainScale, m_diffCircle[DiffLayout.MarkerIndex(diff, m_mainScale)]);
        }

        // Flags, then lives.
        for (var k = 0; k < m_allFlagInfo.Count; k++)
        {
            if (k < json.data.Count)
            {
                m_allFlagInfo[k].Ready(IsRewardFlag(k));
            }
            else
            {
                m_allFlagInfo[k].obj.SetActive(false);
            }
        }
        ResetLives();

        UpdateLevel_HintBtn();
        m_diffCount = json.data.Count;
        var flagScale = m_diffCount > Const.MAX_DIFF_FOR_SCALE ? ((float)Const.MAX_DIFF_FOR_SCALE / m_diffCount) + 0.01f : 1f;
        m_flagNode.Rect.LocalScale = new Vector3(flagScale, flagScale, 1f);

        m_hintBtn.SetActive(true);
        HideHintMasks();
        StopHintPulse();

        // Switching the frames' parent off and on restarts their animations.
        var frames = m_frame1.Parent!;
        frames.SetActive(false);
        frames.SetActive(true);
        m_boardCtrl.Reset(0f);
        RefreshGold();
        ShowTitle();

        m_findedDiffCount = 0;
        m_hintHandPassTime = 0;
        m_hintHand.SetActive(false);
        HideLevelEndEffects();
        Data.curLevelPicture = asset.bg1;

        if (Data.curMainLevelIndex == 1)
        {
            TutorialStart();
        }
        else
        {
            HideGuides();
        }
        m_levelStartTime = (float)Time.TimeSinceLevelLoad;
    }

    /// <summary>Every life of the level back, and its icons full.</summary>
    private void ResetLives()
    {
        m_curLiveCount = Math.Clamp(LevelLives(), 0, Const.MAX_LIVE_IN_LEVEL);
        for (var i = 0; i < m_allLiveInfo.Count; i++)
        {
            if (i < m_curLiveCount)
            {
                m_allLiveInfo[i].Full();
            }
            else
            {
                m_allLiveInfo[i].obj.SetActive(false);
            }
        }
        // The rows are laid out again at once: the stars fly to the flags' places.
        if (World is { } world)
        {
            UiLayout.Of(world).Step();
        }
    }

    private int LevelLives() => m_levelType switch
    {
        LevelType.MAIN => m_mainLevelData?.live ?? 1,
        LevelType.SPECIAL => m_specialLevelData?.live ?? 1,
        _ => 1,
    };

    private bool IsRewardFlag(int k) =>
        m_levelType == LevelType.SPECIAL && m_specialLevelData?.giftIndex?.Contains(k + 1) == true;

    private void ShowTitle()
    {
        var hard = m_levelType == LevelType.MAIN && m_mainLevelData?.hardLevel == true;
        var name = Data.GetCurLevelName();
        m_titleHard.Owner.SetActive(hard);
        m_title.Owner.SetActive(!hard);
        FitTitle(hard ? m_titleHard : m_title, name);
    }

    // The title stands between the pause button and the gold counter: a long name ("Bonus Level", a translation)
    // is set smaller rather than run up against the counter.
    private static void FitTitle(Label title, string name)
    {
        title.Text = name;
        title.FontSize = TITLE_FONT_SIZE;
        var width = title.PreferredWidth;
        var room = title.Rect.SizeDelta.X;
        if (width > room)
        {
            title.FontSize = TITLE_FONT_SIZE * room / width;
        }
    }

    private static void ShowPicture(SceneObject root, string child, ITexture? texture)
    {
        var target = root.Find(child)!;
        target.SetActive(texture is not null);
        if (target.GetComponent<RawImage>() is { } image)
        {
            image.Texture = texture;
        }
    }

    // What the last level's end left on the screen.
    private void HideLevelEndEffects()
    {
        m_winEffect.SetActive(false);
        m_complete.SetActive(false);
        m_finalFlyEffect.SetActive(false);
        foreach (var effect in m_frameEffectForComplete)
        {
            effect.SetActive(false);
        }
    }
}
