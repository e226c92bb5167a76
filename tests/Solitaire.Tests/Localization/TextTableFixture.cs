using Solitaire.Localization;
using Solitaire.Platform.Backend;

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
    public List<IFont> Fonts { get; } = [new NamedFont("latin-0"), new NamedFont("latin-1"), new NamedFont("hebrew-2")];
    public IReadOnlyList<IFont> fonts => Fonts;
    public BaseLocalization? Localization { get; set; }
    public bool IsTextLeftToRight { get; set; } = true;
    public bool IsPortrait { get; set; }
}

/// <summary>A rich-text field that only remembers what was set on it.</summary>
internal sealed class FakeTextField : ITextField
{
    public string Text { get; set; } = "";
    public IFont? Font { get; set; }
    public float FontSize { get; set; } = 40f;
    public bool IsRightToLeftText { get; set; }
    public float LineSpacing { get; set; } = 10f;
    public TextFieldAlignment Alignment { get; set; } = (TextFieldAlignment)(-1);
}

/// <summary>Registers a fake UI manager for one test and removes it afterwards.</summary>
public abstract class TextTableTest : IDisposable
{
    internal FakeTextHost Host { get; } = new();

    protected TextTableTest()
    {
        TextTableHost.Register(Host);
    }

    internal EnglishLocalization English()
    {
        var table = new EnglishLocalization();
        Host.Localization = table;
        return table;
    }

    public void Dispose()
    {
        TextTableHost.Unregister(Host);
        GC.SuppressFinalize(this);
    }
}
