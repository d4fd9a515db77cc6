namespace Mistharbor.Game;

/// <summary>
/// One node of a talent tree: its icon, level and pips, whether it can be learnt, the line that leads to it and the
/// highlight that blinks, in step with the others, while it can be raised.
/// </summary>
public sealed class TalentUnit : Component
{
    const float LineSeconds = 0.2f;
    const float BounceSeconds = 0.1f;
    const float UnlockSeconds = 1;

    static readonly Color AvailableText = Color.Bytes(111, 230, 197);
    static readonly Color ReachedPip = Color.Bytes(134, 254, 238);
    static readonly Color OpenPip = Color.Bytes(12, 117, 131);
    static readonly Color UnavailableText = Color.Bytes(186, 188, 188);
    static readonly Color UnavailablePip = Color.Bytes(156, 156, 156);

    // The blue lies beyond full scale in the table, and shows as full blue.
    static readonly Color Raisable = Color.Bytes(87, 240, 255);
    static readonly Color Selected = Color.Bytes(255, 249, 75);

    public required Picture icon;
    public required Node levelBg;
    public required Label level;
    public required Button bgBtton;
    public required Picture selectImage;
    public required Picture bgImage;
    public required List<Picture> levelImage;

    /// <summary>A small padlock in the medallion's corner while the node's prerequisites are not met.</summary>
    public Node? lockMark;
    public Node? levelUpPar;
    public Node? bigUnlockPar;
    public Animator? anim;
    public TalentData data = new();
    public int type;

    /// <summary>The node can be learnt: its tree is open and its prerequisites are met.</summary>
    public bool is_Lock = true;

    /// <summary>The availability that the line showed last time.</summary>
    public bool lastLock = true;

    protected override void OnCreate() => bgBtton.WireSmall(OnBgButton, ButtonDown.Scale);

    public void SetData(TalentData data, int type, bool isUnlock, int dex, bool neddRefreshTalent)
    {
        (this.data, this.type) = (data, type);
        var row = data.GetRow();
        icon.Sprite = Resources.Load<Sprite>($"UI/TalentIcon/{row.Icon}");
        level.Text = $"{data.TalentLevel}/{row.MaxLevel}";
        foreach (var (i, pip) in levelImage.Index())
            pip.Node.SetActive(i < row.MaxLevel);

        var available = isUnlock && data.IsUnlock();
        is_Lock = available;
        bgBtton.Interactable = isUnlock;
        levelBg.SetActive(isUnlock);
        // A node that cannot be learnt yet keeps its picture and shows a padlock, so that the tree reads as a plan
        // to grow into and not as switched off; the level figures and pips tell learnt from not.
        icon.SetGrey(false);
        bgImage.SetGrey(false);
        lockMark?.SetActive(isUnlock && !available);
        level.Color = available ? AvailableText : UnavailableText;
        foreach (var (i, pip) in levelImage.Index())
            pip.Color =
                !available ? UnavailablePip
                : i < data.TalentLevel ? ReachedPip
                : OpenPip;
        SetLine(type, dex, is_Lock, neddRefreshTalent);
        SetCanUpLevel();
    }

    /// <summary>Shows the line into this node; with <paramref name="anim"/> a change of availability draws or wipes it.</summary>
    public void SetLine(int type, int dex, bool is_lock, bool anim)
    {
        var line = PlayrTalentLayer.Live?.LineOf(type, dex);
        if (line is not null)
        {
            if (!anim)
                line.Node.SetActive(is_lock);
            else if (is_lock && lastLock)
                line.Node.SetActive(true);
            else if (is_lock)
            {
                line.Fill = 0;
                line.Node.SetActive(true);
                line.TweenFill(1, LineSeconds);
                Node.TweenScale(1.2f, BounceSeconds).OnComplete(() => Node.TweenScale(1, BounceSeconds));
            }
            else if (!lastLock)
                line.Node.SetActive(false);
            else
            {
                line.Fill = 1;
                line.TweenFill(0, LineSeconds)
                    .OnComplete(() =>
                    {
                        line.Node.SetActive(false);
                        line.Fill = 1;
                    });
            }
        }
        lastLock = is_lock;
    }

    /// <summary>Whether the free points pay for this node's next level, by the same rule as the page's raise.</summary>
    public bool CanUpLevel() =>
        is_Lock
        && data.TalentLevel < data.GetMaxLevel()
        && RoleDataManager._instance.TalentPoints >= PlayrTalentLayer.PriceOf(data, data.TalentLevel + 1);

    /// <summary>Blinks the highlight, in step with the other blinking nodes, while the node can be raised.</summary>
    public void SetCanUpLevel()
    {
        if (!CanUpLevel())
        {
            PlayState("None");
            selectImage.Node.SetActive(false);
            return;
        }
        selectImage.Color = Raisable;
        selectImage.Node.SetActive(true);
        Timer.Instance.AddEndCallback(JoinBlink, 0.01f);
    }

    public void SetSelectImage(bool is_active)
    {
        selectImage.Node.SetActive(is_active);
        selectImage.Color = Selected;
        if (is_active)
            PlayState("None");
        else
            SetCanUpLevel();
    }

    public void OnBgButton()
    {
        PlayrTalentLayer.Live?.SetDataSelect(data, this, type, true);
        GuideControlor.Request(PlayerMainLayer.GuideSteps.TalentPicked);
    }

    public void UpLevelAnim()
    {
        levelUpPar?.SetActive(false);
        levelUpPar?.SetActive(true);
        Node.TweenScale(1.1f, BounceSeconds).OnComplete(() => Node.TweenScale(1, BounceSeconds));
    }

    public void UnLockAnim()
    {
        bigUnlockPar?.SetActive(true);
        Timer.Instance.AddEndCallback(() => bigUnlockPar?.SetActive(false), UnlockSeconds);
    }

    void JoinBlink()
    {
        if (anim is null || !selectImage.Node.Active || anim.Current(0).IsName("Blink"))
            return;
        var beat = PlayrTalentLayer.Live?.AllCells.FirstOrDefault(cell =>
            cell.anim?.Current(0).IsName("Blink") == true
        );
        var at = beat?.anim?.Current(0).NormalizedTime ?? 0;
        if (anim.HasState("Blink", 0))
            anim.Play("Blink", 0, at - MathF.Floor(at));
    }

    void PlayState(string state)
    {
        if (anim is not null && anim.HasState(state, 0))
            anim.Play(state, 0, 0);
    }
}
