using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The smithy's own clips, by layer: 4 the derivation page's invitation to pick, 5 the decompose page.</summary>
public static class SmithyClips
{
    const float BreathSeconds = 1.6f;

    public static AnimatorController PageClips(AnimatorController controller) =>
        controller
            .Layer(EquipCataLoge.ClipLayer)
            .Waiting((EquipCataLoge.BreatheClip, Breathe("UseEquip")))
            .Layer(EquipDeCompose.ClipLayer)
            .Waiting(DecomposeLayouts.Opening, DecomposeLayouts.Closing);

    /// <summary>The empty slot swells gently until something is chosen.</summary>
    static Clip Breathe(string path) =>
        Clip.Lasting(BreathSeconds).Scale(path, (0, 1), (BreathSeconds / 2, 1.06f), (BreathSeconds, 1)).Looping();
}
