using static Mistharbor.Game.TipPopType;

namespace Mistharbor.Game;

/// <summary>The floating tip, the confirm pop-up and the banner of an arriving boss. Every scene places one.</summary>
public sealed class PublicTipsPop() : LayerCore<PublicTipsPop>(LayerType.NoDesScale)
{
    public static PublicTipsPop _instence => Obtain();

    const string FailureSound = "caozuoshibai";
    const float RepeatGuardSeconds = 1.5f;
    const float RiseHeight = 80;
    const float BackgroundAlpha = 0.9f;

    /// <summary>The room left under a tip that rises at the screen's foot.</summary>
    const float FootMargin = 12;

    static readonly (float Rise, float Hold, float Leave) ShortTiming = (0.2f, 0.8f, 0.1f);
    static readonly (float Rise, float Hold, float Leave) LongTiming = (0.3f, 2.2f, 0.2f);
    static readonly TipPopType[] GoodNews = [ReciveSuitTips, UploadSuccess, BuySucceed, 登录成功];
    static readonly TipPopType[] LongTips =
    [
        MiltingLock,
        DecomLock,
        AdvanceLock,
        HunterLockTip,
        TowerLockTip,
        TowerRankTips,
        BlackSmithLockTip,
        BlackShopLockTip,
        CataLogeLock,
        CharactorUnLock,
        CataLogeLockNoLevel,
        TaskVipLockTips,
    ];

    public required Label des;
    public required Button cancelButton;
    public required Button comfirmButton;

    /// <summary>The floating tip's background, on the node that moves, and its text.</summary>
    public required Picture noEnBg;
    public required Label noEnDes;

    /// <summary>The boss banner.</summary>
    public required UiGroup goup;
    public required Picture bossImage;
    public required Label bossName;

    /// <summary>The banner's call over the name: "Elite incoming!", or for a boss the word the tables give a boss.</summary>
    public Label? bossCall;

    Action? cancelCallBack;
    Action? comfirmCallBack;
    long goldWanted;
    (TipPopType Type, float Since) lastTip;
    Vector2 tipHome;

    /// <summary>Whether a tip has appeared within the last moments and is still up.</summary>
    public bool isShowTipPop => noEnBg.Node.Active && Time.RealNow - lastTip.Since < RepeatGuardSeconds;

    /// <summary>
    /// Shows a tip, if the scene has somewhere to show it. <paramref name="atFoot"/> floats it at the screen's foot, for
    /// the answer to a tall pop-up whose title and close button the usual place would cover; <paramref name="midway"/>
    /// a quarter of the way down, for a page whose title lies under the usual place and whose controls lie low.
    /// </summary>
    public static void Tip(
        TipPopType type,
        float number = 0,
        bool slowDown = false,
        bool atFoot = false,
        bool midway = false
    ) => Live?.ShowNoEnObj(type, number, slowDown, atFoot, midway);

    /// <inheritdoc cref="Tip(TipPopType, float, bool)"/>
    /// <summary>Floats a text; <paramref name="slowDown"/> holds it long enough to read a sentence or two.</summary>
    public static void Tip(string text, bool slowDown = false) => Live?.ShowNoEnObjFromString(text, slowDown);

    /// <summary>Floats a tip, unless the same one has only just appeared.</summary>
    public void ShowNoEnObj(
        TipPopType type,
        float number = 0,
        bool slowDown = false,
        bool atFoot = false,
        bool midway = false
    )
    {
        if (isShowTipPop && type == lastTip.Type)
            return;
        lastTip = (type, Time.RealNow);
        Node.MoveToLast();
        SoundManager.Instance.Play(GoodNews.Contains(type) ? "tianfujiadian" : FailureSound);
        noEnDes.Text = TipTexts.Of(type, number) ?? noEnDes.Text;
        FloatTip(
            slowDown || LongTips.Contains(type) ? LongTiming : ShortTiming,
            atFoot ? FootHome()
                : midway ? MidwayHome()
                : tipHome
        );
    }

    public void ShowNoEnObjFromString(string text, bool slowDown = false)
    {
        ShowNoEnObj(None, slowDown: slowDown);
        noEnDes.Text = text;
    }

