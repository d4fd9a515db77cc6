namespace Mistharbor.Game;

/// <summary>What the rules of a fight show on its HUD. Without a HUD in the scene these calls do nothing.</summary>
public static class FightHud
{
    /// <summary>Tells the player that a passive skill fired.</summary>
    public static void Announce(SkillType skill) => FightUI._instence?.TriggerFrenze(skill);

    public static void ShowNumber(long amount, Node over, ReduceBloodEnum kind)
    {
        if (!IsOver)
            ReduceBlood._instence?.ShowBlood(amount, over, kind);
    }

    public static void ShowMiss(Node over)
    {
        if (!IsOver)
            MissProtect._instance?.TextPool(over, Camera.Main);
    }

    public static void ShowGain(EqAttribute attribute, float amount, Node over)
    {
        if (!IsOver)
            GetArribut._instence?.ShowGetArribute(attribute, amount, over);
    }

    /// <summary>
    /// Once the fight has ended the last blow's number has been shown, and a heal that a totem or a passive still
    /// brings would only pile up over the hero's moment of victory or defeat.
    /// </summary>
    static bool IsOver => ResultShows || GameController.HasEnded;

    /// <summary>
    /// Whether a page that ends the fight shows: the result's pages or the tower run's end panel. What floats over the
    /// actors, a heal that still comes or a bar, would show through its veil.
    /// </summary>
    public static bool ResultShows =>
        OverPop._instence is { mask.Node.ActiveInHierarchy: true } || TowerOverPanel.IsShown;

    /// <summary>Clears what floats over the actors, as a page that ends the fight opens over them.</summary>
    public static void ClearOverActors()
    {
        ReduceBlood._instence?.CloseAllBlood();
        GetArribut._instence?.CloseAllBlood();
        MissProtect._instance?.CloseAllMissObj();
        foreach (var bar in Scenes.FindAll<Blood>())
            bar.Node.SetActive(false);
    }

    /// <summary>
    /// As a fight ends for good, the bars are put away and the numbers still in the air fade at once, so that the last
    /// blow, the fall and the hero's pose read on their own before the result's page.
    /// </summary>
    public static void EndMoment()
    {
        ReduceBlood._instence?.Hurry();
        foreach (var bar in Blood.InScene.ToArray())
            bar.Node.SetActive(false);
    }

    /// <summary>
    /// Once a fight is won or lost for good and its result's page is to come, the monsters that fell stay lying in
    /// view, so that its last moment and the page over it show what was beaten; nothing is taken from the pool again.
    /// </summary>
    public static bool KeepsTheFallen => GameController.Instance is { ClosedIn: true } && OverPop._instence is not null;

    public static void ShowOutOfEndurance() => PublicTipsPop.Tip(TipPopType.PhysicalEn);

    public static Blood? NewBar(BloodType kind) => BloodControlor._instence?.GetOneBlood(kind);
}
