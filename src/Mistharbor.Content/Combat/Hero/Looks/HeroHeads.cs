namespace Mistharbor.Content;

/// <summary>
/// The hair and head pieces, modelled about the head joint. A fashion's head piece is its headgear over the hair, as
/// one mesh; without one the hero shows the plain hair.
/// </summary>
static class HeroHeads
{
    static readonly Vector3 Center = new(0, HeroBody.HeadLift, 0);
    const float R = HeroBody.HeadRadius;

    /// <summary>The fur hood's ball, about the head's middle: set back to cover the crown, cut flat at its rim.</summary>
    static readonly Vector3 HoodMiddle = new(0, 0.01f, -0.05f);

    const float HoodRadius = R * 1.15f;
    const float HoodRim = -0.02f;

    /// <summary>
    /// The least reach of the hood's shaggy shell: its shaking only lifts the fur, since a corner sunk in lets the
    /// forehead show through the flat faces beside it.
    /// </summary>
    const float HoodLeast = HoodRadius * 1.02f;

    /// <summary>How far the hair tucked under the hood reaches: inside the head itself, so that no facet shows it.</summary>
    const float HoodInside = R * 0.9f;

    static readonly Dictionary<int, Mesh> meshes = [];

    /// <summary>A new node "Hair" to put on the head joint: the plain hair for 0, else the fashion's head piece.</summary>
    public static Node Build(int fashion)
    {
        var mesh = meshes.TryGetValue(fashion, out var made) ? made : meshes[fashion] = Sculpt(fashion);
        return new Node("Hair").With(new MeshVisual { Mesh = mesh });
    }

    static Mesh Sculpt(int fashion)
    {
        var look = HeroOutfit.Of(fashion);
        var gear = fashion == 0 ? Headgear.None : look.Headgear;
        return MeshBuilder.Make(m =>
        {
            using (m.Push(Center))
            {
                Hair(m, gear);
                Gear(m, gear, look);
            }
        });
    }

    /// <summary>A cap of hair swept back, a fringe over the brow and a tuft that sticks up.</summary>
    static void Hair(MeshBuilder m, Headgear gear)
    {
        var hair = HeroOutfit.Hair;
        var cap = hair.On(m.Ball(R * 1.07f, hair.Root, sides: 12)).Deform(Hairline).At(0, 0.01f, -0.02f);
        if (gear is Headgear.FurHood)
        {
            // Only the nape shows below the hood; the fringe would poke through it.
            cap.Deform(TuckedUnderHood);
            return;
        }
        for (int i = -2; i <= 2; i++)
            hair.On(m.Cone(0.085f, 0.17f, hair.Root, sides: 4))
                .Scale(1, 1, 0.55f)
                .Rotate(x: 150, z: i * 14)
                .At(i * 0.085f, 0.27f - MathF.Abs(i) * 0.035f, 0.26f - MathF.Abs(i) * 0.03f);
        if (gear is Headgear.None or Headgear.Headband or Headgear.Circlet or Headgear.Buns)
            hair.On(m.Cone(0.07f, 0.22f, hair.Root, sides: 4)).Rotate(x: -30, z: -15).At(0.04f, 0.36f, -0.02f);
    }

    /// <summary>Lifts the hair's edge above the face: low at the nape, up at the brow.</summary>
    static Vector3 Hairline(Vector3 p)
    {
        float front = Math.Clamp((p.Z + 0.1f) / 0.45f, 0, 1);
        float edge = -0.3f + 0.46f * front * front * (3 - 2 * front);
        return p with { Y = MathF.Max(p.Y, edge) };
    }

    /// <summary>Draws the hair above the hood's rim in under the head, and leaves the nape below it.</summary>
    static Vector3 TuckedUnderHood(Vector3 p)
    {
        var reach = p - HoodMiddle;
        return p.Y <= HoodMiddle.Y + HoodRim || reach.Length() <= HoodInside
            ? p
            : HoodMiddle + Vector3.Normalize(reach) * HoodInside;
    }

    /// <summary>Flattens what lies below the height onto it, so that a ball becomes a cap.</summary>
    static Vector2[] Fan(float radius, int points) =>
        [
            Vector2.Zero,
            .. Enumerable
                .Range(0, points)
                .Select(i =>
                {
                    var angle = MathF.PI * (0.15f + 0.7f * i / (points - 1));
                    return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * (i % 2 == 0 ? 1 : 0.8f);
                }),
        ];

