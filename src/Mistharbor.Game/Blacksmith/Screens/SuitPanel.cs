namespace Mistharbor.Game;

/// <summary>
/// The suit side of a comparison card: the eight slots of the suit with the worn pieces lit, the suit's name with
/// the worn count, and its three tiers with the tiers reached marked.
/// </summary>
public sealed class SuitPanel : Component
{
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
        new SuitSheet(
            _EqPostiton,
            _NULLSp,
            suitname_num,
            [
                new(_green_1, fect_1, effect_1, _effectobj_1),
                new(_green_2, fect_2, effect_2, _effectobj_2),
                new(_green_3, fect_3, effect_3, _effectobj_3),
            ]
        ).Show(suit, suitId);
    }
}
