namespace Mistharbor.Game;

/// <summary>The suit page: the eight slots of a suit, lit for the pieces owned, and one block per tier, lit when reached.</summary>
[Layer(SuitContent.TemplateName, canvas: 2, node: 2)]
public sealed class SuitContent() : Layer<SuitContent>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "套装效果详情页";

    const int FullSuit = 8;
    const string Sheet = "套装效果";

    static readonly Color EmptySlot = Color.Bytes(88, 159, 127);
    static readonly Color OwnedSlot = Color.Bytes(255, 254, 177);

    // The kit's deep inks for parchment, as the set catalogue writes its tiers: a woken tier green, one asleep muted.
    static readonly Color DimTier = Color.Hex(0x6B4F34);
    static readonly Color LitTier = Color.Hex(0x1F6421);

    /// <summary>The slot of each of the eight pictures.</summary>
    public static readonly EqLocation[] SlotOrder = EquipSlots.SuitOrder;

    public required Node hideNode;
    public required Picture layermask;

    /// <summary>The slot pictures; the first child of each is the part that lights up.</summary>
    public required List<Picture> SuitsPart;
    public required Node AttTextUnit;
    public required Node AttTextParent;
    public readonly List<SuitTierBlock> AttText = [];
    public required Label suitContentTitle;
    public required Label suitContentIntroduce;
    public required Label suitContentIntroduceContent;
    public required Button Back;

    protected override void OnLayerCreate()
    {
        Layermask = layermask;
        thisLayer = hideNode;
        Back.WireSmall(CloseThisLayer);
    }

    public void OpenThisLayer(int id)
    {
        OpenLayer();
        GetText();
        Init(id);
    }

    public void CloseThisLayer() => CloseLayer();

    public override void GetText()
    {
        base.GetText();
        suitContentIntroduceContent.Text = "suitContentIntroduceContent".GetText(Sheet);
        suitContentIntroduce.Text = "suitContentIntroduce".GetText(Sheet);
    }

    /// <summary>The slot picture of a piece: a slot not in the order falls back to the weapon's.</summary>
    public static int SlotIndex(EqLocation part) => Math.Max(0, Array.IndexOf(SlotOrder, part));

    public void Init(int SuitID)
    {
        foreach (var block in AttText)
            block.Node.Destroy();
        AttText.Clear();
        foreach (var slot in SuitsPart)
            Part(slot)?.Color = EmptySlot;
        var owned = RoleSuitManager._instance.GetRoleEqSuitData(SuitID)._eq_list.Keys.ToList();
        foreach (var template in owned)
        {
            var part = ReadRoleEqData._instance.GetDataByID(template).Part;
            Part(SuitsPart[SlotIndex(part)])?.Color = OwnedSlot;
        }
        var row = ReadSuitData._instance.GetDataByID(SuitID);
        var thresholds = row._number_list;
        foreach (var (k, threshold) in thresholds.Index())
        {
            var block = AttTextUnit.Copy(AttTextParent).Require<SuitTierBlock>();
            block.heading.Text = string.Format("SuitsEffect".GetText(Sheet), threshold);
            block.Node.SetActive(true);
            EffectText(SuitTexts.TierEffects(row, k), k, block, threshold == FullSuit, SuitID);
            AttText.Add(block);
        }
        Highlight(owned.Count, thresholds);
        var last = thresholds.Count > 0 ? thresholds[^1] : 0;
        suitContentTitle.Text = SuitTexts.TitleOf(SuitID, owned.Count, last);
    }

    /// <summary>Writes the effect lines of a tier into its block, and the unlock note for the full suit.</summary>
    public void EffectText(List<SuitStructData> EffectList, int i, SuitTierBlock obj, bool isNock, int suitId)
    {
        foreach (var effect in EffectList)
            AddLine(obj, SuitTexts.EffectOf(effect));
        if (isNock)
            AddLine(obj, SuitTexts.UnlockNote(suitId));
    }

    static void AddLine(SuitTierBlock block, string text)
    {
        var line = block.effectLine.Copy(block.effects).Require<Label>();
        line.Text = text;
        line.Node.SetActive(true);
    }

    void Highlight(int owned, List<int> thresholds)
    {
        if (owned == 0)
        {
            foreach (var block in AttText)
                Look(block, lit: false);
            return;
        }
        foreach (var (k, threshold) in thresholds.Index())
        {
            if (owned < threshold)
                continue;
            foreach (var (i, block) in AttText.Index())
                Look(block, lit: i <= k);
        }
    }

    static void Look(SuitTierBlock block, bool lit)
    {
        block.marker.SetActive(lit);
        foreach (var text in block.Texts)
            text.Color = lit ? LitTier : DimTier;
    }

    static Picture? Part(Picture slot) => slot.Node.Children is [var first, ..] ? first.Get<Picture>() : null;
}
