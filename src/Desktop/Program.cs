using Solitaire.Flow;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.Headless;
using Solitaire.Platform.Raylib;
using Solitaire.Platform.Storage;
using Solitaire.Platform.UI;
using Solitaire.Services;
using System.Text;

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
        _ = GameStartup.WarmUp();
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
                script = InputScript.Parse(ReadInputScript(options.InputFile));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InputScriptException or InvalidDataException)
            {
                return Fail(ExitBadArguments, $"--input {PrintableText.Of(options.InputFile)}: {PrintableText.Of(ex.Message)}");
            }
        }

        var dataFolder = DataFolder.Resolve(options.DataFolder);
        // The lock file is only checked for a folder in its place: a running copy holds it, and that is told below.
        if ((DataFolder.CheckWritable(dataFolder, Engine.PreferenceFileName) ?? DataFolder.FolderInPlaceOf(dataFolder, DataFolderLock.FileName)) is { } reason)
            return Fail(ExitCannotRun, $"The data folder {dataFolder} cannot be written ({reason}); choose another with --data-dir.");

        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out var lockReason);
        if (folderLock is null)
            return Fail(ExitCannotRun, $"The data folder {dataFolder} is in use ({lockReason}); close that copy or choose another folder with --data-dir.");

        return Run(options, dataFolder, script, args);
    }

    /// <summary>The largest input script read, in bytes.</summary>
    public const int MaximumInputScriptBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Reads an input script: a regular file of at most <see cref="MaximumInputScriptBytes"/>. Never more than
    /// that is read, so a device or an endless file is refused instead of filling the memory.
    /// </summary>
    private static string ReadInputScript(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var declared = stream.Length;
        var buffer = new byte[MaximumInputScriptBytes + 1];
        var read = 0;
        int n;
        while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
            read += n;
        // A device (such as /dev/zero) reports no length but gives bytes: it is not a file of the player's.
        if (read > declared)
            throw new InvalidDataException("not a regular file");
        if (read > MaximumInputScriptBytes)
            throw new InvalidDataException($"the file is larger than {MaximumInputScriptBytes / (1024 * 1024)} MB");
        return new UTF8Encoding(false, false).GetString(buffer, 0, read);
    }

    private static int Run(DesktopOptions options, string dataFolder, InputScript? script, IReadOnlyList<string> args)
    {
        // The window opens on a thread of its own while the services start and the first screen is built.
        var window = options.Headless ? null : new RaylibBackend { KeepsLastFrame = options.ScreenshotFile is not null, OpensInBackground = true };
        IBackend backend = window ?? (IBackend)new HeadlessBackend();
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
                Build = new BuildInfo { IsDeveloperBuild = options.Developer },
            });
        }
        catch (InvalidOperationException ex)
        {
            return Fail(ExitCannotRun, ex.Message);
        }

        try
        {
            using (engine)
            {
                // The faces are read and rasterised on a worker while the window opens (asked for first, the longer wait).
                FontLibrary.Prepare(backend, options.FontsFolder ?? FontLibrary.DefaultFolder);
                GameHost.Engine = engine;
                ServiceSettings.Current = ServiceSettings.Load(args, Environment.GetEnvironmentVariable, dataFolder, engine.Log);
                var launch = new GameLaunchOptions { Edition = options.Edition, FirstScene = options.Scene };
                // A developer start runs the edition its stored developer text names; on the desktop the command line names it.
                if (options.Developer)
                    engine.Prefs.SetString(GameManager.APP_TYPE_FOR_DEVELOPEMENT_ONLY, options.Edition.ToString());
                // The first frame needs the window; a window that could not open ends the run there, said below.
                try
                {
                    GameStartup.Register(engine, launch);
                    engine.Scenes.Load(launch.FirstScene);
                    if (Timings.IsRequested)
                        Timings.Attach(engine);
                    // A player's run rests while nothing changes; counted and scripted runs go frame by frame.
                    engine.RestsWhenIdle = options.Frames is null && script is null && options.ScreenshotFile is null;
                    engine.Run(options.Frames);
                }
                catch (InvalidOperationException) when (window?.FinishOpening() is not null)
                {
                    // The window did not open: the frame that first needed it failed.
                }
                if (window?.FinishOpening() is { } failure)
                    return Fail(ExitCannotRun, failure);
                if (Timings.IsRequested)
                    Timings.Finish(engine);
                if (options.ScreenshotFile is not null)
                    return SaveScreenshot(engine, options.ScreenshotFile);
            }
        }
        finally
        {
            // Events logged while the scenes were taken down are stored too.
            FirebaseHelper.Backend?.Flush();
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
