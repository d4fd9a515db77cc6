/*
 * Paints one progress reward of a tile and handles the click on it. SetData stores the threshold,
 * rewards and progress in _data and picks the look from IsReached and isRecive; OnRewardButton
 * later tests the same two, so SetData must come first. A click before the threshold only previews
 * the rewards, while a click on a reached, unclaimed one passes the claim to MapDataManager and
 * then refreshes the board or shows the rewards. Claimable cells share a flag on the main menu
 * that lets one of them stand out.
 */
namespace Mistharbor.Game;

/// <summary>The cell of one progress threshold of a tile: ahead (a preview), claimable, or claimed.</summary>
public sealed class MapProRewardUnit : Component
{
    public const string RestState = "None";
    public const string ClaimableState = "CanReward";
    public const string FirstClaimableState = "CanRewardBig";
    const int TileUnlock = 6;
    const float StartDelay = 0.01f;

    public required Button bgButton;
    public required Picture rewardImage;
    public Sprite? rewardedSprite;
    public Sprite? rewardNoSprite;
    public Sprite? rewardMapSprite;
    public required Label proText;
    public required Node partic;
    public Animator? anim;

    public (int Threshold, List<ProReward> Rewards, float Progress, List<int> Claimed, int Tile) _data = (
        0,
        [],
        0,
        [],
        0
    );
    public bool haveMap;
    public bool isRecive;

    /// <summary>A progress that rounds to the threshold counts as reached.</summary>
    bool IsReached => (int)(_data.Progress * 100 + 0.1f) >= _data.Threshold;

    ProReward First => _data.Rewards.FirstOrDefault();

    protected override void OnCreate() => bgButton.Wire(OnRewardButton);

    public void SetData(
        int threshold,
        List<ProReward> rewards,
        float progress,
        List<int> claimed,
        int tile,
        bool haveMap
    )
    {
        _data = (threshold, rewards, progress, claimed, tile);
        this.haveMap = haveMap;
        proText.Text = $"{threshold}%";
        rewardImage.Sprite = First.Type == TileUnlock ? rewardMapSprite : rewardNoSprite;
        isRecive = claimed.Contains(threshold);
        // For a threshold of 30, a progress of 0.2995 gives 29.95 + 0.1 = 30.05, cut to 30, and
        // counts as reached; 0.297 gives 29.8, cut to 29, and does not.
        if (!IsReached)
        {
            // Stays clickable although grey, because a click before the threshold opens the
            // preview.
            bgButton.Interactable = true;
            StopAnimation();
            bgButton.Node.Require<Picture>().SetGrey(true);
            rewardImage.SetGrey(true);
            partic.SetActive(false);
        }
        else if (!isRecive)
        {
            bgButton.Interactable = true;
            anim?.Enabled = true;
            CallLater(StartDelay, PlayClaimable);
            partic.SetActive(true);
            bgButton.Node.Require<Picture>().SetGrey(false);
            rewardImage.SetGrey(false);
        }
        else if (First.Type != 0)
        {
            bgButton.Interactable = false;
            StopAnimation();
            rewardImage.Sprite = rewardedSprite;
            bgButton.Node.Require<Picture>().SetGrey(false);
            rewardImage.SetGrey(false);
            partic.SetActive(false);
        }
    }

    public void OnRewardButton()
    {
        if (!IsReached)
        {
            MapProRewardPop._instence.OpenThisLayer(_data.Rewards, _data.Threshold);
            SoundManager.Instance.Play("anniu02");
            return;
        }
        if (First.Type == 0 || isRecive)
            return;
        SoundManager.Instance.Play("anniu01");
        MapDataManager._instance.ReceiveMapReward(_data.Tile, _data.Threshold);
        // One tile unlock anywhere in the list refreshes the board instead of opening the pop-up,
        // whereas the cell's picture goes by the first reward alone.
        var unlocksTile = _data.Rewards.Exists(reward => reward.Type == TileUnlock);
        if (unlocksTile)
            MapControlor._instence?.SetNewMap();
        else
            ExplorGetReward.Show([
                .. _data.Rewards.Select(reward => (ShownAs(reward.Type), reward.ID, (long)reward.Number)),
            ]);
        MapControlor._instence?.GetMapById(_data.Tile)?.SetReciveParticData();
    }

    static ExplorPopType ShownAs(int type) =>
        type switch
        {
            1 => ExplorPopType.Gold,
            2 => ExplorPopType.Dimond,
            3 => ExplorPopType.Collection,
            4 => ExplorPopType.MonsterCorPse,
            6 or 7 => ExplorPopType.Equip,
            _ => ExplorPopType.GetBox,
        };

    void PlayClaimable()
    {
        // The first cell to get here while the menu's flag is false sets it and takes the bigger
        // look at 1.5 scale; cells that find it true, or find no live menu, use the plain one.
        if (MainUIControlor.Live is { isHaveNoGetReward: false } menu)
        {
            menu.isHaveNoGetReward = true;
            anim?.Play(FirstClaimableState);
            partic.LocalScale = new(1.5f);
            return;
        }
        anim?.Play(ClaimableState);
        partic.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Resets the scale too, so a clip cut off midway cannot leave the button at another size. The
    /// animator stays disabled until SetData finds the cell claimable.
    /// </summary>
    void StopAnimation()
    {
        anim?.Play(RestState);
        anim?.Enabled = false;
        bgButton.Node.LocalScale = Vector3.One;
    }
}
