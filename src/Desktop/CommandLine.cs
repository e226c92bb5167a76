/*
 * Turns the argument list into one immutable DesktopOptions record, or into a one-line error that
 * Program prints before exiting with its bad-arguments code. Parse walks the arguments once, and
 * each option replaces the record with a changed copy, so a repeated option keeps its last value.
 * The small parsers below check one value each and report a bad one by throwing FormatException,
 * which Parse catches and turns into the error text. Nothing here touches the disk or a window;
 * Program checks folders and combinations of options afterwards.
 */
using System.Globalization;
using Solitaire.DevTools;
using Solitaire.Flow;
using Solitaire.Platform.Storage;
using Solitaire.Services;
using Solitaire.Core;

namespace Solitaire.Desktop;

/// <summary>Reads the program's options. Each option takes its value as the next argument or after '='.</summary>
public static class CommandLine
{
    /// <summary>
    /// Inclusive limit for either side of --size: 16384 is taken, 16385 is refused by Side.
    /// </summary>
    public const int MaximumSide = 16384;

    /// <summary>
    /// Written by hand apart from the switch in Parse and the defaults in DesktopOptions, so a new
    /// option or a changed default has to be entered here too.
    /// </summary>
    public const string Usage = """
        Usage: play [options]
          --edition NAME      edition to run, an ApplicationType name (default WINDOWS)
          --scene Home|scene1 first scene (default Home); Gallery shows the widget gallery
          --data-dir DIR      folder for the player's files
          --size WxH          window size in pixels (default 1280x800)
          --headless          run without a window
          --frames N          run N frames, then quit as a closing window would
          --screenshot FILE   write a PNG of the last frame before quitting
          --input FILE        play a script of timed pointer and key events
          --fonts DIR         folder to load the fonts from
          --remote-log-endpoint URL   collector of the remote log (https; default: none, nothing is sent)
          --remote-config-file PATH   JSON file of remote-configuration values
          --connectivity-check-url URL  address whose answer shows the network is reachable (https)
          --from-reminder     the start comes from a reminder notification
          --ads none|simulated        ad service: none (default, no ad ever shows) or a labelled simulated one
          --developer         a developer start: the developer console, test deals and diagnostics
          --help              print this text
        """;

    /// <summary>The options, or the one-line reason why the arguments cannot be used.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            var equals = arg.IndexOf('=');
            // Only the first '=' splits, so a value may itself contain one: "--size=800x600" has
            // it at index 6 and gives "--size" and "800x600". Requiring an index above 2 leaves
            // "--=x" whole, to be reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            // Moves the loop's own index past a value given as a separate argument, so the loop
            // does not read that value as an option. It must therefore run at most once per
            // option. The next argument is taken as it stands, even if it starts with dashes.
            string Value()
            {
                if (inlineValue is not null)
                    return inlineValue;
                if (i + 1 >= args.Count)
                    throw new FormatException($"{arg} needs a value");
                return args[++i];
            }

