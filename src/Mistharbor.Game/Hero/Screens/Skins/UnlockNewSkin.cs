namespace Mistharbor.Game;

/// <summary>
/// Celebrates a newly obtained fashion: the hero in it, under its name. Its close shows the next fashion that a
/// completed suit has unlocked, so a queue of them is shown one tap at a time.
/// </summary>
[Layer(UnlockNewSkin.TemplateName, canvas: 3, node: 1)]
public sealed class UnlockNewSkin() : Layer<UnlockNewSkin>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "解锁新皮肤";

    const int DefaultWeapon = 21101;

    public required Button mask;
    public required Node hide_node;
    public required Node playerModel;
    public required Label title;
    public required Label SuitName;

    /// <summary>Where a fashion that is only unlocked, not yet claimed, is to be had.</summary>
    public Label? whereToGet;
    public Animator? Anim;

    PlayerRoleConrolor? Viewer => playerModel.Get<PlayerRoleConrolor>();

    /// <summary>Opens the pop-up for the first fashion that waits in the equipment manager's queue, if any.</summary>
    public static void ShowNextQueued()
    {
        var queue = RoleEqDataManager._instance._unlock_fashion_list;
        if (queue.Count == 0)
            return;
        var id = queue[0];
        queue.RemoveAt(0);
        Show(id);
    }

    /// <summary>Celebrates fashion <paramref name="id"/> where there is an interface to show it in.</summary>
    public static void Show(int id)
    {
        if (UIFrameControlor.HasCanvases)
            _instance.OpenThisLayer(id);
    }

    public void OpenThisLayer(int id)
    {
        SoundManager.Instance.Play("addskill");
        Play("skinlock");
        UnlockWhichSkin(id);
        OpenLayer();
    }

    /// <summary>Closes, runs <paramref name="action"/> once closed, and shows the next queued fashion.</summary>
    public void CloseThisLayer(Action? action)
    {
        Play("None");
        CloseLayer(action);
        ShowNextQueued();
    }

    public void UnlockWhichSkin(int id)
    {
        Viewer?._SetPurSkin(id);
        Viewer?.SetRole(WornWeaponModel());
        SuitName.Text = FashionTexts.Bracketed(id);
        // A completed suit only unlocks its fashion; the pop-up says where the player claims it.
        var fashions = RoleFashionManager._instance;
        var unclaimed = fashions.UnlockedFashions.Contains(id) && !fashions.ReceivedFashions.Contains(id);
        if (whereToGet is not null)
        {
            whereToGet.Text = "SkinClaimInShop".GetText();
            whereToGet.Node.SetActive(unclaimed);
        }
    }

    public void GettText()
    {
        title.Text = "unlockskin".GetText();
        base.GetText();
    }

    public override void GetText() => GettText();

    /// <summary>The template of the worn weapon as the models show it, or the plain spear.</summary>
    public static int WornWeaponModel() =>
        RoleDataManager._instance.WornItem(EqLocation.Weapon) is { } weapon
            ? ReadRoleEqData._instance.GetDataByID(weapon.eq_id).Icon
            : DefaultWeapon;

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask.Picture, hide_node);
        GettText();
    }

    protected override void OnLayerStart() => mask.WireFlat(() => CloseThisLayer(FlyToSkinButton));

    // Only where the hero screen shows does the new skin fly to its button.
    void FlyToSkinButton()
    {
        if (PlayerMainLayer.Live is { ShowHideLayer.ActiveInHierarchy: true } && PlayerSkinLayer.Live is { } page)
            page.FlyToSkinTab(hide_node);
    }

    void Play(string state)
    {
        if (Anim is { } anim && anim.HasState(state, 0))
            anim.Play(state, 0, 0);
    }
}
