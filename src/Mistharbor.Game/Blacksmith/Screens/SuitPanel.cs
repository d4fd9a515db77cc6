using System.Globalization;

namespace Mistharbor.Game;

/// <summary>
/// The suit side of a comparison card: the eight slots of the suit with the worn pieces lit, the suit's name with
/// the worn count, and its three tiers with the tiers reached marked.
/// </summary>
public sealed class SuitPanel : Component
{
    const int SuitPieces = 8;
    static readonly Vector2 EmptySlotSize = new(50);
    static readonly Vector2 PieceSize = new(80);
    static readonly Color WornPiece = new(1, 0.996f, 0.6941f, 1);
    static readonly Color AbsentPiece = new(0.345f, 0.6235f, 0.498f, 1);
    static readonly Color TierReached = new(0.2f, 0.9882f, 0.2901f, 1);
    static readonly Color TierMissed = new(0.4235f, 0.749f, 0.5686f, 1);

    public required List<Picture> _EqPostiton;
    public List<EqLocation> equipTypList = [];
    public Sprite? _NULLSp;
    public required List<Label> fect_1;
    public required List<Label> fect_2;
    public required List<Label> fect_3;
    public required List<Label> effect_1;
    public required List<Label> effect_2;
    public required List<Label> effect_3;
    public required List<Node> _effectobj_1;
    public required List<Node> _effectobj_2;
    public required List<Node> _effectobj_3;
    public required Node _green_1;
    public required Node _green_2;
    public required Node _green_3;
    public required Label suitname_num;

    /// <summary>Shows a suit and how much of it the hero wears.</summary>
    public void SetData(UISuitData suit, int suitId)
    {
        equipTypList = [.. SmithSlots.Order];
        var row = ReadSuitData._instance.GetDataByID(suitId);
        foreach (var place in _EqPostiton)
        {
            place.Sprite = _NULLSp;
            place.Color = AbsentPiece;
            place.Node.Rect().Size = EmptySlotSize;
        }
        var worn = 0;
        foreach (var (templateId, isWorn) in suit._eq_list)
        {
            if (isWorn)
                worn++;
            var slot = equipTypList.IndexOf(ReadRoleEqData._instance.GetDataByID(templateId).Part);
            if (slot < 0 || slot >= _EqPostiton.Count)
                continue;
            var place = _EqPostiton[slot];
            place.Sprite = SmithSlots.Icon(false, slot);
            place.Node.Rect().Size = PieceSize;
            place.Color = isWorn ? WornPiece : AbsentPiece;
        }
        suitname_num.Text = $"{ReadTextConfig.GetText("套装名字", $"SuitName{suitId}")}  [ {worn}/{SuitPieces} ]";
        _green_1.SetActive(false);
        _green_2.SetActive(false);
        _green_3.SetActive(false);
        SetColor(false, fect_1);
        SetColor(false, fect_2);
        SetColor(false, fect_3);
        SetShow(row._effect_1, effect_1, _effectobj_1, false);
        SetShow(row._effect_2, effect_2, _effectobj_2, false);
        SetShow(row._effect_3, effect_3, _effectobj_3, false);
        SetShow(row._effect_1, effect_1, _effectobj_1, true);
        SetShow(row._effect_2, effect_2, _effectobj_2, true);
        SetShow(row._effect_3, effect_3, _effectobj_3, true);
        foreach (var reached in suit._effect_list.Keys)
        {
            var tiers = reached switch
            {
                8 => 3,
                5 => 2,
                3 => 1,
                _ => 0,
            };
            new[] { _green_1, _green_2, _green_3 }.ElementAtOrDefault(tiers - 1)?.SetActive(true);
            foreach (var captions in new[] { fect_1, fect_2, fect_3 }.Take(tiers))
                SetColor(true, captions);
        }
    }

    public static void SetColor(bool have, List<Label> texts)
    {
        foreach (var text in texts)
            text.Color = have ? TierReached : TierMissed;
    }

    /// <summary>Hides a tier's lines, or writes one line for each of its effects.</summary>
    public static void SetShow(List<SuitStructData> effects, List<Label> texts, List<Node> objects, bool show)
    {
        if (!show)
        {
            foreach (var text in texts)
                text.Node.SetActive(false);
            foreach (var line in objects)
                line.SetActive(false);
            return;
        }
        foreach (var (k, effect) in effects.Take(texts.Count).Index())
        {
            if (EffectText(effect) is not { } words)
                continue;
            texts[k].Node.SetActive(true);
            texts[k].Text = words;
        }
        foreach (var line in objects.Take(effects.Count))
            line.SetActive(true);
    }

    /// <summary>An attribute line with its value, or a passive skill with its level; other kinds have no line.</summary>
    public static string? EffectText(SuitStructData effect) =>
        effect.Type switch
        {
            1 => string.Format(
                $"Suit{effect.ID}".GetText("套装效果"),
                effect.ID is (int)EqAttribute.CritRate or (int)EqAttribute.CriticalDamage
                    ? effect.Number.Atrribut()
                    : effect.Number.ToString("G7", CultureInfo.InvariantCulture)
            ),
            2 => SkillLine(ReadRoleSkillData._instance.GetDataByID(effect.ID)),
            _ => null,
        };

    static string SkillLine(RoleSkillStruct skill) => $"{SkillTexts.NameOf(skill)}  LV + {skill.Rank}";
}