    static Func<Vector3, Vector3> Above(float height) => p => p with { Y = MathF.Max(p.Y, height) };

    static void Gear(MeshBuilder m, Headgear gear, HeroOutfit look)
    {
        var (coat, trim, accent) = (look.Coat, look.Trim, look.Accent);
        switch (gear)
        {
            case Headgear.Headband:
                trim.On(m.Torus(R * 1.03f, 0.035f, trim.Root, sides: 14, tubeSides: 5)).Rotate(x: -10).At(0, 0.1f, 0);
                trim.On(m.Limb(new(0, 0.12f, -0.38f), new(0.08f, -0.1f, -0.46f), 0.03f, 0.015f, trim.Root, 4));
                break;
            case Headgear.TuskCap:
                Cap(m, coat);
                Pair(
                    m,
                    p => accent.On(p.Cone(0.05f, 0.22f, accent.Root, sides: 5)).Rotate(z: -35).At(0.3f, 0.15f, 0.05f)
                );
                break;
            case Headgear.ShellCrest:
                Cap(m, coat);
                trim.On(m.Extrude(Fan(0.26f, 7), 0.05f, trim.Root, bevel: 0.01f)).Rotate(y: 90).At(0, 0.3f, -0.05f);
                break;
            case Headgear.FurHood:
                // Roomier over the temples and the crown than the face, whose brows still show at its front.
                coat.On(m.Ball(HoodRadius, coat.Root, sides: 10))
                    .Jitter(0.015f, 5)
                    .Deform(p => p.Length() < HoodLeast ? Vector3.Normalize(p) * HoodLeast : p)
                    .Scale(1.05f, 1.04f, 1)
                    .Deform(Above(HoodRim))
                    .At(HoodMiddle);
                Pair(
                    m,
                    p => coat.On(p.Cone(0.09f, 0.16f, coat.Root, sides: 4)).Rotate(z: -20).At(0.22f, 0.33f, -0.05f)
                );
                trim.On(m.Torus(R * 1.1f, 0.05f, trim.Root, sides: 14, tubeSides: 5))
                    .Rotate(x: -70)
                    .At(0, 0.05f, 0.06f);
                break;
            case Headgear.PlumeCrest:
                Band(m, trim);
                for (int i = 0; i < 3; i++)
                    (i == 1 ? accent : coat)
                        .On(m.Ellipsoid(0.05f, 0.2f, 0.02f, coat.Root, sides: 6))
                        .Rotate(x: -25 - i * 15, z: (i - 1) * 20)
                        .At((i - 1) * 0.06f, 0.42f, -0.1f - i * 0.03f);
                break;
            case Headgear.HornHelm:
                Cap(m, coat, 1.12f);
                trim.On(m.Box(0.06f, 0.18f, 0.05f, trim.Root, bevel: 0.015f)).At(0, 0.22f, 0.38f);
                Pair(
                    m,
                    p =>
                        accent
                            .On(p.Cone(0.07f, 0.26f, accent.Root, sides: 5))
                            .Rotate(z: -55)
                            .Bend(20)
                            .At(0.33f, 0.16f, 0)
                );
                break;
            case Headgear.FlameCrest:
                Band(m, trim);
                for (int i = -1; i <= 1; i++)
                    accent
                        .On(m.Cone(0.07f - MathF.Abs(i) * 0.015f, 0.3f - MathF.Abs(i) * 0.08f, accent.Root, sides: 5))
                        .Rotate(x: -15, z: i * 25)
                        .At(i * 0.09f, 0.36f, 0.08f);
                break;
            case Headgear.FinCrest:
                Cap(m, coat);
                trim.On(m.Extrude(Fan(0.3f, 5), 0.03f, trim.Root)).Rotate(y: 90).Scale(1, 1, 1.3f).At(0, 0.3f, -0.08f);
                Pair(
                    m,
                    p =>
                        trim.On(p.Extrude([new(0, 0), new(0.16f, 0.1f), new(0.05f, -0.06f)], 0.02f, trim.Root))
                            .Rotate(y: 80)
                            .At(0.38f, 0.02f, -0.02f)
                );
                break;
            case Headgear.WoolHat:
                coat.On(m.Ball(R * 1.12f, coat.Root, sides: 9))
                    .Jitter(0.03f, 8)
                    .Scale(1.05f, 0.75f, 1)
                    .Deform(Above(0))
                    .At(0, 0.1f, -0.02f);
                Pair(
                    m,
                    p =>
                        accent
                            .On(p.Cone(0.05f, 0.28f, accent.Root, sides: 5))
                            .Bend(70)
                            .Rotate(z: -100)
                            .At(0.36f, 0.1f, 0.06f)
                );
                break;
            case Headgear.SkullHelm:
                Cap(m, coat, 1.12f);
                trim.On(m.Ellipsoid(0.05f, 0.04f, 0.02f, trim.Root, sides: 5)).At(0.09f, 0.24f, 0.37f).Mirror();
                accent.On(m.Ball(0.04f, accent.Root, sides: 6)).At(0, 0.3f, 0.38f);
                Pair(
                    m,
                    p =>
                        coat.On(p.Cone(0.06f, 0.24f, coat.Root, sides: 5)).Rotate(x: 20, z: -30).At(0.25f, 0.3f, -0.05f)
                );
                break;
            case Headgear.Circlet:
                trim.On(m.Torus(R * 1.02f, 0.025f, trim.Root, sides: 16, tubeSides: 4)).Rotate(x: -12).At(0, 0.12f, 0);
                trim.On(m.Ball(0.05f, trim.Root, sides: 6)).At(0, 0.18f, 0.38f);
                accent.On(m.Ball(0.03f, accent.Root, sides: 5)).At(0.14f, 0.15f, 0.35f).Mirror();
                break;
            case Headgear.Crown:
                trim.On(m.Lathe([(0.3f, 0), (0.3f, 0.09f)], coat.Root, sides: 10)).At(0, 0.26f, 0);
                coat.On(m.Cone(0.05f, 0.13f, coat.Root, sides: 4)).At(0.28f, 0.34f, 0).Around(6);
                accent.On(m.Ball(0.045f, accent.Root, sides: 6)).At(0, 0.31f, 0.3f);
                break;
            case Headgear.Tricorn:
                coat.On(
                        m.Lathe(
                            [(0.58f, 0), (0.56f, 0.04f), (0.3f, 0.06f), (0.27f, 0.2f), (0, 0.24f)],
                            coat.Root,
                            sides: 3
                        )
                    )
                    .Rotate(y: 60)
                    .At(0, 0.24f, -0.02f);
                trim.On(m.Lathe([(0.59f, 0), (0.59f, 0.02f)], trim.Root, sides: 3)).Rotate(y: 60).At(0, 0.26f, -0.02f);
                accent.On(m.Ball(0.05f, accent.Root, sides: 6)).At(0.14f, 0.36f, 0.26f);
                break;
            case Headgear.Buns:
                Pair(
                    m,
                    p =>
                    {
                        HeroOutfit.Hair.On(p.Ball(0.14f, HeroOutfit.Hair.Root, sides: 8)).At(0.24f, 0.3f, -0.05f);
                        trim.On(p.Torus(0.12f, 0.025f, trim.Root, sides: 8, tubeSides: 4))
                            .Rotate(z: -40)
                            .At(0.2f, 0.25f, -0.05f);
                        accent.On(p.Cone(0.04f, 0.18f, accent.Root, sides: 5)).Rotate(x: 180).At(0.34f, 0.22f, -0.05f);
                    }
                );
                break;
            case Headgear.Bobble:
                coat.On(m.Dome(R * 1.08f, 0.32f, coat.Root, sides: 12)).At(0, 0.08f, -0.02f);
                trim.On(m.Torus(R * 1.06f, 0.06f, trim.Root, sides: 14, tubeSides: 5)).At(0, 0.1f, -0.02f);
                trim.On(m.Ball(0.1f, trim.Root, sides: 7)).Jitter(0.01f, 2).At(0, 0.46f, -0.04f);
                break;
        }
    }

    static void Cap(MeshBuilder m, Dye dye, float size = 1.1f) =>
        dye.On(m.Ball(R * size, dye.Root, sides: 12))
            .Scale(1.02f, 0.85f, 1.02f)
            .Deform(Above(0.02f))
            .At(0, 0.09f, -0.02f);

    static void Band(MeshBuilder m, Dye dye) =>
        dye.On(m.Torus(R * 1.04f, 0.04f, dye.Root, sides: 14, tubeSides: 5)).Rotate(x: -10).At(0, 0.14f, 0);

    /// <summary>Builds a piece on the right and adds its mirror image on the left.</summary>
    static void Pair(MeshBuilder m, Action<MeshBuilder> build) => m.Group(build).Mirror();
}
