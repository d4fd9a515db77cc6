/*
 * Builds the pause panel as one popup and connects its labels, buttons and lists to a StopPop
 * component, which is given every part it needs by name. Build lays the sections out from top to
 * bottom and calls TaskLine, ChoiceRow and SettingRow for the rows that repeat; these pass their
 * inner parts back through out parameters or, for a task, through a StopTestUnit on the row. Most
 * labels are made without words, and no button gets its action here. No state is shared, so each
 * call to Build makes a separate panel.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The fight's pause panel: today's tasks, the display and control settings, continue or give up.</summary>
static class PauseLayout
{
    /// <summary>
    /// The panel has exactly this many task rows, whatever the number of tasks, and testUnitList
    /// has one unit for each.
    /// </summary>
    const int TaskLines = 3;
    /// <summary>
    /// Shared by the quality row and the frame rate row, so a change here alters both, along with
    /// the lengths of their button and label lists.
    /// </summary>
    const int Choices = 3;
    /// <summary>
    /// One fixed width keeps the choices equal whatever their words: three take 360, plus two gaps
    /// of Space.S, and the caption gets what is left of the row.
    /// </summary>
    const float ChoiceWidth = 120;

    public static Node Build()
    {
        // The out variables declared inside this call are filled while the rows are built, and the
        // component below reads them, so a row that is removed must also lose its fields there.
        // The title starts empty; its label is handed on as stopText.
        var root = Popup(
                "",
                out var frame,
                Text(out var tips, size: TextSize.Small).Centered(),
                Section(out var daily),
                Well(Many(TaskLines, out List<StopTestUnit> tasks, _ => TaskLine())),
                Section(out var settings),
                ChoiceRow(out var quality, out var qualityChoices, out var qualityLabels),
                ChoiceRow(out var frames, out var frameChoices, out var frameLabels),
                Text(out var stickTitle, size: TextSize.Small).Left(),
                Row(Space.S, Caption(out var step), DragSlider(out var slider).Wide(), Caption(out var jump)),
                Caption(out var sliderDes).Left(),
                Section(out var fightSettings),
                Row(
                    Space.S,
                    Caption(out var skillDes).Left().Wide(),
                    SecondaryButton(out var skillButton).Small().Out(out Label skillText)
                ),
                SettingRow(out var modeTitle, out var modeDes, out var modeButton, out var modeText),
                SettingRow(out var layoutTitle, out var layoutDes, out var layoutButton, out var layoutText),
                Row(
                        DangerButton(out var giveUp).Out(out Label giveUpText),
                        PrimaryButton(out var resume).Out(out Label resumeText)
                    )
                    .Named("Bottom")
                    .As(out var bottom)
            )
            .Named("StopPop")
            .Animated(
                out var animator,
                ("OpenStopLayer", UiClips.OpenPopup()),
                ("CloseStopLayer", UiClips.ClosePopup())
            );
        // The component is attached last because it needs the popup's frame and the animator,
        // which exist only once the whole chain above has run. The clip names OpenStopLayer and
        // CloseStopLayer belong to that animator, so a rename must reach whatever plays them.
        return root.With(
            new StopPop
            {
                mask = frame.Mask,
                showHideLayer = frame.Body,
                stopText = frame.Title,
                daliyText = daily,
                testUnitList = tasks,
                backMainScene = giveUp,
                backMainSceneText = giveUpText,
                continueButton = resume,
                continueText = resumeText,
                setUpText = settings,
                pictureQuality = quality,
                pictureSelect = qualityChoices,
                pictureTextList = qualityLabels,
                frameText = frames,
                frameSelect = frameChoices,
                frameTextList = frameLabels,
                operationSettings = stickTitle,
                glidingStep = step,
                jump = jump,
                opSettingSlider = slider,
                leftBlueImage = slider.FillRect!.Node.Require<Picture>(),
                sliderDes = sliderDes,
                fightSettingTitle = fightSettings,
                startSetButton = skillButton,
                startSetText = skillText,
                startSetDes = skillDes,
                operationMode = modeTitle,
                operationModeDes = modeDes,
                operationModeButton = modeButton,
                operationModeButtonText = modeText,
                layout = layoutTitle,
                layoutDes = layoutDes,
                layoutButton = layoutButton,
                layoutButtonText = layoutText,
                StopNewTitle = tips,
                go_normal_bottonBTN = bottom,
                btn_close = frame.Close,
                anim = animator,
            }
        );
    }

    /// <summary>
    /// The count and the check stand side by side in the row, and the check starts hidden, so a new
    /// line shows its count. The StopTestUnit sits on the row itself and holds both, to let one
    /// give way to the other.
    /// </summary>
    static Node TaskLine() =>
        Row(
                Space.S,
                Text(out var des, size: TextSize.Small).OneLine().Left().Wide(),
                Outlined(out var progress, size: TextSize.Small).Dark(),
                // A done task shows a check where its count stood; the cell's shaded mark would spread over the lines.
                Art(out var done, 32, Icons.Check).Named("Done").Hidden()
            )
            .Named("Task")
            .With(
                new StopTestUnit
                {
                    des = des,
                    proText = progress,
                    finishImage = done,
                }
            );

    /// <summary>A caption and three choices; each choice shows its selection mark when chosen.</summary>
    static Node ChoiceRow(out Label caption, out List<Button> choices, out List<Label> labels)
    {
        (choices, labels) = ([], []);
        List<Node> buttons = [];
        // Each pass adds one button and its label, so choices[i] and labels[i] belong to the same
        // choice, from left to right. Adding to one list without the other would put words on the
        // wrong button.
        for (var i = 0; i < Choices; i++)
        {
            buttons.Add(
                SecondaryButton(out var choice)
                    .Small()
                    .Sized(width: ChoiceWidth)
                    // Narrow sides, so that Medium has the room to read at the size of Low and High.
                    .NarrowSides()
                    .Out(out Label name)
                    .Choosable()
            );
            choices.Add(choice);
            labels.Add(name);
        }
        // The wide caption takes the spare room and pushes the inner row of choices to the right
        // end.
        return Row(Space.S, Text(out caption).OneLine().Left().Wide(), Row(Space.S, buttons));
    }

    /// <summary>
    /// A title over its description at the left, and a button at the right; the last out parameter
    /// is the label inside that button, not a text of the row. The skill setting has no title, so
    /// Build writes that row out itself.
    /// </summary>
    static Node SettingRow(out Label title, out Label description, out Button button, out Label caption) =>
        Row(
            Space.S,
            Column(Space.XS, Text(out title, size: TextSize.Small).OneLine().Left(), Caption(out description).Left())
                .Wide(),
            SecondaryButton(out button).Small().Out(out caption)
        );
}
