using Xunit;

namespace Solitaire.EndToEnd.Harness;

/// <summary>One virtual screen shared by the tests of the <see cref="ScreenCollection"/>.</summary>
public sealed class ScreenFixture : IDisposable
{
    private readonly Lazy<VirtualScreen> _screen = new(() => new VirtualScreen());

    /// <summary>The screen, started on first use; a missing Xvfb fails the test that asks, with the reason.</summary>
    public VirtualScreen Screen => _screen.Value;

    public void Dispose()
    {
        if (_screen.IsValueCreated)
            _screen.Value.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class ScreenCollection : ICollectionFixture<ScreenFixture>
{
    public const string Name = "virtual screen";
}
