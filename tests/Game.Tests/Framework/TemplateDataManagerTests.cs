/*
 * Pins down how the template manager turns JSON text into lookup tables, found by row type or by
 * name. A typed table has one of two shapes, chosen by a flag: true reads an object whose members
 * are rows found by key, false reads the list under "data", found by index. Untyped tables hold
 * string values by row id and column. Tests that compare log messages open the capture just before
 * the calls they judge, so earlier loading adds nothing to it.
 */
using DoubleTake.Engine.Diagnostics;
using Korrin.Core;

namespace DoubleTake.Game.Tests.Framework;

public class TemplateDataManagerTests
{
    /// <summary>
    /// The type's simple name is what warnings and load errors call the table, so renaming it
    /// breaks the expected texts below.
    /// </summary>
    public class Row
    {
        public string name = null!;
        public int score;
        public bool flag = true;
    }

    /// <summary>
    /// A second row type, used to show that tables of different types are kept apart.
    /// </summary>
    public class OtherRow
    {
        public int value;
    }

    /// <summary>
    /// The third row has an "extra" array that Row lacks, so each test that loads this text also
    /// relies on unknown members being skipped.
    /// </summary>
    private const string Listed = """{"data": [{"name": "a", "score": 1}, {"name": "b", "score": 2}, {"name": "c", "score": 3, "extra": [1, 2]}]}""";

    [Fact]
    public void A_listed_table_answers_each_index_below_its_count_and_none_outside()
    {
        var tables = new TemplateDataManager();
        tables.AddModelTemplate<Row>(Listed, false);

        Assert.Equal(3, tables.GetModelValueCount<Row>());
        Assert.Equal("c", tables.GetModelValue<Row>(2)!.name);
        // The valid indexes are 0 to 2; one step past either end gives null instead of an
        // exception.
        Assert.Null(tables.GetModelValue<Row>(3));
        Assert.Null(tables.GetModelValue<Row>(-1));
    }

    [Fact]
    public void Rows_keep_field_values_the_text_does_not_mention_and_ignore_unknown_members()
    {
        var tables = new TemplateDataManager();
        tables.AddModelTemplate<Row>("""{"k": {"score": 4, "unknown": "x"}}""", true);

        var row = tables.GetModelValue<Row>("k")!;
        Assert.Equal(4, row.score);
        // Null is kept although the field is declared non-nullable: the loader does not demand
        // members that the text leaves out.
        Assert.Null(row.name);
        Assert.True(row.flag);
    }

    [Fact]
    public void Loading_a_keyed_table_again_replaces_the_first_one()
    {
        var tables = new TemplateDataManager();
        tables.AddModelTemplate<Row>("""{"one": {"score": 1}, "two": {"score": 2}}""", true);
        tables.AddModelTemplate<OtherRow>("""{"data": []}""", false);
        tables.AddModelTemplate<Row>("""{"three": {"score": 3}}""", true);

        // Three loads leave two tables, as the second Row load takes the place of the first. The
        // rows are not merged either: one remains, and "one" is gone.
        Assert.Equal(2, tables.modelTemplateCount);
        Assert.Equal(1, tables.GetModelValueCount<Row>());
        Assert.Null(tables.GetModelValue<Row>("one"));
        Assert.Equal(3, tables.GetModelValue<Row>("three")!.score);
    }

    [Fact]
    public void Lookups_in_a_table_never_loaded_give_none_and_only_the_key_lookup_warns()
    {
        var tables = new TemplateDataManager();
        using var log = new LogCapture();

        Assert.Equal(0, tables.GetModelValueCount<Row>());
        Assert.Null(tables.GetModelValue<Row>(0));
        Assert.Null(tables.GetModelValue<Row>("gold"));

        // Comparing the whole list also shows that the count and the index lookup before it logged
        // nothing.
        Assert.Equal([(LogLevel.Warning, "can't find value in Row. key:gold")], log.Lines);
    }

