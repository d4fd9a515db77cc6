namespace Mistharbor.Dev;

/// <summary>The driven game did not do what the script expects.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage(
    "Naming",
    "CA1710",
    Justification = "A journey's account names the failure for what it is, and the tests catch it by that name."
)]
public sealed class DriveFailure(string reason) : Exception(reason);
