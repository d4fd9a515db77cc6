/*
 * Draws one monster cell of the handbook page and decides what a press on it does. Monster_SetData
 * stores the entry, resets the parts that a reused cell may carry over, then branches on the kill
 * count. A monster never killed is shown as unknown with a dead button; any other gets a button
 * that either claims the reward or opens the details. A claim goes through the handbook manager
 * first, and then the page and the growth panel are brought up to date.
 */
namespace Mistharbor.Game;

/// <summary>One monster of the handbook page: never seen, seen, complete with its reward, or claimed.</summary>
public sealed class Monster_Data : Component
{
    const int ExpReward = 1;
    const int FirstClaimGuideStep = 30;
    const int SecondClaimGuideStep = 50;
    const float JapaneseNameSize = 18;
    const float NameSize = 20;
    const float ArriveSeconds = 0.1f;
    static readonly Vector3 ArriveFrom = new(-20, 30, 0);
    static readonly Color Overlay = new(0.6275f, 0.8588f, 0.6862f, 1);
    static readonly Color SeenIcon = new(1, 1, 1, 0.75f);

    public required Picture monster_image;
    public required Label monster_name;
    public required Node exp_image;
    public required Label exp_text;
    public required Label exp_value;
    public required Button button;
    public required Picture reward_bg;
    public required Node mask;
    public required Picture changeCol;
    public required Sprite chang_elit;
    public required Sprite chang_boss;
    public required Sprite com_SP;
    public required Sprite elit_Sp;
    public required Sprite boss_SP;
    public required Picture monsterrace;

    /// <summary>
    /// The entry of the last fill; both button actions read it when pressed.
    /// </summary>
    public IllustratedHandbookSaveData data = new();

    public void Monster_SetData(IllustratedHandbookSaveData entry, bool animate)
    {
        data = entry;
        monster_name.FontSize = PlayerConfig._instance.Language == LanguageCode.Japanese ? JapaneseNameSize : NameSize;
        // An animated fill leaves the cell hidden and off its place, so the caller must follow it
        // with SetAnimation or SetToZeroPos, or the cell stays out of sight.
        reward_bg.Node.LocalPosition = animate ? ArriveFrom : Vector3.Zero;
        reward_bg.Node.SetActive(!animate);
        monster_image.Material = null;
        (reward_bg.Sprite, changeCol.Sprite) = entry.MonsterType switch
        {
            IllustratedHandbookManager.Boss => (boss_SP, chang_boss),
            IllustratedHandbookManager.Elite => (elit_Sp, chang_elit),
            _ => (com_SP, changeCol.Sprite),
        };
        // Normal monsters have no overlay: the switch above leaves the old sprite in place, and
        // hiding the node keeps it from showing.
        changeCol.Node.SetActive(
            entry.MonsterType is IllustratedHandbookManager.Elite or IllustratedHandbookManager.Boss
        );
        changeCol.Color = Overlay;
        if (ReadMonsterBaseClassData._instance.MosterBaseDataList.TryGetValue(entry.MonsterKey, out var monster))
            monsterrace.Sprite = GetUISprite.GetMonsterRace(monster.Race);
        // ShowUnknown hides the race icon, so a reused cell has to show it again first.
        monsterrace.Node.SetActive(true);
        mask.SetActive(false);
        monster_image.Sprite = GetUISprite.GetMonsterIll($"{entry.MonsterKey}");
        monster_image.Color = Color.White;
        // The last experience reward counts. When there is none, LastOrDefault gives a default
        // value, which the second type test turns away, and the text is left alone.
        if (
            ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.TryGetValue(entry.MonsterKey, out var row)
            && row._reward_list.LastOrDefault(reward => reward.Type == ExpReward) is { Type: ExpReward } reward
        )
            exp_value.Text = Figures.Amount(reward.Number);
        // ShowUnknown relies on this: it wires nothing, so the button stays off and keeps no
        // action from an earlier entry. ShowSeen enables it again through Enable.
        button.Interactable = false;
        button.RemoveListeners();
        if (entry.Kill_Number < 1)
            ShowUnknown(entry.MonsterType);
        else
            ShowSeen(entry);
    }

