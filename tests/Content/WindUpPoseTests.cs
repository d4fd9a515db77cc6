using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>
/// A wind-up warns only if it shows: seen face on from the fight's camera, as a monster comes at the hero, its outline
/// must change plainly, not only tip its head.
/// </summary>
public class WindUpPoseTests : ReferenceTest
{
    /// <summary>
    /// The share of the outline's cells, in a grid over the resting body, that a wind-up must change: a blow near at
    /// hand shows by a rear or a raised limb; a crouch before a run or a cry keeps more of the outline, but sinks it.
    /// </summary>
    static float Changed(Gesture gesture) => gesture is Gesture.Charge or Gesture.Roar ? 0.22f : 0.3f;

    const int Cells = 16;

    /// <summary>The fight's camera looks down on a monster ahead at about this many degrees.</summary>
    const float Pitch = 25;

    [Fact]
    public void EveryBodyPlansWindUpsChangeItsOutlineFaceOn()
    {
        Gesture[] blows = [Gesture.Bite, Gesture.RightClaw, Gesture.Charge, Gesture.Roar];
        foreach (var species in Species.All.Where(species => species.Rank != Rank.Dummy))
        {
            var rest = Outline(species, Pose.Rest, out var frame);
            foreach (var gesture in blows)
            {
                var posed = Outline(species, species.Creature.Poses.WindUp(gesture), out _, frame);
                var share = (float)posed.Except(rest).Union(rest.Except(posed)).Count() / rest.Union(posed).Count();
                Check(
                    share >= Changed(gesture),
                    $"{species} ({species.Plan}), {gesture}: its wind-up changes {share:P0} of its outline"
                );
            }
        }
    }

    /// <summary>The cells of a grid over the resting body, seen face on, that the posed model covers.</summary>
    static HashSet<(int, int)> Outline(
        Species species,
        Pose pose,
        out (Vector2 Low, float Size) frame,
        (Vector2, float)? within = null
    )
    {
        var model = species.Creature.BuildModel();
        var animator = model.Add(
            new Animator { Controller = AnimatorController.Of(("WindUp", Clip.Lasting(1).Pose(0.5f, pose))) }
        );
        model.Enter();
        animator.Play("WindUp");
        Seconds(0.6f);
        var (cos, sin) = (MathF.Cos(Pitch * MathF.PI / 180), MathF.Sin(Pitch * MathF.PI / 180));
        var points = model
            .GetInChildren<JointedMesh>()!
            .WorldPoints.Select(p => new Vector2(p.X, p.Y * cos - p.Z * sin))
            .ToList();
        model.DestroyNow();
        var low = new Vector2(points.Min(p => p.X), points.Min(p => p.Y));
        var high = new Vector2(points.Max(p => p.X), points.Max(p => p.Y));
        frame = within ?? (low, MathF.Max(high.X - low.X, high.Y - low.Y) / Cells);
        var (origin, size) = frame;
        return
        [
            .. points.Select(p =>
                ((int)MathF.Floor((p.X - origin.X) / size), (int)MathF.Floor((p.Y - origin.Y) / size))
            ),
        ];
    }
}
