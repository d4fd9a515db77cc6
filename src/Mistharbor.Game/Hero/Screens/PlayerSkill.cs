/*
 * Builds the skill page from the saved record and redraws it after each change. Init rebuilds the
 * cells, draws the slots, blanks the large display and then selects a cell. RefreshSkill makes one
 * cell per saved skill in the record's order, so a position in skillSetDatas is also the position
 * in Save.Skills.Values. Selection goes through SkillButton, which sets the buttons from the
 * chosen cell, stores ID and Key for the press handlers, and ends in RefreshButon for the
 * descriptions. Cells hold copies of level and fragments, so a change to the record needs
 * RefreshSkill first and SkillButton(id) after it.
 */
namespace Mistharbor.Game;

/// <summary>
/// The battle-skill page of the hero screen: every battle skill with its level and fragments, the three slots that
/// go into fights, learning and upgrading the selected skill, and putting it into a slot or taking it out.
/// </summary>
public sealed partial class PlayerSkill : Component
{
    /// <summary>
    /// Sent to GuideControlor at the end of an upgrade press whatever its outcome, as long as ID
    /// names a cell.
    /// </summary>
    const int TipUpgradeStep = 830;
    const int TipEquipStep = 840;
    const float TrailSeconds = 0.8f;
    const float FlashSeconds = 0.8f;
    const float FlashTop = 5;
    const string FlashValue = "_FlashFlow";
    const string ShineState = "扫光";
    const string IdleState = "None";
    const string IconPath = "UI/PlayerSkillIcon/";

    /// <summary>
    /// Local position that Land tweens IncreasePsTrail to, starting from zero.
    /// </summary>
    static readonly Vector3 TrailTarget = new(-337, 169, 0);
    static readonly Color ReadyFrame = Color.Bytes(53, 250, 121);
    static readonly Color IdleFrame = Color.Bytes(57, 153, 171);
    static readonly Color LockedSlot = Color.Bytes(9, 119, 112);
    static readonly Color OpenSlot = Color.Bytes(40, 211, 187);

    /// <summary>
    /// Assigned in OnCreate; callers have to allow for null.
    /// </summary>
    public static PlayerSkill? Live => Singleton<PlayerSkill>.Current;

    /// <summary>
    /// Rebuilt as a whole by RefreshSkill, so neither a cell nor its index should be kept across a
    /// rebuild in which the record's order may change.
    /// </summary>
    public readonly List<SkillSetData> skillSetDatas = [];
    /// <summary>
    /// The position in this list is the slot number used as key in Save.SlottedSkills, so
    /// reordering it would draw and equip the wrong slots.
    /// </summary>
    public required List<PlayerSkillSlot> threeSkills;
    public required SkillSetData selectSkill;
    public required Label selectExtra;
    public required Node skillUnit;
    public required Node skillUnitParent;

    public required Label IntroduceSkillName;
    public required Label IntroduceSkillTitle;
    public required Label NextSkill;
    public required Label zhanjiku;
    public required Label zhanjicao;
    /// <summary>
    /// Differs from introduceSkill only in case. RefreshButon writes the text here, and
    /// introduceSkill in the detail panel receives it when OpenTextTips copies it; introduceNext
    /// and introduceNextSkill pair up the same way.
    /// </summary>
    public required SkillLines introduceskill;
    public required SkillLines introduceNext;

    public required Button equipSkill;
    public required Label equipSkillText;
    public required Button increaseSkill;
    public required Node increaseUpgrade;
    public required Label increaseUpgradeText;
    public required Label increaseCost;

    /// <summary>The diamond and the cost; a step that costs no diamonds shows neither, since its price is fragments.</summary>
    public required Node increasePrice;
    public required Node increaseHint;
    public required Node increaseLearn;
    public required Label increaseLearnText;
    public required Node increaseLearnHint;
    public Material? increaseMat;
    public Node? IncreasePs;
    public Node? IncreasePsTrail;
    public Animator? anim;

    public required Node TextTips;
    public required SkillLines introduceSkill;
    public required SkillLines introduceNextSkill;
    public required Label NextSkill2;
    public Button? openTips;
    public Button? closeTips;

    /// <summary>The index of the selected cell.</summary>
    public int id;

