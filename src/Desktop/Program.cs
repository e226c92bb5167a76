using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Platform.Raylib;
using Solitaire.Platform.Storage;
using Solitaire.Services;

namespace Solitaire.Desktop;

/// <summary>
/// The executable: reads the command line, checks the data folder, builds the engine on the chosen backend
/// and hands over to the game. Exit codes: 0 done, 1 the program could not run here, 2 bad arguments.
/// </summary>
public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitCannotRun = 1;

    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
            return Fail(ExitBadArguments, error!);
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Headless && options.Frames is null)
            return Fail(ExitBadArguments, "--headless needs --frames N: a run without a window has no window to close");
        if (options.FontsFolder is not null && !Directory.Exists(options.FontsFolder))
            return Fail(ExitBadArguments, $"--fonts: the folder '{options.FontsFolder}' does not exist");

        InputScript? script = null;
        if (options.InputFile is not null)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(options.InputFile));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InputScriptException)
            {
                return Fail(ExitBadArguments, $"--input {options.InputFile}: {ex.Message}");
            }
        }

        var dataFolder = DataFolder.Resolve(options.DataFolder);
        if (DataFolder.CheckWritable(dataFolder) is { } reason)
            return Fail(ExitCannotRun, $"The data folder {dataFolder} cannot be written ({reason}); choose another with --data-dir.");

        return Run(options, dataFolder, script, args);
    }

    private static int Run(DesktopOptions options, string dataFolder, InputScript? script, IReadOnlyList<string> args)
    {
        IBackend backend = options.Headless
            ? new HeadlessBackend()
            : new RaylibBackend { KeepsLastFrame = options.ScreenshotFile is not null };
        if (script is not null)
            backend = new ScriptedInputBackend(backend, script);

        Engine engine;
        try
        {
            engine = new Engine(backend, new EngineOptions
            {
                DataFolder = dataFolder,
                Width = options.Width,
                Height = options.Height,
                Title = "Patience",
                FontsFolder = options.FontsFolder,
            });
        }
        catch (InvalidOperationException ex)
        {
            return Fail(ExitCannotRun, ex.Message);
        }

        using (engine)
        {
            GameHost.Engine = engine;
            ServiceSettings.Current = ServiceSettings.Load(args, Environment.GetEnvironmentVariable, dataFolder, engine.Log);
            var launch = new GameLaunchOptions { Edition = options.Edition, FirstScene = options.Scene };
            GameStartup.Register(engine, launch);
            engine.Scenes.Load(launch.FirstScene);
            if (Timings.IsRequested)
                Timings.Attach(engine);
            engine.Run(options.Frames);
            if (Timings.IsRequested)
                Timings.Finish(engine);
            if (options.ScreenshotFile is not null)
                return SaveScreenshot(engine, options.ScreenshotFile);
        }
        return 0;
    }

    private static int SaveScreenshot(Engine engine, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            engine.Backend.SaveScreenshot(path);
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail(ExitCannotRun, $"--screenshot {path}: {ex.Message}");
        }
    }

    private static int Fail(int code, string message)
    {
        Console.Error.WriteLine(message);
        return code;
    }
}
