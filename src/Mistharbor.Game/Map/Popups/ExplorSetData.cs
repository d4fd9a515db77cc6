namespace Mistharbor.Game;

/// <summary>One monster of the monster picker, or of the hunting grounds' monster book.</summary>
public sealed class ExplorSetData : Component
{
    // At the running text's smallest size in every language: a longer name takes the cell's third line instead.
    const int JapaneseNameSize = 22;
    const int NameSize = 22;

    public required Picture monster_typeBg;
    public required Button chooseButton;
    public required Picture monster_icon;
    public required Picture top_decorate;
    public required Label monster_name;
    public Sprite? com_tpyeBg;
    public Sprite? elit_tpyeBg;
    public Sprite? boss_tpyeBg;
    public Sprite? elit_decorate;
    public Sprite? boss_decorate;
    public required Picture monsterrace;
    public IllustratedHandbookSaveData? data;

    public void SetData(IllustratedHandbookSaveData entry)
    {
        data = entry;
        Rank(entry.MonsterType);
        monster_icon.Sprite = GetUISprite.GetMonsterIll($"{entry.MonsterKey}");
        monster_name.Text = $"图鉴{entry.MonsterKey}名称".GetText("图鉴名称");
        monsterrace.Node.SetActive(true);
        if (
            ReadMonsterBaseClassData._instance.Rows.Find(row => row.ID == entry.MonsterKey)
                is { Race: >= 1 and <= 5 } monster
            && GetUISprite.GetMonsterRace(monster.Race) is { } race
        )
            monsterrace.Sprite = race;
        ContFontSize();
    }

    public void SetHuntingData(int ID)
    {
        var monster = ReadMonsterBaseClassData._instance.GetDataByID(ID);
        Rank((int)monster.Type);
        monster_icon.Sprite = GetUISprite.GetMonsterIll($"{ID}");
        monster_name.Text = $"图鉴{ID}名称".GetText("图鉴名称");
    }

    /// <summary>Shows the board's tiles where the monster is met, or says the chapter has none.</summary>
    public void ChooseFight()
    {
        // In the hunting grounds' monster book a tap chooses nothing.
        if (HuntingBank.IsShown || data is null)
            return;
        var map = MapDataManager._instance;
        if (map.GetMapIDByMonsterID(1, data.MonsterKey, data.MonsterType).Count == 0)
        {
            PublicTipsPop.Tip(TipPopType.ChapterNoMonster);
            return;
        }
        MapControlor._instence?.ShowMonsterMap(data.MonsterKey, data.MonsterType);
        ExplorMonster.Live?.CloseLayer();
    }

    public void ContFontSize() =>
        monster_name.FontSize =
            ReadTextConfig._instance.SystemLanguage == LanguageCode.Japanese ? JapaneseNameSize : NameSize;

    protected override void OnCreate() => chooseButton.Wire(ChooseFight, ButtonDown.None);

    void Rank(int rank)
    {
        var (frame, decoration) = rank switch
        {
            3 => (boss_tpyeBg, boss_decorate),
            2 => (elit_tpyeBg, elit_decorate),
            _ => (com_tpyeBg, null),
        };
        if (frame is not null)
            monster_typeBg.Sprite = frame;
        top_decorate.Node.SetActive(decoration is not null);
        if (decoration is not null)
            top_decorate.Sprite = decoration;
    }
}
