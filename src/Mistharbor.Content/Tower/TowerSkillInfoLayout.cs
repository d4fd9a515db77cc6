/*
 * Builds the card for one battle skill: its icon beside the name and level, and the wrapped
 * description below. The tree holds only empty pictures and labels, which go to
 * ShilianZhanjiInfoPop as its fields.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The card that explains a battle skill of a tower run while a finger rests on it.</summary>
static class TowerSkillInfoLayout
{
    /// <summary>
    /// The out variables are assigned while the arguments of Veiled are evaluated, so AsLayer,
    /// called on its result, can already pass them on.
    /// </summary>
    [Template(ShilianZhanjiInfoPop.TemplateName)]
    static Node SkillInfo() =>
        Veiled(
                out var frame,
                Panel(
                        Row(
                            Space.M,
                            Art(out var icon, 120),
                            Column(Space.S, Heading(out var name).Left(), Row(Badge(out var level, Theme.Frame)).Left())
                                .Wide()
                        ),
                        Text(out var description).Wrapped()
                    )
                    .Pin(Anchor.Center, y: 120)
            )
            .AsLayer(
                frame,
                new ShilianZhanjiInfoPop
                {
                    showLayer = frame.Body,
                    mask = frame.Mask,
                    img_skill = icon,
                    txt_skillLv = level,
                    txt_name = name,
                    txt_desc = description,
                }
            );
}
