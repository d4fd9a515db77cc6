using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>
/// Every attack of every species reads 0.4 s before it lands: played as the fight plays it, from the rest the monster
/// stands in, the outline that the fight's camera sees has plainly changed by then, face on as a monster comes at the
/// hero and from its flank as one comes past him.
/// </summary>
public class AttackWindUpTests : ReferenceTest
{
    /// <summary>How long before its blow an attack must read.</summary>
    const float Warning = 0.4f;

    /// <summary>
    /// The share of the outline that must have changed by then, seen face on and from the flank: a rear or a raised limb
    /// changes a third or more, a tipped head or a breath a tenth.
    /// </summary>
    const float Changed = 0.3f;

    /// <summary>
    /// Or how far some part must have moved on the screen, for the body's height: a head dropped below the shoulders
    /// before a run keeps much of the outline, but its face is gone.
    /// </summary>
    const float Travelled = 0.45f;

    /// <summary>The fight's camera looks down on a monster ahead at about this many degrees.</summary>
    const float Pitch = 30;

    const int Cells = 48;

    [Fact]
    public void EveryAttackChangesTheOutlineBeforeItLands()
    {
        foreach (var species in Species.All.Where(species => species.Rank != Rank.Dummy))
        foreach (var move in species.Moves.Where(move => move.Strikes))
        {
            var (changed, travelled, line) = Measure(species, move);
            Check(changed >= Changed || travelled >= Travelled, line);
        }
    }

    /// <summary>
    /// A monster that hides its body on the way, as a burrower under the floor takes its shadow, bar and body out of the
    /// fight, has them back by the warning's time before its blow, so that where it comes up reads as a monster and
    /// not only as a ring.
    /// </summary>
    [Fact]
    public void AHiddenBodyIsBackBeforeItsWarning()
    {
        var hiders = 0;
        foreach (var species in Species.All.Where(species => species.Rank != Rank.Dummy))
        foreach (var move in species.Moves.Where(move => move.Strikes))
        {
            var model = Resources.Load<Node>($"Prefabs/Monster/Monster_{species.Key}")!;
            if (model.GetInChildren<Animator>()!.Controller!.FindClip(move.State) is not { } clip)
                continue;
            var strike = clip.Events.FirstOrDefault(e => move.IsStrike(e))?.Time ?? clip.Length;
            var hidden = clip.Events.Where(e => e.Time < strike && e.Method == "HideRigidbody").ToList();
            if (hidden.Count == 0)
                continue;
            hiders++;
            var shown = clip.Events.Where(e => e.Method == "ShowRigidbody" && e.Time >= hidden[^1].Time).ToList();
            Check(
                shown.Count > 0 && shown[0].Time <= strike - Warning + 0.001f,
                $"{species} {move}: shown at {(shown.Count > 0 ? shown[0].Time : float.NaN):0.##} s, blow at {strike:0.##} s"
            );
        }
        Assert.True(hiders > 0);
    }

    /// <summary>
    /// The smaller of the face-on and the flank change of the outline, the farther that a part travels in either view,
    /// and a line that gives them.
    /// </summary>
    static (float Changed, float Travelled, string Line) Measure(Species species, Move move)
    {
        var model = Resources.Load<Node>($"Prefabs/Monster/Monster_{species.Key}")!.CopyDormant();
        foreach (var node in model.SelfAndDescendants())
        foreach (var component in node.Components.ToList())
            if (component is RigidBody or NavAgent || component.GetType().Assembly == typeof(MonsterBase).Assembly)
                component.DestroyNow();
        var animator = model.GetInChildren<Animator>()!;
        animator.Node.Add(new Onlooker());
        var skin = model.GetInChildren<JointedMesh>()!;
        model.Active = true;
        model.Enter();
        // Some way into its breathing, as a monster that has stood a while.
        Seconds(0.7f);

        var clip = animator.Controller!.FindClip(move.State)!;
        var strike = clip.Events.FirstOrDefault(e => move.IsStrike(e))?.Time ?? clip.Length;
        var start = move.Cue is { } cue ? clip.Events.First(e => e.Method == cue).Time : 0;
        animator.CrossFade(move.State, 0.05f);
        Frames(1 + FramesIn(start));
        var before = Views(skin);
        Frames(FramesIn(strike - Warning) - FramesIn(start) - 1);
        var after = Views(skin);
        var indices = skin.ShownMesh!.Indices;
        var bones = skin.ShownMesh!.Vertices.Select(v => v.Bone).ToArray();
        model.DestroyNow();
        var travel = MathF.Max(Travel(before.Face, after.Face, bones), Travel(before.Flank, after.Flank, bones));

        var face = Difference(before.Face, after.Face, indices);
        var flank = Difference(before.Flank, after.Flank, indices);
        if (strike - Warning <= start)
            (face, travel) = (0, 0);
        return (
            MathF.Min(face, flank),
            travel,
            $"{species} ({species.Plan}) {move}: {face:P0} face on, {flank:P0} from the flank, travel {travel:P0}, by {strike - Warning:0.##} s"
        );
    }

