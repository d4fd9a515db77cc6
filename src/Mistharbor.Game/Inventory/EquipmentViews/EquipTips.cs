namespace Mistharbor.Game;

/// <summary>
/// The short banner that says an item was worn, a preset saved or a preset put on, with what the item brings. Its
/// clip brings it in and closes it.
/// </summary>
[Layer(EquipTips.TemplateName, canvas: 3, node: 2)]
public sealed class EquipTips() : Layer<EquipTips>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "装备成功";

    public const int Worn = 1;
    public const int PresetSaved = 2;
    public const int PresetUsed = 3;
    public const string FinishState = "EquipFinish";

    public required Picture mask;
    public required Node hide_node;
    public required Label Showtext;

    /// <summary>The attribute slots; each has a label for the value.</summary>
    public required List<Picture> images;
    public required List<Label> values;

    /// <summary>The slots' rows, hidden with them.</summary>
    public List<Node> lines = [];
    public Animator? anim;

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        HideAll();
    }

    void HideAll()
    {
        // A message without attributes keeps no empty panel under its ribbon.
        lines.FirstOrDefault()?.Parent?.SetActive(false);
        foreach (var (j, image) in images.Index())
        {
            image.Node.SetActive(false);
            values.ElementAtOrDefault(j)?.Node.SetActive(false);
            lines.ElementAtOrDefault(j)?.SetActive(false);
        }
    }

    /// <summary>Shows the message of <paramref name="layer"/> and, if given, the attributes in their order.</summary>
    public void OpenEquipLayer(int layer, Dictionary<EqAttribute, float>? attributeDatas = null)
    {
        var key = layer switch
        {
            Worn => "ShowSuc",
            PresetSaved => "ShowSaveSuc",
            PresetUsed => "ShowUseSuc",
            _ => null,
        };
        if (key is not null)
            Showtext.Text = key.GetText();
        OpenLayer();
        HideAll();
        foreach (var (j, (type, value)) in (attributeDatas ?? []).Take(Math.Min(images.Count, values.Count)).Index())
        {
            lines.ElementAtOrDefault(j)?.Parent?.SetActive(true);
            images[j].Node.SetActive(true);
            values[j].Node.SetActive(true);
            lines.ElementAtOrDefault(j)?.SetActive(true);
            images[j].Sprite = GetUISprite.GetEquipAttribute((int)type);
            values[j].Text = EquipDetails.Value(type, value);
        }
        anim?.Play(FinishState, 0, 0);
    }

    /// <summary>Clip event at the end of the banner.</summary>
    public void CloseThisLayer() => CloseLayer();
}