    [Fact]
    public void Lookups_of_a_missing_row_in_a_loaded_table_give_none_without_a_message()
    {
        var tables = new TemplateDataManager();
        tables.AddModelTemplate<Row>("""{"k": {}}""", true);
        using var log = new LogCapture();

        Assert.Null(tables.GetModelValue<Row>("absent"));
        // A keyed table has no rows by index, so 0 finds nothing although the table holds a row.
        Assert.Null(tables.GetModelValue<Row>(0));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void An_empty_text_logs_null_string_and_leaves_the_table_empty(string? text, bool isDic)
    {
        var tables = new TemplateDataManager();
        using var log = new LogCapture();

        tables.AddModelTemplate<Row>(text, isDic);

        // Checked before the lookups, so whatever they may log does not count here.
        Assert.Equal([(LogLevel.Error, "null string.")], log.Lines);
        Assert.Equal(0, tables.GetModelValueCount<Row>());
        Assert.Null(tables.GetModelValue<Row>(0));
        Assert.Null(tables.GetModelValue<Row>("k"));
    }

    [Theory]
    [InlineData("{", true)]
    [InlineData("[1, 2]", true)]
    [InlineData("""{"k": 5}""", true)]
    [InlineData("null", true)]
    [InlineData("""{"data": 5}""", false)]
    [InlineData("""{"data": [{"score": "high"}]}""", false)]
    [InlineData("not json", false)]
    public void A_text_that_is_not_its_shape_fails_naming_the_table_and_keeps_the_old_one(string text, bool isDic)
    {
        var tables = new TemplateDataManager();
        // A good table of the same shape goes in first. Its row count, 1 keyed or 3 listed, must
        // be unchanged after the failed load, so the text has to be read in full before the old
        // table is replaced.
        tables.AddModelTemplate<Row>(isDic ? """{"k": {"score": 9}}""" : Listed, isDic);

        var error = Assert.Throws<TemplateLoadException>(() => tables.AddModelTemplate<Row>(text, isDic));

        Assert.Equal("Row", error.TableName);
        Assert.Contains("\"Row\"", error.Message, StringComparison.Ordinal);
        Assert.Equal(isDic ? 1 : 3, tables.GetModelValueCount<Row>());
    }

    [Fact]
    public void Untyped_lookups_report_a_missing_table_as_information_and_a_missing_row_or_column_as_an_error()
    {
        var tables = new TemplateDataManager();
        var info = tables.AddTemplate("shop", """{"1": {"price": "10", "name": "coin"}}""");
        using var log = new LogCapture();

        Assert.Equal("shop", info.name);
        Assert.Equal("10", tables.GetValue("shop", "1", "price"));
        Assert.Equal("coin", tables.GetLine("shop", "1")!["name"]);
        Assert.Null(tables.GetValue("bank", "1", "price"));
        Assert.Null(tables.GetLine("shop", "2"));
        Assert.Null(tables.GetValue("shop", "1", "colour"));

        // The order follows the three failing lookups; the two that succeed add no line.
        Assert.Equal(
            [
                (LogLevel.Information, "can not find template. name: bank"),
                (LogLevel.Error, "can not find line in shop. id: 2"),
                (LogLevel.Error, "can not find key in shop. key: colour"),
            ],
            log.Lines);
    }

    [Fact]
    public void Adding_an_untyped_table_under_the_same_name_replaces_it()
    {
        var tables = new TemplateDataManager();
        tables.AddTemplate("shop", """{"1": {"price": "10"}}""");
        tables.AddTemplate("shop", """{"2": {"price": "20"}}""");
        // An empty text still registers a table under its name, so "bank" appears in the list
        // below.
        tables.AddTemplate("bank", "");

        Assert.Equal(["shop", "bank"], tables.templates.Select(t => t.name));
        Assert.Equal("20", tables.GetValue("shop", "2", "price"));
        // Untyped cells must be JSON strings: "10" in quotes loads, while the bare number 10 is
        // refused.
        Assert.Throws<TemplateLoadException>(() => tables.AddTemplate("shop", """{"1": {"price": 10}}"""));
    }
}