    /// <summary>Asks for a confirmation, which buys <paramref name="goldNumber"/> gold with diamonds. For gold it only shows the tip.</summary>
    public void OpenThisLayer(
        Action? cancelCallBack,
        Action? comfirmCallBack,
        long goldNumber = 0,
        TipPopType typ = Gold
    )
    {
        if (typ == Gold)
        {
            ShowNoEnObj(Gold);
            return;
        }
        GetText();
        OpenLayer(isIndex: false);
        SoundManager.Instance.Play(FailureSound);
        (this.cancelCallBack, this.comfirmCallBack, goldWanted) = (cancelCallBack, comfirmCallBack, goldNumber);
        des.Text = typ switch
        {
            None or TalentNoEn or TalentReduce or TalentMax => TipTexts.Of(typ, 0),
            BoxOpenVip => "PopVipBoxWaite".GetText(),
            _ => des.Text,
        };
    }

    public void ChangeGoldTipDesText(string text) => des.Text = text;

    public void ShowBossCome(int boosId)
    {
        SoundManager.Instance.Play("luanru");
        GetText();
        bossImage.Sprite = GetUISprite.GetMonsterIll($"{boosId}");
        bossName.Text = $"图鉴{boosId}名称".GetText("图鉴名称");
        // The tables call only an elite's arrival; a boss is announced by the title its name plate carries.
        var isBoss = GameController.Instance?.m_BossMonsters.Exists(boss => boss.m_Id == boosId) ?? false;
        bossCall?.Text = (isBoss ? "FightBoss" : "jingyinluanru").GetText();

        var banner = goup.Node;
        Tweens.Kill(banner);
        (banner.LocalScale, goup.Alpha, banner.Active) = (Vector3.Zero, 0, true);
        Tween
            .Sequence()
            .Then(banner.TweenScale(1, 0.2f))
            .With(goup.TweenAlpha(1, 0.2f))
            .Then(banner.TweenScale(0.9f, 0.1f))
            .Wait(2)
            .Then(banner.TweenScale(1, 0.1f))
            .Then(banner.TweenScale(0.9f, 0.2f))
            .With(goup.TweenAlpha(0, 0.2f))
            .For(banner)
            .OnComplete(() => banner.SetActive(false));
    }

    protected override void OnLayerCreate()
    {
        tipHome = noEnBg.Rect.AnchoredPosition;
        cancelButton.Wire(Cancel);
        comfirmButton.Wire(Confirm);
    }

    void FloatTip((float Rise, float Hold, float Leave) timing, Vector2 home)
    {
        var tip = noEnBg.Node;
        Tweens.Kill(tip);
        tip.Active = true;
        (noEnBg.Alpha, noEnDes.Alpha, noEnBg.Rect.AnchoredPosition) = (0, 1, home);
        Tween
            .Sequence()
            .Then(tip.TweenAnchored(home + new Vector2(0, RiseHeight), timing.Rise).Eased(Ease.InSine))
            .With(noEnBg.TweenAlpha(BackgroundAlpha, timing.Rise))
            .Wait(timing.Hold)
            .Then(tip.TweenAnchored(home + new Vector2(0, 2 * RiseHeight), timing.Leave).Eased(Ease.OutSine))
            .With(noEnBg.TweenAlpha(0, timing.Leave))
            .With(noEnDes.TweenAlpha(0, timing.Leave))
            .InRealTime()
            .For(tip)
            .OnComplete(() => tip.SetActive(false));
    }

    /// <summary>Where a tip starts so that it comes to rest with its foot just above the screen's.</summary>
    Vector2 FootHome()
    {
        UiLayout.RebuildNow(noEnBg.Node);
        var screen = noEnBg.Node.Parent!.Rect().Size.Y;
        return tipHome with { Y = -(screen - noEnBg.Rect.Size.Y - FootMargin) - RiseHeight };
    }

    /// <summary>Where a tip starts so that it comes to rest with its top a quarter of the way down the screen.</summary>
    Vector2 MidwayHome()
    {
        var screen = noEnBg.Node.Parent!.Rect().Size.Y;
        return tipHome with { Y = -screen / 4 - RiseHeight };
    }

    void Cancel()
    {
        CloseLayer();
        cancelCallBack?.Invoke();
    }

    void Confirm()
    {
        var wallet = CurrencyDataManager._instance;
        var (gold, price, confirmed) = (goldWanted, GetCalculation.GoldToDimonds(goldWanted), comfirmCallBack);
        if (wallet.Diamonds < price)
        {
            ShowNoEnObj(Dimonds);
            return;
        }

        CloseLayer();
        if (wallet._has_net_check)
            SDKManager.NetCheckConsumeDiamond(-(int)price, code => Finish(accepted: code == 1));
        else
            Finish(accepted: true);

        void Finish(bool accepted)
        {
            if (!accepted)
            {
                Tip(Dimonds);
                return;
            }
            wallet.ConsumeDiamond(price);
            wallet.AddGold(gold, isRefresh: true, isSave: true);
            confirmed?.Invoke();
        }
    }
}