    /// <summary>The index and skill key of the cell that the page last showed.</summary>
    public int ID;
    /// <summary>
    /// SkillButton writes it together with ID, and OnEquipButton acts on it. Zero means no skill,
    /// which InSlot answers with false.
    /// </summary>
    public int Key;

    static RoleBattleManager Save => RoleBattleManager._instance;

    protected override void OnCreate()
    {
        Singleton<PlayerSkill>.Current = this;
        // Each handler captures its own slot number, which OnSlot uses both for this list and for
        // the saved slots.
        foreach (var (slot, cell) in threeSkills.Index())
            cell.button.Wire(() => OnSlot(slot));
        equipSkill.Wire(OnEquipButton);
        increaseSkill.Wire(OnIncreaseButton);
        openTips?.WireSmall(OpenTextTips);
        closeTips?.WireFlat(CloseTextTips);
        increaseMat ??= GetUIMat.GetImgeColerOrGrey(1);
        // The button's picture shares this material object, so the flash value that
        // RefreshPartical tweens shows on the button.
        increaseSkill.Picture?.Material = increaseMat;
    }

    /// <summary>Fills the page afresh, as the hero screen does when it slides to it.</summary>
    public void OpenThisLayer() => Init();

    public void GetText()
    {
        // Only a starting text: ShowEquipLabel replaces it as soon as a cell is selected, with the
        // quit text if that skill is in a slot.
        equipSkillText.Text = "equipSkill".GetText();
        IntroduceSkillTitle.Text = "IntroduceSkillTitle".GetText();
        NextSkill.Text = "NextSkill".GetText();
        zhanjiku.Text = "zhanjiku".GetText();
        zhanjicao.Text = "zhanjicao".GetText();
    }

    /// <summary>Whether some skill below its top level has the fragments for its next step; diamonds do not count.</summary>
    public static bool RedPoint()
    {
        if (!Save.IsUnlocked)
            return false;
        // The row of the current level carries the price of the step to the next one. A skill with
        // 20 fragments and Chips of 20 counts, one with 19 does not, and one at Rank_Max does not
        // however many it has.
        return Save.Skills.Values.Any(skill =>
            Row(skill.Key, skill.Level) is var row && row.Rank < row.Rank_Max && skill.Fragment >= row.Chips
        );
    }

    /// <summary>Selects the first skill whose fragments reach its next step, and answers its cell; null when none.</summary>
    public Node? ShowObj()
    {
        foreach (var (i, skill) in Save.Skills.Values.Index())
        {
            // The index bound matters when the record holds more skills than there are cells
            // drawn, since the same index is used for both.
            if (skill.Fragment < Row(skill.Key, skill.Level).Chips || i >= skillSetDatas.Count)
                continue;
            id = i;
            SkillButton(id);
            return skillSetDatas[i].Node;
        }
        return null;
    }

    void Init()
    {
        // The order matters: the cells must exist before ShowObj can select one, and the large
        // display is blanked before the selection so that it stays blank only if there is nothing
        // to select.
        GetText();
        id = 0;
        increaseMat?.Set(FlashValue, 0);
        increaseUpgradeText.Text = "increaseSkill".GetText();
        RefreshSkill();
        RefreshTop();
        ClearLargeDisplay();
        introduceskill.Clear();
        introduceNextSkill.Clear();
        // With no skill ready for a step, the first cell is selected, matching the id of 0 set
        // above.
        if (ShowObj() is null && skillSetDatas.Count > 0)
            SkillButton(0);
        TextTips.SetActive(false);
    }

    /// <summary>Builds the list of skills again.</summary>
    public void RefreshSkill()
    {
        // Old cells are unhooked and destroyed before the list is cleared, because the list is
        // what leads to their nodes here.
        foreach (var cell in skillSetDatas)
        {
            cell.Node.Get<Button>()?.RemoveListeners();
            cell.Node.Destroy();
        }
        skillSetDatas.Clear();
        foreach (var (i, skill) in Save.Skills.Values.Index())
        {
            var cell = skillUnit.Copy(skillUnitParent).Require<SkillSetData>();
            cell.Node.SetActive(true);
            FillCell(cell, skill);
            var index = i;
            // The handler keeps a position rather than a skill key, so it is valid for this build
            // of the list only.
            cell.Node.Get<Button>()?.WireSmall(() => OnCell(index), ButtonDown.Scale);
            skillSetDatas.Add(cell);
        }
        MarkEquipped();
    }

