using static Mistharbor.Content.HeroPoses;

namespace Mistharbor.Content;

static partial class HeroClips
{
    /// <summary>Looks over one shoulder, then the other, and settles back on guard.</summary>
    public static Clip LookAbout()
    {
        Pose Looking(float turn) => Guard + Torso(2, turn: turn * 0.3f) + Pose.Rest.Turn(Head, 0, turn, turn * -0.15f);
        return From(Guard, 1.6f)
            .Pose(0.35f, Looking(40), Ease.OutCubic)
            .Pose(0.65f, Looking(40))
            .Pose(1, Looking(-40), Ease.InOutCubic)
            .Pose(1.25f, Looking(-40))
            .Pose(1.6f, Guard, Ease.OutBack);
    }
}
