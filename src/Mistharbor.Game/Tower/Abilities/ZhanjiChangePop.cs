/*
 * Swaps one held battle skill for an offered one. Init lists the held skills in the cells and
 * locks the confirm button; a click on a cell frames it, unlocks the button and records SelectId.
 * OnSelect then replaces that skill with ChangeData, closes this layer and the ability choice, and
 * runs the callback. CloseThisLayer changes no skill and returns to the choice instead.
 */
using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);

namespace Mistharbor.Game;

/// <summary>With three battle skills held, a new one takes the place of the one the player gives up.</summary>
public sealed class ZhanjiChangePop() : LayerCore<ZhanjiChangePop>(LayerType.NoDesScale)
{
    public static ZhanjiChangePop _instence => Obtain();

    const float PadScale = 0.75f;
    const float PadLift = 140;

    public required Picture mask;
    public required Node showHideLayer;
    public required Label txt_littleTitle;
    public required Button btn_close;
    public required Label txt_title;
    public required Label txt_select;
    public required Button btn_select;
    public required ZhanjiItem newZhanji;

    /// <summary>One cell for each battle skill of the run.</summary>
    public required List<ZhanjiItem> zhanjiList;
    public Node? go_skillInfo;
    public Node? zhanjiItem_info;
    public Label? txt_name;
    public required Label txt_desc;

    /// <summary>Runs after a swap.</summary>
    public Action? Action;

    /// <summary>The battle skill given up; 0 while none is chosen.</summary>
    public int SelectId;
    public Offer ChangeData;

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = mask;
        btn_select.WireSmall(OnSelect);
        btn_close.WireSmall(CloseThisLayer);
        if (ToolControler.IsPad())
        {
            showHideLayer.LocalScale = new(PadScale);
            showHideLayer.LocalPosition = new(0, PadLift, 0);
        }
    }

    public void OpenThisLayer((AbilityType Kind, int Id, int Level) fruit, int level, Action? action)
    {
        OpenLayer();
        Init(fruit, level);
        GetText();
        // Replaced on each opening, so a callback from an earlier swap cannot run; null means
        // none.
        Action = action;
    }

    public override void GetText()
    {
        base.GetText();
        txt_select.Text = "SmithMaltingPopexchange".GetText();
        txt_title.Text = "ChangeOneZhanji".GetText();
        txt_desc.Text = "ChangeZhanjiDesc".GetText();
        txt_littleTitle.Text = "试炼之塔_替换能力_说明".GetText();
    }

    public void Init(Offer fruit, int level)
    {
        ChangeData = fruit with { Level = level };
        // Clears the choice of an earlier opening; together with the locked button this forces a
        // fresh pick.
        SelectId = 0;
        SetConfirm(false);
        foreach (var cell in zhanjiList)
        {
            // The cells are reused between openings, so old handlers go before new ones are wired.
            cell.btn_img.RemoveListeners();
            cell.Init();
            cell.Node.SetActive(false);
        }
        newZhanji.Show(fruit.Id, level);
        var held = TowerFightManager._instance.GetRoleDataSkill();
        // Stops at the shorter list: cells without a skill stay hidden, and skills beyond the last
        // cell are not listed.
        for (var j = 0; j < held.Count && j < zhanjiList.Count; j++)
        {
            // Copies made in each pass for the handler below. A captured j would be shared, and
            // with three skills would read 3 on every click.
            var (dex, cell) = (j, zhanjiList[j]);
            cell.Node.SetActive(true);
            cell.Show(held[j].Id, held[j].Level);
            cell.id = held[j].Id;
            cell.btn_img.Wire(() =>
            {
                OnBtn(dex);
                SelectId = cell.id;
            });
        }
    }

    /// <summary>
    /// Moves the frame to the cell at dex and takes it off the others. It leaves SelectId to the
    /// click handler.
    /// </summary>
    public void OnBtn(int dex)
    {
        if (!btn_select.Interactable)
            SetConfirm(true);
        for (var i = 0; i < zhanjiList.Count; i++)
            zhanjiList[i].OpenSelect(i == dex);
    }

    /// <summary>Gives up the chosen battle skill for the offered one.</summary>
    public void OnSelect()
    {
        // No held skill has been picked, so there is nothing to give up and the layer stays open.
        if (SelectId == 0)
            return;
        // The swap precedes UpdateSkillData, so that the refresh works from the new set of skills.
        TowerFightManager._instance.ReplaceAbility(SelectId, ChangeData);
        CharacterSkillState._instance.UpdateSkillData();
        CloseLayer();
        if (TalentPop.IsShown)
            TalentPop._instence.CloseThisLayer();
        Action?.Invoke();
    }

    /// <summary>Gives the swap up; the ability choice can then be made again.</summary>
    public void CloseThisLayer()
    {
        CloseLayer();
        if (TalentPop.IsShown)
            TalentPop._instence.ReopenChoice();
    }

    public void SelectLines(int dex) { }

    /// <summary>
    /// Keeps the button's look in step with whether it can be pressed; a button node without a
    /// Picture changes only its state.
    /// </summary>
    void SetConfirm(bool usable)
    {
        btn_select.Interactable = usable;
        if (btn_select.Node.Get<Picture>() is { } picture)
            picture.Material = GetUIMat.GetImgeColerOrGrey(usable ? 1 : 2);
    }
}
