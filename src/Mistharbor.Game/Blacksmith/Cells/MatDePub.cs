/*
 * Fills a material card from a material's id: SetDataById finds the player's stack and
 * SetDataByMatrial turns it into texts, icon and frame. The button looks up its action at each
 * tap, so the owner may set it before or after the card is filled.
 */
namespace Mistharbor.Game;

/// <summary>A material card: name, kind, description, the count held and a select button whose action the owner sets.</summary>
public sealed class MatDePub : Component
{
    const string PercentColor = "3D9A6C";

    static readonly string[] RankColors = ["a8a980", "62a858", "4497ab", "b469bb", "e2782b"];

    public required Label matName;
    public required Picture matBg;
    public required Picture icon;
    public required Label matNumber;
    public required Label equipMatText;
    public required Label matDesTitle;
    public required Label matDes;
    public required Button selectButton;
    public required Label selextText;
    public Action? buttonAc;

    protected override void OnCreate() => selectButton.Wire(() => buttonAc?.Invoke());

    /// <summary>Shows the player's stack of a material; nothing changes when the player holds none.</summary>
    public void SetDataById(int id)
    {
        if (MaterialDataManager._instance.Stacks.FirstOrDefault(stack => stack.ID == id) is { } stack)
            SetDataByMatrial(stack);
    }

    /// <summary>
    /// Takes only the ID from the stack; the count shown is read from the stock, so data.Number has
    /// no effect here.
    /// </summary>
    public void SetDataByMatrial(MaterialSaveData data)
    {
        selextText.Text = "EquipAdvancePopViceButton".GetText();
        matName.Text = string.Format("装备素材{0}名称", data.ID).GetText("装备素材名称");
        // Kept unformatted because kinds 3 and 4 build the description again from it, by its '*'
        // marks, in place of the '%' version.
        var raw = string.Format("装备素材{0}描述", data.ID).GetText("装备素材描述");
        matDes.Text = BackMatDesPop.Highlighted(raw, '%', PercentColor);
        var row = ReadMaterialData._instance.GetDataByID(data.ID);
        matBg.Sprite = GetUISprite.GetEquipBg(row.Rank);
        icon.Node.LocalPosition = Vector3.Zero;
        icon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        matNumber.Text =
            "BackPackMatBumber".GetText() + Figures.Amount(MaterialDataManager._instance.GetMaterialNumber(data.ID));
        // A kind outside 1 to 4 gives null and stops here, with the '%' version as the final
        // description.
        if (KindTexts(row.Attribute) is not var (kind, heading, byRank))
            return;
        equipMatText.Text = kind.GetText();
        matDesTitle.Text = heading.GetText();
        if (byRank)
            matDes.Text = RankColor(row.Rank) is { Length: > 0 } color
                ? BackMatDesPop.Highlighted(raw, '*', color)
                : string.Concat(raw.Split('*'));
    }

    /// <summary>Runs on the select button.</summary>
    public void SetOnButton(Action? ac) => buttonAc = ac;

    /// <summary>A material kind's label, its description heading, and whether its description is coloured by rank.</summary>
    static (string Kind, string Heading, bool ByRank)? KindTexts(int attribute) =>
        attribute switch
        {
            1 => ("BackPackBaseMat", "BackPackMonsterMat", false),
            2 => ("BackPackMonsterMat", "BackPackMonsterMat", false),
            3 => ("BackPackAdvanceMat", "BackPackAdvanceMat", true),
            4 => ("BackPackPubMat", "BackPackPubMat", true),
            _ => null,
        };

    /// <summary>
    /// Ranks count from 1 and the array from 0, so rank 3 reads index 2, "4497ab". A rank outside 1
    /// to 5 gives an empty text, on which the caller strips the '*' marks instead of colouring.
    /// </summary>
    static string RankColor(int rank) => rank is >= 1 and <= 5 ? RankColors[rank - 1] : "";
}
