using Solitaire.Desktop;
using Xunit;

namespace Solitaire.Tests.Desktop;

/// <summary>The executable run in this process, headless, as a player or a script would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("desktop-").FullName;
    private readonly StringWriter _errors = new();
    private readonly TextWriter _originalErrors = Console.Error;

    public ProgramTests() => Console.SetError(_errors);

    public void Dispose()
    {
        Console.SetError(_originalErrors);
        // A run at home makes the player's deck ready on a worker that can outlast the run, so the card art cache
        // may still be written while the folder is removed: try again until that write is over.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 200)
            {
                Thread.Sleep(50);
            }
        }
    }

    private string ErrorLines => _errors.ToString().TrimEnd();

    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--edition PLAYSTATION")]
    [InlineData("--frames")]
    [InlineData("--headless")]
    public void Bad_arguments_exit_with_code_2_and_one_line(string args)
    {
        Assert.Equal(2, Program.Main(args.Split(' ')));
        Assert.Single(ErrorLines.Split('\n'));
    }

    [Fact]
    public void An_unwritable_data_folder_gives_a_clear_message_and_no_stack_trace()
    {
        var file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");

        var code = Program.Main(["--headless", "--frames", "2", "--data-dir", Path.Combine(file, "data")]);

        Assert.Equal(1, code);
        Assert.StartsWith("The data folder", ErrorLines);
        Assert.Contains("--data-dir", ErrorLines);
        Assert.DoesNotContain(" at ", ErrorLines);
        Assert.Single(ErrorLines.Split('\n'));
    }

    [Fact]
    public void A_malformed_input_script_names_its_line_and_exits_with_code_2()
    {
        var script = Path.Combine(_folder, "input.txt");
        File.WriteAllText(script, "1 move 3 4\n2 fly\n");

        Assert.Equal(2, Program.Main(["--headless", "--frames", "2", "--input", script]));
        Assert.Contains("line 2", ErrorLines);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("scene1")]
    public void A_headless_run_of_some_frames_ends_cleanly_with_a_screenshot_of_the_screen_size(string scene)
    {
        var shot = Path.Combine(_folder, "shots", "last.png");
        var script = Path.Combine(_folder, "input.txt");
        // The click lands on the home screen's title, not on a game tile, so each run stays in its scene.
        File.WriteAllText(script, "2 click 160 5\n3 key Escape\n");

        var code = Program.Main([
            "--headless", "--frames", "5", "--scene", scene, "--size", "320x200",
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot, "--input", script,
        ]);

        Assert.Equal(0, code);
        Assert.Equal("", ErrorLines);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(320, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(200, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(scene, GameHost.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(5, GameHost.Engine.Clock.FrameCount);
    }
}
