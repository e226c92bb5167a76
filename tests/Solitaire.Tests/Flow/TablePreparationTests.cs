using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Platform.Core;
using Solitaire.Tests.Support;
using Solitaire.Tests.UI.Home;
using Xunit;

namespace Solitaire.Tests.Flow;

/// <summary>
/// What the home screen prepares on workers for the table opened next (its pictures, sounds, deck stand-in,
/// tables and compiled code) leaves the player's data as it was: no preference or statistic is written, no
/// analytics event or property is sent, no warning is logged, whatever the edition and game type.
/// </summary>
public sealed class TablePreparationTests
{
    [Fact]
    public async Task Preparing_the_table_at_home_writes_no_preference_or_statistic_and_sends_no_analytics()
    {
        using var home = new HomeScene(withDataFolder: true);
        // The player's data as the home screen left it, on disk.
        home.Engine.Prefs.Save();
        home.Engine.StepFrames(2);
        var before = Snapshot(home.DataFolder!);
        var calls = home.Analytics.Calls.Count;

        await GameStartup.PrepareTable(home.Engine, 3, 1, SolitaireType.SPIDER_SUIT2, home.Home.Pictures.WhenIdle());
        home.Engine.StepFrames(2);
        home.Engine.Prefs.Save();

        Assert.Equal(before, Snapshot(home.DataFolder!));
        Assert.Equal(calls, home.Analytics.Calls.Count);
        Assert.DoesNotContain(home.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void The_code_warm_up_runs_for_every_edition_and_game_type_even_those_without_a_catalogue_row()
    {
        var cases = Enum.GetValues<ApplicationType>().Select(edition => (edition, SolitaireType.KLONDIKE_TURN1_DECK1))
            .Concat(Enum.GetValues<SolitaireType>().Select(type => (ApplicationType.WINDOWS, type)))
            .Append(((ApplicationType)999, (SolitaireType)999));
        foreach (var (edition, type) in cases)
            Assert.True(Record.Exception(() => GameSceneWarmUp.Run(edition, type)) is null, $"{edition}, {type}");
    }

    [Fact]
    public void The_framework_code_warm_up_runs_over_every_enumeration_of_the_game_and_the_toolkit()
    {
        // Run once per process from the first warm-up; called here directly, so that it is run whatever ran first.
        Assert.Null(Record.Exception(GameSceneWarmUp.CompileFrameworkCode));
    }

    [Fact]
    public void After_the_framework_code_warm_up_writing_a_game_value_that_may_be_absent_into_a_text_compiles_nothing()
    {
        GameSceneWarmUp.CompileFrameworkCode();

        var compiling = typeof(GameSceneWarmUp).Assembly.GetTypes()
            .Where(type => type.IsEnum && !type.ContainsGenericParameters)
            .Where(type => CompiledCount(type) > 0)
            .Select(type => type.Name)
            .ToList();

        Assert.Empty(compiling);
    }

    /// <summary>How many methods this thread compiles the first time it writes an absent-or-not value of the enumeration into a text.</summary>
    private static long CompiledCount(Type enumeration)
    {
        var format = typeof(TablePreparationTests).GetMethod(nameof(FormatMaybe), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(enumeration);
        RuntimeHelpers.PrepareMethod(format.MethodHandle);
        var write = format.CreateDelegate<Func<string>>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = write();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private static string FormatMaybe<T>() where T : struct, Enum
    {
        T? maybe = default(T);
        return $"{maybe}";
    }

    /// <summary>Every file under the folder (the cache of painted art left out) with its bytes.</summary>
    private static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).StartsWith("cache", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
