namespace Mistharbor.Game;

/// <summary>One contract card: its level badge, icon, name and effect.</summary>
public sealed class QiyueItem : Component
{
    const string EffectColor = "70E4C8";

    public required Picture img_skill;
    public required Picture img_lv;
    public required Label txt_desc;
    public required Picture img_bg;

    /// <summary>The two background colours that alternate down a column.</summary>
    public List<string> colors = [];

    /// <summary>Level badges, by level − 1.</summary>
    public List<Sprite> levels = [];

    public void SetData(int id)
    {
        var row = ReadTowerBuffData._instance.GetDataByID(id);
        if (row.Level >= 1 && row.Level <= levels.Count)
            img_lv.Sprite = levels[row.Level - 1];
        img_skill.Sprite = GetUISprite.GetPassiveSkillImage(row.Type);
        // The name keeps a line of its own, so that a narrow card does not break the effect after its first words.
        txt_desc.Text =
            $"{LanguageCode.Titled(ContractTexts.NameOf(row.Type))}\n{ToolControler.TextColor(EffectColor, ContractTexts.EffectOf(row))}";
    }
}
