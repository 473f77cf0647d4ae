/*
 * Checks the panels that pay a reward after a level: the lucky draw, the treasure box and the
 * bonus of a special level. A test seeds a player, opens a panel through the controller, waits for
 * its buttons, presses one and compares the gold, hints and owed rewards with the seed. A reward
 * that needs no further condition is recorded as owed before it is claimed, and the claim, or the
 * next start of the game, pays it and clears the record. Doubling depends on a rewarded video
 * being ready and watched.
 */
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Level;
using DoubleTake.Game.Tests.LevelEnd;
using Korrin.Core;
using TemplateData;

namespace DoubleTake.Game.Tests.Rewards;

/// <summary>The lucky draw, the treasure box and the bonus gifts: what they pay, when, and where they lead.</summary>
[Collection(SingletonState.Name)]
public sealed class RewardPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLuckyDrawPaysOneCardWithinTheBoundsDoubledOnlyForAnEarnedVideo(bool adReady)
    {
        // The day's draw is kept unused, since a used one would stop the panel from opening.
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 8, Gold: 100), luckyDrawUsed: false);
        if (adReady)
        {
            game.SetAdsReady(true);
        }
        game.Controller.OpenLuckyDrawPanel();
        game.Host.Step(2);
        var draw = game.Controller.m_luckyDrawPanel;
        var amount = draw.gold;
        // The upper setting is itself excluded, so the largest possible amount is one below it.
        Assert.InRange(amount, StaticValues.Int("lucky_draw_reward_min"), StaticValues.Int("lucky_draw_reward_max") - 1);

        // Two cards are pressed in a row: only the first, card 2, turns, and the second press has
        // no effect.
        draw.OnClickCard(2);
        draw.OnClickCard(0);
        game.Host.StepSeconds(1.1);
        // False means that the day's draw is spent. It is already so before either claim button is
        // pressed, so leaving the panel now would not give a second draw.
        Assert.False(game.Data.luckyDraw);
        // The turned card has opened and settled into its waiting glow; the others stay face down.
        Assert.Equal("Wait", draw.m_cardObjs[2].GetComponent<DoubleTake.Engine.Animation.AnimationController>()!.CurrentState);
        Assert.Equal("Stop", draw.m_cardObjs[0].GetComponent<DoubleTake.Engine.Animation.AnimationController>()!.CurrentState);
        Assert.Equal(adReady, draw.m_adsClaimBtn!.ActiveSelf);
        // With a video on offer the plain claim comes late, by 2.7 seconds in all; without one it
        // is there by 1.2.
        game.Host.StepSeconds(adReady ? 1.6 : 0.1);
        Assert.True(draw.m_claimBtn!.ActiveSelf);

        (adReady ? draw.m_adsClaimBtn : draw.m_claimBtn).GetComponent<Button>()!.Press();
        if (adReady)
        {
            game.WatchRewardedAd();
        }
        game.Host.StepSeconds(3);

        // With a video the player gets twice the amount on the card, otherwise the amount once.
        Assert.Equal(100 + (adReady ? 2 * amount : amount), game.Data.gold);
        Assert.Equal(adReady ? 1 : 0, game.Data.watchAd);
        Assert.False(draw.isShown);
        Assert.Empty(game.Data.owedRewards);
        // A second opening on the same day is refused, as the draw has been used.
        game.Controller.OpenLuckyDrawPanel();
        Assert.False(draw.isShown);
    }

    [Fact]
    public void TheDoubledDrawWithoutAReadyVideoLeavesBothButtonsInPlace()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 8, Gold: 100), luckyDrawUsed: false);
        game.SetAdsReady(true);
        game.Controller.OpenLuckyDrawPanel();
        var draw = game.Controller.m_luckyDrawPanel;
        draw.OnClickCard(1);
        // Long enough for both buttons to appear while a video is still ready; only then is the
        // video taken away.
        game.Host.StepSeconds(2.6);
        game.SetAdsReady(false);

        draw.m_adsClaimBtn!.GetComponent<Button>()!.Press();
        game.Host.StepSeconds(3);

        // The failed press neither pays nor closes anything, so the plain claim can still be used.
        Assert.True(draw.m_adsClaimBtn.ActiveSelf && draw.m_claimBtn!.ActiveSelf);
        Assert.Equal(100, game.Data.gold);
    }

    [Fact]
    public void ABoxOfHintsAlonePaysOnlyHintsAndGoesOnIntoTheNextLevel()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 100, Hints: 3));
        game.Controller.OpenVictoryPanel();
        // The box is opened directly with 0 gold and 2 hints, and with no journey stage to
        // present, so the claim leads on to a level and not home.
        game.Controller.OpenTreasureBoxPanel(0, 2, showJourney: false);
        var box = game.Controller.m_treatureBoxPanel;
        game.Host.StepSeconds(1.3);
        // A content of zero hides its item instead of showing a 0.
        Assert.False(box.m_goldItem!.ActiveSelf);
        Assert.True(box.m_hintItem!.ActiveSelf);

        box.m_getBtn!.GetComponent<Button>()!.Press();
        game.Host.StepSeconds(3);

        // The gold is untouched and the hints go from 3 to 5; the events below match, with one for
        // hints and none for coins.
        Assert.Equal((100, 5), (game.Data.gold, game.Data.hint));
        Assert.Contains(game.Analytics.Events, e => e.Id == "get_hint" && (string)e.Parameters!["from"] == "box");
        Assert.DoesNotContain(game.Analytics.Events, e => e.Id == "obtain_coin");
        Assert.True(game.Controller.enteringLevel);
    }

    [Fact]
    public void ABoxFilledByAWinIsOwedUntilItsClaimDoublesItForAVideoAndLeadsHomeAfterAJourneyStage()
    {
        // Two of three stars and two of three journey wins: the next win fills both.
        using var game = VictoryPanelTests.Start(new PlayerSeed(Gold: 100, Hints: 3, Stars: 2, JourneyProgress: 2));
        game.SetAdsReady(true);
        var victory = game.Controller.m_victoryPanel;
        game.Controller.OpenVictoryPanel();
        // By 1.6 seconds the win has been counted and the box is full.
        game.Host.StepSeconds(1.6);
        // The box is owed before it has even been opened, and at its single value of 30 gold.
        var owed = Assert.Single(game.Data.owedRewards);
        Assert.Equal((DataCenter.OWED_BOX, 30, 0), (owed.source, owed.gold, owed.hint));

        victory.m_nextStepBtn!.GetComponent<Button>()!.Press();
        var box = game.Controller.m_treatureBoxPanel;
        game.Host.StepSeconds(1.3);
        Assert.True(box.m_adsGetBtn!.ActiveSelf);
        // With a video ready the plain button is held back at first; it appears by 2.9 seconds
        // after the opening.
        Assert.False(box.m_getBtn!.ActiveSelf);
        game.Host.StepSeconds(1.6);
        Assert.True(box.m_getBtn.ActiveSelf);
        box.m_adsGetBtn.GetComponent<Button>()!.Press();
        game.WatchRewardedAd();
        game.Host.StepSeconds(3);

        // The doubled claim pays 60 in place of the 30 owed. It does not pay the owed 30 on top,
        // and no owed entry is left to be paid again.
        Assert.Equal(100 + 60, game.Data.gold);
        Assert.Empty(game.Data.owedRewards);
        // The same win finished a journey stage, so the way leads home and no level is entered.
        Assert.True(game.Controller.m_mainPanel.isShown);
        Assert.False(game.Controller.enteringLevel);
    }

    [Fact]
    public void ABoxLeftUnclaimedWhenTheGameEndsIsPaidAtTheNextStart()
    {
        var seed = new PlayerSeed(Gold: 100, Stars: 2);
        var store = seed.Store();
        // The first game is disposed of at the end of this block, before the second starts on the
        // same store, as if the player had quit and come back.
        using (var game = new GameFixture(store).Start())
        {
            // The third star fills box 0, whose 30 gold is owed but not claimed.
            game.Data.StarChange(1);
            Assert.Single(game.Data.owedRewards);
        }
        using var next = new GameFixture(store).Start();

        // 100 and the owed 30 are there straight after the start, without a panel being opened,
        // and the debt is cleared so that a further start cannot pay it again.
        Assert.Equal(130, next.Data.gold);
        Assert.Empty(next.Data.owedRewards);
    }

    [Fact]
    public void ABonusBehindAVideoThatIsNotReadyPaysAHintGiftOfNothingAsAHintsPriceInGold()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 14, SpecialLevel: 3, Special: true, Gold: 100, Hints: 3));
        // The gifts are replaced before the panel opens: one of 30 gold and one hint gift with a
        // count of 0.
        TemplateDataManager.Instance.AddModelTemplate<GiftData>(
            "{\"gold_30\": {\"id\": \"gold_30\", \"type\": 0, \"count\": 30}, \"hint_1\": {\"id\": \"hint_1\", \"type\": 1, \"count\": 0}}", true);
        var bonus = game.Controller.m_bonusPanel;

        game.Controller.OpenBonusPanel();
        game.Host.StepSeconds(1);

        // The price is read from the game's settings, so the expected sum follows them. The hint
        // gift turns into that much gold, giving 30 plus the price and no hints.
        var cost = StaticValues.Int("hint_cost_gold");
        Assert.Equal((30 + cost, 0), (bonus.gold, bonus.hint));
        // Two gifts fill two of the three places; the second shows gold, as that is what it pays.
        Assert.Equal([true, true, false], bonus.m_rewards.Select(r => r.ActiveSelf));
        Assert.True(bonus.m_rewards[1].Find("Item/Gold")!.ActiveSelf);
        Assert.Equal("Gifts found in the bonus level: 2", bonus.m_description!.Text);
        Assert.True(bonus.m_adsClaimBtn!.ActiveSelf);
        Assert.False(bonus.m_claimBtn!.ActiveSelf);

        // No video is ready, so the press only shows the notice: the button stays and the gold
        // remains 100.
        bonus.m_adsClaimBtn.GetComponent<Button>()!.Press();
        Assert.True(bonus.m_notAdReady!.ActiveSelf);
        Assert.True(bonus.m_adsClaimBtn.ActiveSelf);
        Assert.Equal(100, game.Data.gold);
    }

    [Fact]
    public void GivingUpABonusPaysNothingAndMovesTheSpecialSeriesOnByOne()
    {
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 14, SpecialLevel: 3, Special: true, Gold: 100, Stars: 1));
        var bonus = game.Controller.m_bonusPanel;
        // As the board does on a won special level: the bonus opens, then the win is stored.
        game.Controller.OpenBonusPanel();
        game.Data.AddLevel();
        // The button for giving up is checked only after 2.5 seconds.
        game.Host.StepSeconds(2.5);
        Assert.True(bonus.m_loseBtn!.ActiveSelf);

        bonus.m_loseBtn.GetComponent<Button>()!.Press();
        game.Host.StepSeconds(0.5);

        // Only the special index moves, from 3 to 4; the main level, the star and the gold stay as
        // seeded.
        Assert.Equal((14, 4, 1, 100), (game.Data.curMainLevelIndex, game.Data.curSpecialLevelIndex, game.Data.star, game.Data.gold));
        Assert.True(game.Controller.m_victoryPanel.isShown);
        // A bonus behind a video is not owed, so giving it up leaves nothing for the next start to
        // pay.
        Assert.Empty(game.Data.owedRewards);
    }

    [Fact]
    public void ABonusThatNeedsNoVideoIsOwedFromItsOpeningAndPaidByTheClaim()
    {
        // At special level 5 the bonus needs no video, unlike the one at special level 3 in the
        // tests above.
        using var game = VictoryPanelTests.Start(new PlayerSeed(MainLevel: 24, SpecialLevel: 5, Special: true, Gold: 100, Hints: 3));
        var bonus = game.Controller.m_bonusPanel;
        game.Controller.OpenBonusPanel();
        game.Data.AddLevel();
        // The debt exists before any button is pressed, so the bonus would outlast a game that
        // ended here.
        Assert.Single(game.Data.owedRewards);
        game.Host.StepSeconds(1);

        bonus.m_claimBtn!.GetComponent<Button>()!.Press();
        game.Host.StepSeconds(4);

        // The claim adds 20 gold and 2 hints once, and the special series has moved from 5 to 6
        // through the stored win.
        Assert.Equal((120, 5, 6), (game.Data.gold, game.Data.hint, game.Data.curSpecialLevelIndex));
        Assert.Empty(game.Data.owedRewards);
        Assert.True(game.Controller.m_victoryPanel.isShown);
    }
}
