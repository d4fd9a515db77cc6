/*
 * Shows one daily task in one of three states: unfinished, claimable or claimed. SetData stores
 * the task and draws its state. When it is called with isAnim, the content stays hidden off to the
 * side until SetTr_Anim slides it in. A click on claim runs OnMask_Button, which asks
 * TaskDataManager for the reward and, if that succeeds, redraws the cell as claimed and plays the
 * effects.
 */
namespace Mistharbor.Game;

/// <summary>A daily task of the growth panel, claimed there for account experience.</summary>
public sealed class TaskUnit : TaskBase
{
    const int ExpReward = 1;
    const float SlideFrom = 525;
    const float SlideSeconds = 0.24f;
    const float ClaimedAlpha = 0.75f;
    const string ClaimableState = "ExpShow";
    const string IdleState = "None";

    /// <summary>
    /// Colours of a claimed task. The order of the parts must match the tuple that Colour takes,
    /// and BlueSet, used for unfinished tasks, follows the same order.
    /// </summary>
    static readonly (Color Left, Color Pattern, Color Right, Color Exp, Color Empty, Color NoExp) GreenSet = (
        Color.Bytes(24, 159, 99),
        Color.Bytes(48, 182, 115),
        Color.Bytes(16, 130, 79),
        Color.Bytes(41, 169, 107),
        Color.Bytes(13, 131, 82),
        Color.Bytes(13, 112, 68)
    );

    static readonly (Color Left, Color Pattern, Color Right, Color Exp, Color Empty, Color NoExp) BlueSet = (
        Color.Bytes(8, 142, 136),
        Color.Bytes(42, 169, 165),
        Color.Bytes(12, 97, 94),
        Color.Bytes(126, 250, 244),
        Color.Bytes(13, 97, 94),
        Color.Bytes(13, 96, 95)
    );

    public required Node content;
    public required Label goal;
    public required Label progress;
    public required Picture bar;
    public required Sprite greenprogress;
    public required Sprite buleprogress;
    public required Label expValue;
    public required Picture left;
    public required Picture pattern;
    public required Picture right;
    public required Picture expBack;
    public required Picture emptyBar;
    public required Picture noExp;
    public required Picture claimImage;
    public required Button claim;
    public required Node doneMark;
    public required Node effect;
    public Animator? anim;

    /// <summary>Where the experience flies when claimed.</summary>
    public Node? recordTarget;

    /// <summary>
    /// Kept from SetData so that the claim can name the task by its ID.
    /// </summary>
    public TaskDay task = new();

    public override void SetData(TaskDay data, bool isAnim)
    {
        task = data;
        is_com = data.Is_Complete;
        is_recive = data.Is_Receive;
        // With isAnim the content waits 525 to the right and inactive, so a caller that passes
        // true must call SetTr_Anim afterwards or the cell stays empty.
        content.LocalPosition = isAnim ? new Vector3(SlideFrom, 0, 0) : Vector3.Zero;
        content.SetActive(!isAnim);
        goal.Text = $"任务{data.Task_ID}描述".GetText("任务描述");
        progress.Text = $"{data.Task_Number}/{data.Need_Number}";
        var row = ReadTaskData._instance.GetDataByID(data.Task_ID);
        // Takes the first reward of type 1 from the table row. Other rewards of the task are not
        // shown on this cell.
        expValue.Text = Figures.Amount(row._reward_list.FirstOrDefault(reward => reward.Type == ExpReward).Number);
        if (data.Is_Complete && data.Is_Receive)
            ShowClaimed();
        else if (data.Is_Complete)
        {
            // Finished but unclaimed: the one state in which the button can be pressed. The cover
            // turns transparent, where a claimed task gets a dark one.
            bar.Fill = 1;
            claimImage.Color = Color.Clear;
            claim.Interactable = true;
            effect.SetActive(true);
            anim?.Play(ClaimableState);
        }
        else
        {
            // The cast keeps the fraction, so 3 of 4 fills 0.75. Max avoids dividing by a need of
            // zero, and Clamp holds 7 of 5 at a full bar.
            bar.Fill = Math.Clamp((float)data.Task_Number / Math.Max(1, data.Need_Number), 0, 1);
            Colour(BlueSet, buleprogress);
            claim.Interactable = false;
            anim?.Play(IdleState);
        }
    }

    public void SetTr_Anim()
    {
        // Must be active before the slide, since SetData hid it. The move to zero takes 0.24
        // seconds.
        content.SetActive(true);
        content.TweenLocalPosition(Vector3.Zero, SlideSeconds).For(content);
    }

    /// <summary>Claims the task; its experience flies to the panel's record.</summary>
    public void OnMask_Button()
    {
        // A refused claim ends here, with no sound, no redraw and no flight.
        if (!TaskDataManager._instance.ReceiveTask(task.Task_ID))
            return;
        Singleton<ShowReciveSp>.Current?.ShowSp(claim.Node);
        SoundManager.Instance.Play("jingyanshi");
        // Redraws straight away instead of through SetData, which would also reset the position
        // and the texts.
        ShowClaimed();
        // Switched off here because ShowClaimed does not touch the effect.
        effect.SetActive(false);
        // An assigned recordTarget wins over the growth panel's own record. If no target or no
        // flight controller exists, the flight and its landing sound are skipped, but the claim
        // stands.
        if (
            (recordTarget ?? Growth.Live?._objrecord_Tr) is { } target
            && Singleton<ExpParticControler>.Current is { } flights
        )
            flights.ShowExpPartic(expValue.Node, target, () => SoundManager.Instance.Play("jinghua"));
        Growth.Live?.IS_RedTips();
    }

    protected override void OnCreate() => claim.Wire(OnMask_Button);

    /// <summary>
    /// Shared by SetData, for a task claimed earlier, and by OnMask_Button, for one claimed just
    /// now. It turns the button off, so the same cell cannot be clicked for a second claim.
    /// </summary>
    void ShowClaimed()
    {
        bar.Fill = 1;
        Colour(GreenSet, greenprogress);
        claimImage.Color = Color.Black.WithAlpha(ClaimedAlpha);
        doneMark.SetActive(true);
        claim.Interactable = false;
        anim?.Play(IdleState);
    }

    /// <summary>
    /// Recolours the six pictures and swaps the bar's sprite together, so the bar matches its
    /// surroundings. The fill is left to the caller.
    /// </summary>
    void Colour((Color Left, Color Pattern, Color Right, Color Exp, Color Empty, Color NoExp) set, Sprite barSprite)
    {
        (left.Color, pattern.Color, right.Color) = (set.Left, set.Pattern, set.Right);
        (expBack.Color, emptyBar.Color, noExp.Color) = (set.Exp, set.Empty, set.NoExp);
        bar.Sprite = barSprite;
    }
}
