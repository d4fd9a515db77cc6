/*
 * Sells hero levels one at a time and stages what follows on the screen. OnUpLevelButton picks a
 * path by the currency of the stored level row and reaches UpLevePlayer at once, after the online
 * diamond booking answers, or through a confirm tip. UpLevePlayer collects the attribute gains,
 * asks Hero.UpLevel for the purchase and hands each gain to Celebrate. Separately, SetButtonLight
 * switches the button between grey, plain and shining, with isOpenUpButton and ButtonLightIe
 * keeping the state of the shine between calls.
 */
using System.Collections;

namespace Mistharbor.Game;

// Buying a level: the cost checks, the purchase, the count-up of the attributes and the button's shine.
public sealed partial class PlayerMainLayer
{
    const string FlashProperty = "_FlashFlow";
    const float FlashStart = -0.85f;
    const float FlashStep = 0.15f;
    const float FlashTop = 6;
    const float FlashRestart = -1;
    const float FlashTick = 0.02f;
    const float FlashPause = 1;
    const float CountSeconds = 0.5f;
    const float PulseSeconds = 0.08f;
    const float BurstDelay = 0.5f;
    const float BurstSeconds = 1;
    const int ShineLayer = 5;

    /// <summary>
    /// Handle of the sweep, kept so that SetButtonLight can stop it before starting another; two
    /// sweeps at once would both write FlashProperty of the same material.
    /// </summary>
    public Routine? ButtonLightIe;

    /// <summary>The particle effect of each attribute, in the order of the attribute texts.</summary>
    public List<Node> attributeParticles = [];

    /// <summary>Whether the hero is below the top level and the balance in the level's own currency covers it.</summary>
    public static bool CanAffordLevel()
    {
        var level = RoleDataManager._instance.Level;
        if (ReadRoleData._instance.IsMaxLevel(level))
            return false;
        var row = ReadRoleData._instance.GetRoleDataByLevel(level);
        var wallet = CurrencyDataManager._instance;
        // A price not in diamonds is compared with gold; a balance equal to the price is enough.
        return (row.Up_Type == Goods.PricedInDiamonds ? wallet.Diamonds : wallet.Gold) >= row.Up_Number;
    }

    /// <summary>The release of the level-up button: a short press ends the hold without buying.</summary>
    public void OnUpLevel()
    {
        if (CanAffordLevel())
            ButtonListener.Live?.UpVoid(false);
    }

    /// <summary>Checks the cost of the stored level row and buys the level when it is covered.</summary>
    public void OnUpLevelButton()
    {
        var price = roleStarct.Up_Number;
        var wallet = CurrencyDataManager._instance;
        // The order of the cases matters: with the net check on, the first diamond case wins and
        // the local balance is not consulted, so the booking's answer decides. A currency that is
        // neither diamonds nor gold matches no case and buys nothing.
        switch (roleStarct.Up_Type)
        {
            case Goods.PricedInDiamonds when wallet._has_net_check:
                SDKManager.NetCheckConsumeDiamond(
                    -price,
                    code =>
                    {
                        if (code == 1)
                            UpLevePlayer();
                        else
                            OfferDiamonds();
                    }
                );
                break;
            case Goods.PricedInDiamonds when wallet.Diamonds >= price:
                UpLevePlayer();
                break;
            case Goods.PricedInDiamonds:
                OfferDiamonds();
                break;
            // For whole amounts this equals Gold >= price: 100 against 100 gives 0 and passes, 100
            // against 99 gives 1 and opens the tip.
            case Goods.PricedInGold when price - wallet.Gold < 1:
                UpLevePlayer();
                break;
            case Goods.PricedInGold:
                PublicTipsPop.Live?.OpenThisLayer(null, UpLevePlayer, 0, TipPopType.Gold);
                break;
        }
    }

    /// <summary>Buys one level and plays the show: the gains count up, pulse and sparkle.</summary>
    public void UpLevePlayer()
    {
        StartGuide(GuideSteps.LevelBought);
        var before = Hero.GetRoleData(1, 1);
        var after = Hero.GetRoleData(1, HeroLevel + 1);
        // ToList runs the Gains iterator now, ahead of the purchase: HeroLevel + 1 names the level
        // being bought only until Hero.UpLevel succeeds.
        var gains = Gains(before, after).ToList();
        if (!Hero.UpLevel())
            return;
        AfterLevel(HeroLevel);
        SetEquipData();
        SetSkillData();
        MainMenu?.SetRoleData();
        playerUpLevelPartic?.SetActive(true);
        Timer.Instance.AddEndCallback(HideLevelBurst, BurstSeconds);
        SoundManager.Instance.Play("shengji02");
        Viewer?.PlayerUpLeveAnim();
        foreach (var effect in particalList)
            effect.SetActive(true);
        foreach (var gain in gains)
            Celebrate(gain);
    }

    /// <summary>Grey when the level cannot be bought; otherwise plain, or shining with <paramref name="isLight"/>.</summary>
    public void SetButtonLight(bool isLight)
    {
        // ShowRedPoints repeats this call at each refresh, so a shine already requested is left
        // alone instead of jumping back to FlashStart. A call with false clears the flag and lets
        // a later true start a new sweep.
        if (isOpenUpButton && isLight)
            return;
        isOpenUpButton = isLight;
        if (!CanAffordLevel())
        {
            ButtonListener.Live?.isClick = false;
            SetButtonLook(grey: true);
            PlayOn(ShineLayer, "None");
            return;
        }
        upLevelButton.Interactable = true;
        ButtonListener.Live?.isClick = true;
        ButtonLightIe?.Stop();
        ButtonLightIe = null;
        if (isLight)
        {
            SetButtonLook(grey: false);
            StartShine();
        }
        else
        {
            PlayOn(ShineLayer, "None");
            upLevelButton.Picture?.Material = null;
        }
    }

