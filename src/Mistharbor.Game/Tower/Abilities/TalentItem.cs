namespace Mistharbor.Game;

/// <summary>One ability card: icon and frame, name, level, description and the mark of an ability already held.</summary>
public sealed class TalentItem : Component
{
    /// <summary>The frame of each colour rank; the first serves basic and battle abilities.</summary>
    public required List<Sprite> outlines;
    public required Picture img_get;
    public required Label txt_get;
    public required Label txt_name;
    public required Label txt_lv;
    public required Label txt_desc;
    public required Picture img_skill;
    public required Picture img_skillOutline;

    /// <summary>The card's button; it is also what slides in and out.</summary>
    public required Button btn_get;
    public required Node go_select;

    /// <summary>What swells when the card is confirmed.</summary>
    public required Node MoveObj;

    protected override void OnCreate() => txt_get.Text = "AlreadyGot".GetText();

    /// <summary>Shows an ability at a level; the level line is left empty for a basic ability.</summary>
    public void SetData((AbilityType Kind, int Id, int Level) ability, bool showLevel = true)
    {
        var (kind, id, level) = ability;
        if (kind is not (AbilityType.基础 or AbilityType.被动 or AbilityType.主动))
        {
            Clear();
            return;
        }
        img_get.Node.SetActive(AbilityLook.IsHeld(kind, id));
        img_skill.Sprite = AbilityLook.Icon(kind, id, level);
        txt_name.Text = AbilityLook.Name(kind, id, level);
        txt_lv.Text = kind == AbilityType.基础 || !showLevel ? "" : "Lv" + level;
        txt_desc.Text = AbilityLook.Description(kind, id, level);
        var rank = AbilityLook.Rank(kind, id, level);
        if (outlines.ElementAtOrDefault(rank) is { } frame)
            img_skillOutline.Sprite = frame;
        TalentPop.setText(txt_name, txt_lv, rank);
    }

    void Clear()
    {
        img_get.Node.SetActive(false);
        img_skill.Sprite = null;
        txt_name.Text = txt_lv.Text = txt_desc.Text = "";
    }
}
