/*
 * Plays the box's reveal and the flight that follows a claim. The opening clip calls
 * OpenRewardEvent, which starts a routine that pops the skill cells or the reward cells in turn.
 * AllowClaim then brings in the claim button, either straight after the pops or partway through
 * the flowing light. StopReveal ends the routine and the light before a new opening or a claim.
 */
namespace Mistharbor.Game;

// The reveal of the cells, and their flight to where they belong.
public sealed partial class ExplorGetReward
{
    const string FlowValue = "_Value";
    const int CellsPoppedSingly = 16;
    const float PopSeconds = 0.2f;
    const float PopInterval = 0.07f;
    const float PopShrink = 0.05f;
    const float FlowAtWhichClaimOpens = 0.6f;
    const float FlightInterval = 0.03f;

    Routine? reveal;
    bool isClaimPunched;
    Tween? flow;

    /// <summary>Called by the opening clip.</summary>
    public void OpenRewardEvent()
    {
        StopReveal();
        // A claim turns the mask off, so a clip event that comes after it starts no reveal.
        if (mask.Interactable)
            reveal = StartRoutine(fightSkillObj.Active ? RevealSkills() : RevealCells());
    }

    void StopReveal()
    {
        reveal?.Stop();
        flow?.Kill();
    }

    IEnumerator RevealSkills()
    {
        foreach (var cell in SkillCells.ToList())
            yield return Pop(cell, from: 1.2f, to: 1);
        AllowClaim();
    }

    IEnumerator RevealCells()
    {
        var (start, rest) = ShowsGrid ? (1.3f, 1) : (1.85f, 1.55f);
        // The start scale falls by 0.05 a cell: in the grid, index 0 shrinks from 1.3 to 1, while
        // index 15 grows from 0.55.
        foreach (var (index, cell) in localList.Take(CellsPoppedSingly).Index())
            yield return Pop(cell.Node, start - PopShrink * index, rest);
        // Fill left these at scale zero, so they would stay invisible without this.
        foreach (var cell in localList.Skip(CellsPoppedSingly))
            cell.Node.LocalScale = Vector3.One;

        // The shown cells must also be the whole pool. unitList never shrinks, so 5 rewards after
        // an opening with 8 take the flowing light.
        var poppedEveryCell =
            localList.Count <= CellsPoppedSingly && localList.Count == (ShowsGrid ? unitList : unitListExplor).Count;
        if (poppedEveryCell)
            AllowClaim();
        else
            RunFlowingLight();
    }

    static Wait Pop(Node cell, float from, float to)
    {
        cell.LocalScale = new(from);
        cell.TweenScale(to, PopSeconds);
        // The page's fanfare, played as it opens, is its one sound: the cells pop within it.
        return Wait.Seconds(PopInterval);
    }

    void RunFlowingLight()
    {
        localList.ForEach(cell => cell.bgImage.Material = liuguang);
        // The value falls from 1 to 0, so the claim opens once 0.4 of the way is covered;
        // isClaimPunched keeps later steps from replaying it.
        flow = Tween.Value(1, 0, 1, Shine).For(this);

        void Shine(float value)
        {
            liuguang.Set(FlowValue, value);
            if (value <= FlowAtWhichClaimOpens && !isClaimPunched)
                AllowClaim();
        }
    }

    void AllowClaim()
    {
        anim.Play("Open", ClaimLayer);
        isClaimPunched = true;
    }

    IEnumerator FlyAway()
    {
        foreach (var cell in SkillCells.ToList())
        {
            SendSpark(cell, MainUIControlor.Live?.playerButton.Node);
            yield return Wait.Seconds(FlightInterval);
        }
        foreach (var cell in localList)
        {
            SendHome(cell);
            yield return Wait.Seconds(FlightInterval);
        }
    }

    static void SendHome(ExploreUniversalRewards reward)
    {
        var cell = reward.Node;
        switch (reward.type)
        {
            case ExplorPopType.Dimond:
                GetGoldDimondsControler._instance.GetDimond(cell, reward.amount);
                break;
            case ExplorPopType.Gold:
                GetGoldDimondsControler._instance.GetGold(cell, reward.amount);
                break;
            case ExplorPopType.Hunting:
                GetGoldDimondsControler._instance.GetShovol(cell, reward.amount);
                break;
            case ExplorPopType.Exp:
                SendSpark(cell, Singleton<PublicTop>.Current?.levelBG.Node);
                break;
            // The range depends on the enum's order: it takes the types up to MonsterCorPse that
            // no case above handles. Types outside these cases send nothing.
            case <= ExplorPopType.MonsterCorPse or ExplorPopType.Equip:
                SendSpark(cell, HomeOfItems());
                break;
        }
    }

    /// <summary>
    /// The first screen that is shown and has a button wins; the bag button is the last resort, and
    /// the result may still be null.
    /// </summary>
    static Node? HomeOfItems() =>
        (Growth.IsShown ? Growth.Live?.return_btn.Node : null)
        ?? (BlackSmithControler.IsShown ? EquipMakeCataLoge._instance?.ShownBackButton : null)
        ?? MainUIControlor.Live?.pakageButton.Node;

    static void SendSpark(Node from, Node? to)
    {
        if (to.Exists())
            Singleton<ExpParticControler>.Current?.ShowParticMove(from, to);
    }
}