    /// <summary>Draws the three slots and which of them holds the selected skill.</summary>
    public void RefreshTop()
    {
        foreach (var (slot, cell) in threeSkills.Index())
        {
            // The saved slots have three states: no entry means locked, an entry of 0 means open
            // and empty, and another value is the key of the skill in it.
            if (!Save.SlottedSkills.TryGetValue(slot, out var key))
                ShowLocked(cell);
            else if (key == 0)
                ShowEmpty(cell);
            else
                ShowFilled(cell, key);
        }
        // Has to follow the loop, because drawing a slot resets its frame and sets the icon that
        // the selection is matched against.
        MarkSelectedSlot();
        MarkEquipped();
    }

    /// <summary>Selects cell <paramref name="index"/> and redraws what depends on the selection.</summary>
    public void SkillButton(int index)
    {
        // An index out of range leaves the whole selection as it was, ID and Key included. The
        // method does not touch id, so callers set that themselves.
        if (index < 0 || index >= skillSetDatas.Count)
            return;
        foreach (var (i, each) in skillSetDatas.Index())
            each.select?.SetActive(i == index);
        var cell = skillSetDatas[index];
        // Uses the level stored in the cell, not the record's, so the price shown belongs to the
        // level drawn.
        var row = Row(cell.Key, cell.Value);
        MarkSelectedSlot(cell.icon.Sprite);
        // Stricter than the cell's own ready look, which ignores diamonds: with 20/20 fragments, a
        // price of 50 and 40 diamonds owned, the cell looks ready but both hints stay off.
        var ready = cell.Num >= cell.MaxNum && Diamonds >= row.Diamonds;
        increaseHint.SetActive(ready);
        increaseLearnHint.SetActive(ready);
        SetLearned(row.Rank > 0);
        if (row.Rank < row.Rank_Max)
        {
            increaseSkill.Interactable = true;
            Play(ShineState);
            var learned = row.Rank > 0;
            increaseUpgrade.SetActive(learned);
            increaseLearn.SetActive(!learned);
            if (learned)
                increaseUpgradeText.Text = "increaseSkill".GetText();
            else
                increaseLearnText.Text = "lockSkill".GetText();
        }
        else
        {
            // At the top level the learn node is reused to carry the "MAX" text, and its hint is
            // switched off again because the fragment test above may have turned it on.
            increaseSkill.Interactable = false;
            Play(IdleState);
            increaseUpgrade.SetActive(false);
            increaseLearn.SetActive(true);
            increaseLearnText.Text = "MAX";
            increaseLearnHint.SetActive(false);
        }
        increaseCost.Text = Figures.Amount(row.Diamonds);
        increasePrice.SetActive(row.Diamonds > 0);
        (ID, Key) = (index, cell.Key);
        // Relies on Key having just been set to this cell's skill; read earlier, it would label
        // the button for the previous selection.
        ShowEquipLabel(InSlot(Key));
        RefreshButon(index);
    }

    /// <summary>The large display and the descriptions of cell <paramref name="index"/>.</summary>
    public void RefreshButon(int index)
    {
        // Does no range check; SkillButton has already made one.
        var cell = skillSetDatas[index];
        selectSkill.icon.Sprite = cell.icon.Sprite;
        selectSkill.Level.Text = cell.Value > 0 ? cell.Level.Text : "";
        // The large display counts as its cell does, so that a bar drawn full reads its need rather than past it.
        selectSkill.PieceNum.Text = cell.PieceNum.Text;
        // Fill and ready state are read back from what the cell shows: the bar counts as ready
        // when its sprite is the cell's ready sprite.
        selectSkill.ShowPieces(cell.pieceFill?.Fill ?? 1, cell.pieceFill?.Sprite == cell.pieceFillReady);
        selectSkill.pieceRow?.SetActive(true);
        IntroduceSkillName.Text = $"IntroduceSkillName{cell.Key}".GetText();
        var row = Row(cell.Key, cell.Value);
        // An unlearned skill has no effect of its own to describe, so the current text is a fixed
        // line and the next text describes level 1.
        if (row.Rank == 0 && row.Rank < row.Rank_Max)
        {
            introduceskill.Show("PlayerSkillFirst".GetText(), null);
            introduceSkill.ShowLines(false);
            introduceNext.Show(Description(cell.Key, Row(cell.Key, 1)), Row(cell.Key, 1));
        }
        else if (row.Rank < row.Rank_Max)
        {
            introduceskill.Show(Description(cell.Key, row), row);
            introduceSkill.ShowLines(true);
            introduceNext.Show(Description(cell.Key, Row(cell.Key, row.Rank + 1)), Row(cell.Key, row.Rank + 1));
        }
        else
        {
            introduceskill.Show(Description(cell.Key, row), row);
            introduceNext.Show("FullSkill".GetText(), null);
        }
    }

