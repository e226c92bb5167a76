/*
 * Checks CommandLine.Parse, which answers with a pair: filled options and a null error, or null
 * options and a one-line reason. The good cases compare whole DesktopOptions objects, and the bad
 * ones compare the start of the message. One test also hands the same arguments to
 * ServiceSettings.Load, because both readers have to accept the same spelling.
 */
using Solitaire.Desktop;
using Solitaire.Flow;
using Xunit;
using Solitaire.Core;

namespace Solitaire.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var (options, error) = CommandLine.Parse([]);
        Assert.Null(error);
        // These are two separate objects, so the comparison relies on DesktopOptions having
        // equality by value.
        Assert.Equal(new DesktopOptions(), options);
        Assert.Equal(ApplicationType.WINDOWS, options!.Edition);
        Assert.Equal("Home", options.Scene);
        Assert.Equal((1280, 800), (options.Width, options.Height));
    }

    [Fact]
    public void Every_option_is_read_in_either_form()
    {
        // Mixes "--name value" with "--name=value". The edition is given in lower case and the
        // scene in upper case; the scene must come out as "scene1".
        var (options, error) = CommandLine.Parse([
            "--edition", "android_klondike", "--scene=SCENE1", "--data-dir", "/tmp/d", "--size", "640x480",
            "--headless", "--frames=12", "--screenshot", "out.png", "--input", "in.txt", "--fonts", "/usr/share/fonts",
        ]);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            Edition = ApplicationType.ANDROID_KLONDIKE,
            Scene = "scene1",
            DataFolder = "/tmp/d",
            Width = 640,
            Height = 480,
            Headless = true,
            Frames = 12,
            ScreenshotFile = "out.png",
            InputFile = "in.txt",
            FontsFolder = "/usr/share/fonts",
        }, options);
    }

    [Fact]
    public void The_services_settings_are_accepted_and_reach_the_services()
    {
        string[] args = ["--remote-log-endpoint", "https://collector.example/log", "--remote-config-file=/tmp/rc.json", "--ads", "simulated"];
        var (options, error) = CommandLine.Parse(args);
        Assert.Null(error);
        Assert.Equal(("https://collector.example/log", "/tmp/rc.json", "simulated"), (options!.RemoteLogEndpoint, options.RemoteConfigFile, options.Ads));

        // The lookup passed here answers null to every name, so it supplies none of the values
        // asserted next.
        var settings = Solitaire.Services.ServiceSettings.Load(args, _ => null, null, new Solitaire.Platform.Core.EngineLog());
        Assert.Equal(("https://collector.example/log", "/tmp/rc.json", "simulated"), (settings.RemoteLogEndpoint, settings.RemoteConfigFile, settings.Ads));
        // A setting that the arguments do not mention is an empty string, not null.
        Assert.Equal("", settings.AdSdkKey);
    }

    /// <summary>
    /// Each row is a whole command line and the start of its reason. "--edition 10" is refused
    /// although .NET's enumeration parsing accepts numbers, so editions go by name only. For sizes,
    /// zero, negative and very large sides fail with the same message as a missing "x".
    /// </summary>
    [Theory]
    [InlineData("--colour", "unknown option '--colour'")]
    [InlineData("extra", "unknown option 'extra'")]
    [InlineData("--edition NOPE", "unknown edition 'NOPE'")]
    [InlineData("--edition 10", "unknown edition '10'")]
    [InlineData("--edition", "--edition needs a value")]
    [InlineData("--scene table", "unknown scene 'table'")]
    [InlineData("--size 1280", "--size '1280' is not WIDTHxHEIGHT")]
    [InlineData("--size 0x800", "--size '0x800' is not WIDTHxHEIGHT")]
    [InlineData("--size -5x800", "--size '-5x800' is not WIDTHxHEIGHT")]
    [InlineData("--size 99999x800", "--size '99999x800' is not WIDTHxHEIGHT")]
    [InlineData("--frames 0", "--frames '0' is not a whole number")]
    [InlineData("--frames ten", "--frames 'ten' is not a whole number")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--developer=yes", "--developer takes no value")]
    [InlineData("--ads real", "--ads 'real' is neither none nor simulated")]
    [InlineData("--remote-log-endpoint collector", "--remote-log-endpoint 'collector' is not an https address")]
    [InlineData("--remote-log-endpoint http://collector.example/", "--remote-log-endpoint 'http://collector.example/' is not an https address")]
    [InlineData("--remote-log-endpoint=https://collector.example/?key=1", "--remote-log-endpoint 'https://collector.example/?key=1' is not")]
    [InlineData("--remote-log-endpoint ftp://127.0.0.1/", "--remote-log-endpoint 'ftp://127.0.0.1/' is not")]
    public void A_bad_argument_gives_a_one_line_reason(string args, string expected)
    {
        // The split is at each space, so a row cannot express a value that itself contains one.
        var (options, error) = CommandLine.Parse(args.Split(' '));
        Assert.Null(options);
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error!);
    }
}
