/*
 * Runs the buttons for the tile selected on the board: explore, mop up, hunt and call a boss.
 * OpenExploreButton picks the group that fits the tile's state, and ShowTileButtons switches the
 * groups. Each action checks the selection and the energy before it pays through Wallet. A boss
 * that turns up is shown by redrawing the tile and hiding the buttons while the selection stays.
 */
namespace Mistharbor.Game;

// The buttons of the tile that is selected on the board.
public sealed partial class MainUIControlor
{
    public const int UnfinishedTile = 0;
    public const int FinishedTile = 1;
    public const int NoTile = 2;
    public const int ExploreEnergy = 5;
    public const int LordWarEnergy = 10;
    public const int MopUpEnergy = 10;
    public const int MopUpVipLevel = 3;

    /// <summary>The tile whose first exploration enables these buttons.</summary>
    public const int mapUnLockExploreID = 1101;

    static readonly (Color Caption, Color Cost) LightMopUp = (Color.Bytes(240, 210, 195), Color.Bytes(236, 233, 95));
    static readonly (Color Caption, Color Cost) DarkMopUp = (Color.Bytes(223, 223, 223), Color.Bytes(187, 187, 187));

    public required Button exploreButton;
    public required Button mopUpButton;
    public required Label mopUpText;
    public required Label mopUpPhyText;
    public required Picture mopUpPhyIcon;
    public required Node mopUpVip;

    // The VIP level that mopping up needs, in the overseas and in the mainland wording.
    public required Node vip3;
    public required Node yongzhe3;

    /// <summary>The three buttons of a finished tile.</summary>
    public required Node exloreFnishObj;
    public required Button exploreFinishButton;
    public required Button huntingFinishButton;
    public required Button LordWarButton;
    public required Picture mapProImage;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <param name="is_finish"><see cref="UnfinishedTile"/>, <see cref="FinishedTile"/> or <see cref="NoTile"/>.</param>
    /// <param name="needCloseThisBule">Whether the building shortcuts are hidden as well.</param>
    public void OpenExploreButton(int is_finish, bool needCloseThisBule)
    {
        // Until tile 1101 has been explored, this returns for every state, NoTile included, so
        // nothing is hidden or deselected either. Players with the IsOldUser1127 flag skip the
        // check.
        if (!Config.Has(ConfigFlag.IsOldUser1127) && !IsExplored(mapUnLockExploreID))
            return;
        if (is_finish is UnfinishedTile or FinishedTile)
        {
            ShowTileButtons(is_finish);
            SetMopUpButton();
            anim.Play(
                is_finish == FinishedTile ? MenuStates.FinishedTile : MenuStates.UnfinishedTile,
                MenuStates.TileLayer
            );
        }
        else if (is_finish == NoTile)
        {
            ShowTileButtons(NoTile);
            // A selected building survives this call, because DropTileSelection leaves buildings
            // alone.
            DropTileSelection();
            CloseMapPro();
        }
        if (needCloseThisBule)
            SetHuntingTowerSmithButton(0);
    }

    /// <summary>Hides the tile's buttons and keeps the selection.</summary>
    public void CloseExplorNoData()
    {
        ShowTileButtons(NoTile);
        MapExplorRewardTip.Live?.CloseThisLayer();
    }

    public void CloseMapPro()
    {
        // The picture is switched off only once the shrink has ended, and it is left at scale 0.
        // An inactive picture is not animated again.
        if (mapProImage.Node.Active)
            mapProImage.Node.TweenScale(0, 0.2f).OnComplete(() => mapProImage.Node.SetActive(false));
    }

    /// <summary>Hides the building shortcuts, for the types 0 to 3.</summary>
    public void SetHuntingTowerSmithButton(int buttonType)
    {
        if (buttonType is >= 0 and <= 3)
            OpenHuntingLayerButton.Node.Active =
                OpenTrialTowerLayerButton.Node.Active =
                OpenSmithLayerButton.Node.Active =
                    false;
    }

    /// <summary>
    /// Below VIP 3 the caption has no counter and the VIP tag shows instead. From VIP 3 on it
    /// reads, for example, [2/5] with 2 of 5 sweeps left, and at 0 left the button turns grey.
    /// </summary>
    public void SetMopUpButton()
    {
        var (isAllowed, left) = (VipLevel >= MopUpVipLevel, Wallet.SweepsLeft);
        mopUpText.Text = "MopUp".GetText() + (isAllowed ? $"[{left}/{Wallet._clean_max_number}]" : "");
        mopUpVip.SetActive(!isAllowed);
        vip3.SetActive(!VersionManager.是否国内版);
        yongzhe3.SetActive(VersionManager.是否国内版);

        var isUsable = isAllowed && left > 0;
        (mopUpText.Color, mopUpPhyText.Color) = isUsable ? LightMopUp : DarkMopUp;
        mopUpButton.Node.Require<Picture>().SetGrey(!isUsable);
        mopUpPhyIcon.SetGrey(!isUsable);
        // The handler stays attached to a grey button, so a tap can still bring up the reason;
        // only the press effect differs.
        mopUpButton.Wire(OnMopUpButton, isUsable ? ButtonDown.ScaleAndLiget : ButtonDown.Scale);
    }