    /// <summary>Copies the descriptions into the detail panel and shows it.</summary>
    public void OpenTextTips()
    {
        // The text is a copy taken on opening, so a selection made later reaches the panel only
        // when it is opened again.
        introduceSkill.CopyFrom(introduceskill);
        introduceNextSkill.CopyFrom(introduceNext);
        NextSkill2.Text = "NextSkill".GetText();
        TextTips.SetActive(true);
    }

    public void CloseTextTips() => TextTips.SetActive(false);

    /// <summary>Runs the upgrade button's shine once.</summary>
    public void RefreshPartical()
    {
        if (increaseMat is null)
            return;
        // Starts from 0 so that a repeated call runs the full sweep instead of continuing from the
        // value last reached.
        increaseMat.Set(FlashValue, 0);
        increaseMat.TweenFloat(FlashValue, FlashTop, FlashSeconds);
    }

    /// <summary>The description of a skill's level: the damage share, and for two skills a second value.</summary>
    public static string Description(int key, RoleBattleStruct row)
    {
        // The stored damage is in tenths: a first entry of 1250 is shown as 125, and an empty list
        // gives 0.
        var damage = row._damage_list is [var first, ..] ? first * 0.1f : 0;
        var format = $"introduceSkill{key}".GetText();
        var shown = damage.ToString("G7");
        return key switch
        {
            1002 => SafeFormat(format, shown, row.Control.ToString("G7")),
            1005 => SafeFormat(format, shown, (row._duration_list is [var time, ..] ? time : 0).ToString("G7")),
            _ => SafeFormat(format, shown),
        };
    }

