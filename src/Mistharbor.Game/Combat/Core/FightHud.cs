namespace Mistharbor.Game;

/// <summary>What the rules of a fight show on its HUD. Without a HUD in the scene these calls do nothing.</summary>
public static class FightHud
{
    /// <summary>Tells the player that a passive skill fired.</summary>
    public static void Announce(SkillType skill) => FightUI._instence?.TriggerFrenze(skill);

    public static void ShowNumber(long amount, Node over, ReduceBloodEnum kind) =>
        ReduceBlood._instence?.ShowBlood(amount, over, kind);

    public static void ShowMiss(Node over) => MissProtect._instance?.TextPool(over, Camera.Main);

    public static void ShowGain(EqAttribute attribute, float amount, Node over) =>
        GetArribut._instence?.ShowGetArribute(attribute, amount, over);

    public static void ShowOutOfEndurance() => PublicTipsPop.Tip(TipPopType.PhysicalEn);

    public static Blood? NewBar(BloodType kind) => BloodControlor._instence?.GetOneBlood(kind);
}
