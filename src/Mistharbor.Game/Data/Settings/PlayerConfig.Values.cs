/*
 * Exposes fields of the settings record as properties: a getter reads the record in memory, and a
 * setter goes through Store, which assigns the field and saves. Setters for lists and dictionaries
 * store a copy, so later changes to the caller's collection do not reach the record. A few setters
 * also pass the value on to the running game, after storing it. Until LoadData has run, SaveData
 * writes nothing, so a value set earlier stays in memory only.
 */
namespace Mistharbor.Game;

// The record's values as properties that save when they are set.
public sealed partial class PlayerConfig
{
    public int Language
    {
        get => _save_data._language;
        set => Store(ref _save_data._language, value);
    }

    public bool Sound
    {
        get => _save_data.Sound;
        set => Store(ref _save_data.Sound, value);
    }

    public bool Music
    {
        get => _save_data.Music;
        set => Store(ref _save_data.Music, value);
    }

    public bool isUnlockHuntingF
    {
        get => _save_data.isUnlockHuntingF;
        set => Store(ref _save_data.isUnlockHuntingF, value);
    }

    public bool isVipMaxF
    {
        get => _save_data.isVipMaxF;
        set => Store(ref _save_data.isVipMaxF, value);
    }

    public bool isHuntingUF
    {
        get => _save_data.isHuntingUF;
        set => Store(ref _save_data.isHuntingUF, value);
    }

    public bool _is_try
    {
        get => _save_data._is_try;
        set => Store(ref _save_data._is_try, value);
    }

    public bool _is_show_head
    {
        get => _save_data._is_show_head;
        set => Store(ref _save_data._is_show_head, value);
    }

    /// <summary>
    /// Reads as well as sets, in spite of its name.
    /// </summary>
    public bool SetTalentRedPoint
    {
        get => _save_data.TalentRedPoint;
        set => Store(ref _save_data.TalentRedPoint, value);
    }

    public bool SetChangeSkillRedPoint
    {
        get => _save_data.ChangeSkillRedPoint;
        set => Store(ref _save_data.ChangeSkillRedPoint, value);
    }

    public bool AFEventLogin
    {
        get => _save_data.AFEventLogin;
        set => Store(ref _save_data.AFEventLogin, value);
    }

    public bool IsPlayerFightButtonPar
    {
        get => _save_data.IsPlayerFightButtonPar;
        set => Store(ref _save_data.IsPlayerFightButtonPar, value);
    }

    public bool IsTwoFight
    {
        get => _save_data.isTwoFight;
        set => Store(ref _save_data.isTwoFight, value);
    }

    public bool IsBlackSmithUnlock
    {
        get => _save_data.isBlackSmithUnlock;
        set => Store(ref _save_data.isBlackSmithUnlock, value);
    }

    public bool IsHuttingUnlock
    {
        get => _save_data.isHunttingUnlock;
        set => Store(ref _save_data.isHunttingUnlock, value);
    }

    public bool IsHaveChristmasRedPoint
    {
        get => _save_data.IsHaveChristmasRedPoint;
        set => Store(ref _save_data.IsHaveChristmasRedPoint, value);
    }

    public bool FirstEqEight
    {
        get => _save_data.FirstEqEight;
        set => Store(ref _save_data.FirstEqEight, value);
    }

    public bool FirstInGuideJump
    {
        get => _save_data.FirstInGuideJump;
        set => Store(ref _save_data.FirstInGuideJump, value);
    }

    public bool FirstInGuideJumpFi
    {
        get => _save_data.FirstInGuideJumpFi;
        set => Store(ref _save_data.FirstInGuideJumpFi, value);
    }

    public bool IsFirstBattlePas
    {
        get => _save_data.isFirstBattlePas;
        set => Store(ref _save_data.isFirstBattlePas, value);
    }

    public bool IsBuyShopGift
    {
        get => _save_data.IsBuyShopGift;
        set => Store(ref _save_data.IsBuyShopGift, value);
    }

    public int IsShowBossPass
    {
        get => _save_data._is_ShowBossPass;
        set => Store(ref _save_data._is_ShowBossPass, value);
    }

    public int PlayerDayFightTime
    {
        get => _save_data.PlayerDayFightTime;
        set => Store(ref _save_data.PlayerDayFightTime, value);
    }

    public long TowerFinishLelvel
    {
        get => _save_data.towerFinishLevel;
        set => Store(ref _save_data.towerFinishLevel, value);
    }

