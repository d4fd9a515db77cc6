namespace Mistharbor.Dev;

/// <summary>The driven game did not do what the script expects.</summary>
public sealed class DriveFailure(string reason) : Exception(reason);
