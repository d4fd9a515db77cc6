/*
 * Shows a worn item in one shared panel that is moved beside whichever slot was pressed.
 * OpenThisLayer places the panel, grows it from zero scale and has SetData fill it from the item.
 * If the panel is already open, it first goes through CloseThisLayer, whose completion callback
 * either hides the node or opens the panel again for the new slot. The flag layerIsOpen and the
 * remembered slot lastIndex decide between these paths.
 */
namespace Mistharbor.Game;

/// <summary>A panel beside a slot of the hero page that shows the worn item: name, stars, attributes and skills.</summary>
public sealed class EquipDetails : Component
{
    const float ScaleSeconds = 0.2f;

    /// <summary>
    /// Indexed by slot. Slots 0 to 3 pivot on the x = 0 edge at x = -189.31, and slots 4 to 7
    /// mirror them on the x = 1 edge. The pivot height drops together with the position, so the
    /// scaling in OpenThisLayer spreads out from a point beside the slot.
    /// </summary>
    static readonly (Vector2 Pivot, Vector3 Position)[] Places =
    [
        (new(0, 0.9f), new(-189.31f, 223.34f, -500)),
        (new(0, 0.64f), new(-189.31f, 79.91f, -500)),
        (new(0, 0.375f), new(-189.31f, -69.31f, -500)),
        (new(0, 0.11f), new(-189.31f, -216.7f, -500)),
        (new(1, 0.9f), new(189.43f, 223.34f, -500)),
        (new(1, 0.64f), new(189.43f, 79.91f, -500)),
        (new(1, 0.375f), new(189.43f, -69.31f, -500)),
        (new(1, 0.11f), new(189.43f, -216.7f, -500)),
    ];

    public static EquipDetails? Live => Singleton<EquipDetails>.Current;

    public required Node thisNode;
    public required List<Node> opintImageList;
    public required Label equipName;
    public required Picture atrributBasImage;
    public required Label atrributBasText;
    public required List<Picture> startImageList;
    public required Sprite lightStart;
    public required Sprite darkStart;
    public required List<Picture> equipAttributeImageList;
    public required List<Label> equipAttributTextList;
    public required List<Label> speTextList;
    /// <summary>
    /// Turns false as soon as a close begins, not when the shrink has finished.
    /// </summary>
    public bool layerIsOpen;
    /// <summary>
    /// Closing leaves this value in place. It is compared only while the panel counts as open.
    /// </summary>
    public int lastIndex = -1;

    protected override void OnCreate() => Singleton<EquipDetails>.Current = this;

    protected override void OnDestroy()
    {
        // An instance destroyed after another has taken over must not clear the newer
        // registration.
        if (Singleton<EquipDetails>.Current == this)
            Singleton<EquipDetails>.Current = null;
    }

    /// <summary>Shows <paramref name="item"/> beside slot <paramref name="slot"/>; the same slot again closes it.</summary>
    public void OpenThisLayer(int slot, EqData item)
    {
        if (layerIsOpen)
        {
            var again = slot == lastIndex;
            CloseThisLayer(() =>
            {
                if (again)
                    thisNode.SetActive(false);
                else
                {
                    // The nested call has to find this flag false, or it would take the closing
                    // branch again instead of opening.
                    layerIsOpen = false;
                    OpenThisLayer(slot, item);
                }
            });
            return;
        }
        (layerIsOpen, lastIndex) = (true, slot);
        foreach (var (i, pointer) in opintImageList.Index())
            pointer.SetActive(i == slot);
        // Any other slot number keeps the pivot and position of the previous opening.
        if (slot is >= 0 and < 8)
        {
            thisNode.Rect().Pivot = Places[slot].Pivot;
            thisNode.LocalPosition = Places[slot].Position;
        }
        thisNode.LocalScale = Vector3.Zero;
        thisNode.SetActive(true);
        thisNode.TweenScale(1, ScaleSeconds);
        SetData(item);
    }

    /// <summary>
    /// Shrinks the panel, then runs the action. Deactivating the node is left to that action; with
    /// null the node stays active at zero scale. On an inactive node the call returns at once and
    /// the action does not run.
    /// </summary>
    public void CloseThisLayer(Action? action)
    {
        if (!thisNode.Active)
            return;
        layerIsOpen = false;
        thisNode.TweenScale(0, ScaleSeconds).OnComplete(() => action?.Invoke());
    }

    public void SetActive(bool show)
    {
        thisNode.SetActive(show);
        // A finished close leaves the scale at zero, so showing without a tween has to restore it.
        thisNode.LocalScale = Vector3.One;
        layerIsOpen = show;
    }

    public void SetData(EqData item)
    {
        // The name is looked up by eq_id, while attributes and skills below are looked up by
        // once_id.
        equipName.Text = string.Format("角色装备{0}名称", item.eq_id).GetText("角色装备名称");
        SetStartCount(item.eq_star, item.eq_rank);
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(item.once_id);
        // There is one icon and one label for the fixed part, so with several entries the last one
        // stays visible.
        foreach (var (attribute, value) in fixedPart)
        {
            atrributBasImage.Sprite = GetUISprite.GetEquipAttribute((int)attribute);
            atrributBasText.Text = Value(attribute, value);
        }
        foreach (var (j, text) in equipAttributTextList.Index())
        {
            // Labels and icons are paired by index. With two random attributes, rows 0 and 1 are
            // filled and later rows are hidden; attributes beyond the number of labels are not
            // shown.
            var shown = j < randomPart.Count;
            text.Node.SetActive(shown);
            equipAttributeImageList[j].Node.SetActive(shown);
            if (!shown)
                continue;
            equipAttributeImageList[j].Sprite = GetUISprite.GetEquipAttribute((int)randomPart[j]._type);
            text.Text = Bonus(randomPart[j]._type, randomPart[j]._number);
        }
        var skills = RoleEqDataManager._instance.GetEqSKillData(item.once_id);
        foreach (var (l, line) in speTextList.Index())
        {
            line.Node.SetActive(l < skills.Count);
            if (l < skills.Count)
                line.Text = SkillTexts.NameOf(skills[l]);
        }
    }

    /// <summary>Shows <paramref name="rank"/> stars, the first <paramref name="stars"/> of them lit.</summary>
    public void SetStartCount(int stars, int rank)
    {
        foreach (var (i, star) in startImageList.Index())
        {
            star.Node.SetActive(i < rank);
            star.Sprite = i < stars ? lightStart : darkStart;
        }
    }

    /// <summary>A bonus line: the attribute's name and what the item adds to it, beside the attribute's icon.</summary>
    public static string Bonus(EqAttribute attribute, float value) => $"{NameOf(attribute)} +{Value(attribute, value)}";

    /// <summary>The name of an attribute, as a bonus line writes it.</summary>
    public static string NameOf(EqAttribute attribute) => $"基础属性{(int)attribute}名称".GetText("基础属性名称");

    /// <summary>Crit rate and crit damage as shares, the rest as whole stats.</summary>
    public static string Value(EqAttribute attribute, float value) => Figures.Attribute(attribute, value);
}
