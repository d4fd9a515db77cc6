/*
 * Builds one dialog that holds a riddle from question to outcome and hands its parts to
 * RiddleEventUI. Question and answers are in view from the start; the result, the rewards and the
 * two endings lie further down the same dialog, hidden, so moving on means switching nodes on and
 * off rather than opening another pop-up. AnswerCell and AwardCell make the templates for the
 * answers column and the rewards row, which start empty. The animator is made before AsLayer,
 * which takes it.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>A riddle of a tower room: the question, its answers, and the page of the result.</summary>
static class RiddleLayout
{
    const float Width = 560;
    const float AnswerHeight = 84;
    const float OpenSeconds = 0.3f;
    const float AwardSize = 112;

    /// <summary>A reward's place, wider than its cell so that its name has room under it.</summary>
    const float AwardWidth = 150;

    /// <summary>Two lines of a reward's name.</summary>
    const float AwardNameHeight = 60;

    public static Node Build()
    {
        var answer = AnswerCell().Hidden();
        var award = AwardCell().Hidden();
        var question = Stack(
                Width,
                150,
                Art(out var bubble, Skin.Card, Width, 150).Named("Bubble"),
                Text(out var questionText, size: TextSize.Body).Wrapped().Centered().Fill(new Insets(Space.L))
            )
            .Named("Question");
        var answers = Column(Space.M).Named("Answers").Sized(width: Width);
        // This local is the node, used for the layout; the component's field of the same name gets
        // the picture on it, background.
        var resultBg = Art(out var background, Skin.Plaque(Color.White), Width, 170).Named("ResultBg");
        // The stripes are offset by 12 with opposite signs from top and bottom, so they lie evenly
        // about the middle.
        var result = Stack(
                Width,
                170,
                resultBg,
                Art(out var stripe1, Skin.Plaque(Color.White), Width, 10).Named("Stripe1").Pin(Anchor.Top, y: -12),
                Art(out var stripe2, Skin.Plaque(Color.White), Width, 10).Named("Stripe2").Pin(Anchor.Bottom, y: 12),
                Column(
                        Space.S,
                        Outlined(out var resultTitle, size: TextSize.Heading).Centered(),
                        Outlined(out var resultTips, size: TextSize.Body).Wrapped().Centered()
                    )
                    .Centered()
                    .Fill(new Insets(Space.L, Space.XL, Space.L, Space.XL))
            )
            .Named("Result")
            .Hidden();
        // An award's place is 112 + Space.XS + 60 high and the row adds Space.S, so its height is
        // settled even while it is empty. Three places take 450 of the 560 width; four would need
        // 600.
        var rewards = Row(Space.M).Named("Rewards").Sized(height: AwardSize + Space.XS + AwardNameHeight + Space.S);
        var awardNode = Column(Space.S, rewards).Named("Awards").Hidden();
        var success = Column(Space.M, PrimaryButton(out var claim).Out(out Label claimText).Centered())
            .Named("Success")
            .Hidden();
        var failBg = Row(Art(Icons.Warning, 48), Text(out var failText, size: TextSize.Small).Wrapped().Left().Wide())
            .Named("FailBg")
            .Sized(Width, 80);
        // The warning lies in a Stack of its own size, so the column places the Stack, and the
        // warning can move within it without shifting the button below.
        var fail = Column(
                Space.M,
                Stack(Width, 80, failBg),
                SecondaryButton(out var leave).Out(out Label leaveText).Centered()
            )
            .Named("Fail")
            .Hidden();
        var greeting = Row(
            Space.S,
            Art(Icons.Question, 56),
            Text(out var line, size: TextSize.Body).Wrapped().Left().Wide()
        );
        var root = Dialog(
                Localized("试炼之塔_事件_猜谜_标题"),
                out var frame,
                greeting,
                question,
                answers,
                result,
                awardNode,
                success,
                fail,
                answer,
                award
            )
            .Named(nameof(RiddleEventUI));
        // The clip holds nothing but its event, set at its very end, so OnAniCallBack_OpenOver is
        // called 0.3 seconds into RiddleAni.
        root.Animated(
            out var animator,
            ("RiddleAni", Clip.Lasting(OpenSeconds).Event(OpenSeconds, nameof(RiddleEventUI.OnAniCallBack_OpenOver))),
            ("null", Clip.Lasting(0.1f))
        );
        // titleText is the line beside the question icon; the dialog's own title is set above and
        // not handed over. No close button is passed: the ways on given here are claim and leave.
        return root.AsLayer(
            frame,
            new RiddleEventUI
            {
                mask = frame.Mask,
                showHideLayer = frame.Body,
                titleText = line,
                riddleItem = answer,
                awardItem = award,
                questionNode = question,
                questionImage = bubble,
                questionText = questionText,
                resultNode = result,
                resultBg = background,
                resultBgStripe1 = stripe1,
                resultBgStripe2 = stripe2,
                resultTitle = resultTitle,
                resultTips = resultTips,
                selectNode = answers,
                awardNode = awardNode,
                awardParent = rewards,
                successNode = success,
                failNode = fail,
                failBg = failBg,
                failText = failText,
                successBtn = claim,
                failBtn = leave,
                successBtntext = claimText,
                failBtntext = leaveText,
                ani = animator,
            }
        );
    }

    /// <summary>
    /// The outer node keeps the place and takes the tap; the inner one, aniObj, carries background,
    /// text and mark, so they move together.
    /// </summary>
    static Node AnswerCell()
    {
        var slide = Row(
                Space.S,
                Text(out var text, size: TextSize.Body).Wrapped().Centered().Wide(),
                Art(out var mark, Icons.Check.Sprite, 56, 56).Named("Mark").Hidden()
            )
            .Named("Ani")
            .On(Skin.Button(Theme.Secondary))
            .Out(out Picture background)
            .Sized(Width, AnswerHeight);
        var root = Stack(Width, AnswerHeight, slide).Named("Answer").Tappable(out var button);
        // The two lists pair up by index: 0 is the danger button with the cross, 1 the confirm
        // button with the check. Reorder one and the other must follow, or colour and mark
        // disagree.
        return root.With(
            new RiddleItem
            {
                aniObj = slide,
                button = button,
                bgImage = background,
                selectResult = mark,
                text = text,
                bgSprites = [Skin.Button(Theme.Danger), Skin.Button(Theme.Confirm)],
                resultSprites = [Icons.Cross, Icons.Check],
            }
        );
    }

    /// <summary>
    /// The place is 150 wide round a cell of 112, so a name may overhang the cell by 19 on each
    /// side. Unlike an answer, an award takes no tap.
    /// </summary>
    static Node AwardCell()
    {
        // Kinds without a picture of their own (gold) keep the template's.
        var slide = ItemCell(out var cell, AwardSize, Icons.Gold)
            .Named("Ani")
            .NameUnder(out var name, AwardWidth, AwardNameHeight);
        // The cell at the top of its place, with its name's room below, so that the name slides in with it.
        return Stack(AwardWidth, AwardSize + Space.XS + AwardNameHeight, slide.Pin(Anchor.Top))
            .Named("Award")
            .With(
                new EndlessAwardItem
                {
                    aniObj = slide,
                    image = cell.Icon,
                    text = cell.Count,
                    sprites = [Icons.TowerBadge, Icons.TrialCrystal, Icons.AbilityFruit, Icons.RedPacket],
                    nameText = name,
                }
            );
    }
}