    void HideLevelBurst() => playerUpLevelPartic?.SetActive(false);

    void OfferDiamonds() =>
        // The confirm books again: a refused booking never gives the level.
        PublicTipsPop.Live?.OpenThisLayer(null, OnUpLevelButton, 0, TipPopType.None);

    void SetButtonLook(bool grey)
    {
        if (upLevelButton.Picture is not { } picture)
            return;
        picture.Material = grey ? GetUIMat.GetImgeColerOrGrey(2) : upLevelMat;
    }

    void StartShine() => ButtonLightIe = StartRoutine(Shine());

    // A sweep of the highlight across the button, then a pause; the button swells once in each sweep.
    IEnumerator Shine()
    {
        // At 0.15 a tick, the first sweep passes FlashTop on its 46th tick: -0.85 + 46 x 0.15 =
        // 6.05. Later sweeps begin at -1 and need 47.
        var value = FlashStart;
        var swelled = false;
        upLevelMat?.Set(FlashProperty, value);
        while (true)
        {
            yield return Wait.Seconds(FlashTick);
            value += FlashStep;
            var pause = 0f;
            if (value > FlashTop)
            {
                // The overshoot is written as exactly FlashTop. The pause is one tick short
                // because the loop waits FlashTick again before its next step: 0.98 + 0.02 gives
                // FlashPause.
                upLevelMat?.Set(FlashProperty, FlashTop);
                (value, swelled, pause) = (FlashRestart, false, FlashPause - FlashTick);
            }
            else
                upLevelMat?.Set(FlashProperty, value);
            // First true at about 0.05, six ticks into the first sweep; swelled then blocks a
            // repeat until the restart.
            if (value > 0 && !swelled)
            {
                swelled = true;
                PlayOn(ShineLayer, "CanUpLevel");
            }
            if (pause > 0)
                yield return Wait.Seconds(pause);
        }
    }

    /// <summary>
    /// Runs after each single purchase, so the equality tests see every bought level in turn. The
    /// talent point is set from level 4, where OnTalentButton starts to let the player in.
    /// </summary>
    static void AfterLevel(int level)
    {
        if (level > 3)
            Config.SetTalentRedPoint = true;
        if (level == 10)
            UnlockScene.instance.OpenThisLayer(4, null);
        if (level == 20)
            UnlockScene.instance.OpenThisLayer(5, null);
        if (level is 18 or 28 && RoleBattleManager._instance.IsUnlocked)
            Config.SetChangeSkillRedPoint = true;
    }

    IEnumerable<(Label Text, Node? Effect, float Old, float Gain, bool Percent)> Gains(
        RoleStruct before,
        RoleStruct after
    )
    {
        (Label, float, float, bool)[] lines =
        [
            (hpText, before.HP, after.HP, false),
            (attakeText, before.Attack, after.Attack, false),
            (shieldText, before.Defense, after.Defense, false),
            (critText, before.CritRate, after.CritRate, true),
            (physicalPowerText, before.Action_Max, after.Action_Max, false),
            (rangeText, before.Attack_Range, after.Attack_Range, false),
            (missText, before.EvasionRate, after.EvasionRate, false),
            (critHurtText, before.CriticalDamage, after.CriticalDamage, true),
            (resistanceText, before.Resist, after.Resist, false),
        ];
        // The index counts unchanged lines too, so each text keeps its own particle: a change in
        // crit rate alone still takes attributeParticles[3]. A list too short gives null, and the
        // line is celebrated without a particle.
        foreach (var (i, (text, old, now, percent)) in lines.Index())
        {
            if (old != now)
                yield return (text, attributeParticles.ElementAtOrDefault(i), old, now - old, percent);
        }
    }

    void Celebrate((Label Text, Node? Effect, float Old, float Gain, bool Percent) gain)
    {
        var (text, effect, old, change, percent) = gain;
        Tween
            .Value(
                old,
                old + change,
                CountSeconds,
                value => text.Text = percent ? Figures.PerMille((int)value) : Number(value)
            )
            .For(text);
        if (text.Node.Parent is { } line)
        {
            // Three squeezes of two 0.08-second steps take 0.48 seconds, so the pulse ends just
            // before the 0.5-second count-up.
            var pulse = Tween.Sequence();
            for (var i = 0; i < 3; i++)
                pulse
                    .Then(line.TweenScale(new Vector3(0.9f, 1, 1), PulseSeconds))
                    .Then(line.TweenScale(Vector3.One, PulseSeconds));
            pulse.For(line);
        }
        UpLevelParticControlor.Live?.ShowParticMove(upLevelButton.Node, text.Node, null);
        // The particle appears after 0.5 seconds, as the count-up ends, and the inner timer hides
        // it one second later.
        Timer.Instance.AddEndCallback(
            () =>
            {
                effect?.SetActive(true);
                Timer.Instance.AddEndCallback(() => effect?.SetActive(false), BurstSeconds);
            },
            BurstDelay
        );
    }
}
