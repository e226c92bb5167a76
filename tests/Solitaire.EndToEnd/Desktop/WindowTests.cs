/*
 * Runs the built desktop program as a separate process and judges it from outside, by its exit
 * code, its error output and its screenshot. DesktopProgram.Run blocks until the process ends and
 * throws a TimeoutException after its default 90 seconds. xUnit builds a new instance for each
 * test case, so cases share no temporary folder, and Dispose deletes the folder afterwards.
 */
using Solitaire.EndToEnd.Harness;
using Xunit;

namespace Solitaire.EndToEnd.Desktop;

[Collection(ScreenCollection.Name)]
public sealed class WindowTests(ScreenFixture fixture) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("e2e-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("Home", 1280, 800)]
    [InlineData("scene1", 800, 600)]
    public void The_window_runs_its_frames_and_leaves_a_screenshot_of_its_size_that_is_not_flat(string scene, int width, int height)
    {
        var shot = Path.Combine(_folder, "shot.png");

        var result = DesktopProgram.Run([
            "--frames", "30", "--screenshot", shot, "--scene", scene, "--size", $"{width}x{height}",
            "--data-dir", Path.Combine(_folder, "data"),
        ], fixture.Screen);

        // Checked before the image is loaded, so that a failed run reports its exit code and
        // output rather than a missing file.
        Assert.True(result.ExitCode == 0, result.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.CountColours() > 1, "The screenshot is one flat colour.");
    }

    [Fact]
    public void A_scripted_quit_ends_the_program_as_closing_the_window_would()
    {
        var shot = Path.Combine(_folder, "quit.png");
        var script = DesktopProgram.WriteInputScript(_folder, "3 click 200 150", "6 key Escape", "10 quit");

        var result = DesktopProgram.Run([
            "--frames", "100000", "--input", script, "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"),
        ], fixture.Screen);

        // 100000 frames would take half an hour at 60 frames a second; the script's quit ends it at once.
        Assert.True(result.ExitCode == 0, result.ToString());
        // Below Run's own 90-second limit: a quit that takes 70 seconds fails here, while a hang
        // throws inside Run.
        Assert.True(result.Duration < TimeSpan.FromSeconds(60), result.ToString());
        Assert.True(File.Exists(shot));
    }

    // A display that no X server serves made Raylib crash setting up OpenGL without a context (signal 11).
    [Theory]
    [InlineData(null)]
    [InlineData(":65000")]
    public void Without_a_display_the_program_says_so_instead_of_crashing(string? display)
    {
        // With a null screen, Start removes DISPLAY and WAYLAND_DISPLAY from the child's
        // environment, so a desktop session around the tests cannot leak in; DISPLAY is set again
        // only in the ":65000" case.
        var result = DesktopProgram.Run(["--frames", "3", "--data-dir", Path.Combine(_folder, "data")], screen: null, display: display);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("No window could be opened", result.Errors);
        Assert.DoesNotContain("Unhandled exception", result.Errors);
        Assert.DoesNotContain("[Exception]", result.Errors);
    }

    [Theory]
    [InlineData("--edition", "NOT_AN_EDITION")]
    [InlineData("--bogus")]
    public void Bad_arguments_exit_with_code_2_and_one_line(params string[] args)
    {
        var result = DesktopProgram.Run(args, fixture.Screen);

        Assert.Equal(2, result.ExitCode);
        // TrimEnd drops the final line break, which Split would otherwise turn into a second,
        // empty entry.
        Assert.Single(result.Errors.TrimEnd().Split('\n'));
    }
}