    public long TowerBadge
    {
        get => _save_data.towerBadge;
        set => Store(ref _save_data.towerBadge, value);
    }

    public float TokeScale
    {
        get => _save_data.tokeScale;
        set => Store(ref _save_data.tokeScale, value);
    }

    public float NewTokeScale
    {
        get => _save_data.newTokeScale;
        set => Store(ref _save_data.newTokeScale, value);
    }

    /// <summary>
    /// The getter hands out the record's own list as a read-only view, while the setter copies. A
    /// null value fails in the copying, before the record is touched.
    /// </summary>
    public IReadOnlyList<Vector2> TokePos
    {
        get => _save_data.tokePos;
        set => Store(ref _save_data.tokePos, [.. value]);
    }

    public IReadOnlyList<Vector2> NewTokePos
    {
        get => _save_data.newTokePos;
        set => Store(ref _save_data.newTokePos, [.. value]);
    }

    /// <summary>
    /// Setting this replaces the whole dictionary, so keys missing from the new value are gone.
    /// AddChangeGuideSetp changes a single key and keeps the rest.
    /// </summary>
    public IReadOnlyDictionary<string, int> GuideStep
    {
        get => _save_data.GuidSetp;
        set => Store(ref _save_data.GuidSetp, new Dictionary<string, int>(value));
    }

    public IReadOnlyDictionary<string, EqData> LastEquipList
    {
        get => _save_data.lastEquipList;
        set => Store(ref _save_data.lastEquipList, new Dictionary<string, EqData>(value));
    }

    /// <summary>Adds an item to those that are new since the backpack last showed them, and saves.</summary>
    public void AddNewEquipment(EqData item)
    {
        // The indexer adds or replaces, so adding the same once_id twice leaves one entry, the
        // later one.
        _save_data.lastEquipList[item.once_id] = item;
        SaveData();
    }

    /// <summary>Takes items off those that are new since the backpack last showed them, and saves.</summary>
    public void ForgetNewEquipment(IReadOnlyList<string> onceIds)
    {
        // Remove ignores an id that is not there, so a list that is partly out of date does no
        // harm. Saving waits until the loop is done, which makes it one save for the whole list,
        // even an empty one.
        foreach (var onceId in onceIds)
            _save_data.lastEquipList.Remove(onceId);
        SaveData();
    }

    public IReadOnlyList<int> NewSkin
    {
        get => _save_data.newSkin;
        set => Store(ref _save_data.newSkin, [.. value]);
    }

    /// <summary>The monster search's red point.</summary>
    public bool SeacherMonsterPoint
    {
        get => _save_data.SeacherMonsterPoint;
        set
        {
            // Stored before the event is raised, so a listener that reads this property sees true.
            // The early return in Store does not end this setter: setting true again skips the
            // save but still raises the event. Setting false raises nothing.
            Store(ref _save_data.SeacherMonsterPoint, value);
            if (value)
                EventDistribution.Raise(MenuEvent.SearchMonsterRedPoint);
        }
    }

    /// <summary>The stick's movement range.</summary>
    public float OperationSettings
    {
        get => _save_data.OperationSettings;
        set
        {
            Store(ref _save_data.OperationSettings, value);
            // Runs even when the value is unchanged. With no stick present the range is only
            // stored.
            MoveStick.Instance?.SetMovementRange(value);
        }
    }

    /// <summary>The control mode: 1 is merged buttons, anything else detached.</summary>
    public int TokeMode
    {
        get => _save_data.tokemode;
        set
        {
            Store(ref _save_data.tokemode, value);
            // In the main scene the mode is only stored. Elsewhere it takes effect at once if a
            // PlayerControl exists: 1 sets isTestInput to false, while 0 or 2 sets it to true.
            if (Scenes.Current != SceneNames.Main)
                PlayerControl.Instance?.isTestInput = value != 1;
        }
    }

    /// <summary>A collection is saved even when it is the same one, since its contents may have changed.</summary>
    void Store<T>(ref T stored, T value)
    {
        // Value types are compared by content, so setting Sound to true when it is already true
        // costs no save. For a reference type, equality with the stored object would not show
        // whether its contents changed, so this test is skipped.
        if (typeof(T).IsValueType && EqualityComparer<T>.Default.Equals(stored, value))
            return;
        // The reference leads straight to the record's field, which must hold the new value before
        // SaveData writes the record out.
        stored = value;
        SaveData();
    }
}
