using Solitaire.Flow;

namespace Solitaire.Localization;

/// <summary>
/// Finds the UI manager that text tables read their fonts, current table and orientation from: the one entered
/// in <see cref="Singletons"/>, or a host registered here directly. Reads while there is none fail, because a
/// table cannot be built without its fonts and a text by font type has no current table to take them from.
/// </summary>
public static class TextTableHost
{
    private static ITextTableHost? _current;

    public static ITextTableHost Current =>
        CurrentOrNone ?? throw new InvalidOperationException(
            "No UI manager is registered: text tables and texts by font type read their fonts from it.");

    /// <summary>The UI manager the texts read from, or null while there is none.</summary>
    public static ITextTableHost? CurrentOrNone => _current ?? RegistryHost();

    private static ITextTableHost? RegistryHost() =>
        GameHost.HasEngine ? Singletons.Instance?.UIManager as ITextTableHost : null;

    public static void Register(ITextTableHost host) => _current = host;

    /// <summary>Forgets <paramref name="host"/> if it is the registered one (a UI manager leaving its scene).</summary>
    public static void Unregister(ITextTableHost host)
    {
        if (ReferenceEquals(_current, host))
            _current = null;
    }

    /// <summary>The current table, which texts by font type take their font and factor from.</summary>
    public static BaseLocalization CurrentTable =>
        Current.Localization ?? throw new InvalidOperationException(
            "The UI manager holds no text table yet: a text by font type needs the current one.");
}
