/*
 * Draws one fund level and claims its reward. SetData keeps the row and sets the look from two
 * sources: the number of opened tiles gives the progress, and the fund manager's state for the
 * level gives the button and marks. OnrewardBtn works on the row kept by SetData, so that must
 * have run before a press.
 */
namespace Mistharbor.Game;

/// <summary>One fund level: the tiles it needs, the player's progress, its diamonds and the claim button.</summary>
public sealed class HunterFundUnit : Component
{
    const int DiamondIcon = 2;

    public HunterFundStruct row;
    public required Label TaskTxt;
    public required Picture bar;
    public required Label barText;
    public required Label rewardNum;
    public required Picture rewardGift;
    public required Button rewardBtn;
    public required Node UnLock;
    public required Node claimed;
    public required Node ParticalObj;

    static HunterFundDataManager Fund => HunterFundDataManager._instance;

    protected override void OnCreate() => rewardBtn.WireSmall(OnrewardBtn);

    public void SetData(HunterFundStruct data)
    {
        row = data;
        TaskTxt.Text = "HunterFundTask".GetText().Replace("{0}", $"{data.Level}");
        var tiles = MapDataManager._instance.GetMapUnlockNumber(0);
        var reached = tiles >= data.Level;
        // Progress stops at the goal: 12 tiles for a level of 10 show as 10/10. The bar below is
        // full in that case, and its test for zero or less keeps the division from a zero goal.
        barText.Text = reached ? $"{data.Level}/{data.Level}" : $"{tiles}/{data.Level}";
        bar.Fill = reached || data.Level <= 0 ? 1 : (float)tiles / data.Level;
        ParticalObj.SetActive(reached);
        rewardNum.Text = Figures.Amount(data.Diamond);
        rewardGift.Sprite = GetUISprite.GetPublicSp(DiamondIcon);
        // Reset here because a reused cell may still show the mark, and just one case below turns
        // it on.
        claimed.SetActive(false);
        switch (Fund.GetType(data.HFLevel, true))
        {
            case HunterFundDataManager.Claimable:
                UnLock.SetActive(false);
                rewardBtn.Interactable = true;
                ParticalObj.SetActive(true);
                break;
            case HunterFundDataManager.Claimed:
                claimed.SetActive(true);
                rewardBtn.Interactable = false;
                ParticalObj.SetActive(false);
                UnLock.SetActive(false);
                break;
            default:
                UnLock.SetActive(true);
                rewardBtn.Interactable = false;
                break;
        }
    }

    public void OnrewardBtn()
    {
        // The state is asked again at the press, so a level that is no longer claimable pays
        // nothing. The refresh then draws the claimed look.
        if (Fund.GetType(row.HFLevel, true) == HunterFundDataManager.Claimable)
        {
            Fund.GetHunterFunReward(row.HFLevel);
            SetData(row);
        }
        rewardBtn.Interactable = false;
    }
}
