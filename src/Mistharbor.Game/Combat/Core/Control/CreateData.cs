namespace Mistharbor.Game;

/// <summary>One spawn of a level: who, where, and the seconds to wait before the next of the same list.</summary>
public record struct CreateData(int ID, Vector3 Point, Quaternion Qua, float WaitTime = 0);
