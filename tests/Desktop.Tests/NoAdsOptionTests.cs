/*
 * Parses arguments through AppCommandLine and checks the NoAds value that its handler receives.
 */
namespace DoubleTake.Desktop.Tests;

public sealed class NoAdsOptionTests
{
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--no-ads" }, true)]
    public void The_command_line_turns_ads_off(string[] args, bool off)
    {
        AppOptions? read = null;

        new AppCommandLine().Create(options =>
        {
            read = options;
            return 0;
        }).Parse(args).Invoke();

        // A handler that never ran leaves null here, which equals neither expected value.
        Assert.Equal(off, read?.NoAds);
    }
}
