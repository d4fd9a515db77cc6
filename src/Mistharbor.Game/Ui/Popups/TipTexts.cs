/*
 * Turns a tip type into the words a player reads. `Of` picks one arm per type: most look a key up
 * with `GetText`, some pass the looked-up template through `Format` with a value, and a few return
 * fixed words without a lookup. Nothing is kept between calls, so the lock tips read the account
 * rows, and the chapter tip the selected chapter, at the moment of the call. `PublicTipsPop`
 * relies on null for a type without an arm: the floating tip then keeps its label's text, which
 * `ShowNoEnObjFromString` overwrites after passing `None`. How long a tip stays and which sound it
 * plays are decided there, not here.
 */
namespace Mistharbor.Game;

/// <summary>The words of each short tip.</summary>
public static class TipTexts
{
    // The types of the account-level rewards that unlock these features.
    public const int BlacksmithReward = 8;
    /// <summary>
    /// This is a reward type, not an account level, although `GeneralTips` has a level constant
    /// that is also 10. `UnlockLevel` compares it with `_reward_type` in the account rows to fill
    /// the hunting lock tip, and `GenSetData` passes it to `GetLevelByLevel` for the first grade's
    /// unlock text. It must therefore agree with the table's numbering, and a change here alters
    /// both texts.
    /// </summary>
    public const int HuntingReward = 10;

    /// <summary>The sheet of the login's words.</summary>
    const string LoginSheet = "Inland";

