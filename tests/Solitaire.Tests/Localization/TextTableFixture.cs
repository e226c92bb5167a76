using Solitaire.Localization;
using Solitaire.Platform.Backend;
using Solitaire.Platform.Core;
using Solitaire.Platform.UI;
using Solitaire.Tests.Support;

namespace Solitaire.Tests.Localization;

/// <summary>A font that only carries a name, so tests can tell the UI manager's three fonts apart.</summary>
internal sealed class NamedFont(string name) : IFont
{
    public int BaseSize => 32;
    public bool HasGlyph(int codepoint) => true;
    public void Dispose() { }
    public override string ToString() => name;
}

/// <summary>The part of a UI manager the text tables read: three fonts, the current table, orientation.</summary>
internal sealed class FakeTextHost : ITextTableHost
{
    public List<UIFont> Fonts { get; } =
        [new("latin-0", new NamedFont("latin-0")), new("latin-1", new NamedFont("latin-1")), new("hebrew-2", new NamedFont("hebrew-2"))];
    public IReadOnlyList<UIFont> fonts => Fonts;
    public BaseLocalization? Localization { get; set; }
    public bool IsTextLeftToRight { get; set; } = true;
    public bool IsPortrait { get; set; }
}

/// <summary>Registers a fake UI manager for one test and removes it afterwards.</summary>
public abstract class TextTableTest : IDisposable
{
    internal FakeTextHost Host { get; } = new();

    protected TextTableTest()
    {
        Engine = TestEngine.Create();
        TextTableHost.Register(Host);
    }

    protected Engine Engine { get; }

    /// <summary>A rich-text label of the toolkit on an object of the test's headless scene.</summary>
    protected RichTextLabel Label(float fontSize = 40f, float lineSpacing = 10f)
    {
        var label = Engine.CreateObject("label").AddComponent<RichTextLabel>();
        label.FontSize = fontSize;
        label.LineSpacing = lineSpacing;
        return label;
    }

    internal EnglishLocalization English() => Table<EnglishLocalization>();

    /// <summary>A new table of the language, made the UI manager's current one.</summary>
    internal T Table<T>() where T : BaseLocalization, new()
    {
        var table = new T();
        Host.Localization = table;
        Host.IsTextLeftToRight = table.IsLeftToRight;
        return table;
    }

    public void Dispose()
    {
        TextTableHost.Unregister(Host);
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }
}
