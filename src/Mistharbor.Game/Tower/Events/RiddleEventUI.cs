/*
 * Runs one riddle from the question to the closed pop-up. OpenThisLayer clears the page, stores
 * the riddle and the closing action, starts the opening clip and fills in answers and rewards;
 * OnAniCallBack_OpenOver then pops the hidden answers in. A clicked RiddleItem calls OnSelect_One,
 * which queues the slide-out and the result page in timed sequences and returns the verdict at
 * once. Nothing is reported to the RiddleEvent until a result button is pressed: that handler
 * calls SetResult and then CloseThisLayer. The stored riddle, selectNum and the two cell lists are
 * the state these steps share.
 */
namespace Mistharbor.Game;

/// <summary>
/// A riddle of a tower room: the question and its answers in a random order, then the rewards for the right answer
/// or the answer that was right.
/// </summary>
public sealed class RiddleEventUI() : LayerCore<RiddleEventUI>(LayerType.NoDesScale)
{
    public static RiddleEventUI _instence => Obtain();

    const string SuccessColor = "3F9160";
    const string SuccessStripe = "67C76E";
    const string FailColor = "B53431";
    const string FailStripe = "D6514A";
    const string RightAnswerColor = "78e378";
    /// <summary>
    /// Also spaces the reward cells in ContinueWithRewards, so a change here alters both the
    /// answers and the rewards.
    /// </summary>
    const float AnswerStagger = 0.1f;
    const float AnswerSlide = 720;
    const float AnswerSlideSeconds = 0.3f;
    const float FadeSeconds = 0.2f;
    const float ResultSeconds = 0.2f;
    const float ButtonSeconds = 0.3f;
    const float ButtonStartScale = 0.35f;
    const float RewardStart = 460;
    const float FailBgEntry = 630;
    const float FlashFrom = -1;
    const float FlashTo = 5;
    const float FlashSeconds = 1.2f;
    const float PopStagger = 0.1f;
    const float PopSeconds = 0.2f;
    const float PopScale = 0.8f;

    public required Picture mask;
    public required Node showHideLayer;
    public required Label titleText;
    public required Node riddleItem;
    public required Node awardItem;
    public required Node questionNode;
    public required Picture questionImage;
    public required Label questionText;
    public required Node resultNode;
    public required Picture resultBg;
    public required Picture resultBgStripe1;
    public required Picture resultBgStripe2;
    public required Label resultTitle;
    public required Label resultTips;
    public required Node selectNode;
    public required Node awardNode;
    public required Node awardParent;
    public required Node successNode;
    public required Node failNode;
    public required Node failBg;
    public required Label failText;
    public required Button successBtn;
    public required Button failBtn;
    public required Label successBtntext;
    public required Label failBtntext;

    /// <summary>The number of the answer chosen; 0 while none is.</summary>
    public int selectNum;
    public required Animator ani;

    /// <summary>The riddle shown.</summary>
    public RiddleEvent? parent;

    /// <summary>Runs once, when the pop-up closes.</summary>
    public Action? closeCallback;
    /// <summary>
    /// Kept in the order of the answers' numbers; the shuffled order on screen lives only in the
    /// children of selectNode, which AnswersInOrder reads.
    /// </summary>
    public List<RiddleItem> riddleItems = [];
    public List<EndlessAwardItem> awardsList = [];

    /// <summary>
    /// The X that failBg had when PrepareResult moved it aside; ContinueWithAnswer slides it back
    /// to this value.
    /// </summary>
    float failBgRest;

    static RoomReward Room => TowerFightManager._instance.Room.roomReward;

