/*
 * Draws one cell of the battle pass list. The list position is turned into a level, whose row is
 * compared with the saved level to choose between a reached, current or unreached look. The row's
 * free and paid rewards then go to two BattlePassrewardUnit objects, which work out their own
 * state.
 */
namespace Mistharbor.Game;

/// <summary>One level of the battle pass list: its badge, the experience it needs, and its free and paid rewards.</summary>
public sealed class BattlePassUnit : LoopScrollUnitBase
{
    public required Node nomalBg;
    public required Node lastBg;
    public required Node iconYelloBg;
    public required UiGroup iconAndExp;
    public required Label needNumber;
    public required Node sliderRoot;
    public required Picture slider;
    public required Label level;
    public required BattlePassrewardUnit unit1;
    public required BattlePassrewardUnit unit2;
    /// <summary>
    /// The position from 0, kept so that the SetData without arguments can redraw the same level.
    /// </summary>
    public int dex;

    static ReadBattlePassData Table => ReadBattlePassData._instance;

    public override void SetData(int index)
    {
        dex = index;
        SetData();
    }

    public override void SetData()
    {
        // Position 0 is level 1. If the table has no such row, the cell keeps what it showed
        // before.
        if (Table.BattlePassStructDic.TryGetValue(dex + 1, out var row))
            SetData(row);
    }

    public void SetData(BattlePassStruct row)
    {
        var saved = BattlePassDataManager._instance;
        var last = row.Level == Table.GetMaxLevel();
        if (row.Level == saved.Level)
        {
            // Has to come first: it switches the bar on and fills it, and the lines below then
            // hide it at the last level or set the real progress.
            CanRewardLevel();
            sliderRoot.SetActive(!last);
            // The bar shows progress towards the next level: 30 held of the 120 it needs fills a
            // quarter. Without a next row, or with a need of 0, the bar stays full and the
            // division is avoided.
            if (!last && Table.BattlePassStructDic.TryGetValue(row.Level + 1, out var next) && next.Exp > 0)
                slider.Fill = (float)saved.Exp / next.Exp;
        }
        else if (row.Level > saved.Level)
            NoCanRewardLevel();
        else
            CanRewardLevel();
        needNumber.Text = Figures.Amount(Table.GetExpByLevel(row.Level));
        level.Text = $"LV{row.Level}";
        unit1.SetData(row.RewardUse, row.Level, false);
        unit2.SetData(row.HighReward1Use, row.Level, true);
        lastBg.SetActive(last);
        nomalBg.SetActive(!last);
    }

    public void CanRewardLevel()
    {
        iconYelloBg.SetActive(true);
        iconAndExp.Alpha = 1;
        sliderRoot.SetActive(true);
        slider.Fill = 1;
    }

    /// <summary>A level not reached yet loses its glow and its bar, and keeps its badge at full strength to read.</summary>
    public void NoCanRewardLevel()
    {
        iconYelloBg.SetActive(false);
        iconAndExp.Alpha = 1;
        sliderRoot.SetActive(false);
    }
}
