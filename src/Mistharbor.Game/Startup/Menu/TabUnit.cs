/*
 * Shows one piece of equipment as a tab that opens the blacksmith when pressed. SetData loads the
 * piece and must run before OnButton, which reads the stored record. Movement is split in two: the
 * tab's own node changes height to make or give up room, while the face inside it slides sideways.
 * The methods chain these tweens through completion callbacks, as SwapTo does when it loads the
 * next piece only after the old one has slid out.
 */
namespace Mistharbor.Game;

/// <summary>The tab of a piece that is marked for making: its icon, and how many of its materials are in stock.</summary>
public sealed class TabUnit : Component
{
    public const float Width = 182;
    public const float Height = 82;
    /// <summary>
    /// Further left than the tab is wide, 200 against 182, so the face clears its own frame.
    /// </summary>
    const float OutOfViewX = -200;
    const float Seconds = 0.2f;

    /// <summary>
    /// Indexed by rank minus one, so rank 1 takes the first pair and rank 5 the last.
    /// </summary>
    static readonly (Color Face, Color Border)[] RankColors =
    [
        (Color.Bytes(133, 126, 91), Color.Bytes(208, 201, 165)),
        (Color.Bytes(64, 128, 79), Color.Bytes(96, 203, 121)),
        (Color.Bytes(56, 93, 130), Color.Bytes(109, 171, 227)),
        (Color.Bytes(117, 58, 121), Color.Bytes(203, 106, 210)),
        (Color.Bytes(171, 81, 32), Color.Bytes(243, 126, 48)),
    ];

    /// <summary>The face, which slides; the tab's own node is the frame, whose height changes.</summary>
    public required Button bgImage;
    public required Picture faceImage;
    public required Picture bgframeImage;
    public required Picture icon;
    public required Label matEnNumber;
    public required Picture finishRedPoint;

    RoleEqStruct stuct;

    /// <summary>
    /// Tests against the halfway point, -100, so a face in mid-slide counts as being on the side it
    /// is nearer to.
    /// </summary>
    public bool IsOutOfView => Face.Rect().AnchoredPosition.X < OutOfViewX / 2;

    Node Face => bgImage.Node;

    public void SetData(int equipId)
    {
        stuct = ReadRoleEqData._instance.GetDataByID(equipId);
        icon.Sprite = GetUISprite.GetEquipSp(stuct.Icon);
        // An empty rank list, or a rank outside 1 to 5, leaves the present colours in place.
        if (stuct._rank_list is [{ Rank: > 0 and var rank }, ..] && rank <= RankColors.Length)
            (faceImage.Color, bgframeImage.Color) = RankColors[rank - 1];

        // Gold lines are left out of both numbers. With three other materials, two of them held in
        // sufficient amount, the label reads 2/3 and the red point stays off; at 3/3 it lights.
        var materials = BlacksmithShopManager._instance.GetMakeMaterial(equipId).FindAll(line => !line.IsGold);
        var inStock = materials.Count(line => line._have_number >= line._need_number);
        matEnNumber.Text = $"{inStock}/{materials.Count}";
        finishRedPoint.Node.SetActive(inStock == materials.Count);
    }

    public void SetButtonIns(bool ins) => bgImage.Interactable = ins;

    /// <summary>Opens the blacksmith on this piece.</summary>
    public void OnButton()
    {
        BlackSmithControler._instence.OpenThisLayerInMakeSign(stuct.SuitID);
        // Copied now because the lookup runs after a delay, when SetData may have put another
        // piece in this tab. If the making screen is not live by then, or lists no such piece,
        // nothing is selected.
        var piece = stuct.ID;
        TimeWait.GetInstance.AddChangeSceneDes(
            () => EquipMakeLayer.Live?.equipMakList.Find(cell => cell.eqData.ID == piece)?.OnBgButton(),
            Seconds
        );
    }

    public void SetBgImageLeft() => Face.Rect().AnchoredPosition = new(OutOfViewX, 0);

    public void SetBgImageCenter() => Face.Rect().AnchoredPosition = Vector2.Zero;

    /// <summary>Slides in at full height.</summary>
    public void LeftToCenterNoH()
    {
        Node.Rect().Height = Height;
        SlideTo(0);
    }

    /// <summary>Makes room, then slides in.</summary>
    public void LeftToCenterH()
    {
        Node.Rect().Height = 0;
        // The slide waits for the full height and starts from wherever the face stands, so it is
        // only seen to enter if SetBgImageLeft has placed it outside first.
        GrowTo(Height).OnComplete(() => SlideTo(0));
    }

    public void CenterToLeft(Action? ac = null) => SlideTo(OutOfViewX).OnComplete(() => ac?.Invoke());

    /// <summary>Slides out, and back in with another piece.</summary>
    public void SwapTo(int equipId) =>
        CenterToLeft(() =>
        {
            SetData(equipId);
            LeftToCenterNoH();
        });

    /// <summary>Collapses and hides.</summary>
    public void HToZero(Action? ac = null) =>
        GrowTo(0)
            .OnComplete(() =>
            {
                // Runs while the node is still active; the node is hidden straight afterwards,
                // whatever the callback did to it.
                ac?.Invoke();
                Node.SetActive(false);
            });

    protected override void OnStart() => bgImage.Wire(OnButton, ButtonDown.Scale);

    Tween SlideTo(float x) => Face.TweenAnchored(new(x, 0), Seconds);

    Tween GrowTo(float height) => Node.TweenSize(new(Width, height), Seconds);
}
