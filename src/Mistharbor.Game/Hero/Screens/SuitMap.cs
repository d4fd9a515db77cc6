namespace Mistharbor.Game;

/// <summary>
/// The suit catalogue, a tab of the making screen: every suit with its pieces collected, its tier effects, whether a
/// piece can be made now and whether one of its recipes is marked. A suit opens the making screen for it.
/// </summary>
public sealed class SuitMap : Component
{
    /// <summary>The suit that the catalogue never lists.</summary>
    public const int HiddenSuit = 9999;
    const int PickGuideStep = 1764;
    const float MakingDelay = 0.3f;

    // A tier's line is read on the parchment of its cell: awake in a deep green, asleep in a muted brown.
    static readonly Color Dim = Color.Hex(0x6B4F34);
    static readonly Color Lit = Color.Hex(0x1F6421);

    /// <summary>The frame and figure colours of the title by quality, from 1.</summary>
    static readonly (Color Frame, Color Figure)[] TitleColors =
    [
        (Color.Bytes(132, 129, 110), Color.Bytes(192, 181, 142)),
        (Color.Bytes(8, 120, 70), Color.Bytes(74, 182, 107)),
        (Color.Bytes(49, 94, 125), Color.Bytes(90, 144, 180)),
        (Color.Bytes(113, 76, 130), Color.Bytes(155, 107, 181)),
        (Color.Bytes(161, 94, 42), Color.Bytes(189, 124, 60)),
    ];

    public static SuitMap? _instance => Singleton<SuitMap>.Current;

    public required Node SuitUnit;
    public required Node SuitUnitParent;
    public readonly List<SuitUnit> SuitUnits = [];
    public required Label SuitIntroduce;
    public required Label SuitTitle;
    public Picture? _adoptI;

    protected override void OnCreate()
    {
        Singleton<SuitMap>.Current = this;
        AdopTScrenn();
    }

    public void OpenThisLayer()
    {
        Node.SetActive(true);
        Init();
        GetText();
        BlackSmithControler.Live?.PlayOnLayer(1, "OpenSuit");
    }

    public void CloseThisLayer()
    {
        Node.SetActive(false);
        BlackSmithControler.Live?.PlayOnLayer(1, "CloseSuit");
    }

    public void GetText()
    {
        SuitIntroduce.Text = "SuitIntroduce".GetText();
        SuitTitle.Text = "SuitTitle".GetText();
    }

    /// <summary>Whether some suit shows its point: a piece can be made now.</summary>
    public bool IsGreen() => SuitUnits.Any(cell => cell.GreenPoint.Node.Active);

    /// <summary>On a tall screen the backing grows with the screen's height.</summary>
    public void AdopTScrenn()
    {
        if (_adoptI is null || !ToolControler.IsFullScreen())
            return;
        var rect = _adoptI.Node.Rect();
        var c = Screen.Height / (float)Screen.Width / 1.7777778f;
        rect.SizeDelta = rect.SizeDelta with { Y = (c - 1) * 200 + c * rect.SizeDelta.Y };
    }

    /// <summary>Builds every cell again.</summary>
    public void Init()
    {
        foreach (var cell in SuitUnits)
        {
            cell.pick.RemoveListeners();
            cell.tips.RemoveListeners();
            cell.Node.Destroy();
        }
        SuitUnits.Clear();
        foreach (var row in ReadSuitData._instance.RoleSuitDataList.Values.Where(row => row.ID != HiddenSuit))
            SuitUnits.Add(Fill(row));
    }

    /// <summary>The line of one tier: its threshold, its effects and, for the last, the unlock note.</summary>
    public static string EffectText(List<SuitStructData> EffectList, int threshold, int suitId, bool isNock)
    {
        var text = "[" + threshold + "]" + string.Join(SuitTexts.Separator, EffectList.Select(SuitTexts.EffectOf));
        return isNock ? text + SuitTexts.Separator + SuitTexts.UnlockNote(suitId) : text;
    }

    SuitUnit Fill(RoleSuitStruct row)
    {
        var cell = SuitUnit.Copy(SuitUnitParent).Require<SuitUnit>();
        cell.Node.SetActive(true);
        cell.Suit.icon.Sprite = GetUISprite.GetSuitImg(row.ID);
        cell.tabImage.Node.SetActive(IsMarked(row.ID));
        var smithy = BlacksmithShopManager._instance;
        var unlocked = smithy.GetIsUnlockSuitByID(row.ID);
        // A suit that the smithy's level has not opened keeps its look, with a small padlock on its portrait.
        cell.group.Alpha = 1;
        cell.lockMark?.SetActive(!unlocked);
        cell.GreenPoint.Node.SetActive(unlocked && smithy.GetIsMakeSuitByID(row.ID));
        cell.Suit.bgImage.Sprite = GetUISprite.GetEquipBg(row.Quality);
        if (row.Quality is >= 1 and <= 5)
            (cell.titleKuang.Color, cell.titleFigure.Color) = TitleColors[row.Quality - 1];
        var id = row.ID;
        cell.pick.Wire(() => Pick(id));
        // The portrait is part of the card: a touch on it picks the suit as well.
        cell.Suit.bgButton.WireFlat(() => Pick(id));
        cell.tips.WireSmall(() => OpenDetails(id), ButtonDown.None);
        var owned = RoleSuitManager._instance.GetRoleEqSuitData(row.ID)._eq_list.Count;
        var thresholds = row._number_list;
        foreach (var (j, threshold) in thresholds.Index())
        {
            var line = cell.attUnit.Copy(cell.attUnitParent).Require<Label>();
            line.Node.SetActive(true);
            line.Text = EffectText(SuitTexts.TierEffects(row, j), threshold, row.ID, j == thresholds.Count - 1);
            line.Color = owned < threshold ? Dim : Lit;
        }
        var last = thresholds.Count > 0 ? thresholds[^1] : 0;
        cell.title.Text = SuitTexts.TitleOf(row.ID, owned, last);
        return cell;
    }

    /// <summary>Only the first marked recipe of the suit counts.</summary>
    static bool IsMarked(int suitId)
    {
        foreach (var template in BlacksmithShopManager._instance.MarkedRecipes)
        {
            if (ReadRoleEqData._instance.GetDataByID(template).SuitID == suitId)
                return true;
        }
        return false;
    }

    void Pick(int suitId)
    {
        CloseThisLayer();
        Timer.Instance.AddEndCallback(() => EquipMakeLayer.Live?.OpenThisLayer(suitId), MakingDelay);
        EquipMakeLayer.Live?.scroll.Vertical = true;
        GuideControlor.Request(PickGuideStep);
    }

    static void OpenDetails(int suitId)
    {
        var forging =
            GuideControlor._instence?.noRecordStep == 3
            && PlayerConfig._instance.GuideStep.GetValueOrDefault("Guide_ForgeEquip") == 2;
        if (!forging)
            SuitContent._instance.OpenThisLayer(suitId);
    }
}
