using System.Globalization;

namespace Mistharbor.Dev;

/// <summary>
/// How tall each monster of a fight stands on the screen when it is first in view a second after it came, still about
/// where it entered: the smallest that a player sees of it before it closes in. Those of the opening are told apart
/// from those that come later, when the hero may stand anywhere.
/// </summary>
sealed class FirstSight
{
    const float Settled = 1;

    /// <summary>Monsters that come within this many seconds of the fight's start make its opening.</summary>
    const float Opening = 2;

    readonly float begun = Time.Now;
    readonly Dictionary<MonsterBase, float> came = [];
    readonly Dictionary<(bool Later, MonsterBase.MonsterType Rank), List<float>> heights = [];

    /// <summary>Notes the monsters that came since the last look, and measures those that came a second ago.</summary>
    public void Look()
    {
        foreach (var monster in GameController.Instance?.m_Monsters ?? [])
        {
            if (monster.IsDie())
                continue;
            if (!came.TryGetValue(monster, out var since))
                came[monster] = Time.Now;
            else if (since >= 0 && Time.Now - since >= Settled && IsInView(monster))
            {
                came[monster] = -1;
                if (ScreenHeights.Of(monster) is not { } height)
                    continue;
                var key = (since - begun > Opening, monster.m_MonsterType);
                (heights.TryGetValue(key, out var list) ? list : heights[key] = []).Add(height);
            }
        }
    }

    /// <summary>", common 96-130 px (median 110)" for each rank seen, "later common …" for later waves, or nothing.</summary>
    public override string ToString() =>
        string.Concat(
            heights
                .OrderBy(entry => entry.Key.Later)
                .ThenByDescending(entry => entry.Key.Rank)
                .Select(entry =>
                {
                    var sorted = entry.Value.Order().ToList();
                    return string.Create(
                        CultureInfo.InvariantCulture,
                        $", {(entry.Key.Later ? "later " : "")}{RankName(entry.Key.Rank)} {sorted[0]:0}-{sorted[^1]:0} px (median {sorted[sorted.Count / 2]:0})"
                    );
                })
        );

    static bool IsInView(MonsterBase monster) => CameraController.Instance?.OnView(monster.Node.Position) ?? true;

    static string RankName(MonsterBase.MonsterType rank) =>
        rank switch
        {
            MonsterBase.MonsterType.普通小怪 => "common",
            MonsterBase.MonsterType.精英 => "elite",
            _ => "boss",
        };
}