    /// <summary>Claims the entry's reward; the experience flies to the growth panel.</summary>
    public void OnGet_Reward()
    {
        GuideControlor.Request(FirstClaimGuideStep);
        GuideControlor.Request(SecondClaimGuideStep);
        Singleton<ShowReciveSp>.Current?.ShowSp(monster_image.Node);
        SoundManager.Instance.Play("jingyanshi");
        // The claim comes before the refreshes below, because the page order and the red dots are
        // worked out from the entries' claimed state.
        IllustratedHandbookManager._instance.ReceiveReward(data.MonsterKey);
        monster_image.Material = GetUIMat.GetImgeColerOrGrey(1);
        exp_image.SetActive(false);
        mask.SetActive(false);
        button.Interactable = false;
        // Refills the page's cells in their new order, so this cell may now hold another entry:
        // with A and B claimable, claiming A puts B first. Nothing after this call may count on
        // data being the claimed entry.
        Monster_Identify._instance?.RefreshType(data.MonsterType);
        var growth = Growth.Live;
        // The flight needs both the panel and the particle controller. The panel is looked up
        // again when the flight ends, as it may be gone by then.
        if (growth is not null && Singleton<ExpParticControler>.Current is { } flights)
            flights.ShowExpPartic(exp_value.Node, growth.grow_btn.Node, () => Growth.Live?._AnimGetExp());
        // RefreshType rebuilds the cells but not the tabs' red dots, so they are updated
        // separately.
        Monster_Identify._instance?.LabelRedTip();
        growth?.IS_RedTips();
        growth?.Mian_IsRedtips();
        growth?.GuideHuntingT();
    }

    /// <summary>Opens the entry's details; the first look ever is reported once.</summary>
    public void Isopen()
    {
        MonsterIntroduce._instance.OpenThisLayer(data);
        if (PlayerConfig._instance.MarkOnce(ConfigFlag.FirstLookBook))
            SDKManager.LogNoviceEvent("first_look_book", "1");
    }

    public void SetAnimation()
    {
        // The cell was hidden by the animated fill and must be active for its slide to be seen.
        reward_bg.Node.SetActive(true);
        reward_bg.Node.TweenLocalPosition(Vector3.Zero, ArriveSeconds).For(reward_bg.Node);
    }

    /// <summary>
    /// Shows the cell in place without a slide, for those past the number that arrive one by one.
    /// </summary>
    public void SetToZeroPos()
    {
        reward_bg.Node.SetActive(true);
        reward_bg.Node.LocalPosition = Vector3.Zero;
    }

    void ShowUnknown(int monsterType)
    {
        monsterrace.Node.SetActive(false);
        monster_name.Text = "???";
        exp_image.SetActive(false);
        monster_image.Material = GetUIMat.GetImgeColerOrGrey(
            monsterType switch
            {
                IllustratedHandbookManager.Boss => 11,
                IllustratedHandbookManager.Elite => 10,
                _ => 5,
            }
        );
    }

    void ShowSeen(IllustratedHandbookSaveData entry)
    {
        monster_name.Text = $"图鉴{entry.MonsterKey}名称".GetText("图鉴名称");
        // An unclaimed reward takes the button, so the details open only once it has been claimed
        // and the cell filled again.
        if (entry.Is_Complete && !entry.Is_Receive)
        {
            mask.SetActive(true);
            monster_image.Material = GetUIMat.GetImgeColerOrGrey(1);
            exp_image.SetActive(true);
            Enable(OnGet_Reward);
            return;
        }
        exp_image.SetActive(false);
        if (entry.Is_Complete)
            monster_image.Material = GetUIMat.GetImgeColerOrGrey(1);
        else
        {
            // Elite and boss pictures that are seen but not complete are drawn at 0.75 opacity;
            // the next test puts normal ones back to full white.
            monster_image.Color = SeenIcon;
            if (entry.MonsterType == IllustratedHandbookManager.Normal)
                monster_image.Color = Color.White;
            monster_image.Material = GetUIMat.GetImgeColerOrGrey(
                entry.MonsterType switch
                {
                    IllustratedHandbookManager.Elite => 7,
                    IllustratedHandbookManager.Boss => 8,
                    _ => 9,
                }
            );
        }
        Enable(Isopen);
    }

    void Enable(Action action)
    {
        button.Interactable = true;
        button.Wire(action);
    }
}
