namespace Mistharbor.Game;

/// <summary>
/// The suit side of an equipment card: the eight slots of the suit with the worn pieces lit, the suit's name with the
/// worn count, and its three tiers with the tiers reached marked. The smithy's and the backpack's cards share it.
/// </summary>
public sealed class SuitSheet(List<Picture> pieces, Sprite? emptyPiece, Label name, SuitSheet.Tier[] tiers)
{
    const int SuitPieces = 8;
    static readonly Vector2 EmptySlotSize = new(50);
    static readonly Vector2 PieceSize = new(80);
    static readonly Color WornPiece = new(1, 0.996f, 0.6941f, 1);
    static readonly Color AbsentPiece = new(0.345f, 0.6235f, 0.498f, 1);
    static readonly Color TierReached = new(0.2f, 0.9882f, 0.2901f, 1);
    static readonly Color TierMissed = new(0.4235f, 0.749f, 0.5686f, 1);

    /// <summary>One tier of the suit: the mark lit when it is reached, its captions, and its effect lines and rows.</summary>
    public sealed record Tier(Node Mark, List<Label> Captions, List<Label> Lines, List<Node> Rows);

    /// <summary>Shows a suit and how much of it the hero wears.</summary>
    public void Show(UISuitData suit, int suitId)
    {
        var row = ReadSuitData._instance.GetDataByID(suitId);
        foreach (var place in pieces)
        {
            place.Sprite = emptyPiece;
            place.Color = AbsentPiece;
            place.Node.Rect().Size = EmptySlotSize;
        }
        var worn = 0;
        foreach (var (templateId, isWorn) in suit._eq_list)
        {
            if (isWorn)
                worn++;
            var slotType = ReadRoleEqData._instance.GetDataByID(templateId).Part;
            var slot = Array.IndexOf(EquipSlots.SuitOrder, slotType);
            if (slot < 0 || slot >= pieces.Count)
                continue;
            var place = pieces[slot];
            place.Sprite = GetUISprite.GetEquipType(false, (int)slotType - 1);
            place.Node.Rect().Size = SizeIn(place.Node);
            place.Color = isWorn ? WornPiece : AbsentPiece;
        }
        name.Text = SuitTexts.TitleOf(suitId, worn, SuitPieces);
        foreach (var (k, tier) in tiers.Index())
        {
            tier.Mark.SetActive(false);
            Colour(tier.Captions, false);
            ShowLines(SuitTexts.TierEffects(row, k), tier);
        }
        foreach (var reached in suit._effect_list.Keys)
        {
            var reachedTiers = reached switch
            {
                8 => 3,
                5 => 2,
                3 => 1,
                _ => 0,
            };
            tiers.ElementAtOrDefault(reachedTiers - 1)?.Mark.SetActive(true);
            foreach (var tier in tiers.Take(reachedTiers))
                Colour(tier.Captions, true);
        }
    }

    /// <summary>A piece at its full size, or at its slot's where the slot is smaller, so that pieces never overlap.</summary>
    static Vector2 SizeIn(Node place) =>
        place.Parent?.UiRect?.Size is { } slot ? Vector2.Min(PieceSize, slot) : PieceSize;

    static void Colour(List<Label> texts, bool reached)
    {
        foreach (var text in texts)
            text.Color = reached ? TierReached : TierMissed;
    }

    /// <summary>One line for each effect of a tier, as many as the card has lines; an effect with no words has none.</summary>
    static void ShowLines(List<SuitStructData> effects, Tier tier)
    {
        foreach (var text in tier.Lines)
            text.Node.SetActive(false);
        foreach (var line in tier.Rows)
            line.SetActive(false);
        foreach (var (k, effect) in effects.Take(tier.Lines.Count).Index())
        {
            if (SuitTexts.EffectOf(effect) is not { Length: > 0 } words)
                continue;
            tier.Lines[k].Node.SetActive(true);
            tier.Lines[k].Text = words;
        }
        foreach (var line in tier.Rows.Take(effects.Count))
            line.SetActive(true);
    }
}
