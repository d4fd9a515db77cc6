/*
 * Holds units of one stack as a count beside a reference to the stack, and draws both. A tap goes
 * to the live MaterialExchange, if there is one, and the count changes through OnReduceMnumber or
 * OnChangeMnumber. SacNoData clears stack and count together.
 */
namespace Mistharbor.Game;

/// <summary>A consume cell of the material exchange: units of one stack, given back one a tap.</summary>
public sealed class _Setdataexchange : Component
{
    const float PressScale = 0.9f;
    const float CountScale = 1.25f;

    public required Button _changBut;
    public required Picture icon;
    public required Picture quiltyBg;
    public required Label matNumber;

    /// <summary>The minus mark.</summary>
    public required Node reduce;
    public Node? _decomposeEf;

    /// <summary>The stack whose units the cell holds.</summary>
    public MaterialSaveData? saveData;

    /// <summary>Units held.</summary>
    public int initialNum;

    /// <summary>Units returned by the current tap.</summary>
    public int _change_number;

    protected override void OnCreate() => _changBut.WireFlat(() => MaterialExchange.Live?._ISReduceMaterial(this));

    /// <summary>
    /// Prints initialNum without setting it, so the count must be set before this call or by
    /// OnChangeMnumber after it.
    /// </summary>
    public void _SetDataConsume(MaterialSaveData stack)
    {
        saveData = stack;
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        foreach (var part in new[] { icon.Node, quiltyBg.Node, matNumber.Node, reduce })
            part.SetActive(true);
        _decomposeEf?.SetActive(true);
        icon.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        quiltyBg.Sprite = GetUISprite.GetMatBgByRank(row.Rank);
        matNumber.Text = $"{initialNum}";
    }

    public void SacNoData()
    {
        saveData = null;
        initialNum = 0;
        // The frame is left out because an empty cell still shows it, with the rank 0 sprite.
        foreach (var part in new[] { icon.Node, matNumber.Node, reduce })
            part.SetActive(false);
        quiltyBg.Sprite = GetUISprite.GetMatBgByRank(0) ?? GetUISprite.GetEquipBg(0);
        _decomposeEf?.SetActive(false);
    }

    /// <summary>Gives one unit back; answers the units still held.</summary>
    public int OnReduceMnumber()
    {
        _change_number++;
        _SetMaterialData.Pulse(quiltyBg.Node, PressScale);
        // The whole of _change_number is taken off, so one unit goes back only if it was 0 before
        // the call: 5 held leaves 4. With too few held, the count stays.
        if (initialNum >= _change_number)
        {
            SoundManager.Instance.Play("anniu03");
            initialNum = Math.Max(0, initialNum - _change_number);
        }
        matNumber.Text = $"{initialNum}";
        return initialNum;
    }

    public void OnChangeMnumber(int units)
    {
        // The new total, not an amount to add.
        initialNum = units;
        if (saveData is { } stack && units != stack.Number)
            _SetMaterialData.Pulse(matNumber.Node, CountScale);
        matNumber.Text = $"{initialNum}";
    }
}
