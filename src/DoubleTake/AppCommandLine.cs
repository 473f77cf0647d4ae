/*
 * Turns the argument list into an AppOptions and passes it to the game. The option fields serve as
 * keys: Create registers them on the root command, and Read looks their values up again in the
 * parse result, so both must use the same instance of this class. Custom parsers report bad values
 * as parse errors instead of throwing. Run checks for those errors before invoking, so Read and
 * the game see only a command line that parsed cleanly.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace DoubleTake;

/// <summary>The game's command line. New options are one field, one line in <see cref="Create"/> and one in <see cref="Read"/>.</summary>
public sealed class AppCommandLine
{
    private readonly Option<DirectoryInfo?> _dataDir = new("--data-dir")
    {
        Description = "The player's data folder (saves, log, download cache). Default: $XDG_DATA_HOME/double-take or ~/.local/share/double-take.",
    };

    /// <summary>
    /// AcceptExistingOnly makes a missing folder a parse error, whereas --data-dir may name a
    /// folder that does not exist yet.
    /// </summary>
    private readonly Option<DirectoryInfo> _content = new Option<DirectoryInfo>("--content")
    {
        Description = "The installed content folder. Default: content/ next to the executable.",
    }.AcceptExistingOnly();

    private readonly Option<(int Width, int Height)?> _window = new("--window")
    {
        Description = "The window size as WIDTHxHEIGHT. Default: the size the window had when the game last closed, 1280x720 at first.",
        CustomParser = ParseWindowSize,
    };

    private readonly Option<FileInfo?> _screenshot = new("--screenshot")
    {
        Description = "Save a PNG screenshot to this path after --frames frames, then quit.",
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Run this many frames, then quit (with --screenshot: save it first). Default with --screenshot: 60.",
        CustomParser = result => ParseCount(result, "--frames"),
    };

    private readonly Option<int?> _autoplay = new("--autoplay")
    {
        Description = "Play this many levels by itself from the player's current level, printing a line per level, then quit.",
        CustomParser = result => ParseCount(result, "--autoplay"),
    };

    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "With --autoplay: run without a window.",
    };

    private readonly Option<bool> _noAds = new("--no-ads")
    {
        Description = "Run without ads: no ad is loaded or shown, whatever the ad settings say.",
    };

    /// <summary>
    /// The factory supplies 1 when the option is absent; ParseSeed handles a seed that is given.
    /// </summary>
    private readonly Option<int> _seed = new("--seed")
    {
        Description = "With --autoplay: the seed of the run's choices.",
        DefaultValueFactory = _ => 1,
        CustomParser = ParseSeed,
    };

    private readonly Option<bool> _uncapped = new("--uncapped")
    {
        Description = "Run frames as fast as they come, without the cap at the display's refresh (benchmarks).",
    };

    private readonly Option<bool> _untilInteractive = new("--until-interactive")
    {
        Description = "Quit at the first frame in which the first screen takes input (start-up timing).",
    };

    /// <summary>The root command with every option; <paramref name="run"/> receives the options read.</summary>
    public RootCommand Create(Func<AppOptions, int> run)
    {
        var root = new RootCommand("Double Take: a find-the-differences puzzle game.") { _dataDir, _content, _window, _screenshot, _frames, _autoplay, _headless, _seed, _uncapped, _untilInteractive, _noAds };
        // This rule spans two options, so it sits on the root command, where both values can be
        // read. A refused --autoplay value reads as null as well.
        root.Validators.Add(result =>
        {
            if (result.GetValue(_headless) && result.GetValue(_autoplay) is null)
            {
                result.AddError("--headless runs only with --autoplay.");
            }
        });
        // Read is called only when the command is invoked, after parsing and validation are over.
        root.SetAction(parse => run(Read(parse)));
        return root;
    }

    /// <summary>
    /// Parses <paramref name="args"/> and runs the game with the options read. A command line that is not understood
    /// is answered on <paramref name="error"/> and ends with <see cref="ExitCodes.BadOptions"/>. Arguments are taken as
    /// they are: one starting with "@" names no file to read more arguments from.
    /// </summary>
    public int Run(IReadOnlyList<string> args, Func<AppOptions, int> run, TextWriter? error = null)
    {
        error ??= Console.Error;
        var parse = Create(run).Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parse.Errors.Count == 0)
        {
            return parse.Invoke();
        }
        // Each problem gets its own line, so a command line with two bad options shows both at
        // once.
        foreach (var problem in parse.Errors)
        {
            error.WriteLine(problem.Message);
        }
        error.WriteLine("Try --help for the options.");
        return ExitCodes.BadOptions;
    }

    private AppOptions Read(ParseResult parse)
    {
        var screenshot = parse.GetValue(_screenshot)?.FullName;
        // An explicit --frames wins. With only --screenshot the count is 60; with neither it stays
        // null and the game runs until closed.
        var frames = parse.GetValue(_frames) ?? (screenshot is null ? null : 60);
        return new AppOptions(parse.GetValue(_dataDir)?.FullName, parse.GetValue(_content)?.FullName, parse.GetValue(_window), screenshot, frames,
            parse.GetValue(_autoplay), parse.GetValue(_headless), parse.GetValue(_seed))
        {
            Uncapped = parse.GetValue(_uncapped),
            UntilInteractive = parse.GetValue(_untilInteractive),
            NoAds = parse.GetValue(_noAds),
        };
    }

    /// <summary>Reads "WIDTHxHEIGHT" (also with "X" or "×"); each side from 100 to 10000.</summary>
    public static bool TryParseWindowSize(string text, out int width, out int height)
    {
        width = height = 0;
        // The limit of two parts leaves extra text in the second: "1280x720x2" gives "1280" and
        // "720x2", and the second is refused as a number.
        var parts = text.Split(['x', 'X', '×'], 2);
        // NumberStyles.None admits digits only, so signs, spaces and separators fail. The out
        // values can be set even when the result is false: "50x720" leaves 50 and 720 behind, so
        // callers must check the result first.
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 10000 && height is >= 100 and <= 10000;
    }

    // A whole number of at least 1; anything else is refused with the option's name, never thrown.
    private static int? ParseCount(ArgumentResult result, string option)
    {
        // Anything but exactly one token becomes an empty text, which fails the parse below and
        // ends in the error message.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // TryParse also returns false on overflow, so 2147483648 gets the same message as "abc" or
        // "0".
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1)
        {
            return count;
        }
        result.AddError($"{option} takes a whole number from 1 to {int.MaxValue}; \"{text}\" is not.");
        return null;
    }

    private static int ParseSeed(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // A leading sign is allowed here, so -5 is a valid seed, unlike the counts above.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }
        result.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}; \"{text}\" is not.");
        // The 0 does not reach the game, because Run stops on the error just added.
        return 0;
    }

    private static (int, int)? ParseWindowSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        if (TryParseWindowSize(text, out var width, out var height))
        {
            // The tuple is returned only after both sides passed the range check, so the window
            // code receives sides from 100 to 10000.
            return (width, height);
        }
        result.AddError($"--window takes WIDTHxHEIGHT with each side from 100 to 10000, for example 1280x720; \"{text}\" is not.");
        return null;
    }
}