    static string SafeFormat(string format, params object[] values)
    {
        // A translated text whose placeholders don't fit the values, such as {1} when one value is
        // passed, is shown unformatted instead of throwing.
        try
        {
            return string.Format(format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    static RoleBattleStruct Row(int key, int level) => ReadRoleBattleData._instance.GetDataByKeyAndLevel(key, level);

    static long Diamonds => CurrencyDataManager._instance.Diamonds;

    /// <summary>
    /// The test for 0 is needed because empty open slots store 0 and would otherwise count as
    /// holding that key.
    /// </summary>
    static bool InSlot(int key) => key != 0 && Save.SlottedSkills.Values.Contains(key);

    static void FillCell(SkillSetData cell, BattleData skill)
    {
        var row = Row(skill.Key, skill.Level);
        cell.icon.Sprite = GetUISprite.GetSkillIcon(skill.Key);
        cell.icon.Material = GetUIMat.GetImgeColerOrGrey(row.Rank > 0 ? 1 : 2);
        cell.Level.Text = $"{skill.Level}";
        // A skill not learned yet has no level to show, so its badge stands down rather than reading "0".
        cell.LevelKuang?.Node.SetActive(skill.Level > 0);
        var ready = row.Rank < row.Rank_Max && skill.Fragment >= row.Chips;
        cell.LevelKuang?.Sprite = Resources.Load<Sprite>(IconPath + (ready ? "等级2" : "等级1"));
        cell.IncreaseLv?.SetActive(ready);
        cell.kuang?.Color = ready ? ReadyFrame : IdleFrame;
        (cell.Key, cell.Value, cell.Num, cell.MaxNum) = (skill.Key, skill.Level, skill.Fragment, row.Chips);
        // A full cell counts to its need, so that a bar drawn full never reads past its end.
        cell.PieceNum.Text = $"{(ready ? row.Chips : skill.Fragment)}/{row.Chips}";
        // The cast keeps the fraction, so 7 of 20 fills 0.35 where integer division would give 0.
        // Chips of 0 draws a full bar and avoids the division.
        cell.ShowPieces(row.Chips > 0 ? Math.Clamp(skill.Fragment / (float)row.Chips, 0, 1) : 1, ready);
        cell.pieceRow?.SetActive(true);
    }

    /// <summary>Empties the large display's fragment count and hides its bar.</summary>
    void ClearPieces()
    {
        selectSkill.PieceNum.Text = "";
        selectSkill.pieceRow?.SetActive(false);
    }

    void MarkEquipped()
    {
        foreach (var cell in skillSetDatas)
            cell.Equip?.SetActive(InSlot(cell.Key));
    }

    void MarkSelectedSlot(Sprite? selected = null)
    {
        // Without an argument the cell at id decides; if there is none, no slot is highlighted.
        selected ??= skillSetDatas.ElementAtOrDefault(id)?.icon.Sprite;
        foreach (var (slot, cell) in threeSkills.Index())
        {
            // Matched by icon, not by key, which works because cells and slots both get theirs
            // from GetSkillIcon. Emptied slots have a null sprite and so cannot match.
            if (selected is not null && cell.icon.Sprite == selected)
            {
                cell.frame.Sprite = Frame("技能圆框选中");
                cell.frame.Color = Color.White;
            }
            else if (Save.SlottedSkills.ContainsKey(slot))
            {
                cell.frame.Sprite = Frame("技能圆框通用");
                cell.frame.Color = OpenSlot;
            }
        }
    }

    static Sprite? Frame(string name) => Resources.Load<Sprite>(IconPath + name);

    static void ShowLocked(PlayerSkillSlot cell)
    {
        ClearIcon(cell);
        cell.empty.SetActive(false);
        cell.lockMark.SetActive(true);
        cell.frame.Color = LockedSlot;
        // Stays pressable so that OnSlot can tell the level that opens the slot.
        cell.button.Interactable = true;
    }

    static void ShowEmpty(PlayerSkillSlot cell)
    {
        ClearIcon(cell);
        cell.empty.SetActive(true);
        cell.lockMark.SetActive(false);
        cell.frame.Sprite = Frame("技能圆框通用");
        cell.frame.Color = OpenSlot;
        cell.button.Interactable = false;
    }

    static void ShowFilled(PlayerSkillSlot cell, int key)
    {
        cell.icon.Sprite = GetUISprite.GetSkillIcon(key);
        cell.icon.Enabled = true;
        cell.icon.Node.SetActive(true);
        cell.empty.SetActive(false);
        cell.lockMark.SetActive(false);
        cell.frame.Sprite = Frame("技能圆框通用");
        cell.frame.Color = OpenSlot;
        cell.button.Interactable = true;
    }

    static void ClearIcon(PlayerSkillSlot cell)
    {
        cell.icon.Sprite = null;
        cell.icon.Enabled = false;
        cell.icon.Node.SetActive(false);
    }

    void ClearLargeDisplay()
    {
        selectSkill.icon.Sprite = Resources.Load<Sprite>(IconPath + "未解锁");
        selectSkill.Level.Text = "";
        ClearPieces();
        selectExtra.Text = "";
    }

    /// <summary>The equip button and the large icon are live only for a learned skill.</summary>
    void SetLearned(bool learned)
    {
        equipSkill.Interactable = learned;
        equipSkill.Picture?.SetGrey(!learned);
        // OnSlot disables this icon when an empty slot is shown, so selecting a cell has to enable
        // it again.
        selectSkill.icon.Enabled = true;
        selectSkill.icon.SetGrey(!learned);
    }

    void ShowEquipLabel(bool equipped)
    {
        equipSkillText.Text = (equipped ? "quitSkill" : "equipSkill").GetText();
        equipSkill.Picture?.Sprite = Resources.Load<Sprite>(IconPath + (equipped ? "按钮_红" : "按钮_绿"));
    }

    void Play(string state)
    {
        // A missing animator or state is passed over; the final 0 restarts the state even if it is
        // already playing.
        if (anim is { } animator && animator.HasState(state))
            animator.Play(state, -1, 0);
    }

    void OnCell(int index)
    {
        id = index;
        SkillButton(index);
        SetLearned(Row(skillSetDatas[index].Key, skillSetDatas[index].Value).Rank > 0);
    }
}
