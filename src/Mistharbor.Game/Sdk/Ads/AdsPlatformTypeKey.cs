namespace Vyr;

/// <summary>A network and an ad kind: the key of the units that start the networks.</summary>
public readonly record struct AdsPlatformTypeKey(AdsPlatform platform, AdsType type);
