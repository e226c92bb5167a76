namespace Solitaire.Data;

/// <summary>A premade record that cannot be handed out as a deal; the reader turns it into no deal.</summary>
public sealed class PremadeDealException(string message) : Exception(message);
