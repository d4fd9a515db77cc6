/*
 * Lets the player tick chest qualities, then opens the matching chests in one go. OpenThisLayer
 * sets the kind and clears the previous selection and rewards. Each Toggle adds or removes the
 * once-ids of a row's waiting chests and updates the count in the title. OnConfirm walks those
 * ids, merges their rewards through SetGet, hands the result to the reward screen, closes this
 * layer and refreshes the chest screen if it is live.
 */
namespace Mistharbor.Game;

/// <summary>Opens every owned chest of the ticked qualities of one kind at once, and shows the rewards together.</summary>
[Layer(OpenAllBoxLayer.TemplateName, canvas: 3, node: 1)]
public sealed class OpenAllBoxLayer() : LayerCore<OpenAllBoxLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "一键打开宝箱界面";

    public static OpenAllBoxLayer _instence => Obtain();

    public const int NormalKind = 1;
    public const int EquipmentKind = 3;
    const string CountColour = "FFC34F";

    // Each quality's word in a deep shade of its colour, which reads on the pale row by itself; the white quality
    // takes a warm grey.
    static readonly string[] EquipmentColours = ["1f6b35", "17645a", "4a4675", "8a5233"];
    /// <summary>
    /// Starts one quality lower than the equipment colours, as the rows do, so a quality keeps its
    /// colour in both kinds: rank 2 is 1f6b35 at index 1 here and at index 0 there.
    /// </summary>
    static readonly string[] NormalColours = ["6b665c", "1f6b35", "17645a", "4a4675"];

    public required Label Title;
    public required Button confirm;
    public required Label confirmText;
    public required Button back;
    public required Label backText;
    public required Button BackBtn;
    public required Button mask;

    /// <summary>The rows, one per quality; a row's tick is its second child.</summary>
    public required List<Button> units;
    public required List<Label> unitTexts;
    public required List<Node> ticks;
    public required List<Picture> unitPictures;
    public required Sprite select;
    public required Sprite unselect;

    public int type = NormalKind;
    /// <summary>
    /// The number of selected chests shown in the title. Toggle changes it only together with
    /// onceId_list; confirming empties the list but leaves this number until the next opening
    /// resets it.
    /// </summary>
    public int num;
    public List<string> onceId_list = [];
    /// <summary>
    /// Rewards gathered by SetGet for display. They stay here after confirming and are cleared by
    /// the next OpenThisLayer.
    /// </summary>
    public List<(ExplorPopType Type, int Id, long Count)> allrewardList = [];

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;

    /// <summary>Whether any owned chest of a kind is still shut, so that opening them all would open something.</summary>
    public static bool AnyToOpen(int kind) =>
        Chests.Chests.Any(chest =>
            chest.Up_state == ChestSaveData.Plain
            && ReadTreasureChestData._instance.GetRoleDataByID(chest._chest_id).Type == kind
        );

    public void OpenThisLayer(int kind)
    {
        // Must be set before Init, which picks the row texts and colours by kind.
        type = kind;
        OpenLayer();
        num = 0;
        SetTitle();
        Init();
        allrewardList.Clear();
        onceId_list.Clear();
        confirmText.Text = "OpenAllBoxConfirm".GetText();
        backText.Text = "OpenAllBoxBack".GetText();
    }

    public void Init()
    {
        for (var i = 0; i < units.Count; i++)
        {
            ticks[i].SetActive(false);
            unitPictures[i].Sprite = unselect;
            var key = type switch
            {
                EquipmentKind => $"OpenAllBoxUnit{i}",
                NormalKind => $"OpenAllBoxUnits{i}",
                _ => null,
            };
            // For any other kind the row is unticked but keeps the text it had.
            if (key is null)
                continue;
            var colours = type == EquipmentKind ? EquipmentColours : NormalColours;
            var parts = key.GetText().Split('*');
            var colour = colours.ElementAtOrDefault(i) ?? "";
            // Only the middle part is coloured: "a*b*c" becomes a, coloured b, c, and anything
            // after a third '*' is dropped. A text with fewer than three parts is shown plain,
            // without its '*'.
            unitTexts[i].Text =
                parts.Length >= 3 ? $"{parts[0]}{parts[1].AddColor(colour)}{parts[2]}" : string.Join("", parts);
        }
    }

    /// <summary>Ticks or unticks a quality row, selecting its waiting chests.</summary>
    public void Toggle(int i)
    {
        // The tick node itself holds the row's state, so Init must hide it whenever the selection
        // is cleared.
        var isAdding = !ticks[i].Active;
        ticks[i].SetActive(isAdding);
        unitPictures[i].Sprite = isAdding ? select : unselect;
        // Normal rows start at rank 1 and equipment rows at rank 2, so row 0 means 1 or 2 and row
        // 3 means 4 or 5.
        var quality = i + 1 + (type == EquipmentKind ? 1 : 0);
        foreach (var chest in Chests.Chests)
        {
            var row = ReadTreasureChestData._instance.GetRoleDataByID(chest._chest_id);
            if (chest.Up_state != ChestSaveData.Plain || row.Rank != quality || row.Type != type)
                continue;
            // The count moves only when the list really changes, so an id already present is not
            // counted twice and an absent one is not subtracted.
            if (isAdding && !onceId_list.Contains(chest._once_id))
            {
                num++;
                onceId_list.Add(chest._once_id);
            }
            else if (!isAdding && onceId_list.Remove(chest._once_id))
                num--;
        }
        SetTitle();
    }

    /// <summary>Opens the selected chests and shows everything they gave.</summary>
    public void OnConfirm()
    {
        foreach (var id in onceId_list)
        {
            SetGet(Chests.GetRewardByID(id));
            Chests.ReceiveChestByID(id);
        }
        onceId_list.Clear();
        // Passes a copy, so that clearing allrewardList at the next opening cannot empty the list
        // given to the reward screen.
        ExplorGetReward._instence.OpenThisLayer([.. allrewardList]);
        CloseThisLayer();
        BoxLayer.Live?.SetData(true);
    }

    /// <summary>Adds rewards to the merged list: gold and diamonds into one entry each, equipment one by one.</summary>
    public void SetGet(List<ChsetReward> rewards)
    {
        foreach (var reward in rewards)
        {
            // Type 13 is announced on its own screen at once and never enters the merged list.
            if (reward.Type == 13)
            {
                UnlockNewSkin.Show(reward.ID);
                continue;
            }
            ExplorPopType? kind = reward.Type switch
            {
                1 => ExplorPopType.Gold,
                2 => ExplorPopType.Dimond,
                3 => ExplorPopType.Collection,
                4 => ExplorPopType.MonsterCorPse,
                5 => ExplorPopType.Equip,
                6 => ExplorPopType.Hunting,
                7 => ExplorPopType.GetBox,
                8 => ExplorPopType.Exp,
                9 => ExplorPopType.FightSkill,
                11 => ExplorPopType.VIPexp,
                14 => ExplorPopType.TowerCoupon,
                200 => ExplorPopType.TowerMoney,
                _ => null,
            };
            // A reward type without a mapping above is left out of the displayed list.
            if (kind is not { } known)
                continue;
            // Finds the entry to add to. Equipment gets -1 and so always a new entry, gold and
            // diamonds match on type alone, and the rest need the same type and id. Gold of 50 and
            // then 30 ends as one entry of 80 that keeps the first reward's id.
            var index = known switch
            {
                ExplorPopType.Equip => -1,
                ExplorPopType.Gold or ExplorPopType.Dimond => allrewardList.FindIndex(entry => entry.Type == known),
                _ => allrewardList.FindIndex(entry => entry.Type == known && entry.Id == reward.ID),
            };
            if (index < 0)
                allrewardList.Add((known, reward.ID, reward.Number));
            else
                allrewardList[index] = allrewardList[index] with { Count = allrewardList[index].Count + reward.Number };
        }
    }

    public void CloseThisLayer() => CloseLayer();

    protected override void OnLayerCreate()
    {
        back.Wire(CloseThisLayer);
        mask.WireFlat(CloseThisLayer);
        BackBtn.Wire(CloseThisLayer);
        confirm.Wire(OnConfirm);
        for (var i = 0; i < units.Count; i++)
        {
            // Each handler needs its own copy: a for loop shares one i among its lambdas, so
            // capturing i would make every row call Toggle with units.Count.
            var row = i;
            units[i].WireSmall(() => Toggle(row));
        }
    }

    void SetTitle()
    {
        // The count replaces the first '*': with num at 3, "a*b" reads a3b. Without a '*' the
        // count goes at the end, and text after a second one is dropped.
        var parts = "OpenAllBoxTitle".GetText().Split('*');
        Title.Text = $"{parts[0]}{$"{num}".AddColor(CountColour)}{(parts.Length > 1 ? parts[1] : "")}";
    }
}
