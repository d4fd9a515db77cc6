/*
 * Builds the node tree on which the player arranges the fight buttons, and hands its parts to the
 * UseSkilSet component; the response to a drag or a press is left to that component and to the
 * UseSkillUnit on each handle. Editor calls Handle for each of four buttons, gives the units it
 * gathers their upper limit, then adds the size slider, three buttons and a tip. Nothing is kept
 * between calls, so each call yields a new tree.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The editor of the fight buttons' layout, over the paused fight.</summary>
static class LayoutEditor
{
    /// <summary>Handles may not go above this height, from the screen's middle.</summary>
    const float HighestHandle = 120;

    public static Node Editor()
    {
        var handles = Ui.Cover("Handles");
        List<UseSkillUnit> units = [];
        // Indexes 0 to 2 are the skills and 3 is the jump, as in FightHudLayout.ButtonPlaces, and
        // the units enter the list in that order. No index is written into a unit, so its position
        // in the list tells which skill it serves.
        for (var index = 0; index < 4; index++)
            handles.WithChildren(Handle(index, handles, out var unit)).Set(_ => units.Add(unit));
        var top = Ui.Node("Top", 0, 0).Pin(Anchor.Center, 0, HighestHandle);
        handles.WithChildren(top);
        // The marker is made after the handles, so the limit that Handle wrote, the whole parent,
        // is replaced here; without this loop the units would hold the cover and not the marker at
        // 120.
        foreach (var unit in units)
            unit.hightTop = top;
        var controls = Panel(
                Text(out var sizeCaption).Centered(),
                Row(
                    Space.S,
                    Caption(out var small).OneLine(),
                    DragSlider(out var slider).Sized(300),
                    Caption(out var big).OneLine()
                ),
                Row(
                    Space.S,
                    SecondaryButton(out var cancel).Small().Out(out Label cancelLabel),
                    SecondaryButton(out var reset).Small().Out(out Label resetLabel),
                    PrimaryButton(out var confirm).Small().Out(out Label confirmLabel)
                )
            )
            .Pin(Anchor.Top, 0, -140);
        var tip = Bubble(Text(out var tipLabel).Wrapped())
            .Sized(520)
            .Named("Tip")
            .Pin(Anchor.Center, 0, 220)
            .With(new UiGroup(), out var tipGroup);
        // Only this inner cover is hidden. UseSkilSet goes on the outer one, which stays active,
        // and holds the body as bgImage. The veil comes first among the children, so that it lies
        // beneath the handles and the controls.
        var body = Ui.Cover("Editor")
            .WithChildren(Art(Skin.Veil).Named("Veil").Fill().Blocking(), handles, controls, tip)
            .Hidden();
        var fill = slider.FillRect!.Node.Get<Picture>();
        return Ui.Cover("UseSkilSet")
            .WithChildren(body)
            .With(
                new UseSkilSet
                {
                    bgImage = body,
                    useSkillList = units,
                    skillScaleText = sizeCaption,
                    smallText = small,
                    bigText = big,
                    scallSlider = slider,
                    scallImage = fill,
                    cancelButton = cancel,
                    cancelText = cancelLabel,
                    comfirmButton = confirm,
                    comfirmText = confirmLabel,
                    reStartButton = reset,
                    reStartText = resetLabel,
                    tipImage = tipGroup,
                    tipText = tipLabel,
                }
            );
    }

    /// <summary>
    /// Pins one handle at its button's place, measured from the middle of its parent. The unit also
    /// keeps that parent as recParentTrans, so the caller must add the returned node to the same
    /// parent it passed in.
    /// </summary>
    static Node Handle(int index, Node parent, out UseSkillUnit unit)
    {
        var isJump = index == 3;
        // A skill handle at the default size setting is as large as the button it stands for at that setting.
        var size = isJump ? FightHudLayout.JumpSize : FightHudLayout.SkillSize * RefreshFightSkill.ButtonScale(0.5f);
        var place = FightHudLayout.ButtonPlaces[index];
        var node = Stack(
                size,
                size,
                Art(out var frame, size, Skin.Ring).Named("Frame"),
                Art(Skin.Medallion(isJump ? Theme.Secondary : Theme.Frame), size * 0.86f),
                isJump ? Art(Icons.Boot, size * 0.45f) : Outlined("", TextSize.Small).Named("Label").Sized(size * 0.8f),
                Art(Icons.Move, 56).Named("Arrows").Pin(Anchor.TopRight, 8, 8).As(out var arrows)
            )
            .Named(isJump ? "Jump" : $"Skill{index + 1}")
            .Pin(Anchor.Center, place.X, place.Y);
        // A skill handle has a node named Label; the jump handle shows a boot there, so for it the
        // first lookup gives null and the search through the children decides.
        var label = node.Find("Label")?.Get<Label>() ?? node.GetInChildren<Label>(includeInactive: true);
        unit = new UseSkillUnit
        {
            isJumpButton = isJump,
            recParentTrans = parent.Rect(),
            hightTop = parent,
            foureObj = arrows,
            text = label,
            frameImage = frame,
        };
        return node.With(unit);
    }
}