            try
            {
                // Only the matching arm is evaluated, so an option that takes no value never
                // consumes the next argument. In the last arm the index has not moved, and args[i]
                // still shows the argument as typed, with any "=value".
                options = arg switch
                {
                    "--edition" => options with { Edition = ParseEdition(Value()) },
                    "--scene" => options with { Scene = ParseScene(Value()) },
                    "--data-dir" => options with { DataFolder = NotEmpty(arg, Value()) },
                    "--size" => ParseSize(options, Value()),
                    "--headless" => Flag(arg, inlineValue, options with { Headless = true }),
                    "--frames" => options with { Frames = ParseFrames(Value()) },
                    "--screenshot" => options with { ScreenshotFile = NotEmpty(arg, Value()) },
                    "--input" => options with { InputFile = NotEmpty(arg, Value()) },
                    "--fonts" => options with { FontsFolder = NotEmpty(arg, Value()) },
                    "--remote-log-endpoint" => options with { RemoteLogEndpoint = ParseRemoteLogEndpoint(Value()) },
                    "--remote-config-file" => options with { RemoteConfigFile = NotEmpty(arg, Value()) },
                    "--connectivity-check-url" => options with { ConnectivityCheckUrl = ParseHttpsAddress(arg, Value()) },
                    "--from-reminder" => Flag(arg, inlineValue, options with { FromReminder = true }),
                    "--ads" => options with { Ads = ParseAds(Value()) },
                    "--developer" => Flag(arg, inlineValue, options with { Developer = true }),
                    "--help" or "-h" => Flag(arg, inlineValue, options with { ShowHelp = true }),
                    _ => throw new FormatException($"unknown option '{args[i]}' (see --help)"),
                };
            }
            catch (FormatException ex)
            {
                // The first bad argument ends the parse and the options gathered so far are
                // dropped, even when --help came before it.
                return (null, ex.Message);
            }
        }
        return (options, null);
    }

    private static ApplicationType ParseEdition(string name)
    {
        // Only names: a number would parse as an enumeration value too, but it is not an edition's name.
        var match = Enum.GetNames<ApplicationType>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        // The declared spelling goes to Enum.Parse, so "windows" gives WINDOWS, while "0" equals
        // no name and is refused.
        return match is not null
            ? Enum.Parse<ApplicationType>(match)
            : throw new FormatException($"unknown edition '{name}' (for example WINDOWS, ANDROID_KLONDIKE, IOS_SPIDER)");
    }

    /// <summary>
    /// Case counts here, unlike for editions and scenes: "None" is refused.
    /// </summary>
    private static string ParseAds(string name) =>
        name is "none" or Solitaire.Services.ServiceSettings.SimulatedAds
            ? name
            : throw new FormatException($"--ads '{name}' is neither none nor {Solitaire.Services.ServiceSettings.SimulatedAds}");

    /// <summary>
    /// Returns the constant's own spelling whatever case was typed, so later code can compare scene
    /// names exactly.
    /// </summary>
    private static string ParseScene(string name)
    {
        foreach (var scene in new[] { GameLaunchOptions.HomeScene, GameLaunchOptions.GameScene, WidgetGallery.SCENE })
            if (string.Equals(scene, name, StringComparison.OrdinalIgnoreCase))
                return scene;
        throw new FormatException($"unknown scene '{name}' (Home, scene1 or Gallery)");
    }

    private static DesktopOptions ParseSize(DesktopOptions options, string text)
    {
        var parts = text.Split('x', 'X');
        // Both sides must pass: "1280x800" gives two parts, "1x2x3" gives three and fails, and
        // "x800" fails on its empty first part.
        if (parts.Length == 2 && Side(parts[0]) is { } width && Side(parts[1]) is { } height)
            return options with { Width = width, Height = height };
        throw new FormatException($"--size '{text}' is not WIDTHxHEIGHT in pixels (for example 1280x800)");
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so signs, spaces and separators give null, as do 0
    /// and numbers too large for an int.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v is > 0 and <= MaximumSide ? v : null;

    /// <summary>
    /// Zero is refused rather than read as "no limit"; running until the window closes is expressed
    /// by leaving the option out, which keeps Frames null.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new FormatException($"--frames '{text}' is not a whole number of frames (1 or more)");

    // The same rule as the services apply to every source of the setting; on the command line a bad one stops the start.
    private static string ParseRemoteLogEndpoint(string address) => ParseHttpsAddress("--remote-log-endpoint", address);

    /// <summary>
    /// An empty address passes, so "--remote-log-endpoint=" is accepted as an explicit empty
    /// setting. Surrounding spaces are ignored for the check only; the address is returned as
    /// typed.
    /// </summary>
    private static string ParseHttpsAddress(string option, string address) =>
        address.Length == 0 || ServiceSettings.IsUsableRemoteLogEndpoint(address.Trim())
            ? address
            : throw new FormatException($"{option} '{PrintableText.Of(address)}' is not an https address without a query (http only on this machine)");

    /// <summary>
    /// Catches what Value lets through: "--data-dir=" yields an empty inline value, not a missing
    /// one.
    /// </summary>
    private static string NotEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{option} needs a value") : value;

    /// <summary>
    /// The caller has already set the flag in the copy passed in; this only lets it through if no
    /// value was attached. "--headless=false" is thus an error instead of switching the flag on.
    /// </summary>
    private static DesktopOptions Flag(string option, string? inlineValue, DesktopOptions options) =>
        inlineValue is null ? options : throw new FormatException($"{option} takes no value");
}
