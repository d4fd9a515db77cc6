/*
 * Sends glow-worms from a hive tile to target tiles, and plays the unlock effect of a feature
 * tile. OnGlowwormBLetGo settles the targets, refreshes the hive, shows a burst and starts
 * Flights, which launches one flier per target at short intervals. A flight ends in Land, which
 * refreshes the target and restores the markers that Flights had shrunk to nothing. A boss hive
 * uses the red effects, an event hive the blue ones.
 */
namespace Mistharbor.Game;

// The glow-worms that fly from a hive to the tiles they planted events on, and the unlock effect of a feature tile.
public sealed partial class MapUnit
{
    const float BurstSeconds = 0.5f;
    const float FlightSeconds = 1;
    const float RemainsSeconds = 2;
    const float FlightGap = 0.1f;
    const float UnlockSeconds = 2;
    static readonly Vector3 InFront = new(0, 0, -2);

    public Node? glowwomRedBom;
    public List<Node> glowwomRedBomList = [];
    public Node? glowwomRedMovePoint;
    public Node? glowwomRedMovePointBom;
    public Node? glowwomBlueBom;
    public List<Node> glowwomBlueBomList = [];
    public Node? glowwomBlueMovePoint;
    public Node? glowwomBlueMovePointBom;
    public Node? unlockPartic;

    /// <summary>Releases the hive's bees now, or shows the flights to the tiles of <paramref name="maplist"/>.</summary>
    public void OnGlowwormBLetGo(bool isLetGoAll, List<int>? maplist)
    {
        // A null or empty maplist stops before anything is refreshed or heard, whereas a
        // release-all goes on even if the hive returns no targets.
        List<int> targets;
        if (isLetGoAll)
        {
            targets = MapHoneybeeDataManager.instance.OutHoneyBee(_ui_map_id);
            Board?.lastClickMap = null;
        }
        else if (maplist is [_, ..])
            targets = maplist;
        else
            return;
        SetData();
        SoundManager.Instance.Play("jinghua");
        var isRed = _mapType == TileType.BossHive;
        if (_mapType is not (TileType.EventHive or TileType.BossHive))
            return;
        var (burst, bursts) = isRed ? (glowwomRedBom, glowwomRedBomList) : (glowwomBlueBom, glowwomBlueBomList);
        SetLineParticActive(burst, bursts, Node, true, 1);
        // The burst is switched off, not destroyed, so the list keeps it.
        if (bursts is [var made, ..])
            Timer.Instance.AddEndCallback(() => made.OrNull()?.SetActive(false), BurstSeconds);
        StartRoutine(Flights(targets, isRed));
    }

    public void OneGlowwormbLetGo(List<int> mapID) => OnGlowwormBLetGo(false, mapID);

    /// <summary>Plays the unlock effect on a feature tile; the main scene's buttons wait for it.</summary>
    public void PlayUnlockBuild()
    {
        SetAllButton.SetAllButtonIns(true);
        var effect = unlockPartic?.Copy(Node);
        effect?.GetInChildren<ParticleEmitter>()?.Play();
        Timer.Instance.AddEndCallback(
            () =>
            {
                // The timer runs with or without an effect, so a tile lacking unlockPartic still
                // makes the closing call with false.
                effect.OrNull()?.DestroyNow();
                SetAllButton.SetAllButtonIns(false);
            },
            UnlockSeconds
        );
    }

    IEnumerator Flights(List<int> targets, bool isRed)
    {
        var (flier, arrival) = isRed
            ? (glowwomRedMovePoint, glowwomRedMovePointBom)
            : (glowwomBlueMovePoint, glowwomBlueMovePointBom);
        foreach (var id in targets)
        {
            // A target scrolled out of view ends the flights; its event is planted all the same.
            if (Board?.GetMapById(id) is not { } target)
                yield break;
            var glowworm = flier?.Copy(Node.Position + InFront, Quaternion.Identity);
            glowworm?.GetInChildren<ParticleEmitter>()?.Play();
            // Zero scale hides the markers without touching their active flags, which refreshes
            // set; Land must run to bring the sizes back.
            target.exchangeSp.LocalScale = target.bossObj.LocalScale = Vector3.Zero;
            exchangeSp.LocalScale = Vector3.Zero;
            var landing = target.Node.Position + InFront;
            // With no flier to animate, landing at once still restores the markers shrunk above.
            if (glowworm is null)
                Land(target, id, null, arrival, landing);
            else
                glowworm
                    .TweenPosition(target.Node.Position, FlightSeconds)
                    .OnComplete(() => Land(target, id, glowworm, arrival, landing))
                    .For(glowworm);
            // Flights overlap: three targets start at about 0, 0.1 and 0.2 seconds and land at
            // about 1, 1.1 and 1.2.
            yield return Wait.Seconds(FlightGap);
        }
    }

    void Land(MapUnit target, int id, Node? glowworm, Node? arrival, Vector3 landing)
    {
        var burst = arrival?.Copy(landing, Quaternion.Identity);
        burst?.GetInChildren<ParticleEmitter>()?.Play();
        // The refresh goes by id because the row may have been recycled for another tile during
        // the flight; the scales below go back to the very object that was shrunk.
        Board?.SetDataByMapId(id);
        if (target.Exists())
        {
            target.exchangeSp.LocalScale = new(0.8f);
            target.bossObj.LocalScale = new(MarkerScale);
        }
        if (this.Exists())
            exchangeSp.TweenScale(MarkerScale, 0.3f).For(Node);
        SoundManager.Instance.Play("guangchong");
        Timer.Instance.AddEndCallback(
            () =>
            {
                glowworm.OrNull()?.Destroy();
                burst.OrNull()?.Destroy();
            },
            RemainsSeconds
        );
    }
}
