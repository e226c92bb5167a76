using System.Runtime.CompilerServices;

namespace Solitaire.Services;

/// <summary>
/// The text of a <see cref="Log"/> line written as an interpolated string: its parts are formatted only when the
/// log writes (<see cref="Log.Enabled"/>), so a switched-off log costs a line no formatting and no allocation.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler _text;

    public LogMessage(int literalLength, int formattedCount, out bool isWritten)
    {
        IsWritten = isWritten = Log.IsWriting;
        _text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>Whether the line is written, so its parts were formatted.</summary>
    public bool IsWritten { get; }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _text.AppendFormatted(value, alignment);

    public void AppendFormatted<T>(T value, int alignment, string? format) => _text.AppendFormatted(value, alignment, format);

    /// <summary>The formatted text; empty when the line is not written.</summary>
    public string ToStringAndClear() => IsWritten ? _text.ToStringAndClear() : "";
}
