namespace Mistharbor.Game;

/// <summary>One grade in <see cref="GeneralTips"/>.</summary>
public sealed class GenSetData : Component
{
    public required Label grade;

    /// <summary>What unlocks the grade.</summary>
    public required Label unlock_cd;

    /// <summary>The caption and the name of the difficulty that the grade unlocks.</summary>
    public required Label unlockdiffcult;
    public required Label diffcultence;
    public required List<Label> bonuslist;
    public required List<Picture> attimage;

    /// <summary>The line of the bonuses, which a grade without bonuses leaves out.</summary>
    public required Node bonusLine;

    public void _SetData(HuntingGroundsStruct row)
    {
        grade.Text = $"LV{row.Level}";
        unlock_cd.Text =
            row.Level == 1
                ? string.Format(
                    "TestAndHuntingC".GetText(),
                    ReadUserData._instance.GetLevelByLevel(TipTexts.HuntingReward, 1)
                )
                : string.Format("levelupshouliechang".GetText(), row.Level);
        // Each of the hub's six difficulties has its name, the sixth's too, which the sixth grade unlocks.
        var hasDifficulty = row.Level is >= 1 and <= HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT;
        unlockdiffcult.Text = hasDifficulty ? "jisuonandu".GetText() : "";
        diffcultence.Text = hasDifficulty ? $"HunterLevel{row.Level}".GetText() : "";

        bonusLine.SetActive(!row._buff_list.TrueForAll(bonus => bonus.Pro == 0));
        for (var i = 0; i < bonuslist.Count; i++)
        {
            var bonus = row._buff_list.ElementAtOrDefault(i);
            (bonuslist[i].Text, bonuslist[i].Node.Active) = ($"x{bonus.Pro}%", bonus.Pro != 0);
            attimage[i].Sprite = GetUISprite.GetEquipAttTips(bonus.Type);
            attimage[i].Node.SetActive(attimage[i].Sprite is not null);
        }
    }
}
