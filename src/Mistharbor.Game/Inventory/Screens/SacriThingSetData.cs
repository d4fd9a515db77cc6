/*
 * Holds one material's share of a sacrifice: saveData names the stack, and initialNum is the
 * number of units that SacrificeLayer prices and pays. The page fills a free slot through SetData,
 * sets the amount through SetChosen and empties it through SetNoData. None of these recounts the
 * experience, so the page calls UpdateChange afterwards.
 */
namespace Mistharbor.Game;

/// <summary>A sacrifice slot: the chosen amount of one material; its remove button gives fifty back.</summary>
public sealed class SacriThingSetData : Component
{
    public required Button _changBut;
    public required Picture icon;
    public required Picture quiltyBg;
    public required Label matNumber;

    /// <summary>The remove mark.</summary>
    public required Node reduce;
    public Node? _EffectSp;
    public Node? _EffectLineSp;
    public MaterialSaveData? saveData;

    /// <summary>The amount chosen.</summary>
    public int initialNum;
    public Action? callBack;
    public int _change_number;

    protected override void OnCreate() => _changBut.WireFlat(() => SacrificeLayer.Live?.RemoveFrom(this));

    /// <summary>
    /// Prints initialNum as it stands, so AddFrom zeroes it before the call.
    /// </summary>
    public void SetData(MaterialSaveData stack)
    {
        saveData = stack;
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        foreach (var part in new[] { icon.Node, matNumber.Node, reduce })
            part.SetActive(true);
        _EffectSp?.SetActive(true);
        _EffectLineSp?.SetActive(true);
        icon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        quiltyBg.Sprite = GetUISprite.GetMatBgByRank(row.Rank);
        matNumber.Text = $"{initialNum}";
    }

    public void SetNoData()
    {
        // A null saveData is what marks the slot as free for the next material.
        saveData = null;
        initialNum = 0;
        foreach (var part in new[] { icon.Node, matNumber.Node, reduce })
            part.SetActive(false);
        _EffectSp?.SetActive(false);
        _EffectLineSp?.SetActive(false);
        quiltyBg.Sprite = GetUISprite.GetMatBgByRank(0) ?? GetUISprite.GetEquipBg(0);
    }

    /// <summary>Sets the chosen amount, with a pulse when it is not the whole stack.</summary>
    public void SetChosen(int amount)
    {
        // With a stack of 100, the first tap passes 50 and pulses; the second passes 100, the
        // whole stack, and does not.
        initialNum = amount;
        if (saveData is { } stack && amount != stack.Number)
            _SetMaterialData.Pulse(matNumber.Node, 1.25f);
        matNumber.Text = $"{initialNum}";
    }

    public void SetButtonListener(Action? action) => callBack = action;

    public void OnBgButton() => callBack?.Invoke();

    public void SetButtonIn(bool on)
    {
        _changBut.Interactable = on;
        icon.Hittable = on;
    }
}
