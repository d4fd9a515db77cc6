namespace Mistharbor.Game;

/// <summary>The joints of a hero model that the fight attaches things to.</summary>
public static class HeroJoints
{
    public const string PelvisPath = "Bip001/Bip001 Pelvis";
    public const string Head = "Bip001 Head";
    public const string WeaponHand = "Bip001 R Hand";
}
