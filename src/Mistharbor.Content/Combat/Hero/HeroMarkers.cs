using static Mistharbor.Content.Glows;

namespace Mistharbor.Content;

/// <summary>What the input shows: the step indicator, the jump marker, the aiming arrow and the drop under the finger.</summary>
static class HeroMarkers
{
    const float RingRadius = 1.15f;
    const float StepReach = 2.2f;

    public static Node StepIndicator()
    {
        var ring = MeshBuilder
            .Make(m =>
            {
                m.Disc(RingRadius, Color.White, innerRadius: RingRadius - 0.18f, sides: 40);
                m.Disc(RingRadius - 0.18f, Color.White.WithAlpha(0.2f), sides: 40);
            })
            .WithMorph(point => Stretched(point, RingRadius, StepReach))
            .WithMorph(point => point * 0.4f);
        return new Node("StepIndicator").With(Unlit(ring, additive: true));
    }

    public static Node AimArrow() =>
        Unlit(
            "AimArrow",
            m =>
            {
                m.Disc(1.5f, Theme.Primary, innerRadius: 1.3f, sides: 36);
                m.Grid(1.5f, 8, Theme.Primary)
                    .Gradient(Vector3.UnitZ, Theme.Primary.WithAlpha(0.1f), Theme.Primary.WithAlpha(0.6f))
                    .At(0, 0, 5.5f);
                m.Patch([new(-1.6f, 9.5f), new(0, 11.8f), new(1.6f, 9.5f)], Theme.Primary.WithAlpha(0.9f));
            }
        );

    [Template("Prefabs/CharacterSkillEffect/fx_js_ty_quan_01")]
    static Node JumpMarker() =>
        Unlit(
            "fx_js_ty_quan_01",
            m =>
            {
                m.Group(ring => ring.RangeRing(Color.White)).Scale(1.4f);
                m.Disc(0.3f, Color.White);
                m.Patch([new(-0.22f, 1.75f), new(0.22f, 1.75f), new(0, 1.05f)], Color.White).Around(4);
            }
        );

    [Template(FightTemplates.Touch)]
    static Node Touch()
    {
        const float Radius = 1.3f;
        var drop = MeshBuilder.Make(m =>
            m.Group(ring => ring.RangeRing(Color.White.WithAlpha(0.8f), haze: 0.35f)).Scale(Radius).TwoSided()
        );
        var controller = AnimatorController.Of(
            ("TouchInit", Pulse(0.1f, from: 0.4f, to: 1, stays: true)),
            ("TapAnim", Pulse(0.25f, from: 0.6f, to: 1.6f, stays: false)),
            ("TouchAnim", Pulse(0.15f, from: 1, to: 0.2f, stays: false))
        );
        return new Node("Touch")
            .With(new Animator { Controller = controller, RealTime = true })
            .WithChildren(
                new Node("Drop").With(Unlit(drop.WithMorph(point => Stretched(point, Radius, 2.2f)))).Hidden()
            );

        static Clip Pulse(float seconds, float from, float to, bool stays) =>
            Clip.Lasting(seconds)
                .Scale("Drop", (0, from), (seconds, to, Ease.OutCubic))
                .Track("Drop", Opacity, (0, 1), (seconds, stays ? 1 : 0))
                .Active("Drop", (0, true), (seconds, stays));
    }

    [Asset("Prefabs/Animator/Control/CameraEnd")]
    static AnimatorController EndShot()
    {
        var closingIn = Channel.Of<CameraController>(
            "Lerp",
            camera => camera.m_LerpPosition,
            (camera, share) => camera.m_LerpPosition = share
        );
        // It moves the rig slowly to the place that frames the hero whole with the monsters that fell round him, and
        // keeps the view as wide as it was: a narrower one would push them past the frame's sides again, a big one
        // across the whole width.
        var clip = Clip.Lasting(1.6f).Track("", closingIn, (0, 0.03f), (1.6f, 0.05f));
        return AnimatorController.Of(("Camera", clip));
    }

    /// <summary>Draws the front of a circle out into a tip.</summary>
    static Vector3 Stretched(Vector3 point, float radius, float reach) =>
        point.Z <= 0
            ? point
            : point with
            {
                Z = point.Z + reach * (point.Length() / radius) * (1 - MathF.Abs(point.Normalized.X)),
            };
}
