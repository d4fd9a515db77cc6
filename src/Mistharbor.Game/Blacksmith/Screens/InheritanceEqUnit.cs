namespace Mistharbor.Game;

/// <summary>A derivation target: an equipment template at its first rank, with unlit stars; empty until filled.</summary>
public sealed class InheritanceEqUnit : Component
{
    const float FillDelay = 0.1f;
    const string Unknown = "???";

    public required Button targetEquip;
    public Sprite? TargetEquipNoSelect;
    public required Picture targetIcon;
    public required Node targetNoEqIcon;
    public required Label targetNameText;
    public required List<Picture> targetStartlist;
    public Sprite? lightStart;
    public Sprite? darkStart;
    public Animator? PSanim;

    /// <summary>Opens the comparison of the owned item with this target.</summary>
    public required Button CompareEq;
    public RoleEqStruct? eqStruct;

    protected override void OnCreate()
    {
        if (eqStruct is not null)
            return;
        targetEquip.Picture?.Sprite = TargetEquipNoSelect;
        targetEquip.Interactable = false;
        targetIcon.Node.SetActive(false);
        targetNoEqIcon.SetActive(true);
        targetNameText.Text = Unknown;
        foreach (var star in targetStartlist)
            star.Node.SetActive(false);
    }

    /// <summary>Shows a template; the card fills a moment later, as it pops in.</summary>
    public void setData(RoleEqStruct row)
    {
        eqStruct = row;
        Timer.Instance.AddEndCallback(() => Show(row), FillDelay);
    }

    void Show(RoleEqStruct row)
    {
        if (!this.Exists())
            return;
        var rank = row._rank_list is [var first, ..] ? first.Rank : 0;
        targetEquip.Picture?.Sprite = GetUISprite.GetEquipBg(rank);
        targetEquip.Interactable = true;
        targetIcon.Node.SetActive(true);
        targetIcon.Sprite = GetUISprite.GetEquipSp(row.Icon);
        targetNoEqIcon.SetActive(false);
        targetNameText.Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{row.ID}名称");
        foreach (var (i, star) in targetStartlist.Index())
        {
            star.Node.SetActive(i < rank);
            star.Sprite = darkStart;
        }
    }
}
