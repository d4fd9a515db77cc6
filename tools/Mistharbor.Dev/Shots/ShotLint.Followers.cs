using Mistharbor.Content;

namespace Mistharbor.Dev;

/// <summary>
/// The interface's signs that follow the fight's world, a marker on a fruit or a target, a hit's number, a miss, a
/// pointer toward a monster off the screen: they belong to the field, and one drawn over a control of a screen or a
/// pop-up lies on what the player must read and tap there.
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

    static void CheckFollowersOverScreens(
        List<UiEntry> entries,
        List<Control> controls,
        Func<Control, Rect> shown,
        List<LintFinding> findings
    )
    {
        var drawnAt = new Dictionary<Control, int>();
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Component is Control control)
                drawnAt.TryAdd(control, i);
        }
        var onScreens = controls
            .Where(control => control.Node.GetInParent<UIBase>() is not null && drawnAt.ContainsKey(control))
            .ToList();
        if (onScreens.Count == 0)
            return;
        var told = new HashSet<(Node, Control)>();
        for (var j = 0; j < entries.Count; j++)
        {
            if (FollowerOf(entries[j].Component.Node) is not { } follower || PartBox(entries[j]) is not { } box)
                continue;
            foreach (var control in onScreens)
            {
                if (
                    drawnAt[control] < j
                    && !Related(control.Node, follower)
                    && Overlap(box, shown(control)) is { } area
                    && told.Add((follower, control))
                )
                    findings.Add(
                        new(
                            follower.GetInChildren<Label>() is { } words ? Named.Of(words).ToString() : follower.Path,
                            "over a screen's control",
                            $"{Path(control.Node)} by {area}"
                        )
                    );
            }
        }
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
