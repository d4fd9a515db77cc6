namespace Mistharbor.Game;

/// <summary>A placeholder that scenes carried for a button; it does nothing.</summary>
public sealed class BTTON : Component;

/// <summary>A placeholder of a fight's scene; it does nothing.</summary>
public sealed class Battle : Component;
