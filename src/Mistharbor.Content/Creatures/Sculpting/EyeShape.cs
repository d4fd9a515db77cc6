/*
 * Stacks flattened lenses into an eye, each set farther forward than the one behind it, so that
 * white, iris, pupil and glint all show.
 */
namespace Mistharbor.Content;

/// <summary>The eye that creatures and the hero share.</summary>
static class EyeShape
{
    /// <summary>A right eye of radius 1 that looks along +Z and a little towards the nose.</summary>
    public static MeshPart Eye(this MeshBuilder builder, Mood mood, Dye iris) =>
        builder.Group(m =>
        {
            // The lathe spins its profile round Y, so the quarter turn about X comes before the
            // scaling and makes depth run along Z.
            MeshPart Lens(float width, float height, float depth, Dye dye, int sides) =>
                dye.On(
                        m.Lathe([(1, 0), (0.68f, 0.7f), (0, 1)], dye.Root, sides)
                            .Smooth()
                            .Rotate(x: 90)
                            .Scale(width, height, depth)
                    )
                    .Glow(MathF.Max(dye.Glow, 0.6f))
                    .Outline(0);

            if (mood == Mood.Haunted)
            {
                Lens(1.1f, 1.1f, 0.45f, Dye.Ink, 10);
                Lens(0.72f, 0.72f, 0.35f, iris, 8).At(-0.08f, 0, 0.26f);
                return;
            }
            float width = mood == Mood.Sweet ? 0.74f : 0.62f;
            Lens(1, 1.12f, 0.5f, 0xFFFFFF, 10).Outline(0.5f);
            Lens(width, width * 1.15f, 0.36f, iris, 8).At(-0.14f, 0, 0.27f);
            // A fierce pupil is a slit, about 0.25 wide by 0.5 high; a sweet one is about 0.46 by
            // 0.59.
            Lens(width * (mood == Mood.Fierce ? 0.4f : 0.62f), width * 0.8f, 0.22f, Dye.Ink, 6).At(-0.16f, 0, 0.48f);
            m.Sprout(Motif.Patch, 0.2f, 0.08f, Dye.Lit(0xFFFFFF, 0xFFFFFF)).Rotate(x: 90).At(0.08f, 0.3f, 0.66f);
        });
}
