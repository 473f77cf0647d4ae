/*
 * Runs AppCommandLine inside the test process, with a callback standing where the game would
 * start. Refused command lines go through the Run helper, which returns the exit code, the error
 * text and whether the callback was reached. Accepted ones keep the AppOptions passed to the
 * callback and compare them with what was typed.
 */
namespace DoubleTake.Desktop.Tests;

/// <summary>Bad command lines get a clear message and exit code 2, and never reach the game; "@" names no file.</summary>
public class AppCommandLineTests
{
    /// <summary>
    /// The number rows probe the edges: 2147483648 is one more than an int can hold, 0 and -3 are
    /// whole numbers but refused, and abc and 1.5 are not whole numbers at all.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames takes a whole number")]
    [InlineData("--frames 99999999999", "--frames takes a whole number")]
    [InlineData("--frames 0", "--frames takes a whole number")]
    [InlineData("--autoplay 2147483648", "--autoplay takes a whole number")]
    [InlineData("--autoplay -3", "--autoplay takes a whole number")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--window 20x20", "--window takes WIDTHxHEIGHT")]
    [InlineData("--headless", "--headless runs only with --autoplay")]
    [InlineData("--content no-such-folder-here --headless --autoplay 1", "no-such-folder-here")]
    [InlineData("--no-such-option", "--no-such-option")]
    public void A_bad_option_is_explained_and_ends_with_exit_code_2(string line, string explained)
    {
        // Splitting at spaces means that no row can hold an argument with a space in it.
        var (code, error, ran) = Run(line.Split(' '));

        Assert.Equal(ExitCodes.BadOptions, code);
        Assert.Contains(explained, error, StringComparison.Ordinal);
        Assert.False(ran);
    }

    [Fact]
    public void An_argument_starting_with_an_at_sign_is_not_read_as_a_file_of_arguments()
    {
        var file = Path.GetTempFileName();
        // Were the file read as arguments, its third line would be an unknown one and could turn
        // up in the error text, which the test rules out.
        File.WriteAllText(file, "--frames\n5\nsecret-line-of-the-file\n");
        try
        {
            var (code, error, ran) = Run(["@" + file]);

            Assert.Equal(ExitCodes.BadOptions, code);
            Assert.DoesNotContain("secret-line-of-the-file", error, StringComparison.Ordinal);
            Assert.False(ran);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Good_options_reach_the_game_as_read()
    {
        AppOptions? seen = null;
        var code = new AppCommandLine().Run(["--frames", "2147483647", "--autoplay", "3", "--headless", "--seed", "-7", "--window", "800x600"],
            options => { seen = options; return 0; }, new StringWriter());

        Assert.Equal(0, code);
        // 2147483647 is the largest int and must still pass, and a seed, unlike the counts, may be
        // negative.
        Assert.Equal((2147483647, 3, true, -7, (800, 600)), (seen!.Frames, seen.Autoplay, seen.Headless, seen.Seed, seen.Window));
    }

    [Fact]
    public void Without_a_window_size_the_game_opens_its_window_as_it_was_left()
    {
        AppOptions? seen = null;
        new AppCommandLine().Run(["--frames", "1"], options => { seen = options; return 0; }, new StringWriter());

        // Null tells an absent option apart from a size that was asked for.
        Assert.Null(seen!.Window);
    }

    private static (int Code, string Error, bool Ran) Run(string[] args)
    {
        var error = new StringWriter();
        var ran = false;
        var code = new AppCommandLine().Run(args, _ => { ran = true; return 0; }, error);
        return (code, error.ToString(), ran);
    }
}