    /// <summary>The whole frames that pass within the seconds, so that a moment is never measured late.</summary>
    static int FramesIn(float seconds) => (int)MathF.Floor(seconds / FrameSeconds + 0.001f);

    /// <summary>The points of the skin as the camera sees them, face on and from the flank, looking down.</summary>
    static (Vector2[] Face, Vector2[] Flank) Views(JointedMesh skin)
    {
        var points = skin.WorldPoints.ToArray();
        return (Seen(points, p => p), Seen(points, p => new Vector3(-p.Z, p.Y, p.X)));
    }

    static Vector2[] Seen(Vector3[] points, Func<Vector3, Vector3> turn)
    {
        var (cos, sin) = (MathF.Cos(Pitch * MathF.PI / 180), MathF.Sin(Pitch * MathF.PI / 180));
        return [.. points.Select(turn).Select(p => new Vector2(p.X, p.Y * cos - p.Z * sin))];
    }

    /// <summary>The share of the cells that either outline covers and the other does not, on a grid over both.</summary>
    static float Difference(Vector2[] before, Vector2[] after, int[] indices)
    {
        var low = Vector2.Min(before.Aggregate(Vector2.Min), after.Aggregate(Vector2.Min));
        var high = Vector2.Max(before.Aggregate(Vector2.Max), after.Aggregate(Vector2.Max));
        var size = MathF.Max(high.X - low.X, high.Y - low.Y) / Cells;
        var (a, b) = (Raster(before, indices, low, size), Raster(after, indices, low, size));
        var (either, one) = (0, 0);
        for (var x = 0; x < Cells; x++)
        for (var y = 0; y < Cells; y++)
        {
            either += a[x, y] || b[x, y] ? 1 : 0;
            one += a[x, y] != b[x, y] ? 1 : 0;
        }
        return either == 0 ? 0 : (float)one / either;
    }

    /// <summary>The farthest that a bone's vertices move on the screen, on average, for the resting outline's height.</summary>
    static float Travel(Vector2[] before, Vector2[] after, int[] bones)
    {
        var height = before.Max(p => p.Y) - before.Min(p => p.Y);
        return bones
                .Select((bone, i) => (bone, i))
                .Where(each => each.bone != (int)Joint.Root)
                .GroupBy(each => each.bone)
                .Max(group =>
                    Vector2.Distance(
                        group.Aggregate(Vector2.Zero, (sum, each) => sum + before[each.i]) / group.Count(),
                        group.Aggregate(Vector2.Zero, (sum, each) => sum + after[each.i]) / group.Count()
                    )
                ) / height;
    }

    /// <summary>The cells whose middles the triangles cover.</summary>
    static bool[,] Raster(Vector2[] seen, int[] indices, Vector2 origin, float size)
    {
        var cells = new bool[Cells, Cells];
        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (seen[indices[t]], seen[indices[t + 1]], seen[indices[t + 2]]);
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            for (var x = Math.Max(Cell(low.X, origin.X), 0); x <= Math.Min(Cell(high.X, origin.X), Cells - 1); x++)
            for (var y = Math.Max(Cell(low.Y, origin.Y), 0); y <= Math.Min(Cell(high.Y, origin.Y), Cells - 1); y++)
            {
                var p = origin + new Vector2(x + 0.5f, y + 0.5f) * size;
                var (u, v, w) = (Cross(b - a, p - a) / area, Cross(c - b, p - b) / area, Cross(a - c, p - c) / area);
                if (u >= 0 && v >= 0 && w >= 0)
                    cells[x, y] = true;
            }
        }
        return cells;

        int Cell(float at, float from) => (int)MathF.Floor((at - from) / size);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Takes the clip events that a wind-up raises before its blow, which the fight would act on.</summary>
    sealed class Onlooker : Component
    {
        public int Raised;

        public void PlayAction(int index) => Raised++;

        public void SavePotAroundPlayer(string place) => Raised++;

        public void SavePotAroundSelf(string place) => Raised++;

        public void HideRigidbody() => Raised++;

        public void ShowRigidbody() => Raised++;

        public void LockRotate() => Raised++;

        public void ForceMoveToCharacter() => Raised++;
    }
}
