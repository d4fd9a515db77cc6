namespace Mistharbor.Game;

/// <summary>
/// The comparison before a derivation: the owned item above, the target below with what the derivation keeps and
/// what it draws anew. Each card turns over to its suit. It changes nothing.
/// </summary>
[Layer(CataEquipPop.TemplateName, canvas: 2, node: 2)]
public sealed class CataEquipPop() : LayerCore<CataEquipPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁匠铺装备派生选择弹窗";

    public static CataEquipPop GetInstance => Obtain();

    public const string OpenState = "EqCompare";
    public const string CloseState = "close";

    const float TurnSeconds = 0.24f;

    public required Node showHideLayer;
    public required Button mask;
    public required CateEquipUnit equipHave;
    public required CateEquipUnit equipTarget;
    public required Label equipSeletText;
    public required Animator anim;
    public required Button closeButton;
    public SizeFitter? conte;
    public string oneceId = "";
    public required Node _initobj_up_1;
    public required Node _initobj_up_2;
    public required Node _initobj_down_1;
    public required Node _initobj_down_2;
    public Sprite? _attributeSp;
    public Sprite? _suitSp;
    public required Node wearEuipObj;
    public required Node wearEuipObj_R;
    public bool originalangle;
    public bool originalangle_R;
    public required Node _suiteffectNode;
    public required Node _suiteffectNode_R;
    public required Button _ratitionBut;
    public required Button _ratitionBut_R;
    public required List<Label> up_thr;
    public required List<Label> up_five;
    public required List<Label> up_eight;
    public required List<Label> additionT;
    public required List<Label> skillout;

    protected override void OnLayerCreate()
    {
        Layermask = mask.Picture;
        thisLayer = showHideLayer;
        closeButton.WireSmall(CloseThisLayer);
        mask.WireFlat(CloseThisLayer);
        _ratitionBut.Wire(RotateShowAnim);
        _ratitionBut_R.Wire(RotateShowAnim_R);
        GetTText();
    }

    /// <summary>The tier, attribute and skill captions of both cards.</summary>
    public void GetTText()
    {
        var tier = "SuitsEffect".GetText("套装效果");
        foreach (var (labels, pieces) in new[] { (up_thr, 3), (up_five, 5), (up_eight, 8) })
        {
            foreach (var label in labels)
                label.Text = string.Format(tier, pieces);
        }
        foreach (var label in additionT)
            label.Text = "EeuiqCompAdditional".GetText();
        foreach (var label in skillout)
            label.Text = "PlayerSkillLauch".GetText();
        GetText();
    }

    /// <summary>Compares an owned item with the target that the derivation page has in view.</summary>
    public void OpenThisLayer(string onceId, int targetId)
    {
        _Setinital();
        OpenThisLayer(onceId);
        equipTarget.equipbutton.Node.SetActive(false);
        equipTarget.equipText.Node.SetActive(true);
        equipTarget.equipText.Text = "equipTarget".GetText();
    }

    /// <summary>Both cards on their attribute side.</summary>
    public void _Setinital()
    {
        originalangle = false;
        originalangle_R = false;
        _initobj_up_1.SetActive(true);
        _initobj_down_1.SetActive(true);
        _initobj_up_2.SetActive(false);
        _initobj_down_2.SetActive(false);
        wearEuipObj.Get<Picture>()?.Sprite = _attributeSp;
        wearEuipObj_R.Get<Picture>()?.Sprite = _attributeSp;
    }

    public void OpenThisLayer(string onceId)
    {
        oneceId = onceId;
        GetTText();
        equipHave.SetData(onceId);
        var target = EquipCataLoge.Live?.EqId ?? 0;
        equipTarget.SetData(ReadRoleEqData._instance.GetDataByID(target), onceId);
        anim.Play(OpenState, 0, 0);
        OpenLayer();
        conte?.RefreshContentSizeFitter();
        equipSeletText.Text = "TargetEquip".GetText();
    }

    /// <summary>Plays the close; the clip's end closes the layer.</summary>
    public void CloseThisLayer() => anim.Play(CloseState, 0, 0);

    public void AnimClose() => CloseLayer();

    /// <summary>Turns the upper card to its other side.</summary>
    public void RotateShowAnim()
    {
        var toSuit = !originalangle;
        originalangle = toSuit;
        Turn(wearEuipObj, toSuit, _initobj_up_1, _initobj_up_2, _suiteffectNode);
    }

    /// <summary>Turns the lower card to its other side.</summary>
    public void RotateShowAnim_R()
    {
        var toSuit = !originalangle_R;
        originalangle_R = toSuit;
        Turn(wearEuipObj_R, toSuit, _initobj_down_1, _initobj_down_2, _suiteffectNode_R);
    }

    void Turn(Node body, bool toSuit, Node attributes, Node suit, Node effects)
    {
        body.TweenLocalRotation(new Vector3(0, -90, 0), TurnSeconds)
            .OnComplete(() =>
            {
                body.Get<Picture>()?.Sprite = toSuit ? _suitSp : _attributeSp;
                attributes.SetActive(!toSuit);
                suit.SetActive(toSuit);
                // The suit's lines were hidden while laid out; lay them out now that they show.
                if (toSuit)
                    UiLayout.RebuildNow(effects);
                body.TweenLocalRotation(Vector3.Zero, TurnSeconds);
            });
    }
}
