/*
 * Fills one difficulty's monster list and leads from the hub to the monster confirmation.
 * HuntingGroundPanel sets the play mode on the shared HuntingGroundsManager and then calls
 * OpenThisLayer, which stores the difficulty number, has Fill rebuild the cells and dresses the
 * screen for the mode. Each cell's click hands its monster id and the mode to HuntingChooseM,
 * where the hunt is paid for. Closing runs in two steps, CloseThisLayer and then RealClose after a
 * short delay.
 */
namespace Mistharbor.Game;

/// <summary>
/// The monster book of one hunting difficulty: in the current hunt mode it lists the difficulty's normal or super
/// monsters by id, and a tap on one opens its confirmation in that mode.
/// </summary>
[Layer(HuntingBank.TemplateName, canvas: 2, node: 0)]
public sealed class HuntingBank() : Layer<HuntingBank>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "狩猎场怪物图鉴";

    /// <summary>
    /// RealClose runs this long after the closing clip is started; nothing here waits for the clip
    /// itself to end.
    /// </summary>
    const float CloseSeconds = 0.2f;

    public required Node hideNode;
    public required Button CloseBtn;
    public required ExplorSetData MonsterUnit;
    public required Node MonsterUnitParent;
    public required Node NormalBtn;
    public required Node SupperBtn;
    public required Label NormalText;
    public required Label SupperText;
    public required Label title;
    public required Label intro;
    public required Picture DIbanImg;
    public required Picture DIbanContentImg;
    public required Picture DIImg;
    public List<Picture> tiao = [];
    public Picture? titleImg;
    public Picture? titleR;
    public Picture? titleL;
    public Sprite? CelPic;
    public Sprite? UnCelPic;
    public Sprite? titleBG;
    public Sprite? titleBGright;
    public Sprite? titleBGleft;
    public ParticleEmitter? Particle1;
    public ParticleEmitter? Particle2;
    public Animator? anim;

    /// <summary>The difficulty number shown.</summary>
    public int Level;
    /// <summary>
    /// After a complete Fill this runs parallel to MonsterBank: the entry at an index is the
    /// monster shown by the cell at that index.
    /// </summary>
    public List<DataStruct.MonsterCreate> _Monster = [];
    public List<Node> MonsterBank = [];

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    protected override void OnLayerCreate()
    {
        CelPic = Resources.Load<Sprite>("UI/HuntingGround/底板颜色");
        UnCelPic = Resources.Load<Sprite>("UI/HuntingGround/底板颜色_红");
        titleBG = Resources.Load<Sprite>("UI/公用/标题1");
        titleBGright = Resources.Load<Sprite>("UI/公用/标题装饰右");
        titleBGleft = Resources.Load<Sprite>("UI/公用/标题装饰左");
    }

    protected override void OnLayerStart() => CloseBtn.WireSmall(CloseThisLayer);

    /// <summary>Opens the book of difficulty number <paramref name="number"/> in the current hunt mode.</summary>
    public void OpenThisLayer(int number)
    {
        intro.Text = "HuntingBankIntro".GetText();
        OpenLayer();
        anim?.Play("ChooseMAnim");
        // Must be set before the list is filled, since Fill builds its difficulty key from it.
        Level = number;
        Grounds.ChooseDifficulty(number);
        // A number outside the range keeps the title already there. Number 4 joins the text of
        // "HunterLevel4" and the common book title.
        if (number is >= 1 and <= HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT)
            title.Text = $"HunterLevel{number}".GetText() + "HuntingBankTitle".GetText();
        // Any mode other than NormalHunt gets the super list and colours.
        var normal = Grounds._play_mode == HuntingGroundsManager.NormalHunt;
        if (normal)
            OnNormalBtn();
        else
            OnSupperBtn();
        DIbanImg.Sprite = normal ? CelPic : UnCelPic;
        NormalBtn.SetActive(normal);
        SupperBtn.SetActive(!normal);
        var (content, back, words, stripes) = normal ? NormalColours : SuperColours;
        DIbanContentImg.Color = content;
        DIImg.Color = back;
        intro.Color = words;
        foreach (var stripe in tiao)
            stripe.Color = stripes;
        // The normal sprites were kept by OnLayerCreate; the super ones are asked for at each
        // opening in that mode.
        Sprite?[] titles = normal
            ? [titleBG, titleBGright, titleBGleft]
            : [Load("UI/公用/标题2"), Load("UI/公用/标题装饰右_红"), Load("UI/公用/标题装饰左_红")];
        titleImg?.Sprite = titles[0];
        titleR?.Sprite = titles[1];
        titleL?.Sprite = titles[2];
    }

    static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>
    /// Channels are fractions of 255: the first red, 0.101960786, is 26 / 255.
    /// </summary>
    static readonly (Color Content, Color Back, Color Words, Color Stripes) NormalColours = (
        new(0.101960786f, 0.43529412f, 0.40784314f),
        new(0.62352943f, 0.7921569f, 0.654902f),
        new(0.8392157f, 0.89411765f, 0.79607844f),
        new(0.27450982f, 0.59607846f, 0.50980395f)
    );

    static readonly (Color Content, Color Back, Color Words, Color Stripes) SuperColours = (
        new(0.5921569f, 0.25882354f, 0.18039216f),
        new(0.9607843f, 0.8745098f, 0.5647059f),
        new(0.9607843f, 0.8745098f, 0.5647059f),
        new(0.79607844f, 0.3764706f, 0.21176471f)
    );

    /// <summary>
    /// Refills the list only; the play mode, the colours and the title stay as they are.
    /// </summary>
    public void OnNormalBtn() => Fill(HuntingGroundsManager.NormalHunt);

    public void OnSupperBtn() => Fill(HuntingGroundsManager.AdvancedHunt);

    void Fill(int mode)
    {
        foreach (var cell in MonsterBank)
            cell.Destroy();
        MonsterBank.Clear();
        _Monster.Clear();
        // The arena is 0 until one is chosen. The old cells are already gone here, so the list
        // stays empty, while the two count labels keep their last text.
        if (Grounds.Arena is < 1 or > HuntingGroundsManager.ArenaClasses)
            return;
        // Two lookups: arena and Level give the difficulty row, whose Monster value is the id of
        // the monster book.
        var key = HuntingGroundPanel.KeyOf(Level);
        var book = ReadHuntingMonsterData._instance.GetDataByID(
            ReadHuntingDifficultyData._instance.GetDataByID(key).Monster
        );
        NormalText.Text = "NormalHt".GetText() + "[" + book._monster_list.Count + "]";
        SupperText.Text = "SupperHt".GetText() + "[" + book._supermonster_list.Count + "]";
        var list = mode == HuntingGroundsManager.NormalHunt ? book._monster_list : book._supermonster_list;
        // Sorting into a new list leaves the book's own list in its order, and the Clear above
        // empties only this copy at the next fill.
        _Monster = [.. list.OrderBy(monster => monster.ID)];
        foreach (var monster in _Monster)
        {
            // Shown first: the cell wires its own click when it comes alive, and this one replaces it.
            var cell = MonsterUnit.Node.Copy(MonsterUnitParent);
            cell.SetActive(true);
            var data = cell.Require<ExplorSetData>();
            data.SetHuntingData(monster.ID);
            // The click comes later, so it captures this cell's id together with the mode that
            // Fill was called with.
            var id = monster.ID;
            data.chooseButton.Wire(() => HuntingChooseM._instance.OpenThisLayer(id, mode));
            MonsterBank.Add(cell);
        }
    }

    /// <summary>Plays the closing clip, then closes and lets the hub refresh its gift marks.</summary>
    public void CloseThisLayer()
    {
        anim?.Play("关闭弹窗");
        CallLater(CloseSeconds, RealClose);
    }

    /// <summary>
    /// Without a live hub the refresh is skipped and the screen still closes.
    /// </summary>
    public void RealClose()
    {
        CloseLayer();
        HuntingGroundPanel.Live?.RefreshGift();
    }

    /// <summary>
    /// Renews the intro; the title and the counts are written by OpenThisLayer and Fill.
    /// </summary>
    public override void GetText()
    {
        base.GetText();
        intro.Text = "HuntingBankIntro".GetText();
    }

    /// <summary>Clip event: the book's grass effects.</summary>
    public void GrassFX()
    {
        Particle1?.Play();
        Particle2?.Play();
    }
}
