namespace Lusoveld.Engine.Network;

/// <summary>How an upload ended.</summary>
/// <param name="StatusCode">0 when no response came.</param>
/// <param name="Error">Null after a success. It holds no address and no header, so it is safe to log.</param>
public readonly record struct UploadResult(int StatusCode, string? Error);