    /// <summary>
    /// Looked up anew at each use. Without a riddle it yields a new TowerQAStruct, so the readers
    /// need no null check.
    /// </summary>
    TowerQAStruct Question => parent?.towerQAStruct ?? new TowerQAStruct();

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = mask;
        successBtn.Wire(OnClick_Success);
        failBtn.Wire(OnClick_Fail);
    }

    /// <summary>
    /// Empty comes first because it destroys the cells of the previous riddle, and parent must be
    /// set before ShowInfo, which reads the question through it.
    /// </summary>
    public void OpenThisLayer(RiddleEvent riddle, Action action)
    {
        Empty();
        parent = riddle;
        closeCallback = action;
        SoundManager.Instance.Play("answer_dialogue");
        ani.Play("RiddleAni", 0, normalizedTime: 0);
        OpenLayer();
        ShowInfo();
    }

    public override void GetText()
    {
        base.GetText();
        failText.Text = "试炼之塔_事件_猜谜_错误3".GetText();
        successBtntext.Text = "试炼之塔_事件_猜谜_领取奖励".GetText();
        failBtntext.Text = "试炼之塔_事件_猜谜_离开".GetText();
    }

    /// <summary>
    /// Brings the page back to the question stage. The alphas need resetting because
    /// SelectItemOverAni leaves the question text and picture faded out.
    /// </summary>
    public void Empty()
    {
        GetText();
        awardsList.Clear();
        riddleItems.Clear();
        selectNum = 0;
        questionNode.SetActive(true);
        selectNode.SetActive(true);
        resultNode.SetActive(false);
        awardNode.SetActive(false);
        questionText.Alpha = questionImage.Alpha = 1;
        // The children are copied into a list first, since destroying them while walking the live
        // collections could disturb the walk.
        foreach (var child in selectNode.Children.Concat(awardParent.Children).ToList())
            child.Destroy();
    }

    public void ShowInfo()
    {
        var question = Question;
        titleText.Text = "试炼之塔_事件_猜谜_对话".GetText();
        questionText.Text = QuestionText(question.ID);
        // Answers are numbered from 1 to match the text keys and Right_Choice; a count of 0 makes
        // no cells.
        for (var k = 1; k <= question.Option_Number; k++)
        {
            var cell = riddleItem.Copy(selectNode).Require<RiddleItem>();
            cell.Node.SetActive(true);
            cell.Init(this, k, AnswerText(question.ID, k));
            // Only the inner aniObj is hidden. The cell itself stays active and keeps its place in
            // the layout until the opening clip ends.
            cell.aniObj.SetActive(false);
            riddleItems.Add(cell);
        }
        // Shuffles by moving a randomly picked cell to the end, once per answer. Only the sibling
        // order changes: each cell keeps the number given in Init, so the check for the right
        // answer does not depend on where it stands.
        for (var i = 0; i < riddleItems.Count; i++)
            riddleItems[Chance.Range(0, riddleItems.Count)].Node.MoveToLast();
        UiLayout.RebuildNow(selectNode);
        // The reward cells are built before any answer is given; awardNode stays hidden until
        // ShowResultPage shows it for a right answer.
        foreach (var (kind, _, count) in Room.qaRewardList)
        {
            var cell = awardItem.Copy(awardParent).Require<EndlessAwardItem>();
            cell.Node.SetActive(true);
            cell.Init(kind, count);
            awardsList.Add(cell);
        }
        UiLayout.RebuildNow(awardParent);
    }

    /// <summary>The end of the opening clip: the answers pop in one after another.</summary>
    public void OnAniCallBack_OpenOver()
    {
        // Starts at 1, so the first answer waits 0.1 s, the second 0.2 s and so on, from the top
        // of the shuffled order.
        var k = 1;
        foreach (var cell in AnswersInOrder())
        {
            var pop = cell.aniObj;
            var full = pop.LocalScale;
            pop.LocalScale = full * PopScale;
            Tween
                .Sequence()
                .Wait(PopStagger * k++)
                .Call(() => pop.SetActive(true))
                .Then(pop.TweenScale(full, PopSeconds).Eased(Ease.OutBack))
                .InRealTime()
                .For(pop);
        }
    }

    /// <summary>Takes the answer, slides the answers out and shows the result page; true for the right answer.</summary>
    public bool OnSelect_One(RiddleItem item, float delay)
    {
        // Must be set before the comparison with Right_Choice below, which uses the answer's own
        // number and not its place on screen.
        selectNum = item.index;
        var t = SelectItemOverAni(delay);
        // Puts the still hidden result page into its starting pose now, so that it does not appear
        // at full size before its tweens begin.
        PrepareResult(out var fullWidth);
        var isRight = selectNum == Question.Right_Choice;
        // Raised while the answers slide out and lowered again in ShowResultPage; the two calls
        // belong together.
        GuideControlor._instence?.SetMaxMaskActive(true);
        // The page appears 0.1 s before the time returned by SelectItemOverAni: with three answers
        // t is 0.7, so it shows after 0.6 s. The background then widens while the tips fade in,
        // and the branch below appends its own steps to the same sequence.
        var sequence = Tween
            .Sequence()
            .Wait(t - 0.1f)
            .Call(() => ShowResultPage(isRight))
            .Then(ScaleX(resultBg.Node, fullWidth, ResultSeconds).Eased(Ease.OutBack))
            .With(resultTips.TweenAlpha(1, ResultSeconds));
        if (isRight)
            ContinueWithRewards(sequence);
        else
            ContinueWithAnswer(sequence);
        sequence.InRealTime().For(Node);
        return isRight;
    }

    /// <summary>Slides the answers out to the left, then fades the question; answers how long that takes.</summary>
    public float SelectItemOverAni(float delay)
    {
        // Screen order, so that the answers leave from first to last as the player sees them.
        var answers = AnswersInOrder();
        for (var k = 0; k < answers.Count; k++)
        {
            var slide = answers[k].aniObj;
            slide
                .TweenLocalX(slide.LocalPosition.Y - AnswerSlide, AnswerSlideSeconds)
                .Eased(Ease.InBack)
                .After(delay + k * AnswerStagger)
                .InRealTime()
                .For(slide);
        }
        var n = answers.Count;
        // Counts 0.3 s for each answer less 0.1 s for each overlap: three answers give 0.9 - 0.2 =
        // 0.7. The delay is not part of this sum. With a delay of 0.2 the third slide starts at
        // 0.4 and ends at 0.7 as well.
        var t = 0.3f * n - 0.1f * (n - 1);
        // The text fades first and the picture after it, starting halfway through t: for t = 0.7
        // the text begins to fade at 0.35 s and the picture at 0.55 s.
        Tween
            .Sequence()
            .Wait(0.5f * t)
            .Then(questionText.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear))
            .Then(questionImage.TweenAlpha(0, FadeSeconds).Eased(Ease.Linear))
            .InRealTime()
            .For(questionText);
        return t;
    }

    public void ShowSuccess()
    {
        successNode.SetActive(true);
        failNode.SetActive(false);
        resultTitle.Text = "试炼之塔_事件_猜谜_正确1".GetText();
        resultTips.Text = "试炼之塔_事件_猜谜_正确2".GetText();
        Paint(SuccessColor, SuccessStripe);
    }

    public void ShowFail()
    {
        successNode.SetActive(false);
        failNode.SetActive(true);
        resultTitle.Text = "试炼之塔_事件_猜谜_错误1".GetText();
        // The right answer is fetched by its number and coloured before it goes into the sentence,
        // so only that part of the tips stands out.
        var right = AnswerText(Question.ID, Question.Right_Choice).AddColor(RightAnswerColor);
        resultTips.Text = SafeFormat("试炼之塔_事件_猜谜_错误2".GetText(), right);
        Paint(FailColor, FailStripe);
    }

    /// <summary>The reward button: the riddle is solved and pays; a fruit among the rewards offers its abilities.</summary>
    public void OnClick_Success()
    {
        parent?.SetResult(Riddlereslut.成功);
        // GetQaReward runs after the result is set; only when it returns true does the ability
        // choice open, with the room's abilityFruit.
        if (TowerFightManager._instance.GetQaReward())
            TalentPop._instence.OpenThisLayer(Room.abilityFruit);
        CloseThisLayer();
    }

    public void OnClick_Fail()
    {
        parent?.SetResult(Riddlereslut.失败);
        CloseThisLayer();
    }

    public void CloseThisLayer()
    {
        // The callback is taken out and cleared before it runs, so a second close, even one made
        // from inside the callback, cannot run it again.
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        ani.Play("null", 0, normalizedTime: 0);
        CloseLayer();
    }

    /// <summary>
    /// Builds the text key from the riddle's number: 7 gives 问题7描述, looked up under 试炼问题.
    /// </summary>
    static string QuestionText(int id) => string.Format("问题{0}描述", id).GetText("试炼问题");

    /// <summary>
    /// The key holds the riddle and the answer's number: riddle 7, answer 2 gives 问题7_2答案.
    /// </summary>
    static string AnswerText(int id, int k) => string.Format("问题{0}_{1}答案", id, k).GetText("试炼答案");

    /// <summary>
    /// A text with a stray brace or a placeholder such as {1} makes string.Format throw; the
    /// unformatted text is then shown, so the result page still appears.
    /// </summary>
    static string SafeFormat(string format, string value)
    {
        try
        {
            return string.Format(format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Tweens the X scale alone; the other axes are read afresh at each step and stay as they are.
    /// </summary>
    static Tween ScaleX(Node node, float to, float seconds) =>
        Tween.To(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }, to, seconds);

    /// <summary>
    /// Follows the sibling order left by the shuffle. Children without a RiddleItem give null and
    /// are dropped by OfType.
    /// </summary>
    List<RiddleItem> AnswersInOrder() =>
        [.. selectNode.Children.Select(child => child.Get<RiddleItem>()).OfType<RiddleItem>()];

    void PrepareResult(out float fullWidth)
    {
        // The current X scale is taken as the full width and then halved, so this must run while
        // no earlier widening is in progress. OnSelect_One tweens back to the value handed out.
        fullWidth = resultBg.Node.LocalScale.X;
        resultBg.Node.LocalScale = resultBg.Node.LocalScale with { X = fullWidth / 2 };
        resultTips.Alpha = 0;
        // Both buttons are shrunk and hidden, whichever the result; only the branch that follows
        // shows its own again.
        foreach (var button in (Button[])[successBtn, failBtn])
        {
            button.Node.LocalScale = new(ButtonStartScale);
            button.Node.SetActive(false);
        }
        failBgRest = failBg.LocalPosition.X;
        failBg.LocalPosition = failBg.LocalPosition with { X = failBgRest + FailBgEntry };
        foreach (var cell in awardsList)
            RewardSlide(cell).LocalPosition = RewardSlide(cell).LocalPosition with { X = RewardStart };
    }

    void ShowResultPage(bool isRight)
    {
        GuideControlor._instence?.SetMaxMaskActive(false);
        questionNode.SetActive(false);
        selectNode.SetActive(false);
        resultNode.SetActive(true);
        awardNode.SetActive(isRight);
        if (isRight)
            ShowSuccess();
        else
            ShowFail();
    }

    void ContinueWithRewards(TweenSequence sequence)
    {
        // Runs once the result page is visible. The layout is settled before the slides start, and
        // each reward then moves from RewardStart to X 0 within its cell.
        sequence.Call(() =>
        {
            UiLayout.RebuildNow(awardParent);
            for (var k = 0; k < awardsList.Count; k++)
            {
                var slide = RewardSlide(awardsList[k]);
                slide
                    .TweenLocalX(0, ButtonSeconds)
                    .Eased(Ease.OutBack)
                    .After(k * AnswerStagger)
                    .InRealTime()
                    .For(slide);
            }
        });
        // Waits for the staggered starts, not for the last slide to end: with three rewards the
        // button appears after 0.3 s, while the third slide runs from 0.2 to 0.5 s. Without
        // rewards it appears at once.
        sequence.Wait(AnswerStagger * awardsList.Count);
        sequence.Call(() => successBtn.Node.SetActive(true));
        sequence.Then(successBtn.Node.TweenScale(1, ButtonSeconds).Eased(Ease.OutBack));
        sequence.Call(SweepLight);
    }

    void ContinueWithAnswer(TweenSequence sequence)
    {
        // The panel slides in, is squeezed to 0.8 of its width and springs back. With the pause
        // this takes 0.2 + 0.1 + 0.2 + 0.1 = 0.6 s before the leave button shows.
        sequence.Then(failBg.TweenLocalX(failBgRest, ResultSeconds));
        sequence.Then(ScaleX(failBg, 0.8f, 0.1f));
        sequence.Then(ScaleX(failBg, 1, ResultSeconds).Eased(Ease.OutBack));
        sequence.Wait(0.1f);
        sequence.Call(() => failBtn.Node.SetActive(true));
        sequence.Then(failBtn.Node.TweenScale(1, ButtonSeconds).Eased(Ease.OutBack));
    }

    /// <summary>
    /// Drives the material's _FlashFlow value from -1 to 5 over 1.2 s; a button without a Picture
    /// or a material is left without the effect.
    /// </summary>
    void SweepLight()
    {
        if (successBtn.Node.Get<Picture>() is not { } face)
            return;
        Tween
            .Value(FlashFrom, FlashTo, FlashSeconds, at => face.Material?.Set("_FlashFlow", at))
            .InRealTime()
            .For(face);
    }

    void Paint(string background, string stripe)
    {
        resultBg.Color = background.ToColor();
        resultBgStripe1.Color = resultBgStripe2.Color = stripe.ToColor();
    }

    /// <summary>
    /// PrepareResult and ContinueWithRewards both go through this, so the node moved aside is the
    /// one slid back; a cell without an aniObj moves as a whole.
    /// </summary>
    static Node RewardSlide(EndlessAwardItem cell) => cell.aniObj ?? cell.Node;
}
