namespace Mistharbor.Game;

/// <summary>
/// One material line of a recipe: the material in the frame of its rank, and the count held over the count needed.
/// A tap opens the material's details, which lead on to the material exchange.
/// </summary>
public sealed class BackMatMakeUnit : Component
{
    const float GrowSeconds = 0.2f;
    const int LowestShiningIndex = 3;
    const int ExchangeGuideStep = 910;

    static readonly Color EnoughColor = Color.Bytes(95, 255, 118);
    static readonly Color EnoughOutline = Color.Bytes(37, 110, 84);
    static readonly Color ShortColor = Color.Red;
    static readonly Color ShortOutline = Color.Black.WithAlpha(0.8f);

    public required Button gbButton;
    public required Picture matIcon;
    public required Label number;

    /// <summary>The shine of each rank, by rank − 1; only the higher ranks shine.</summary>
    public List<Node> particList = [];

    /// <summary>The line shown; none while the cell is empty.</summary>
    public BlacksmithMaterialData? blacksmithMaterialData;

    protected override void OnCreate() =>
        gbButton.Wire(OnBgButton, ButtonDown.ScaleAndLiget, ToolControler.ButtonMusicSoun.ButtonSmall);

    /// <summary>Stores the line; shows it only with <paramref name="is_needRefresh"/>.</summary>
    public void SetData(BlacksmithMaterialData data, bool is_needRefresh)
    {
        blacksmithMaterialData = data;
        if (is_needRefresh)
            Show(data, data._need_number);
    }

    /// <summary>Shows the line with half its need, as a derivation asks; answers whether the stock covers it.</summary>
    public bool SetDataByCate(BlacksmithMaterialData data)
    {
        blacksmithMaterialData = data;
        var need = HalfNeed(data._need_number);
        Show(data, need);
        return data._have_number >= need;
    }

    /// <summary>A derivation needs half a recipe's count, rounded down.</summary>
    public static int HalfNeed(int need) => (int)(need * 0.5f);

    public void SetNoData()
    {
        blacksmithMaterialData = null;
        matIcon.Node.SetActive(false);
        number.Node.SetActive(false);
        SetClickable(false);
        Frame?.Sprite = GetUISprite.GetMatBgByRank(0);
        SetParticShow(-1);
        gbButton.Node.LocalScale = Vector3.One;
    }

    /// <summary>Lights the shine at <paramref name="dex"/> when it belongs to a high rank, and puts out the others.</summary>
    public void SetParticShow(int dex)
    {
        foreach (var (i, shine) in particList.Index())
        {
            if (dex >= LowestShiningIndex && i == dex)
                ExTools.PlayParticles(shine);
            else
                shine.SetActive(false);
        }
    }

    /// <summary>Pops the line in, with the shine of its rank.</summary>
    public void PlayAnim(bool isMake)
    {
        if (!Node.ActiveInHierarchy || blacksmithMaterialData is not { } line)
            return;
        gbButton.Node.LocalScale = Vector3.Zero;
        if (isMake)
            SetData(line, true);
        else
            SetDataByCate(line);
        gbButton.Node.TweenScale(1, GrowSeconds);
        SetParticShow(ReadMaterialData._instance.GetDataByID(line._material_id).Rank - 1);
    }

    public void OnBgButton()
    {
        if (blacksmithMaterialData is not { } line)
            return;
        BackMatDesPop._instence.OpenThisLayer(
            new MaterialSaveData { ID = line._material_id, Number = line._have_number },
            true
        );
        GuideControlor.Request(ExchangeGuideStep);
    }

    Picture? Frame => gbButton.Picture;

    void Show(BlacksmithMaterialData data, int need)
    {
        matIcon.Node.SetActive(true);
        number.Node.SetActive(true);
        SetClickable(true);
        var row = ReadMaterialData._instance.GetDataByID(data._material_id);
        matIcon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        number.Text = $"{data._have_number}/{need}";
        var enough = data._have_number >= need;
        number.Color = enough ? EnoughColor : ShortColor;
        number.OutlineColor = enough ? EnoughOutline : ShortOutline;
        Frame?.Sprite = GetUISprite.GetMatBgByRank(row.Rank);
    }

    void SetClickable(bool on)
    {
        gbButton.Interactable = on;
        Frame?.Hittable = on;
    }
}
