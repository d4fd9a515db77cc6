namespace Mistharbor.Game;

/// <summary>A footprint in cells, written as width × 100 + depth.</summary>
public enum BuildingSize
{
    size_1x1 = 101,
    size_2x1 = 201,
    size_2x2 = 202,
    size_3x3 = 303,
}
