/*
 * Damages a level package in one named way, enters the level and checks that the player is told
 * why and gets home with nothing lost. Each row of Broken pairs a name, which Break switches on,
 * with a fragment of the reason expected on the load-error notice. Break must run before the level
 * is entered, because it changes what the loader will read. Two further tests cover a failure
 * reached from the victory panel and a package whose description is not enciphered.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;
using SkiaSharp;

namespace DoubleTake.Game.Tests.Level;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the game keeps state in singletons such as TemplateDataManager.Instance.
/// </summary>
[Collection(SingletonState.Name)]
public sealed class LevelLoadFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so a package broken by one row
    /// is gone with its fixture before the next. The level number 8 is what the progress check
    /// expects to find unchanged.
    /// </summary>
    private readonly BoardFixture _board = new(level: 8);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The first string must match a case in Break exactly, and the second is searched for with an
    /// ordinal Contains, so casing and number formatting count. Differences are numbered from 1 in
    /// the messages: a fault put in data[0] is reported as difference 1.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "garbage", "neither deciphers nor reads as JSON" },
        { "missing picture", "could not be loaded" },
        { "huge picture", "too large" },
        { "outside", "lies outside the level's package" },
        { "mode", "mode is 4" },
        { "too many", "21 differences" },
        { "no package", "description could not be read" },
        // Hostile packages: each would be accepted as a level that can never be finished or shown.
        { "difference outside the picture", "lies outside the 960 × 640 picture" },
        { "x 1e308", "difference 1 holds a number that is not finite" },
        { "aspectRatio 3e38", "board shape (aspectRatio 3E+38)" },
        { "aspectRatio 1e-38", "board shape (aspectRatio 1E-38)" },
        { "20 identical differences", "difference 2 repeats an earlier one" },
        { "picture of 1 × 1", "its picture is 1 × 1" },
        { "picture of 4096²", "its picture is 4096 × 4096, but the description's board shape wants 4096 × 2731" },
        { "half-resolution pictures", "lies outside the 480 × 320 picture" },
        { "pictures of two sizes", "its pictures differ in size" },
        { "radius 0", "difference 1 has no size" },
        { "negative radius", "difference 1 has no size" },
        { "borderType 99", "border type 99" },
        { "null difference", "difference 2 has the border type 0" },
        { "difference larger than the picture", "is larger than the 960 × 640 picture" },
    };

    /// <summary>
    /// There is no default case, so a row whose name is missing here would break nothing. Changes
    /// to the description object have to come before TestPackage.Write, while changes to files come
    /// after it, or Write would put good files back.
    /// </summary>
    private void Break(string how)
    {
        // Starts from five well-placed differences, so the one thing a case spoils is what the
        // loader should complain about.
        var description = TestPackage.Description(TestPackage.Spread(5));
        switch (how)
        {
            // The full package is written first and then its info text alone is replaced, which
            // leaves the pictures good and the description as the sole fault.
            case "garbage":
                TestPackage.Write(_board.Packages, _board.Gid, description);
                TestPackage.WriteInfo(_board.Packages, _board.Gid, "U2FsdGVkX1+not a level at all");
                break;
            case "missing picture":
                TestPackage.Write(_board.Packages, _board.Gid, description);
                File.Delete(Path.Combine(_board.Packages, "Addressable", LevelPanel.MAIN_FOLDER, _board.Gid, "base2.png"));
                break;
            // The picture is 8200 wide but 4 high, just 32,800 pixels, so this row exercises a
            // limit on side length and not on area.
            case "huge picture":
                TestPackage.Write(_board.Packages, _board.Gid, description);
                TestPackage.WritePicture(_board.Packages, _board.Gid, "base1.png", 8200, 4, SKColors.Red);
                break;
            // The relative path climbs out of this level's folder into a sibling package, and must
            // be refused for where it points, whether or not a picture is there.
            case "outside":
                description.base1 = "../main_001/base1.jpg";
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "mode":
                description.mode = 4;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "too many":
                description.data = TestPackage.Spread(21);
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            // No package is written; the level's table row is pointed at a gid that has no folder.
            case "no package":
                _board.Game.Data.GetMainLevelData(_board.Level)!.gid = "not_shipped";
                break;
            case "difference outside the picture":
                description.data[0].x = 2000;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            // 1e308 fits a double but is far past the largest float, about 3.4e38. It goes in as
            // text because the serializer refuses to write a non-finite number by default. The
            // search string has no space after the colon, matching the serializer's unindented
            // output.
            case "x 1e308":
                WriteText(description, json => json.Replace("\"x\":80", "\"x\":1e308", StringComparison.Ordinal));
                break;
            // 3e38 is just under the largest float, so it is still finite and a check for infinity
            // alone would let it through. The next case is its mirror: 1e-38 is tiny but still
            // greater than zero.
            case "aspectRatio 3e38":
                description.aspectRatio = 3e38f;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "aspectRatio 1e-38":
                description.aspectRatio = 1e-38f;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            // Twenty entries do not trip the count check that 21 do, so the repeat is what gets
            // reported, first at difference 2.
            case "20 identical differences":
                description.data = [.. Enumerable.Repeat(TestPackage.Spread(1)[0], 20)];
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "picture of 1 × 1":
                WritePictures(description, 1, 1);
                break;
            // The description's board is 960 × 640, a ratio of 1.5, so a width of 4096 calls for a
            // height of 4096 / 1.5 = 2730.67, rounded to the 2731 in the expected reason.
            case "picture of 4096²":
                WritePictures(description, 4096, 4096);
                break;
            // 480 × 320 keeps the right shape, so the shape check passes. The differences are
            // still placed for 960 × 640, and one of them falls outside the smaller picture.
            case "half-resolution pictures":
                WritePictures(description, TestPackage.WIDTH / 2, TestPackage.HEIGHT / 2);
                break;
            case "pictures of two sizes":
                TestPackage.Write(_board.Packages, _board.Gid, description);
                TestPackage.WritePicture(_board.Packages, _board.Gid, "base2.png", TestPackage.WIDTH / 2, TestPackage.HEIGHT / 2, SKColors.Red);
                break;
            case "radius 0":
                description.data[0].radius = 0;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "negative radius":
                description.data[0].radius = -40;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            case "borderType 99":
                description.data[2].borderType = 99;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
            // Putting null between neighbouring objects turns five differences into nine entries
            // with nulls at 2, 4, 6 and 8. The first null is the one reported, as a difference
            // whose border type is 0.
            case "null difference":
                WriteText(description, json => json.Replace("},{", "},null,{", StringComparison.Ordinal));
                break;
            case "difference larger than the picture":
                description.data[0].radius = 5000;
                TestPackage.Write(_board.Packages, _board.Gid, description);
                break;
        }
    }

    /// <summary>
    /// Edits the description as JSON text, for faults the typed object cannot carry. The first
    /// Write supplies the pictures; the info file is then replaced by the edited text, enciphered
    /// again so that it fails on content and not on deciphering. IncludeFields is needed because
    /// the serializer leaves public fields out by default.
    /// </summary>
    private void WriteText(LevelPanel.AssetData.JsonData description, Func<string, string> edit)
    {
        TestPackage.Write(_board.Packages, _board.Gid, description);
        var json = System.Text.Json.JsonSerializer.Serialize(description, new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        TestPackage.WriteInfo(_board.Packages, _board.Gid, LevelCipherText.Encipher(edit(json)));
    }

    private void WritePictures(LevelPanel.AssetData.JsonData description, int width, int height)
    {
        TestPackage.Write(_board.Packages, _board.Gid, description);
        TestPackage.WritePicture(_board.Packages, _board.Gid, "base1.png", width, height, SKColors.SkyBlue);
        TestPackage.WritePicture(_board.Packages, _board.Gid, "base2.png", width, height, SKColors.LightGreen);
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_level_that_cannot_be_played_says_why_over_the_mask_and_leads_home_with_progress_untouched(string how, string reason)
    {
        Break(how);
        var game = _board.Game;
        // The capture has to be open before the level is entered, or the loader's error line would
        // be missed.
        using var log = new LogCapture();
        var stored = game.Store.GetString(DataCenter.KEY_LEVEL_DATA, "");
        var gold = game.Data.gold;

        game.Controller.EnterLevel();
        var notice = _board.Panel.m_loadError;
        Assert.True(game.StepUntilLoaded(() => notice.isShown), "no notice");

        // Comparing with true makes a null reason fail the assertion instead of throwing, and the
        // actual reason becomes the failure message.
        Assert.True(notice.reason?.Contains(reason, StringComparison.Ordinal) == true, notice.reason);
        Assert.Contains(reason, notice.m_detail!.Text);
        Assert.Equal("This level could not be opened", notice.m_title!.Text);
        Assert.Equal(notice.Owner.Parent!.Children.Count - 1, notice.Owner.SiblingIndex); // over the loading mask
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(reason, StringComparison.Ordinal));
        // A level that never opened must not be counted as started.
        Assert.DoesNotContain(game.Analytics.Events, e => e.Id == "game_start");

        game.Host.Tap(notice.m_homeBtn!.Owner);
        Assert.True(game.StepUntilLoaded(() => !game.Controller.m_loadingPanel.isShown));
        Assert.False(notice.isShown);
        Assert.True(game.Controller.m_mainPanel.isShown);
        Assert.False(_board.Panel.isShown);
        Assert.False(game.Controller.enteringLevel);
        // Comparing the raw stored text catches a change to any saved field, while the two checks
        // after it cover the values held in memory.
        Assert.Equal(stored, game.Store.GetString(DataCenter.KEY_LEVEL_DATA, ""));
        Assert.Equal(8, game.Data.curMainLevelIndex);
        Assert.Equal(gold, game.Data.gold);
    }

    /// <summary>
    /// Fails the level after a won one, while the victory panel is still open. The callback that
    /// closes that panel belongs to a successful load, so this checks that the way home closes it
    /// too.
    /// </summary>
    [Fact]
    public void A_next_level_that_fails_from_the_victory_leads_home_without_the_victory()
    {
        var game = _board.Game;
        _board.EnterLevel();
        game.Controller.SkipLevel();
        Assert.True(game.StepUntilLoaded(() => game.Controller.m_victoryPanel.isShown));
        var data = game.Data;
        // By the time the victory panel shows, the player has already been moved on, so these
        // indexes name the next level. That may be a special or a main one, and the row to break
        // lives in a different table for each.
        if (data.curLevelIsSpecial)
        {
            Korrin.Core.TemplateDataManager.Instance.GetModelValue<TemplateData.SpecialLevelData>(data.curSpecialLevelIndex)!.gid = "not_shipped";
        }
        else
        {
            data.GetMainLevelData(data.curMainLevelIndex)!.gid = "not_shipped";
        }
        // Taken after the victory, which itself saves progress; an earlier snapshot would differ
        // for that reason alone.
        var progress = game.Store.GetString(DataCenter.KEY_LEVEL_DATA, "");

        // As the victory's next-level button asks: the victory closes once the next level is ready.
        game.Controller.EnterLevel(game.Controller.CloseVictoryPanel);
        Assert.True(game.StepUntilLoaded(() => _board.Panel.m_loadError.isShown));
        game.Host.Tap(_board.Panel.m_loadError.m_homeBtn!.Owner);

        Assert.True(game.StepUntilLoaded(() => !game.Controller.m_victoryPanel.isShown && game.Controller.m_mainPanel.isShown));
        Assert.Equal(progress, game.Store.GetString(DataCenter.KEY_LEVEL_DATA, ""));
    }

    /// <summary>
    /// The counterpart to the garbage case: info text that is readable JSON without enciphering has
    /// to be accepted.
    /// </summary>
    [Fact]
    public void A_plain_description_still_loads()
    {
        var panel = _board.WithLevel(TestPackage.Spread(4), plain: true).EnterLevel();

        Assert.Equal(4, panel.diffCount);
        Assert.False(panel.m_loadError.isShown);
    }
}
