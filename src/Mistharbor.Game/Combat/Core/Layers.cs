namespace Mistharbor.Game;

/// <summary>The layers that nodes are put on, and the masks by which physics queries select them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Player = 9;
    public const int Monster = 10;

    /// <summary>The four hit zones of an elite or a boss.</summary>
    public const int PositionTrigger = 11;
    public const int MapUnit = 12;
    public const int MapBuilding = 13;
    public const int DepthObj = 14;
    public const int FXnormal = 15;
    public const int Decal = 16;

    /// <summary>Models of the interface that answer a click with an effect.</summary>
    public const int GUIBounds = 17;

    /// <summary>Scenery that blocks a floor cell and can be struck.</summary>
    public const int Hinder = 18;

    /// <summary>Scenery that blocks a floor cell and that attacks pass over, such as water.</summary>
    public const int Barrier = 19;

    public const int GroundMask = 1 << Ground;
    public const int PlayerMask = 1 << Player;
    public const int MonsterMask = 1 << Monster;
    public const int PositionTriggerMask = 1 << PositionTrigger;
    public const int HinderMask = 1 << Hinder;
    public const int BarrierMask = 1 << Barrier;
}

/// <summary>The tags by which a fight tells its objects apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Monster = "Monster";

    /// <summary>An obstacle or a building.</summary>
    public const string Hinder = "Hinder";
    public const string Grass = "Grass";
    public const string Soil = "Soil";
}
