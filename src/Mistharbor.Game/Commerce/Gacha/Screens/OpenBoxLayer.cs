namespace Mistharbor.Game;

/// <summary>
/// The opening of one chest: the chest bursts open, its rewards are shown card by card, then all together. The
/// rewards were granted before it opens. Its clips call the steps below.
/// </summary>
[Layer(OpenBoxLayer.TemplateName, canvas: 3, node: 0)]
public sealed class OpenBoxLayer() : LayerCore<OpenBoxLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "宝箱开启";

    public static OpenBoxLayer _instence => Obtain();

    public const string OpenState = "OpenBoxNoPartical";
    public const string CardState = "OpenBoxNoParticalLast";
    public const string ListState = "ShowRewardList";

    const float NextCardDelay = 0.2f;
    const float CardFillDelay = 0.1f;
    const float CellPop = 1.2f;
    const float CellPopSeconds = 0.1f;
    const float CellInterval = 0.1f;
    static readonly int[] OwnArtBoxes = [1001, 3001];

    public required Node showHideLayer;
    public required OpenBoxUnit nowUnit;
    public required List<OpenBoxUnit> openUnitList;
    public required Node gropLayer;
    public required Picture boxIcon;
    public required Button bgButton;

    /// <summary>Invites a touch; shown exactly while the background takes one.</summary>
    public Node? tapHint;
    public required Picture bgImage;
    public required Sprite bgSpOrtinary;
    public required Sprite bgSpEquip;
    public required Node ordinaryMove;
    public required Node equipBgMove;
    public required Node boxOpenPartic;
    public ParticleEmitter? burst;
    public required Node rerardTopPartic;
    public required Node rewardTopPartic1;
    public required Node rewardTopSkillPartic;
    public required Animator anim;

    public List<ChsetReward> rewardList = [];
    public int openIndex;
    public int rank;
    public int id;
    public bool IsWaite;
    public bool isEquip;

    public void OpenThisLayer(List<ChsetReward> rewards, int boxRank, bool fromList, bool equipArt, int boxId)
    {
        SDKManager.LogEvent(SDKEVENT.OpenBoxLayer);
        SDKManager.UploadSaveSlient();
        OpenLayer();
        SoundManager.Instance.Play("kaixiang");
        (rank, id, IsWaite, isEquip, openIndex) = (boxRank, boxId, fromList, equipArt, 0);
        rewardList = rewards;
        // An empty chest has no card to show; the screen can still be closed once the chest has opened.
        nowUnit.Node.SetActive(rewards.Count > 0);
        if (rewards.Count > 0)
            nowUnit.SetData(rewards[0], effects: false);
        SetTouchable(false);
        gropLayer.SetActive(false);
        boxOpenPartic.SetActive(false);
        HideTopEffects();
        FillList(rewards);
        anim.Play(OpenState);
        boxIcon.Sprite = BoxSprite(isOpen: false);
        bgImage.Sprite = equipArt ? bgSpEquip : bgSpOrtinary;
        equipBgMove.SetActive(equipArt);
        ordinaryMove.SetActive(!equipArt);
    }

    /// <summary>Moves the show on: the next card, the list, or, once the list stands, the end.</summary>
    public void OnBgButton()
    {
        openIndex++;
        if (openIndex == rewardList.Count)
        {
            SetTouchable(false);
            HideTopEffects();
            anim.Play(ListState);
        }
        else if (openIndex < rewardList.Count)
        {
            anim.Play(CardState);
            var index = openIndex;
            CallLater(CardFillDelay, () => nowUnit.SetData(rewardList[index], effects: false));
        }
        else
            Finish();
    }

    /// <summary>Clip event: the chest bursts open.</summary>
    public void ChangeBoxIcon()
    {
        boxOpenPartic.SetActive(true);
        burst?.Play();
        if (openIndex == 0)
            boxIcon.Sprite = BoxSprite(isOpen: true);
    }

    /// <summary>Clip event: a card starts to rise.</summary>
    public void OneRewardBegin()
    {
        HideTopEffects();
        SoundManager.Instance.Play("kaixiang01");
    }

    /// <summary>Clip event: a card has arrived.</summary>
    public void OneCardMoveFinish() => SoundManager.Instance.Play("kaixiang02");

    /// <summary>Clip event: a card stands; the next comes by itself, and after the last the list.</summary>
    public void SetBgButtonTrue()
    {
        if (openIndex < rewardList.Count)
        {
            CallLater(NextCardDelay, OnBgButton);
            var shown = OpenBoxUnit.GetRank(rewardList[openIndex]);
            rewardTopSkillPartic.SetActive(shown == OpenBoxUnit.SkillRank);
            rerardTopPartic.SetActive(shown == 5);
            rewardTopPartic1.SetActive(shown == 4);
        }
        else if (openIndex == rewardList.Count)
            SetTouchable(true);
    }

    /// <summary>Clip event: the chest's own animation is over, and the first card follows; an empty chest goes
    /// straight to its (empty) list, so that no card of an earlier chest rises.</summary>
    public void EventBoxAnimOver() => anim.Play(rewardList.Count > 0 ? CardState : ListState);

    /// <summary>Clip event: the list of all rewards builds up.</summary>
    public void EventShowAnimList()
    {
        gropLayer.SetActive(true);
        foreach (var cell in openUnitList)
            cell.Node.LocalScale = Vector3.Zero;
        StartRoutine(ShowList());
        SoundManager.Instance.Play("kaixiang03");
    }

    protected override void OnLayerCreate() => bgButton.WireFlat(OnBgButton);

    void SetTouchable(bool touchable)
    {
        bgButton.Interactable = touchable;
        tapHint?.SetActive(touchable);
    }

    IEnumerator ShowList()
    {
        var shown = openUnitList.Where(cell => cell.Node.Active).ToList();
        if (shown.Count == 0)
            SetTouchable(true);
        for (var i = 0; i < shown.Count; i++)
        {
            var cell = shown[i];
            var isLast = i == shown.Count - 1;
            cell.Node.LocalScale = new Vector3(CellPop);
            cell.Node.TweenScale(1, CellPopSeconds)
                .OnComplete(() =>
                {
                    cell.ShowPartic();
                    if (isLast)
                        SetTouchable(true);
                })
                .For(cell.Node);
            yield return Wait.Seconds(CellInterval);
        }
    }

    /// <summary>One list cell per reward; a chest with more rewards than cells gets more cells.</summary>
    void FillList(List<ChsetReward> rewards)
    {
        while (openUnitList.Count < rewards.Count)
            openUnitList.Add(openUnitList[0].Node.Copy(openUnitList[0].Node.Parent).Require<OpenBoxUnit>());
        for (var i = 0; i < openUnitList.Count; i++)
        {
            var cell = openUnitList[i];
            cell.Node.SetActive(i < rewards.Count);
            if (i >= rewards.Count)
                continue;
            cell.SetData(rewards[i], effects: true);
            cell.HidePartic();
        }
    }

    void Finish()
    {
        SetTouchable(false);
        CloseLayer(() =>
        {
            var unlocked = RoleEqDataManager._instance._unlock_fashion_list;
            if (unlocked.Count == 0)
                return;
            UnlockNewSkin.Show(unlocked[0]);
            unlocked.RemoveAt(0);
        });
        BoxLayer.Live?.SetData(true);
    }

    void HideTopEffects()
    {
        rerardTopPartic.SetActive(false);
        rewardTopPartic1.SetActive(false);
        rewardTopSkillPartic.SetActive(false);
    }

    Sprite? BoxSprite(bool isOpen) =>
        OwnArtBoxes.Contains(id)
            ? GetUISprite.GetBoxSpById(id, isOpen)
            : GetUISprite.GetBoxSpByRnak(rank, isOpen, isEquip);
}
