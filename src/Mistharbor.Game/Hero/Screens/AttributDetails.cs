namespace Mistharbor.Game;

/// <summary>The bubble of the hero page that names and explains one group of three attributes.</summary>
public sealed class AttributDetails : Component
{
    const float ScaleSeconds = 0.2f;

    /// <summary>The attributes of each group, by the numbering of <see cref="EqAttribute"/>; 8 is the action maximum.</summary>
    static readonly int[][] GroupLines =
    [
        [0, 8, 6],
        [1, 4, 5],
        [2, 7, 3],
    ];

    public static AttributDetails? Live => Singleton<AttributDetails>.Current;

    public required Node showHideObj;
    public required Button BgButton;
    public required List<AttributDetailsUnit> unitList;

    /// <summary>One pointer mark under each group's button.</summary>
    public required List<Node> threeList;

    /// <summary>The group shown, -1 for none.</summary>
    public int dex = -1;

    protected override void OnCreate()
    {
        Singleton<AttributDetails>.Current = this;
        BgButton.WireSmall(() => CloseThisLayer(-1));
    }

    protected override void OnDestroy()
    {
        if (Singleton<AttributDetails>.Current == this)
            Singleton<AttributDetails>.Current = null;
    }

    /// <summary>Opens group <paramref name="dex"/>; pressing the open group again closes it, another group switches.</summary>
    public void OpenThisLayer(int dex)
    {
        if (showHideObj.Active)
        {
            CloseThisLayer(dex == this.dex ? -1 : dex);
            return;
        }
        this.dex = dex;
        if (dex is >= 0 and < 3)
        {
            foreach (var (i, attribute) in GroupLines[dex].Index())
                unitList[i].SetData(attribute);
        }
        foreach (var (i, mark) in threeList.Index())
            mark.SetActive(i == dex);
        showHideObj.LocalScale = Vector3.Zero;
        showHideObj.SetActive(true);
        showHideObj.TweenScale(1, ScaleSeconds);
    }

    /// <summary>Closes the bubble; then opens group <paramref name="open"/> unless it is -1.</summary>
    public void CloseThisLayer(int open)
    {
        if (!showHideObj.Active)
            return;
        showHideObj
            .TweenScale(0, ScaleSeconds)
            .OnComplete(() =>
            {
                showHideObj.SetActive(false);
                if (open != -1)
                    OpenThisLayer(open);
            });
    }

    /// <summary>Shows or hides the bubble at once.</summary>
    public void SetActive(bool b)
    {
        showHideObj.SetActive(b);
        showHideObj.LocalScale = Vector3.One;
    }
}
