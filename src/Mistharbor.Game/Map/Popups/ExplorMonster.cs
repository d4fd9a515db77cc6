namespace Mistharbor.Game;

/// <summary>The monster picker: the monsters whose handbook entry is complete, by rank; choosing one shows where it is met.</summary>
[Layer(ExplorMonster.TemplateName, canvas: 1, node: 2)]
public sealed class ExplorMonster() : Layer<ExplorMonster>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "主界面怪物选择";

    /// <summary>The lit cover that a tab of the kit lays over its picture.</summary>
    const string SelectedCover = "Selected";

    public required Button maskBtn;
    public required Node hide_node;
    public required Button CloseBut;
    public required Label titleT;
    public required Label describe;
    public required List<Button> tabButtons;
    public required List<Picture> tabBackgrounds;
    public Sprite? litTab;
    public Sprite? unlitTab;
    public required List<Node> modulars;
    public required Node monsterCell;
    public required List<Node> generateNodes;

    public List<IllustratedHandbookSaveData> _datalist = [];
    public List<IllustratedHandbookSaveData> _complete_getlist = [];
    public List<Node> all_Com_monster = [];
    public List<Node> all_Elit_monster = [];
    public List<Node> all_Boss_monster = [];
    public ParticleEmitter? GrassLeft;
    public ParticleEmitter? GrassRight;

    /// <summary>The monsters a tab lists: complete entries that have been killed, without the special bosses on the boss tab.</summary>
    public static List<IllustratedHandbookSaveData> Listed(int rank)
    {
        var entries = IllustratedHandbookManager._instance.GetDataListByType(rank);
        if (rank == IllustratedHandbookManager.Boss)
            entries.RemoveAll(entry => IllustratedHandbookManager.SpecialBosses.Contains(entry.MonsterKey));
        return entries.FindAll(entry => entry is { Kill_Number: > 0, Is_Complete: true });
    }

    public override void OpenLayer()
    {
        Refresh(2);
        Refresh(3);
        Choose(1);
        base.OpenLayer();
        Singleton<UIControler>.Current?.AddMainLayer(hide_node);
        GrassFX();
    }

    public override void CloseLayer()
    {
        base.CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(hide_node);
    }

    public void OnClick_MaskBtn() => CloseLayer();

    public void Choose(int type)
    {
        if (type is < 1 or > 3)
            return;
        Refresh(type);
        for (var i = 0; i < modulars.Count; i++)
        {
            modulars[i].SetActive(i == type - 1);
            var sprite = i == type - 1 ? litTab : unlitTab;
            if (sprite is not null && i < tabBackgrounds.Count)
            {
                tabBackgrounds[i].Sprite = sprite;
                // The picture alone lights the chosen tab; the tab's own lit cover, which the first tab starts
                // with, would leave it lit beside the chosen one.
                tabBackgrounds[i].Node.Find(SelectedCover)?.SetActive(false);
            }
        }
    }

    public void GrassFX()
    {
        GrassLeft?.Play();
        GrassRight?.Play();
    }

    public override void GetText()
    {
        base.GetText();
        titleT.Text = "guaiwuchakan".GetText();
        describe.Text = "shousuoguaiwu".GetText();
    }

    protected override void OnLayerCreate()
    {
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var tab = i + 1;
            tabButtons[i].WireTab(() => Choose(tab));
        }
        CloseBut.WireSmall(CloseLayer);
        maskBtn.Wire(OnClick_MaskBtn, ButtonDown.None, ToolControler.ButtonMusicSoun.ButtonSmall);
    }

    void Refresh(int rank)
    {
        _datalist = IllustratedHandbookManager._instance.GetDataListByType(rank);
        _complete_getlist = Listed(rank);
        var cells = rank switch
        {
            1 => all_Com_monster,
            2 => all_Elit_monster,
            _ => all_Boss_monster,
        };
        for (var i = 0; i < _complete_getlist.Count; i++)
        {
            if (i >= cells.Count)
            {
                var cell = monsterCell.Copy(generateNodes[rank - 1]);
                cell.SetActive(true);
                cells.Add(cell);
            }
            cells[i].Require<ExplorSetData>().SetData(_complete_getlist[i]);
        }
    }
}
