/*
 * Loads the shipped content tables once and checks their rows for ranges, numbering, unique ids
 * and references from one table to another. Levels are addressed by row: level i sits in row i, so
 * the level checks mostly begin at row 1. Most tests need the tables alone; the last one also
 * looks for the generated content files and is skipped when their folder is absent. A failure here
 * usually points to a table row and not to game code.
 */
using Korrin.Core;
using TemplateData;

namespace DoubleTake.Game.Tests.Data;

/// <summary>The shipped tables checked against each other, so a designer's edit cannot break a level or a screen.</summary>
public class TableConsistencyTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay above
    /// Main and Special, which read from it.
    /// </summary>
    private static readonly TemplateDataManager Tables = ContentTables.LoadAll();

    /// <summary>
    /// Row 0 is not counted as a level, so the number of levels is Count - 1.
    /// </summary>
    private static readonly List<MainLevelData> Main = Tables.Rows<MainLevelData>();
    private static readonly List<SpecialLevelData> Special = Tables.Rows<SpecialLevelData>();

    [Theory]
    [InlineData("init_gold_count")]
    [InlineData("init_hint_count")]
    [InlineData("hint_cost_gold")]
    [InlineData("free_hint_count")]
    [InlineData("continue_cost_gold")]
    [InlineData("free_gold_count")]
    [InlineData("free_gold")]
    [InlineData("evaluate_level")]
    [InlineData("lucky_draw_level")]
    [InlineData("lucky_draw_reward_min")]
    [InlineData("lucky_draw_reward_max")]
    public void Every_numeric_static_value_is_a_positive_whole_number_under_its_own_key(string key)
    {
        var row = Tables.GetModelValue<StaticValue>(key);
        Assert.NotNull(row);
        Assert.Equal(key, row.key);
        Assert.True(row.intValue > 0, $"{key} = \"{row.value}\"");
        // Writing the number back must give the stored text, which rules out spellings such as 05
        // or +5 that stand for the same number.
        Assert.Equal(row.value, row.intValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_economy_keeps_its_balance()
    {
        int Value(string key) => Tables.GetModelValue<StaticValue>(key)!.intValue;
        var hint = Value("hint_cost_gold");
        Assert.True(Value("continue_cost_gold") > hint, "a continue costs more than a hint");
        Assert.True(Value("lucky_draw_reward_min") < Value("lucky_draw_reward_max"), "the draw range is not empty");
        Assert.True(Value("lucky_draw_reward_max") <= 2 * hint, "the lucky draw stays below two hints");

        // Over the whole level list a hint's price takes three to four won levels.
        double gold = Main.Skip(1).Sum(l => l.goldReward == -1 ? l.diffLimit : l.goldReward);
        // A goldReward of -1 pays one gold per difference, so diffLimit is summed in its place.
        // The total over the number of levels is the average pay: at 10 gold a level, a hint price
        // from 30 to 40 passes. The total is a double, so neither division truncates.
        var levelsPerHint = hint / (gold / (Main.Count - 1));
        Assert.InRange(levelsPerHint, 3.0, 4.0);
    }

    [Fact]
    public void Contact_addresses_are_placeholders_under_a_reserved_example_domain()
    {
        // Only lower-case letters may stand before the at sign; a digit, dot or capital there
        // fails.
        Assert.Matches("^[a-z]+@example\\.com$", Tables.GetModelValue<StaticValue>("contact_us_email")!.value);
        Assert.StartsWith("https://example.com/", Tables.GetModelValue<StaticValue>("privacy_policy_url")!.value);
    }

    [Fact]
    public void Main_levels_are_numbered_by_row_and_shaped_for_play()
    {
        // 301 rows are row 0 and 300 levels.
        Assert.True(Main.Count >= 301, $"{Main.Count} rows");
        for (var i = 1; i < Main.Count; i++)
        {
            var level = Main[i];
            Assert.Equal(i, level.index);
            Assert.False(string.IsNullOrWhiteSpace(level.gid));
            Assert.InRange(level.live, 3, 5);
            Assert.True(level.goldReward == -1 || level.goldReward > 0, $"level {i} reward {level.goldReward}");
            Assert.InRange(level.diffLimit, 5, 20);
            // Reads as a rule for hard levels only: they may appear from level 10 on, and other
            // levels pass at once.
            Assert.True(!level.hardLevel || i >= 10, $"level {i} is hard too early");
            // A level with 16 differences must be marked hard, while a hard level with 12 is still
            // allowed.
            Assert.True(level.hardLevel || level.diffLimit <= 15, $"level {i} is not hard but has {level.diffLimit} differences");
        }
        Assert.All(Main.Skip(1).Take(5), l => Assert.Equal(5, l.diffLimit));
        Assert.All(Main.Skip(1).Take(5), l => Assert.True(l.localAsset));
        // The upper limit must really be reached by a hard level. Max throws on an empty sequence
        // of integers, so a table without hard levels fails here too.
        Assert.Equal(20, Main.Where(l => l.hardLevel).Max(l => l.diffLimit));
        Assert.True(Main.Count(l => l.goldReward == -1) > Main.Count / 2, "most rewards pay one gold per difference");
        Assert.Equal(Main.Count - 1, Main.Skip(1).Select(l => l.gid).Distinct().Count());
    }

    [Fact]
    public void Special_levels_unlock_in_order_and_name_real_gifts_on_real_differences()
    {
        Assert.True(Special.Count >= 61, $"{Special.Count} rows");
        for (var i = 1; i < Special.Count; i++)
        {
            var level = Special[i];
            Assert.Equal(i, level.index);
            Assert.False(string.IsNullOrWhiteSpace(level.gid));
            Assert.InRange(level.live, 3, 5);
            Assert.InRange(level.diffLimit, 5, 20);
            // The gap is measured from the row before, so row 0 supplies the starting point for
            // the first special level. If a level unlocks at 20, the next must unlock from 23 to
            // 27.
            Assert.InRange(level.unlock - Special[i - 1].unlock, 3, 7);
            // Past the last row the main levels repeat from 1, so a later unlock would never come due.
            Assert.True(level.unlock < Main[^1].index, $"special {i} unlocks after the last main level");
            Assert.NotEmpty(level.giftId);
            Assert.All(level.giftId, id => Assert.NotNull(Tables.GetModelValue<GiftData>(id)));
            Assert.NotEmpty(level.giftIndex);
            // Gifts sit on differences counted from 1: with a diffLimit of 5 the values 1 to 5
            // pass, and 0 or 6 fails.
            Assert.All(level.giftIndex, k => Assert.InRange(k, 1, level.diffLimit));
            Assert.Equal(level.giftIndex.Count, level.giftIndex.Distinct().Count());
        }
        Assert.Contains(Special, l => l.giftNeedAd);
        Assert.Contains(Special.Skip(1), l => !l.giftNeedAd);
        Assert.Equal(Special.Count - 1, Special.Skip(1).Select(l => l.gid).Distinct().Count());
        // The check above finds repeats within the special levels only; this one keeps their ids
        // apart from those of the main levels.
        Assert.Empty(Special.Skip(1).Select(l => l.gid).Intersect(Main.Select(l => l.gid)));
    }

    [Fact]
    public void Gifts_and_boxes_pay_something()
    {
        var gifts = ContentTables.Keys("Tables/GiftData");
        Assert.NotEmpty(gifts);
        Assert.All(gifts, key =>
        {
            var gift = Tables.GetModelValue<GiftData>(key)!;
            Assert.Equal(key, gift.id);
            Assert.True(gift.count > 0);
            // An enum variable can hold a number that has no named member, so a wrong type need
            // not show up when the table is loaded.
            Assert.True(Enum.IsDefined(gift.type));
        });
        var boxes = Tables.Rows<TreasureBoxData>();
        Assert.True(boxes.Count >= 8);
        // A box may give only gold or only hints, so the sum is what must be above zero.
        Assert.All(boxes, b => Assert.True(b.starCount > 0 && b.goldReward + b.hintReward > 0));
    }

    [Fact]
    public void Albums_are_numbered_from_one_and_hold_every_special_level_once()
    {
        var count = Tables.GetModelValueCount<CollectionData>();
        Assert.True(count >= 10);
        var levels = new List<int>();
        for (var n = 1; n <= count; n++)
        {
            // Albums are fetched by their number as text, so a gap in the keys gives null for some
            // n up to the count.
            var album = Tables.GetModelValue<CollectionData>(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.NotNull(album);
            Assert.Equal(n.ToString(System.Globalization.CultureInfo.InvariantCulture), album.id);
            // The album's name is a key into the language table, not the text itself.
            Assert.NotNull(Tables.GetModelValue<LanguageData>(album.name));
            levels.AddRange(album.levels);
        }
        // Sorted, the collected numbers must be exactly 1 to Special.Count - 1. A level in two
        // albums (1, 2, 2, 3) or in none (1, 3) breaks the match, while the order inside the
        // albums is free.
        Assert.Equal(Enumerable.Range(1, Special.Count - 1), levels.Order());
    }

    [Fact]
    public void Daily_tasks_cover_every_counted_type_and_their_parents_come_first()
    {
        var tasks = Tables.Rows<TaskData>();
        Assert.True(tasks.Count >= 10);
        Assert.Equal(tasks.Count, tasks.Select(t => t.id).Distinct().Count());
        // The first argument is the superset: the table must contain each of these seven types and
        // may contain others.
        Assert.Subset(tasks.Select(t => t.Type).ToHashSet(), new HashSet<int> { 1, 2, 3, 4, 5, 6, 8 });
        Assert.Contains(tasks, t => t.parent != 0);
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            Assert.True(task.needCount > 0 && task.bonusType == 1 && task.bonusCount > 0, $"task {task.id}");
            Assert.False(string.IsNullOrWhiteSpace(task.text));
            // Take(i) gives only the rows above this one, so a task cannot name itself or a later
            // row as its parent. A parent of 0 means that there is none.
            Assert.True(task.parent == 0 || tasks.Take(i).Any(t => t.id == task.parent), $"task {task.id} parent");
            if (task.parent != 0)
            {
                // Single would throw on a repeated id, which the distinct count above has already
                // ruled out.
                Assert.Equal(tasks.Single(t => t.id == task.parent).Type, task.Type);
            }
        }
        // Tasks of type 6 may not need more than the number of tasks of other types: with 9
        // others, a needCount of 10 fails.
        var others = tasks.Count(t => t.Type != 6);
        Assert.All(tasks.Where(t => t.Type == 6), t => Assert.True(t.needCount <= others));
    }

    [Fact]
    public void The_wheel_has_eight_segments_whose_weights_sum_to_a_hundred()
    {
        var segments = Tables.Rows<SpinData>();
        Assert.Equal(8, segments.Count);
        // Each of the three weight columns must reach 100 by itself, so a change to one segment
        // has to be balanced within the same column.
        Assert.Equal(100, segments.Sum(s => s.chance_init));
        Assert.Equal(100, segments.Sum(s => s.chance_first));
        Assert.Equal(100, segments.Sum(s => s.chance));
        Assert.All(segments, s => Assert.True(s.chance_init > 0 && s.chance_first > 0 && s.chance > 0));
        // Items 2 and 3 carry their own count. Item 1 is a box, described by the box fields
        // instead.
        Assert.All(segments.Where(s => s.item != 1), s => Assert.True(s.item is 2 or 3 && s.item_count > 0));
        Assert.All(segments.Where(s => s.item == 1), s =>
        {
            Assert.True(s.box_item1 is 2 or 3 && s.box_item1_count > 0);
            // The second content of a box is optional, with 0 for none; the first is required.
            Assert.True(s.box_item2 == 0 || (s.box_item2 is 2 or 3 && s.box_item2_count > 0));
        });
    }

    [Fact]
    public void Journey_stages_have_their_own_pictures_and_grow_longer()
    {
        var stages = Tables.Rows<TemplateData.JourneyData>();
        Assert.True(stages.Count >= 20);
        Assert.Equal(stages.Count, stages.Select(s => s.id).Distinct().Count());
        Assert.All(stages, s => Assert.False(string.IsNullOrWhiteSpace(s.journey)));
        // Zip pairs each stage with its successor, and equal lengths are allowed: 3, 4, 4 passes.
        // The line below then demands growth from the first stage to the last, so a flat table
        // fails.
        Assert.All(stages.Zip(stages.Skip(1)), p => Assert.True(p.Second.levelCount >= p.First.levelCount));
        Assert.True(stages[^1].levelCount > stages[0].levelCount);
    }

    [Theory]
    [InlineData("main_level", true)]
    [InlineData("bonus_level", false)]
    [InlineData("confirm_description", true)]
    [InlineData("collection_unlock_at", true)]
    [InlineData("collection_play_description", true)]
    [InlineData("collection_coming_soon", false)]
    [InlineData("get_journey_description", true)]
    [InlineData("bonus_description", true)]
    public void Texts_that_the_game_formats_exist_with_their_placeholder(string key, bool formatted)
    {
        var row = Tables.GetModelValue<LanguageData>(key);
        Assert.NotNull(row);
        Assert.Equal(formatted, row.value.Contains("{0}", StringComparison.Ordinal));
        // Formatting must do no more than replace the plain placeholder. With {1} in the text
        // string.Format throws, and {0:000} would give 007 where the replacement changes nothing.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, row.value, 7), row.value.Replace("{0}", "7", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_text_row_sits_under_its_own_key()
    {
        Assert.All(ContentTables.Keys("Tables/LanguageEn"), key =>
        {
            var row = Tables.GetModelValue<LanguageData>(key)!;
            Assert.Equal(key, row.key);
            Assert.False(string.IsNullOrWhiteSpace(row.value));
        });
    }

    [SkippableFact]
    public void Every_level_album_and_journey_stage_has_its_built_content()
    {
        var root = ContentTables.ContentRoot;
        // The content is generated separately, so a machine without it reports a skipped test and
        // not a failed one.
        Skip.IfNot(Directory.Exists(Path.Combine(root, "Addressable")),
            $"no generated content under {root}; build it with ContentForge to run this check");
        // Missing files are collected first, so that one run reports up to twenty of them instead
        // of stopping at the first.
        var missing = new List<string>();
        void Need(string relative)
        {
            if (!File.Exists(Path.Combine(root, relative)))
            {
                missing.Add(relative);
            }
        }
        foreach (var level in Main)
        {
            Need($"Addressable/MainLevels/{level.gid}/info.json");
        }
        foreach (var level in Special.Skip(1))
        {
            Need($"Addressable/SpecialLevels/{level.gid}/info.json");
            Need($"Addressable/Collections/{level.gid}.jpg");
            // A special level marked as local needs its picture under Resources as well as its
            // addressable files.
            if (level.localAsset)
            {
                Need($"Resources/Levels/SpecialLevels/{level.gid}/base1.jpg");
            }
        }
        foreach (var stage in Tables.Rows<TemplateData.JourneyData>())
        {
            Need($"Addressable/Journey/{stage.id}.png");
        }
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing.Take(20)));
    }
}
