/*
 * Shows one handbook monster in a pop-up, with a model that the player can turn by dragging.
 * OpenThisLayer removes the last model, opens the layer and fills it from the entry, taking race,
 * texts, type colours and drops from the monster's key and type. The model on show is the first
 * node of monsterList, which OnUpdate turns frame by frame while the layer is open. Closing hides
 * the grass and destroys the model.
 */
namespace Mistharbor.Game;

/// <summary>The details of a handbook monster: its model, which turns when dragged, its texts and its drops.</summary>
[Layer(MonsterIntroduce.TemplateName, canvas: 2, node: 1)]
public sealed class MonsterIntroduce() : Layer<MonsterIntroduce>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "怪物图鉴怪物介绍";

    const float ModelScale = 150;
    const float TurnSpeed = -25;

    /// <summary>Drags below this height are on the drop list, and do not turn the model.</summary>
    const float LowestTurningY = 188;
    static readonly Vector3 ModelPlace = new(0, 80, -270);
    static readonly Vector3 ModelTurn = new(0, -140, 0);

    public required Picture mask;
    public required Node hide_node;
    public required Button closebtn;
    public required Label monster_name;
    public required Label monster_desc;
    public required Label monsterT;
    public required Label HuntingNumber;
    public required Label monster_drop;
    public required Picture title_change;
    public required Sprite com_sp;
    public required Sprite elite_sp;
    public required Sprite boss_sp;
    public required Picture drop_change;
    public required Picture monsterRace;
    public required Node _objcom;
    public required Node _objelit;
    public required Node _objboss;
    public required Node monster_generate;
    public required Node grassobj;
    public required List<ExploreUniversalRewards> _listdrop;

    public readonly List<Node> monsterList = [];
    public List<IllustratedHandbookMaterial> _list = [];
    public Vector2 startPos;
    public Vector2 nowPos;
    public float axisX;

    const float DescriptionDepth = 0.55f;

    /// <summary>
    /// One row per monster type, read at type - 1, so the order must stay that of types 1, 2 and 3,
    /// the same order as _objcom, _objelit and _objboss.
    /// </summary>
    static readonly (Color Outline, Color Drop, Color Description, Color Frame)[] TypeColours =
    [
        (
            new(0.086f, 0.247f, 0.135f),
            new(0.4823f, 0.9254f, 0.7803f),
            new(0.3333f, 0.6705f, 0.5568f),
            new(0.1254902f, 0.39215687f, 0.3019608f)
        ),
        (
            new(0.275f, 0.098f, 0.267f),
            new(0.851f, 0.595f, 0.934f),
            new(0.675f, 0.517f, 0.726f),
            new(0.3843f, 0.25f, 0.4274f)
        ),
        (
            new(0.425f, 0.18f, 0.126f),
            new(0.943f, 0.546f, 0.441f),
            new(0.811f, 0.435f, 0.348f),
            new(0.40784314f, 0.1882353f, 0.13725491f)
        ),
    ];

    public void OpenThisLayer(IllustratedHandbookSaveData entry)
    {
        grassobj.SetActive(true);
        SoundManager.Instance.Play("jiemiantanchu");
        // ShowModel only adds to monsterList and OnUpdate turns the first node, so a model left
        // from an earlier opening would stay visible and be turned in place of the new one.
        ClearModels();
        OpenLayer();
        Refresh_Data(entry);
    }

    public override void CloseLayer()
    {
        grassobj.SetActive(false);
        ClearModels();
        base.CloseLayer();
    }

    public override void GetText()
    {
        monster_drop.Text = "monsterD".GetText();
        base.GetText();
    }

    public void Refresh_Data(IllustratedHandbookSaveData entry)
    {
        var key = entry.MonsterKey;
        HuntingNumber.Text = string.Format("HuntingNumber".GetText(), entry.Kill_Number);
        var monster = ReadMonsterBaseClassData._instance.MosterBaseDataList.GetValueOrDefault(key);
        // Races 1 to 5 have an icon and a text key; race 3, for example, reads the text of
        // "zhonglei03".
        if (monster.Race is >= 1 and <= 5)
        {
            monsterRace.Sprite = GetUISprite.Get_MonsterRace(monster.Race);
            monsterT.Text = $"zhonglei0{monster.Race}".GetText();
        }
        // A monster without a handbook row gets an empty list, not null.
        _list = ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.TryGetValue(key, out var row)
            ? [.. row._show_material]
            : [];
        ShowModel(key);
        monster_name.Text = $"图鉴{key}名称".GetText("图鉴名称");
        monster_desc.Text = $"图鉴{key}描述".GetText("图鉴描述");
        ShowType(entry.MonsterType);
        FillDrops(ChallengeLoot.Of(monster));
    }

    /// <summary>The turn of one frame of a drag: only above the drop list, and following the pointer's movement.</summary>
    public static float Turn(Vector2 start, Vector2 now, float frameSeconds) =>
        now != start && now.Y > LowestTurningY ? (now.X - start.X) * frameSeconds * TurnSpeed : 0;

    protected override void OnLayerCreate()
    {
        closebtn.WireSmall(CloseLayer);
        nowPos = Vector2.Zero;
        grassobj.SetActive(false);
    }

    protected override void OnLayerStart()
    {
        GetText();
        // The drop cells are fixed parts of the layout and are reused for each monster, so their
        // buttons are enabled once here.
        foreach (var cell in _listdrop)
            cell.SetButtonInter(true);
    }

    protected override void OnUpdate()
    {
        if (!isOpen)
            return;
        // Taking the start point at the press keeps the model from jumping by the distance between
        // the last drag and this one.
        if (Input.PointerPressed)
            startPos = Input.PointerPosition;
        if (Input.PointerHeld)
        {
            nowPos = Input.PointerPosition;
            // A drag 10 to the right in a frame of 0.02 seconds gives 10 * 0.02 * -25 = -5
            // degrees. A pointer that rests, or is at height 188 or lower, gives 0.
            axisX = Turn(startPos, nowPos, Time.Delta);
            // The start follows the pointer, so each frame turns the model only by that frame's
            // movement and not by the whole drag again.
            startPos = nowPos;
        }
        else
            axisX = 0;
        // The list is empty before the first monster is shown and after closing. The turn is
        // multiplied on the left, so it goes around the fixed vertical axis and not around the
        // model's own.
        if (monsterList.FirstOrDefault() is { } model && model.Exists())
            model.Rotation = Quaternion.Euler(0, axisX, 0) * model.Rotation;
    }

    void ShowModel(int key)
    {
        GetUIMat.GetMonsterModelById(out var model, key);
        monsterList.Add(model);
        model.SetParent(monster_generate);
        model.LocalPosition = ModelPlace;
        model.LocalScale = new Vector3(ModelScale);
        model.LocalRotation = Quaternion.Euler(ModelTurn.X, ModelTurn.Y, ModelTurn.Z);
        GetUIMat.DropIntoGrass(model, grassobj, 10);
    }

    void ShowType(int type)
    {
        // Guards the colour table below: type 0 or 4 would index outside its three rows.
        if (type is < 1 or > 3)
            return;
        _objcom.SetActive(type == 1);
        _objelit.SetActive(type == 2);
        _objboss.SetActive(type == 3);
        // Type is 1, 2 or 3 here, so the default arm stands for 3, the boss.
        title_change.Sprite = type switch
        {
            1 => com_sp,
            2 => elite_sp,
            _ => boss_sp,
        };
        var (outline, drop, description, frame) = TypeColours[type - 1];
        monster_name.OutlineColor = outline;
        monster_drop.Color = drop;
        // The description stands on parchment: its kind's colour, deepened to read there.
        monster_desc.Color = description.Darker(DescriptionDepth);
        drop_change.Color = frame;
    }

    /// <summary>The handbook's materials, then a variant's special drops; the cells left over are hidden.</summary>
    void FillDrops(List<ChallengeLoot.Cell> loot)
    {
        // The loop runs over the cells, not the loot: with 6 cells and 4 drops, cells 4 and 5 are
        // hidden.
        foreach (var (i, cell) in _listdrop.Index())
        {
            // The count is tested first, so a cell past the end of the loot never reads it. The
            // mark is also cleared on cells that an earlier monster used for a special drop.
            cell.SetSpeDropActive(i < loot.Count && loot[i].Special);
            if (i >= loot.Count)
            {
                cell.Node.SetActive(false);
                continue;
            }
            cell.SetData(loot[i].Kind, loot[i].Id, loot[i].Number);
            cell.SetNumberActive(false);
            // A cell that an earlier monster with fewer drops had hidden must be shown again.
            cell.Node.SetActive(true);
        }
    }

    void ClearModels()
    {
        foreach (var model in monsterList)
            model.OrNull()?.Destroy();
        // Emptied after the nodes are destroyed, so that OnUpdate finds no model to turn until
        // ShowModel adds the next one.
        monsterList.Clear();
    }
}
