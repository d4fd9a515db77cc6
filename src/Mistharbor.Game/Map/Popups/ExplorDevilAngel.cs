/*
 * Shows one of two blessing events on a shared layout, chosen by which OpenThisLayer overload is
 * called. The god's version shows a single gain, applied when the receive button is pressed. The
 * devil's version first offers agree and give up; OnAgreeButton checks the hero's attribute,
 * applies gain and cost at once and then brings up the receive button, which by then only closes.
 * Both change attributes through MapDataManager.ChangeMapBuff, and closing by the buttons passes
 * through the CloseLayer override with its chapter check.
 */
namespace Mistharbor.Game;

/// <summary>"Devil and angel": the blessing events. The god's blessing adds to one attribute for good; the devil's trades a fixed amount of one attribute for a random amount of another.</summary>
[Layer(ExplorDevilAngel.TemplateName, canvas: 1, node: 1)]
public sealed class ExplorDevilAngel() : LayerCore<ExplorDevilAngel>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "恶魔天使的祝福弹窗";

    public static ExplorDevilAngel _instence => Obtain();

    static readonly Color AngelTitle = Color.Bytes(196, 196, 135);
    static readonly Color DevilTitle = Color.Bytes(226, 148, 224);

    public required Picture titleBg;
    public Sprite? titleBgAngelSp;
    public Sprite? titleBgDevilSp;
    public required Label titleText;
    public required Label layerDes;

    public required Node OneReward;
    public required Picture OneRewardicon;
    public required Label OneRewardName;
    public required Label OneRewardNumber;

    public required Node twoRewardObj;
    public required Picture two_reduceIcon;
    public required Label two_reduceName;
    public required Label two_reduceNumber;
    public Picture? two_addBg;

    /// <summary>The frame of what the trade costs, the same as the gain's, so that the two sides match.</summary>
    public Picture? two_reduceBg;
    public required Picture two_addIcon;
    public required Label two_addName;
    public required Label two_addNumber;

    public required Button reiciveButton;
    public required Label reiciveText;
    public required Node giveUpObj;
    public required Button agreeButton;
    public required Label agreeText;
    public required Button giveUpButton;
    public required Label giveUpText;
    public ParticleEmitter? angelPar;
    public ParticleEmitter? develPar;
    public Animator? anim;

    /// <summary>
    /// Holds the caller's own list, not a copy. Only the first entry is used, and both openings
    /// fail on an empty list.
    /// </summary>
    public List<EventReward> _reward_list = [];
    public List<EventPrice> _price_list = [];

    /// <summary>The god's blessing.</summary>
    public void OpenThisLayer(List<EventReward> reward_list)
    {
        OpenLayer();
        SoundManager.Instance.Play("tianshi");
        _reward_list = reward_list;
        OneReward.SetActive(true);
        twoRewardObj.SetActive(false);
        Title(AngelTitle, titleBgAngelSp, "ExplorAngleTitle", "ExplorAngleDes");
        var reward = reward_list[0];
        OneRewardicon.Sprite = BlessingAttribute.Icon(reward.Type);
        OneRewardName.Text = BlessingAttribute.Name(reward.Type);
        OneRewardNumber.Text = $"+{BlessingAttribute.Show(reward.Type, reward.Number)}";
        // Wired at each opening because the devil's version gives this same button a plain close.
        reiciveButton.Wire(() => OnReciveButton(0));
        reiciveButton.Node.SetActive(true);
        giveUpObj.SetActive(false);
        Effect(angelPar, true);
        Effect(develPar, false);
    }

    /// <summary>The devil's blessing.</summary>
    public void OpenThisLayer(List<EventReward> reward_list, List<EventPrice> price_list)
    {
        OpenLayer();
        SoundManager.Instance.Play("emozhufu");
        (_reward_list, _price_list) = (reward_list, price_list);
        OneReward.SetActive(false);
        twoRewardObj.SetActive(true);
        // Puts the animator back to its resting state, since an earlier trade may have left it in
        // "Devel".
        anim?.Play("None");
        Title(DevilTitle, titleBgDevilSp, "ExplorDevilTitle", "ExplorDevelDes");
        var (reward, price) = (reward_list[0], price_list[0]);
        two_reduceIcon.Sprite = BlessingAttribute.Icon(price.Type);
        two_reduceName.Text = BlessingAttribute.Name(price.Type);
        two_reduceNumber.Text = $"-{BlessingAttribute.Show(price.Type, price.MinNumber)}";
        two_addIcon.Sprite = BlessingAttribute.Icon(reward.Type);
        two_addName.Text = BlessingAttribute.Name(reward.Type);
        foreach (var frame in new[] { two_addBg, two_reduceBg })
            if (frame is not null)
                frame.Sprite = GetUISprite.GetEquipBg(1);
        // Shows the range the gain is drawn from, such as +5~10; OnAgreeButton replaces it with
        // the drawn amount.
        two_addNumber.Text =
            $"+{BlessingAttribute.Show(reward.Type, reward.Number)}~{BlessingAttribute.Show(reward.Type, reward.MaxNumber)}";
        reiciveButton.Wire(CloseLayer);
        // Hidden until the trade is agreed, so at first the player can only agree or give up.
        reiciveButton.Node.SetActive(false);
        giveUpObj.SetActive(true);
        Effect(angelPar, false);
        Effect(develPar, true);
    }

    /// <summary>Takes the god's blessing; any other type only closes.</summary>
    public void OnReciveButton(int type)
    {
        if (type == 0 && _reward_list.Count > 0)
            MapDataManager._instance.ChangeMapBuff(_reward_list[0].Type, _reward_list[0].Number);
        CloseLayer();
    }

    /// <summary>Pays the devil's price, when the hero has that much of the attribute, and draws the gain.</summary>
    public void OnAgreeButton()
    {
        var (reward, price) = (_reward_list[0], _price_list[0]);
        var hero = RoleDataManager._instance.GetRoleData(1, 1);
        // HeroValue divides the evasion and critical values by ten before this comparison: a
        // CritRate of 50 counts as 5 and can pay a price of 5 but not 6. Too little leaves the
        // offer open.
        if (BlessingAttribute.HeroValue(hero, price.Type) < price.MinNumber)
        {
            PublicTipsPop.Tip(TipPopType.NoAtrribut);
            return;
        }
        // Hiding the agree and give-up buttons before anything is applied keeps the trade from
        // being made twice.
        giveUpObj.SetActive(false);
        reiciveButton.Node.SetActive(true);
        // Drawn once and kept, so the number shown and the buff applied are the same draw; the
        // label rounds it to two decimals.
        var gain = Chance.Range(reward.Number, reward.MaxNumber);
        two_addNumber.Text = $"+{gain:0.00}";
        var map = MapDataManager._instance;
        map.ChangeMapBuff(reward.Type, gain);
        // The price is stored as a positive amount, so it is negated here: a price of 20 changes
        // the attribute by -20.
        map.ChangeMapBuff(price.Type, -price.MinNumber);
        anim?.Play("Devel");
        // Covers the buttons while the animation plays. EventSetButton has to follow, or they stay
        // covered.
        SetAllButton.SetAllButtonIns(true);
        // The trade's animation ends by lifting the cover; without one, it lifts now.
        if (anim is null)
            EventSetButton();
    }

    public void OnGiveUpButton() => CloseLayer();

    /// <summary>The end of the trade's animation.</summary>
    public void EventSetButton() => SetAllButton.SetAllButtonIns(false);

    /// <summary>
    /// Receiving, giving up and closing after a trade all come through here, so the chapter check
    /// runs before the layer goes in each case.
    /// </summary>
    public override void CloseLayer()
    {
        ChapterPop.IsNeedUnLockChapter();
        base.CloseLayer();
    }

    public override void GetText()
    {
        base.GetText();
        reiciveText.Text = "ExplorAngleRecive".GetText();
        agreeText.Text = "ExplorDevelWilling".GetText();
        giveUpText.Text = "ExplorDevelGiveUp".GetText();
    }

    protected override void OnLayerCreate()
    {
        agreeButton.Wire(OnAgreeButton);
        giveUpButton.WireSmall(OnGiveUpButton);
    }

    void Title(Color color, Sprite? background, string title, string description)
    {
        titleText.Color = color;
        // Without a sprite the title keeps the background it already has, which may be the other
        // blessing's.
        if (background is not null)
            titleBg.Sprite = background;
        titleText.Text = title.GetText();
        layerDes.Text = description.GetText();
    }

    static void Effect(ParticleEmitter? effect, bool on)
    {
        if (effect is null)
            return;
        // The node is switched on before Play, so that the emitter is active when it starts;
        // switching it off needs no further call.
        effect.Node.SetActive(on);
        if (on)
            effect.Play();
    }
}
