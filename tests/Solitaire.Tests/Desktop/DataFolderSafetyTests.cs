/*
 * Runs Program.Main in this process on a temporary folder, with the error stream captured, and
 * checks the exit code and the single line written. Code 1 answers a data folder that cannot be
 * used, code 2 a bad input script. The error stream belongs to the whole process, so the
 * constructor replaces it and Dispose puts it back.
 */
using Solitaire.Desktop;
using Solitaire.Platform.Storage;
using Xunit;

namespace Solitaire.Tests.Desktop;

/// <summary>Starts that would lose the player's data, or the memory, are refused with one line before anything runs.</summary>
public sealed class DataFolderSafetyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("safety-").FullName;
    private readonly StringWriter _errors = new();
    private readonly TextWriter _originalErrors = Console.Error;

    public DataFolderSafetyTests() => Console.SetError(_errors);

    public void Dispose()
    {
        Console.SetError(_originalErrors);
        Directory.Delete(_folder, recursive: true);
    }

    private string ErrorLines => _errors.ToString().TrimEnd();

    private string DataFolder => Path.Combine(_folder, "data");

    /// <summary>
    /// Two frames let an accepted start end by itself.
    /// </summary>
    private int Start(params string[] more) =>
        Program.Main(["--headless", "--frames", "2", "--scene", "scene1", "--data-dir", DataFolder, .. more]);

    [Fact]
    public void A_second_start_on_a_folder_in_use_is_refused_with_one_line_and_exit_1()
    {
        Directory.CreateDirectory(DataFolder);
        // The lock is held by this same process and must still count as in use. The block has to
        // end before the second Start, since leaving it releases the lock.
        using (var held = DataFolderLock.TryAcquire(DataFolder, out _))
        {
            Assert.NotNull(held);

            Assert.Equal(1, Start());

            Assert.Single(ErrorLines.Split('\n'));
            Assert.Contains("in use", ErrorLines);
            // The refused start must not have written anything to the preferences of the copy that
            // holds the folder.
            Assert.False(File.Exists(Path.Combine(DataFolder, "preferences.json")));
        }
        // Once the first copy has ended, the folder is free again.
        _errors.GetStringBuilder().Clear();
        Assert.Equal(0, Start());
        Assert.True(File.Exists(Path.Combine(DataFolder, "preferences.json")));
    }

    // A folder where the lock file belongs is no copy of the program holding the data folder.
    [Theory]
    [InlineData("preferences.json")]
    [InlineData(DataFolderLock.FileName)]
    public void A_preference_or_lock_file_that_is_a_folder_makes_the_data_folder_unwritable(string name)
    {
        // Creates the data folder along with the misplaced one inside it.
        Directory.CreateDirectory(Path.Combine(DataFolder, name));

        Assert.Equal(1, Start());

        Assert.Single(ErrorLines.Split('\n'));
        Assert.StartsWith("The data folder", ErrorLines);
        Assert.Contains($"{name} is a folder", ErrorLines);
        Assert.DoesNotContain("in use", ErrorLines);
    }

    [Theory]
    [InlineData("device")]
    [InlineData("too large")]
    [InlineData("folder")]
    [InlineData("control characters")]
    public void An_input_script_that_is_no_small_regular_file_or_has_a_bad_line_exits_2_with_one_line(string kind)
    {
        var path = Path.Combine(_folder, "script.txt");
        switch (kind)
        {
            // This device never runs out of bytes, so reading it to the end would not finish. The
            // path exists on Unix-like systems only.
            case "device": path = "/dev/zero"; break;
            // 130,000 lines of 35 characters make about 4.5 million. They are all comments, so the
            // size is the only thing to object to.
            case "too large": File.WriteAllText(path, string.Concat(Enumerable.Repeat("# a comment line that says nothing\n", 130_000))); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "control characters": File.WriteAllText(path, "1 fly\u001b[2J\u0007\u202e away\n"); break;
        }

        Assert.Equal(2, Start("--input", path));

        Assert.Single(ErrorLines.Split('\n'));
        Assert.StartsWith("--input", ErrorLines);
        // U+202E reverses the text direction but is a format character, for which char.IsControl
        // returns false, so it is tested by name. The script's characters have to appear as
        // escapes with upper-case digits instead.
        Assert.DoesNotContain(ErrorLines, c => char.IsControl(c) || c == '\u202e');
        if (kind == "control characters")
            Assert.Contains("\\u001B[2J\\u0007\\u202E", ErrorLines);
    }
}
