using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>
/// The interface's signs that follow the fight's world, a marker on a fruit or a target, a hit's number, a miss, a
/// pointer toward a monster off the screen: they belong to the field, and one drawn over a control, the fight's own
/// buttons or a screen's or pop-up's, lies on what the player must read and tap there.
/// </summary>
public static partial class ShotLint
{
    static readonly Type[] Followers =
    [
        typeof(TipsNode),
        typeof(ReduceBloodUnit),
        typeof(GetArributUnit),
        typeof(MissProtect),
        typeof(BossPosTips),
    ];

    /// <summary>The follower that a node is part of, or null.</summary>
    static Node? FollowerOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Components.Any(component => Followers.Contains(component.GetType())))
                return at;
        }
        return null;
    }

    static void CheckFollowersOverControls(
        List<UiEntry> entries,
        List<Control> controls,
        Func<Control, Rect> shown,
        List<LintFinding> findings
    )
    {
        var targets = Targets(entries, controls, shown);
        if (targets.Count == 0)
            return;
        var told = new HashSet<(Node, Node)>();
        for (var j = 0; j < entries.Count; j++)
        {
            if (FollowerOf(entries[j].Component.Node) is not { } follower || PartBox(entries[j]) is not { } box)
                continue;
            foreach (var (target, face, drawnAt) in targets)
            {
                if (
                    drawnAt < j
                    && !Related(target, follower)
                    && Overlap(box, face) is { } area
                    && told.Add((follower, target))
                )
                    findings.Add(
                        new(
                            follower.GetInChildren<Label>() is { } words ? Named.Of(words).ToString() : follower.Path,
                            "over a control",
                            $"{Path(target)} by {area}"
                        )
                    );
            }
        }
    }

    /// <summary>
    /// What a follower must keep off, with where it shows and when it is drawn: each control that a tap can work, and
    /// the fight's skill and jump buttons, which take a finger's drag rather than a tap.
    /// </summary>
    static List<(Node Node, Rect Face, int DrawnAt)> Targets(
        List<UiEntry> entries,
        List<Control> controls,
        Func<Control, Rect> shown
    )
    {
        var first = new Dictionary<Node, int>();
        for (var i = 0; i < entries.Count; i++)
            first.TryAdd(entries[i].Component.Node, i);
        int? DrawnAt(Node node) =>
            node.GetAllInChildren<Component>()
                .Select(part => first.GetValueOrDefault(part.Node, -1))
                .Where(at => at >= 0)
                is var drawn
            && drawn.Any()
                ? drawn.Min()
                : null;
        var targets = new List<(Node, Rect, int)>();
        foreach (var control in controls)
        {
            if (first.TryGetValue(control.Node, out var at))
                targets.Add((control.Node, shown(control), at));
        }
        if (FightUI._instence is { } hud && hud.Node.ActiveInHierarchy)
        {
            foreach (var button in hud.Node.GetAllInChildren<FightSkillShow>())
            {
                if (button.Node.ActiveInHierarchy && button.Node.UiRect is { } rect && DrawnAt(button.Node) is { } at)
                    targets.Add((button.Node, rect.ScreenRect, at));
            }
        }
        return targets;
    }

    /// <summary>Where a part of a follower shows: a label's ink or a picture that is drawn, within its clip.</summary>
    static Rect? PartBox(UiEntry entry)
    {
        var box = entry switch
        {
            (Label label, var context)
                when !string.IsNullOrWhiteSpace(label.PlainText) && label.Alpha * context.Tint.A >= Faint => Read(
                label,
                context
            ).Ink,
            (Picture picture, var context)
                when picture.Sprite != Skin.Nothing
                    && !picture.ShowsNothing
                    && picture.Alpha * context.Tint.A >= Faint => picture.Rect.ScreenRect,
            _ => (Rect?)null,
        };
        return box?.Intersect(entry.Context.Clip) is { IsEmpty: false } part ? part : null;
    }
}