    public void OnExploreButton()
    {
        // The pointer is closed and the first exploration is logged before any check, so a tap
        // refused for lack of energy counts as well.
        GuideControlor._instence?.ClosePointGuide();
        Board?.SetAllClick();
        if (Config.MarkOnce(ConfigFlag.FirstExploreMap))
            SDKManager.LogNoviceEvent("first_explore_map", "1");
        // The tile is checked first, so no refill is offered when nothing is selected.
        if (SelectedTileId == 0 || !HasEnergyFor(ExploreEnergy))
            return;
        Board?.GetClickMap()?.OpenExplorPop();
        Wallet.ConsumeVitality(ExploreEnergy);
        Board?.SetAllNewParticClose();
    }

    public void OnMopUpButton()
    {
        // Only the first obstacle is reported. At VIP 3 with 8 energy and no sweeps left, the
        // player is offered energy and hears nothing of the sweeps.
        if (VipLevel < MopUpVipLevel)
            PublicTipsPop.Tip(TipPopType.ViplevelNoEn);
        else if (Wallet.Energy < MopUpEnergy)
            OfferEnergy();
        else if (Wallet.SweepsLeft <= 0)
            PublicTipsPop.Tip(TipPopType.NoEnMopUpTime);
        else if (SelectedTileId != 0)
            MopUp(SelectedTileId);
    }

    /// <summary>Looks for a fight on a finished tile.</summary>
    public void OnHuntingFinishButton()
    {
        var tile = SelectedTileId;
        MarkSelectedTileSeen();
        if (tile == 0 || !HasEnergyFor(ExploreEnergy))
            return;
        var outcome = Map.GetEventByID(tile, RollKind.FightOrBoss);
        // A normal fight starts at once, while a timed one appears on the tile as a boss. The
        // energy is paid after the roll, whatever came of it.
        if (outcome.Type == EventType.普通战斗)
            Map.StartFightBehindCurtain(FightKind.Normal, outcome.ID, tile);
        else if (outcome.Type == EventType.限时战斗)
            ShowPlantedBoss();
        Wallet.ConsumeVitality(ExploreEnergy);
    }

    /// <summary>Calls a boss to a finished tile.</summary>
    public void OnLorWarButton()
    {
        MarkSelectedTileSeen();
        if (SelectedTileId == 0 || !HasEnergyFor(LordWarEnergy))
            return;
        // The returned event is not needed: the redraw that follows takes what it shows from the
        // tile itself.
        Map.GetEventByID(SelectedTileId, RollKind.Boss);
        ShowPlantedBoss();
        Wallet.ConsumeVitality(LordWarEnergy);
    }

    public void OnBackVillageButton()
    {
        // GuideToPort returns at once unless the boss-pass lesson is due, so usually the tap only
        // scrolls the board.
        ScrollToVillage();
        GuideToPort();
    }

    /// <summary>
    /// Both explore buttons share one handler, as it works on the selected tile in either state.
    /// The mop-up button is missing because SetMopUpButton wires it.
    /// </summary>
    void WireTileButtons()
    {
        villagButton.Wire(OnBackVillageButton);
        exploreButton.Wire(OnExploreButton);
        exploreFinishButton.Wire(OnExploreButton);
        huntingFinishButton.Wire(OnHuntingFinishButton);
        LordWarButton.Wire(OnLorWarButton);
    }

    void ShowTileButtons(int state)
    {
        // Any state other than the two tile states hides both groups, which is how NoTile works.
        exploreButton.Node.Active = mopUpButton.Node.Active = state == UnfinishedTile;
        exloreFnishObj.Active = state == FinishedTile;
    }

    void ShowPlantedBoss()
    {
        RedrawSelectedTile();
        CloseExplorNoData();
    }

    /// <summary>Offers a refill when the answer is no.</summary>
    static bool HasEnergyFor(int cost)
    {
        // Endless energy passes at any cost. Otherwise exactly the cost is enough: 5 energy pays
        // for an exploration, 4 brings up the refill.
        if (Wallet.HasEndlessEnergy || Wallet.Energy >= cost)
            return true;
        OfferEnergy();
        return false;
    }

    static void OfferEnergy() => PublicTop._instence.OnPhysicButton();

    /// <summary>
    /// Expects OnMopUpButton to have checked VIP level, energy, sweeps and tile, as it checks
    /// nothing itself. The button is refreshed last so that its counter shows the sweeps now left.
    /// </summary>
    void MopUp(int tile)
    {
        Wallet.ConsumeVitality(MopUpEnergy);
        List<(ExplorPopType, int, long)> rewards = [];
        foreach (var drop in Map.ClearMonsterByID(tile))
        {
            // A drop of a kind that ShownAs does not know is left out of the reward window.
            if (ShownAs((DropType)drop._type) is { } kind)
                rewards.Add((kind, drop._id, drop._number));
        }
        ExplorGetReward.Show(rewards);
        SetMopUpButton();
    }

    static ExplorPopType? ShownAs(DropType drop) =>
        drop switch
        {
            DropType.GOLD => ExplorPopType.Gold,
            DropType.Material => ExplorPopType.MonsterCorPse,
            DropType.Diamond => ExplorPopType.Dimond,
            DropType.Eq => ExplorPopType.Equip,
            DropType.Chest => ExplorPopType.GetBox,
            _ => null,
        };
}
