/*
 * Builds the passive-skill overview pop-up, a reusable ranked icon and the bubble that describes a
 * single ability. The overview places a fixed header over a scrolling list, and both are laid out
 * from the same column widths so that figures stand under their headings. The ability bubble is
 * returned as a ready node for a caller to place, while the overview is registered as a template.
 * In both cases the nodes are made first, and their controls are then assigned to a component
 * attached to the result.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups that describe skills: the overview of passive skills by source.</summary>
public static class SkillLayouts
{
    /// <summary>
    /// These widths serve the header and the rows alike. Name, eight slots, talents, sets and total
    /// add up to 144 + 240 + 30 + 30 + 72 = 516, plus eleven gaps of Space.XS. Changing one moves
    /// the header and the rows together.
    /// </summary>
    const float NameWidth = 144;
    const float ColumnWidth = 30;
    const float TotalWidth = 72;
    const float HeadingHeight = 40;

    [Template(Skill_Description.TemplateName)]
    static Node SkillOverview()
    {
        var headings = new List<Picture>();
        var slotHeadings = new Node[8];
        for (var i = 0; i < slotHeadings.Length; i++)
        {
            slotHeadings[i] = Art(out var picture, ColumnWidth).Sized(ColumnWidth, ColumnWidth);
            headings.Add(picture);
        }
        // The order and nesting have to mirror the row built in OverviewRow, with the slots in an
        // inner row of their own; otherwise the figures drift away from their headings.
        var header = Row(
            Space.XS,
            Caption(out var name).OneLine().Sized(NameWidth),
            Row(Space.XS, slotHeadings),
            // The talents and the sets head their narrow columns with pictures, as the slots do, since no
            // language's word for them fits a column of one figure.
            Art(Icons.Talent, ColumnWidth).Named("TalentHeading"),
            Art(Icons.Shield, ColumnWidth).Named("SetHeading"),
            Caption(out var total).OneLine().Sized(TotalWidth)
        );
        // The one row in the list, hidden, and handed to the component together with the scroll
        // content that holds it.
        var row = OverviewRow().Hidden();
        // The view is an exact multiple of the row height, so with no gap between rows none is cut
        // at the lower edge when the list rests at its top.
        var list = ScrollColumn(out var scroll, row)
            .Sized(height: Skill_Description.VisibleRows * Skill_Description.RowHeight)
            .Named("Rows");
        // The rows abut, as the game sizes the list by whole rows, and a track tells of the rows below the view.
        scroll.Content.Node.Edit<ColumnLayout>(column => column.Gap = 0);
        list.Over(ScrollTrack(scroll));
        var screen = Popup(
            "",
            out var frame,
            Text(out var guide, size: TextSize.Small).Wrapped(),
            header.Sized(height: HeadingHeight),
            list,
            Divider(),
            Caption(out var details).Left(),
            Heading(out var selectedName, size: TextSize.Body).Left(),
            Text(out var selectedDes, size: TextSize.Small).Wrapped().Left()
        );
        return screen.AsLayer(
            frame,
            new Skill_Description
            {
                mask = frame.Mask,
                hidden_Node = frame.Body,
                close_button = frame.Close,
                eqSprite = headings,
                description = guide,
                title_text = frame.Title,
                desc_skill = details,
                sk_name = name,
                max_grade = total,
                obj_green = row,
                transform_obj_green_parent = scroll.Content.Node,
                scroll_fa = scroll,
                bottom_skill_name = selectedName,
                bootom_descrption_skill = selectedDes,
                sprite_litter_green = Skin.Nothing,
            }
        );
    }

    static Node OverviewRow()
    {
        var levels = new List<Label>();
        // Each call appends its label to levels, so the order of the calls is the order of the
        // list: slots at 0 to 7, the talent at 8, the set at 9.
        Node Level(float width)
        {
            var node = Text(out var label, "-", TextSize.Small).OneLine().Sized(width);
            levels.Add(label);
            return node;
        }
        // ToArray runs the eight calls at once. Left lazy, they would run only when the row is put
        // together, after the talent and the set had already taken indexes 0 and 1, and each
        // figure would sit in the wrong place in eqskill_grade.
        var slots = Enumerable.Range(0, 8).Select(_ => Level(ColumnWidth)).ToArray();
        var talent = Level(ColumnWidth);
        var suit = Level(ColumnWidth);
        // The background picture is itself the root, and it is the part that takes the tap, so the
        // whole row acts as one button. It begins with an empty picture, and dark_green is
        // supplied to the component as a second one.
        var node = Art(out var background, Skin.Nothing, 0, Skill_Description.RowHeight)
            .Named("SkillRow")
            .Tappable(out var button)
            .Over(
                Row(
                        Space.XS,
                        // A long name takes a second line of the row's height rather than shrinking.
                        Text(out var skillName, size: TextSize.Small).Wrapped().Left().Sized(NameWidth),
                        Row(Space.XS, slots),
                        talent,
                        suit,
                        Heading(out var totalLevel, size: TextSize.Small).OneLine().Sized(TotalWidth)
                    )
                    .Fill()
            );
        return node.With(
            new Green_SetData
            {
                skill_name = skillName,
                max_grade = totalLevel,
                eqskill_grade = levels,
                background = background,
                dark_green = Skin.Well,
                button = button,
            }
        );
    }

    /// <summary>
    /// A skill's icon on its rank frame, with the hidden glows of ranks 3 to 5 ("Blue", "Purple", "Yellow") behind it.
    /// </summary>
    internal static Node RankedIcon(float frame, float glow, float art, out Picture background, out Picture icon) =>
        Stack(
            frame,
            frame,
            Art(out background, Skin.RankFrame(1), frame, frame).Pin(Anchor.Center),
            Glow(glow, Theme.Rank(3)).Named("Blue").Pin(Anchor.Center).Hidden(),
            Glow(glow, Theme.Rank(4)).Named("Purple").Pin(Anchor.Center).Hidden(),
            Glow(glow, Theme.Rank(5)).Named("Yellow").Pin(Anchor.Center).Hidden(),
            Art(out icon, art).Pin(Anchor.Center)
        );

    /// <summary>The description of one ability, placed in the main scenes.</summary>
    public static Node AbilityDetails()
    {
        // Ranks count from one but the arrays made from them count from zero, so rank 3 has its
        // frame and its colour at index 2 of bgSprites and colors.
        var qualities = Enumerable.Range(1, 5).ToArray();
        // The glow of 150 reaches 19 past each side of the 112 frame, and the icon of 88 leaves 12
        // of the frame showing around it.
        var body = Bubble(
                Row(
                    Space.M,
                    RankedIcon(112, 150, 88, out var background, out var icon),
                    Column(
                            Space.XS,
                            // The game gives the name its rank's colour, shown dark enough for the bubble.
                            Outlined(out var name, size: TextSize.Body).Left().Dark(),
                            Text(out var des, size: TextSize.Small).Wrapped().Left()
                        )
                        .Wide()
                )
            )
            .Named("Ability")
            .Sized(width: 620)
            .Pin(Anchor.Center)
            .Blocking();
        // The veil and the content are hidden separately while the cover that carries the
        // component is not. The veil comes first, so the bubble lies above it and the veil's
        // button takes taps beside the bubble.
        var veil = Art(Skin.Veil).Named("Mask").Fill().Tappable(out var maskButton).Hidden();
        // The glows have no out variables of their own, so one is searched for by name and its
        // parent then gives access to all three. They must remain siblings under the names used in
        // RankedIcon.
        var glows = body.FindDeep("Blue")!.Parent!;
        var showHide = Ui.Cover("Content").WithChildren(body).Hidden();
        return Ui.Cover(nameof(RoleSkillDes))
            .WithChildren(veil, showHide)
            .With(
                new RoleSkillDes
                {
                    showHideLayer = showHide,
                    maskButton = maskButton,
                    skillImage = icon,
                    title = name,
                    des = des,
                    img_bg = background,
                    go_blue = glows.Find("Blue")!,
                    go_pur = glows.Find("Purple")!,
                    go_yellow = glows.Find("Yellow")!,
                    bgSprites = [.. qualities.Select(Skin.RankFrame)],
                    colors = [.. qualities.Select(rank => Theme.Rank(rank).ToString())],
                    content = body,
                }
            );
    }
}