    /// <summary>Null for a type that has no tip.</summary>
    public static string? Of(TipPopType type, float number) =>
        type switch
        {
            TipPopType.Dimonds => "ExplorTipDes2".GetText(),
            TipPopType.Gold => "TipGoldNoEn".GetText(),
            TipPopType.TalentNoEn => "TipTalentNoEn".GetText(),
            TipPopType.TalentReduce => "TipTalentNoDown".GetText(),
            TipPopType.TalentMax => "TipTalentFull".GetText(),
            TipPopType.PhysicalEn => "PublicTipNoPhy".GetText(),
            TipPopType.AttackGrowUp => Format("PublicTipKillAddAtack", number.ToString("G7")),
            TipPopType.BloodGrowUp => Format("PublicTipKillAddBlood", number.ToString("G7")),
            TipPopType.ArmorGrowUp => Format("PublicTipKillAddArmor", number.ToString("G7")),
            TipPopType.OpenChangeEquip => "PublicTipChangeEquip".GetText(),
            TipPopType.OpenAddTalent => "PublicTipAddTalent".GetText(),
            TipPopType.NoAtrribut => "PublicTipAttribut".GetText(),
            TipPopType.FullPhysical => "EnergyFull".GetText(),
            TipPopType.Exchangefailure => "Exchangefail".GetText(),
            TipPopType.squamafailure => "squamafailure".GetText(),
            TipPopType.HuntingEn => "HuntingEn".GetText(),
            TipPopType.TalenSkillLock => "TatenTwoLock".GetText(),
            TipPopType.TalenJobLock => "TalenThreeLock".GetText(),
            TipPopType.InfiniteExist => "EnergyInfiniteExist".GetText(),
            TipPopType.AdvanceNo => "viphavaall".GetText(),
            TipPopType.ShowBoss => "精英出现",
            TipPopType.MiltingLock => "ronglianjiesuo".GetText(),
            TipPopType.TribeGradeUN => "tribeGradeUN".GetText(),
            TipPopType.DecomLock => "fenjijiesuo".GetText(),
            TipPopType.AdvanceLock => "jinjiejiesuo".GetText(),
            TipPopType.HunterLockTip => Format("HunterLockTip", UnlockLevel(HuntingReward)),
            TipPopType.TowerLockTip => "TowerLockTip".GetText(),
            TipPopType.BlackSmithLockTip => Format("BlackSmithLockTip", UnlockLevel(BlacksmithReward)),
            TipPopType.BlackShopLockTip => "BlackShopLockTip".GetText(),
            TipPopType.ExchangeMaterTip => "exchangetips".GetText(),
            TipPopType.SacrificeTip => "insufficient".GetText(),
            TipPopType.ResumuTip => "ResumuTip".GetText(),
            TipPopType.NoneAdv => "NoneAdv".GetText(),
            TipPopType.NoneAdvNum => "NoneAdvNum".GetText(),
            TipPopType.TipSkillLockCondition => "TipSkillLockCondition".GetText(),
            TipPopType.PlayerSkillPiece => "PlayerSkillPiece".GetText(),
            TipPopType.SkillLevelTips => Format("SkillLevelTips", number.ToString("G7")),
            TipPopType.SkillSlotFull => "SkillSlotFull".GetText(),
            TipPopType.CataLogeLock => "CataLogeLock".GetText(),
            TipPopType.PhysicInMainNoIn => "PhysicInMainNoIn".GetText(),
            TipPopType.ShowDUIHuanTipsTrue => Format("ShowDUIHuanTipsTrue", number.ToString("G7")),
            TipPopType.ShowDUIHuanTipsZero => "ShowDUIHuanTipsZero".GetText(),
            TipPopType.ShowDUIHuanTipsFalse => "ShowDUIHuanTipsFalse".GetText(),
            TipPopType.CharactorUnLock => "CharactorUnLock".GetText(),
            TipPopType.CharactorPass => $"CharactorPass{MapDataManager._instance.SelectedChapter}".GetText(),
            TipPopType.CataLogeLockNoLevel => "CataLogeLockNoLevel".GetText(),
            TipPopType.ReciveSuitTips => "ReciveSuitTips".GetText(),
            TipPopType.ChapterNoMonster => "ChapterNoMonster".GetText(),
            TipPopType.TaskVipLockTips => Format("TaskVipLockTips", number.ToString("G7")),
            TipPopType.OneClickClaim => "OneClickClaim".GetText(),
            TipPopType.SyncFailure => "SyncFailure".GetText(),
            TipPopType.SyncFailure_NoLogIn_Android => "SyncFailure_NoLogIn_Android".GetText(),
            TipPopType.SyncFailure_NoLogIn_iOS => "SyncFailure_NoLogIn_iOS".GetText(),
            TipPopType.UploadSuccess => "UploadSuccess".GetText(),
            TipPopType.DownloadSuccess => "DownloadSuccess".GetText(),
            TipPopType.NoEquipEquip => "NoEquipEquip".GetText(),
            TipPopType.BuyFaild => "BuyFaild".GetText(),
            TipPopType.NoneSuit => "RoleNoneSuit".GetText(),
            TipPopType.ChangeNameTips => "ChangeNameTips2".GetText(),
            TipPopType.NoneRoleSkill => "NoneRoleSkill".GetText(),
            TipPopType.CantChangeModel => "CantChangeModel".GetText(),
            TipPopType.CantSetModelBtn => "CantSetModelBtn".GetText(),
            TipPopType.ViplevelNoEn => "ViplevelNoEn".GetText(),
            TipPopType.NoEnMopUpTime => "NoEnMopUpTime".GetText(),
            TipPopType.WeakPoints => "试炼之塔_签订契约_飘分".GetText(),
            TipPopType.BuySucceed => "SuccessfulPurchase".GetText(),
            TipPopType.ChristmasNoEn => "ChristmasMoneyNoEn".GetText(),
            TipPopType.NoOpenChristmas => "ChristmasNoOpen".GetText(),
            TipPopType.NoOpenChristmasTenLeve => "NoOpenChristmasTenLeve".GetText(),
            TipPopType.NoOpenTower => "试炼之塔_入口_主界面_飘分".GetText(),
            TipPopType.LackOfTowerMoney => Format("试炼之塔_商品信息_飘分", "试炼之塔_道具_试炼徽章".GetText()),
            TipPopType.LackOfTowerTicket => "LackOfTowerTicket".GetText(),
            TipPopType.TowerRankTips => "试炼之塔_排行榜_飘分".GetText(),
            TipPopType.TowerRankRefreshNum => "TowerRankRefreshNum".GetText(),
            TipPopType.LackOfTowerMoneyActive => Format(
                "试炼之塔_商品信息_飘分",
                "试炼之塔_道具_活动道具_红包".GetText()
            ),
            TipPopType.身份证信息有误 => "身份证错误，请检查后重新输入",
            TipPopType.登录失败 => "登录_登录失败".GetText(LoginSheet),
            TipPopType.登录失败检查网络 => "登录_登录失败检查网络".GetText(LoginSheet),
            TipPopType.登录成功 => "登录_登录成功".GetText(LoginSheet),
            TipPopType.更新失败检查网络 => "登录_更新失败检查网络".GetText(LoginSheet),
            TipPopType.掉线 => "登录_掉线".GetText(LoginSheet),
            TipPopType.数据同步失败 => "登录_数据同步失败".GetText(LoginSheet),
            TipPopType.同步存档重启游戏 => "登录_同步存档重启游戏".GetText(LoginSheet),
            TipPopType.版本过旧更新游戏 => "登录_版本过旧更新游戏".GetText(LoginSheet),
            TipPopType.微信登陆接入中暂未开放 => "当前版本微信登录暂未开放，请期待新版",
            TipPopType.试炼之塔未登录提示 => "试炼之塔_未登录提示".GetText(),
            TipPopType.广告时间冷却 => Format("AdCoolingTime", number.ToString("G7")),
            TipPopType.通行证一键领取失败 => "battlePassOneClickFail".GetText(),
            TipPopType.复制id成功 => "IDCopySuccess".GetText(),
            _ => null,
        };

    /// <summary>
    /// Looks the template up first and then fills it, so the translated text decides where the
    /// value stands. Only `{0}` has a value: a template that asks for `{1}` throws a
    /// `FormatException`, and one without a placeholder drops the value silently. Callers that show
    /// a number turn it into text with "G7" beforehand, which keeps seven significant digits:
    /// 1234567 stays "1234567", while 12345678 becomes "1.234568E+07". A caller that leaves the
    /// number out gets "0" in the text.
    /// </summary>
    static string Format(string key, object value) => string.Format(key.GetText(), value);

    /// <summary>
    /// Finds the account level to name in a lock tip by searching the rows in table order and
    /// taking the first match. Only the first reward of a row counts: if level 3 gave types 8 and
    /// 10 in that order and level 5 gave 10 alone, asking for 10 would return 5. A row with an
    /// empty reward list fails the pattern and is passed over. The table must hold a row that leads
    /// with the wanted type, because `Level` is read straight from the search's result, with no
    /// check for a miss.
    /// </summary>
    static int UnlockLevel(int rewardType) =>
        ReadUserData
            ._instance.Rows.FirstOrDefault(row =>
                row._reward_list is [var first, ..] && first._reward_type == rewardType
            )
            .Level;
}
