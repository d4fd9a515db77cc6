/*
 * Draws one chest of a chapter's progress bar and handles its claim. ChapterUnit calls SetData
 * with the threshold, rewards and progress, which OnBgButton later uses when the button is
 * pressed. Only the first reward of the list supplies the icon, the number and the cell shown
 * after a claim.
 */
namespace Mistharbor.Game;

/// <summary>One progress chest on a chapter's bar: grey until reached, glowing when it can be claimed.</summary>
public sealed class ChapterReward : Component
{
    const int ProgressChest = 5;
    static readonly Vector3 ChestIconOffset = new(-4, 5, 0);

    public required Button bgButton;
    public required Node finishImage;
    public required Node rewardObj;
    public required Picture rewardImage;
    public required Label rewardNumber;
    public required Node paritic;

    /// <summary>Says that the chest can be claimed now, as the other screens' red points do.</summary>
    public Node? redPoint;

    public int rewardPro;
    public int chapter;
    public List<ProReward> rewardList = [];

    protected override void OnCreate() => bgButton.Wire(OnBgButton);

    public void SetData(int threshold, List<ProReward> list, bool claimed, float progress, int chapter)
    {
        (rewardPro, this.chapter, rewardList) = (threshold, chapter, list);
        // Cells are bound again and again, and SetIcon only sets an offset for a chest, so an
        // earlier chest's offset has to be undone here.
        rewardImage.Node.LocalPosition = Vector3.Zero;
        // A claimed cell hides its reward and returns early, leaving the old icon and number
        // undrawn behind the finish mark.
        if (claimed)
        {
            rewardObj.SetActive(false);
            finishImage.SetActive(true);
            paritic.SetActive(false);
            redPoint?.SetActive(false);
            bgButton.Interactable = false;
            return;
        }
        SetIcon();
        rewardNumber.Text = list is [var first, ..] ? Figures.Amount(first.Number) : "";
        rewardObj.SetActive(true);
        finishImage.SetActive(false);
        // Progress is a fraction and the threshold a percentage: 0.25 becomes 25, which reaches a
        // chest at 20 but not one at 30.
        var reached = progress * 100 >= threshold;
        bgButton.Node.Require<Picture>().SetGrey(!reached);
        rewardImage.SetGrey(!reached);
        paritic.SetActive(reached);
        redPoint?.SetActive(reached);
        if (reached)
            paritic.LocalScale = new(2, 2, 1);
        bgButton.Interactable = reached;
    }

    /// <summary>Claims the chest, shows its first reward and redraws the chapter screen.</summary>
    public void OnBgButton()
    {
        // The claim goes first, because the redraw at the end reads the chapter records again.
        // With no rewards, or a first reward whose code has no cell kind, Show gets an empty list.
        MapDataManager._instance.ReceiveMapChapter(chapter, rewardPro);
        List<(ExplorPopType, int, long)> shown = [];
        if (rewardList is [var first, ..] && ShownAs(first.Type) is { } kind)
            shown.Add((kind, first.ID, first.Number));
        SetIcon();
        ExplorGetReward.Show(shown);
        ChapterLayer.Live?.SetData(false);
    }

    /// <summary>The cell kind of a reward code of the board's progress rewards; other codes show no cell.</summary>
    public static ExplorPopType? ShownAs(int type) =>
        type switch
        {
            1 => ExplorPopType.Gold,
            2 => ExplorPopType.Dimond,
            3 => ExplorPopType.Collection,
            4 => ExplorPopType.MonsterCorPse,
            5 => ExplorPopType.GetBox,
            7 => ExplorPopType.Equip,
            _ => null,
        };

    /// <summary>
    /// Depends on rewardList being set beforehand. An empty list changes nothing, and a code
    /// without a case keeps the present sprite.
    /// </summary>
    void SetIcon()
    {
        if (rewardList is not [var first, ..])
            return;
        if (first.Type == ProgressChest)
            rewardImage.Node.LocalPosition = ChestIconOffset;
        rewardImage.Sprite = first.Type switch
        {
            1 => GetUISprite.GetPublicSp(8),
            2 => GetUISprite.GetPublicSp(9),
            3 => RewardLook.Food(first.ID).Icon,
            4 => RewardLook.Material(first.ID).Icon,
            5 => RewardLook.Chest(first.ID, tellEquipment: false).Icon,
            7 => GetUISprite.GetEquipSp(ReadRoleEqData._instance.GetDataByID(first.ID).Icon),
            _ => rewardImage.Sprite,
        };
    }
}
