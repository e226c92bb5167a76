namespace Solitaire.Platform.Device;

/// <summary>The outcome of one binary GET: success with the status and the bytes, or the failure's reason.</summary>
public sealed record HttpGetBytesResult(bool IsSuccess, int StatusCode, byte[] Body, string? Error);
