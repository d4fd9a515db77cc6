/*
 * Counts the hero's actions toward one open practice task and hands over to the next tutorial
 * step. OpenThisLayer zeroes the counters and raises the flag of its kind; the Add methods report
 * every action, but only a raised flag lets one reach Count. Count redraws the marks through
 * SetPro and, on the third success, calls CloseThisLayer(true), which lowers the flags and
 * schedules the request.
 */
namespace Mistharbor.Game;

/// <summary>The practice panel of the tutorial fights: three steps, attacks or jumps, then the next tutorial step.</summary>
public sealed class GuideTask : Component
{
    const int Successes = 3;
    const float HandOverDelay = 0.5f;

    public required Node showHideLayer;
    public required UiGroup canvasGroup;
    public required Label taskText;
    public List<GuideTaskUnit> taskProUnit = [];
    public required Picture taskPro;
    public int moveNumber;
    public int taskNumber;
    public int jumpNumber;
    public bool isMove;
    public bool isTask;
    public bool isJump;

    /// <summary>The kind of the open task: 0 steps, 1 attacks, 2 jumps.</summary>
    public int type;
    public Action? haveClickAction;
    public Action? haveBigJumpAction;

    public static GuideTask? _instence => Singleton<GuideTask>.Current;

    /// <summary>The tutorial step that each kind asks for when it is done.</summary>
    static int? StepAfter(int kind) =>
        kind switch
        {
            0 => 1,
            1 => 2,
            2 => 1001,
            _ => null,
        };

    public void OpenThisLayer(int kind)
    {
        type = kind;
        (moveNumber, taskNumber, jumpNumber) = (0, 0, 0);
        // A kind outside 0 to 2 keeps the previous text and raises no flag.
        switch (kind)
        {
            case 2:
                taskText.Text = "GuideTaskTreeJump".GetText();
                isJump = true;
                break;
            case 1:
                taskText.Text = "GuideTaskTreeTake".GetText();
                isTask = true;
                break;
            case 0:
                taskText.Text = "GuideTaskTreeStep".GetText();
                isMove = true;
                break;
        }
        SetPro(0);
        FightUI._instence?.SetGuideButton(true);
        // An entrance still running from an earlier opening would fight the new one over scale and
        // alpha.
        Tweens.Kill(showHideLayer);
        Tweens.Kill(canvasGroup);
        showHideLayer.LocalScale = new Vector3(0.5f, 0.5f, 1);
        canvasGroup.Alpha = 0.2f;
        showHideLayer.SetActive(true);
        Tween
            .Sequence()
            .Then(showHideLayer.TweenScale(1.1f, 0.2f))
            .Then(showHideLayer.TweenScale(1, 0.1f))
            .For(showHideLayer);
        canvasGroup.TweenAlpha(1, 0.2f).For(canvasGroup);
    }

    /// <summary>The hero made a short hop.</summary>
    public void AddMoveTime()
    {
        // Listeners hear of the action even when no task of this kind is open.
        haveClickAction?.Invoke();
        if (isMove)
            Count(ref moveNumber);
    }

    /// <summary>The hero made a big jump.</summary>
    public void AddJumpTime()
    {
        haveClickAction?.Invoke();
        haveBigJumpAction?.Invoke();
        if (isJump)
            Count(ref jumpNumber);
    }

    /// <summary>An attack of the hero hit at least one monster.</summary>
    public void AddTaskCombat()
    {
        haveClickAction?.Invoke();
        if (isTask)
            Count(ref taskNumber);
    }

    public void SetTaskOnBack() { }

    /// <summary>
    /// With false it only hides the panel: flags and counts stay, so further successes still count.
    /// With true the task ends, and lowering the flags keeps a fourth success during the hand-over
    /// delay from counting.
    /// </summary>
    public void CloseThisLayer(bool isGuide)
    {
        showHideLayer.SetActive(false);
        if (!isGuide)
            return;
        (isMove, isTask, isJump) = (false, false, false);
        // The step is fixed here, so a change of type during the delay does not alter the request.
        if (StepAfter(type) is { } step)
            Timer.Instance.AddEndCallback(() => GuideControlor.Request(step), HandOverDelay);
        FightUI._instence?.SetGuideButton(false);
    }

    /// <summary>Shows <paramref name="pro"/> of the three successes earned.</summary>
    public void SetPro(int pro)
    {
        for (var i = 0; i < taskProUnit.Count; i++)
        {
            // Only the newest mark animates; for pro = 2, mark 0 is set finished, mark 1 plays and
            // mark 2 stays unfinished. With pro = 0 none plays.
            if (i == pro - 1)
                taskProUnit[i].PlayAnim();
            else
                taskProUnit[i].SetType(i < pro);
        }
        Tweens.Kill(taskPro);
        // The bar spans the gaps between three marks: 1 gives 0, 2 gives 0.5, 3 gives 1. Max keeps
        // 0 from giving -0.5.
        taskPro.TweenFill(Math.Max(0, (pro - 1) * 0.5f), 0.2f).For(taskPro);
    }

    void Count(ref int counter)
    {
        counter++;
        SetPro(counter);
        if (counter >= Successes)
            CloseThisLayer(true);
    }

    protected override void OnLateUpdate() => GuideTipPop.StayUnderPanels(Node);

    protected override void OnCreate() => Singleton<GuideTask>.Current = this;
}
