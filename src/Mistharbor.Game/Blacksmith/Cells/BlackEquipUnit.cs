/*
 * Draws one item frame in one of two forms, chosen by the item's slot, and passes a tap on to the
 * action that the owner has set. SetData only draws; the action and the button's state are set
 * apart from it, so filling a cell again keeps both.
 */
namespace Mistharbor.Game;

/// <summary>A framed item of the blacksmith's pages: an equipment item with its required level, or a material with its count.</summary>
public sealed class BlackEquipUnit : Component
{
    const float PressedScale = 0.85f;
    const float RestingScale = 0.8f;

    public required Button bgImage;
    public required Picture icon;
    public required Label leve;
    public Action? callBack;

    protected override void OnCreate()
    {
        // Earlier listeners go first, so that one tap does not also run an action wired before.
        bgImage.RemoveListeners();
        bgImage.OnClick(OnBgButton);
        ToolControler.AddButtonScaleAndLiget(
            bgImage,
            ButtonDown.ScaleAndLiget,
            PressedScale,
            RestingScale,
            ToolControler.ButtonMusicSoun.ButtonSmall
        );
    }

    public void SetData(EqData item)
    {
        bgImage.Picture?.Sprite = GetUISprite.GetEquipBg(item.eq_rank);
        // For a material, eq_id is a key of the material table and the player's stock; otherwise
        // it is an equipment template's id.
        if (item._eq_location == EqLocation.Material)
        {
            icon.Sprite = GetUISprite.GetMatSpBuyID(ReadMaterialData._instance.GetDataByID(item.eq_id).Icon);
            leve.Text = Figures.Amount(MaterialDataManager._instance.GetMaterialNumber(item.eq_id));
        }
        else
        {
            var template = ReadRoleEqData._instance.GetDataByID(item.eq_id);
            icon.Sprite = GetUISprite.GetEquipSp(template.Icon);
            leve.Text = "LV" + template.UnlockLvel;
        }
    }

    public void SetButtonIn(bool isClick) => bgImage.Interactable = isClick;

    public void SetButtonListener(Action? callBack) => this.callBack = callBack;

    public void OnBgButton() => callBack?.Invoke();
}
