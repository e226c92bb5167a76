namespace Solitaire.Platform.Device;

/// <summary>The outcome of one GET: success with the status and body, or the failure's reason.</summary>
public sealed record HttpGetResult(bool IsSuccess, int StatusCode, string Body, string? Error);
