namespace Mistharbor.Content;

// What grows on the masses: horns, markings, manes and armour.
sealed partial class Sculptor
{
    const float GoldenAngle = 137.5f;

    /// <summary>Roots sit just under the surface, since a faceted mass is a little smaller than its egg.</summary>
    const float RootDepth = 0.97f;

    /// <summary>One motif, or a pair; it stands straight out unless told where to point.</summary>
    public Sculptor Grow(
        Site site,
        Spot spot,
        Motif motif,
        (float Radius, float Height) size,
        Dye dye,
        Cm? toward = null
    )
    {
        var part = Plant(masses[site], spot.Direction, motif, size, dye, toward?.Vector);
        if (spot.IsPaired)
            part.Mirror();
        return this;
    }

    /// <summary>A horn, tusk or feeler through offsets from its root.</summary>
    public Sculptor Horn(Site site, Spot spot, float radius, Dye dye, params Cm[] path)
    {
        var points = From(masses[site].Point(spot.Direction * 0.85f), path);
        var horn = Tube(points, [radius, radius * 0.85f, radius * 0.55f, 0], dye, radius < 6 ? 4 : 6)
            .Bone(masses[site].Bone);
        masses[Site.Added] = new(points[^1], Vector3.One, masses[site].Bone);
        Rises(points, radius, masses[site], spot.IsPaired);
        if (spot.IsPaired)
            horn.Mirror();
        return this;
    }

    /// <summary>
    /// Notes a horn or an antler's tine as no part of the body that the eye measures, where it rises over the mass that
    /// it grows from: tusks and trunks below the head's top still count.
    /// </summary>
    void Rises(Vector3[] path, float radius, Mass root, bool paired)
    {
        var above = root.Center.Y + root.Radii.Y;
        rising.Add(new(path, radius, above));
        if (paired)
            rising.Add(new([.. path.Select(point => point with { X = -point.X })], radius, above));
    }

    public Sculptor Antlers(float size, Dye dye)
    {
        Spot root = (70, 62);
        Cm At(float x, float y, float z) => new Vector3(x, y, z) * size;
        Horn(Site.Head, root, 6.5f, dye, At(0.3f, 0.3f, -0.1f), At(0.75f, 0.5f, -0.2f), At(0.95f, 1, -0.1f));
        var aim = new Vector3(-0.25f, 1, 0.5f);
        foreach (var fork in new[] { At(0.2f, 0.22f, -0.07f), At(0.5f, 0.4f, -0.16f), At(0.78f, 0.55f, -0.2f) })
        {
            var foot = Skull.Point(root.Direction * 0.85f) + fork.Vector;
            m.Sprout(Motif.Spike, 5, size * 0.42f, dye).Aim(aim).At(foot).Bone(Skull.Bone).Mirror();
            Rises([foot, foot + Vector3.Normalize(aim) * size * 0.42f], 5, Skull, paired: true);
        }
        return this;
    }

    /// <summary>A further mass, at an offset from the centre of another; a pair when it is off the middle.</summary>
    public Sculptor Lump(Site site, Cm offset, Cm radii, Dye dye)
    {
        var lump = masses[Site.Added] = new(masses[site].Center + offset.Vector, radii, masses[site].Bone);
        if (site == Site.Back && offset.X == 0 && IsMantle(lump))
            mantle = lump;
        var shape = Shape(lump, dye, radii.Vector.Length() > 45 ? MassSides : 8);
        if (offset.X != 0)
            shape.Mirror();
        return this;
    }

    /// <summary>A lump on the back that covers it and rises over it, as a silver saddle or a mossy hump does.</summary>
    bool IsMantle(Mass lump)
    {
        const float Covering = 0.6f;
        var (over, under) = (mantle ?? Torso, Torso.Radii);
        return lump.Radii.X * lump.Radii.Y * lump.Radii.Z >= Covering * under.X * under.Y * under.Z
            && lump.Center.Y + lump.Radii.Y > over.Center.Y + over.Radii.Y;
    }

    /// <summary>A row along the middle line, between two pitches, tallest halfway.</summary>
    public Sculptor Ridge(
        Site site,
        Motif motif,
        int count,
        (float Radius, float Height) size,
        Dye dye,
        float from = 50,
        float to = 140
    )
    {
        for (int i = 0; i < count; i++)
        {
            float t = i / (count - 1f);
            float share = 0.7f + 0.3f * float.SinPi(t);
            var direction = new Spot(0, float.Lerp(from, to, t)).Direction;
            PlantSwept(site, direction, motif, size, share, dye);
        }
        return this;
    }

    /// <summary>Spreads motifs evenly over the top of a mass; a cover of 1 reaches down to its equator.</summary>
    public Sculptor Scatter(
        Site site,
        Motif motif,
        int count,
        (float Radius, float Height) size,
        Dye dye,
        float cover = 0.8f
    )
    {
        for (int i = 0; i < count; i++)
        {
            float pitch = float.RadiansToDegrees(MathF.Asin(1 - cover * (i + 0.3f) / count));
            var direction = new Spot(180 + i * GoldenAngle, pitch).Direction;
            float share = 1 - 0.12f * (i % 3);
            PlantSwept(site, direction, motif, size, share, dye);
        }
        return this;
    }

    /// <summary>A mane, frill or halo round the back of the head, over an arc in degrees.</summary>
    public Sculptor Ruff(
        Motif motif,
        int count,
        (float Radius, float Height) size,
        Dye dye,
        float arc = 300,
        float sweep = 30
    )
    {
        for (int i = 0; i < count; i++)
        {
            float roll = (i / (count - 1f) - 0.5f) * arc;
            var root = Skull.Point(-0.8f * float.SinPi(roll / 180), 0.8f * float.CosPi(roll / 180), -0.45f);
            m.Sprout(motif, size.Radius, size.Height, dye).Rotate(x: -sweep).Rotate(z: roll).At(root).Bone(Skull.Bone);
        }
        return this;
    }

    /// <summary>A round shield behind the head, with a studded edge.</summary>
    public Sculptor Frill(float radius, Dye dye, Dye studs)
    {
        const int Studs = 7;
        Group(() =>
            {
                m.Lathe([(0.6f, -0.12f), (1, 0), (0.95f, 0.1f), (0.7f, 0.08f), (0, 0.1f)], dye.Root, 14)
                    .PaintFaces((at, _) => (at with { Y = 0 }).Length() > 0.72f ? dye.Tip : dye.Root)
                    .Rotate(x: 90);
                m.Sprout(Motif.Spike, 0.13f, 0.3f, studs)
                    .At(0, 0.96f, 0.03f)
                    .Repeat(Studs, (stud, i) => stud.Rotate(z: (i - Studs / 2) * 32));
            })
            .Scale(radius)
            .Rotate(x: -32)
            .At(Skull.Point(0, 0.55f, -0.6f))
            .Bone(Skull.Bone);
        return this;
    }

    public Sculptor Halo(float radius, Dye dye)
    {
        dye.On(m.Torus(radius, 3.5f, dye.Root, 16, 4)).Rotate(x: 80).At(Skull.Point(0, 0.15f, -0.7f)).Bone(Skull.Bone);
        return this;
    }

    /// <summary>A line drawn over a mass: a crack, a vine, a marking.</summary>
    public Sculptor Seam(Site site, float radius, Dye dye, params Spot[] spots)
    {
        var mass = masses[site];
        var seam = Tube(
                [.. spots.Select(spot => mass.Point(spot.Direction * 0.98f))],
                [0, radius, radius, radius, 0],
                dye,
                4
            )
            .Outline(0)
            .Bone(mass.Bone);
        if (spots.All(spot => spot.Yaw >= 0))
            seam.Mirror();
        return this;
    }

    /// <summary>Bands across the back: stripes, ribs or molten seams.</summary>
    public Sculptor Bands(Site site, int count, float radius, Dye dye, float zigzag = 0)
    {
        const int Points = 7;
        var mass = masses[site];
        for (int band = 0; band < count; band++)
        {
            Vector3 PointAt(int i)
            {
                float z = (band + 0.5f) / count * 1.4f - 0.8f + (i % 2 - 0.5f) * zigzag;
                float turn = (i / (Points - 1f) - 0.5f) * 1.2f;
                float girth = MathF.Sqrt(1 - z * z) * 0.99f;
                return mass.Point(float.SinPi(turn) * girth, float.CosPi(turn) * girth, z);
            }
            Tube([.. Enumerable.Range(0, Points).Select(PointAt)], [0, radius, radius, radius, 0], dye, 4, 1)
                .Outline(0)
                .Bone(mass.Bone);
        }
        return this;
    }

    /// <summary>A motif scaled by <paramref name="share"/>, swept back along the mass as it grows.</summary>
    void PlantSwept(
        Site site,
        Vector3 direction,
        Motif motif,
        (float Radius, float Height) size,
        float share,
        Dye dye
    ) =>
        Plant(
            masses[site],
            direction,
            motif,
            (size.Radius * share, size.Height * share),
            dye,
            Swept(masses[site], direction, motif)
        );

    MeshPart Plant(
        Mass mass,
        Vector3 direction,
        Motif motif,
        (float Radius, float Height) size,
        Dye dye,
        Vector3? toward
    ) =>
        m.Sprout(motif, size.Radius, size.Height, dye)
            .Aim(toward ?? mass.Normal(direction))
            .At(mass.Point(direction * (motif == Motif.Patch ? 0.98f : RootDepth)))
            .Bone(mass.Bone);

    /// <summary>Fur and quills lie back, while plants and flames stand up.</summary>
    static Vector3 Swept(Mass mass, Vector3 direction, Motif motif) =>
        mass.Normal(direction)
        + motif switch
        {
            Motif.Tuft or Motif.Feather => new Vector3(0, 0, -0.9f),
            Motif.Spike => new Vector3(0, 0, -0.35f),
            Motif.Flame or Motif.Pine or Motif.Mushroom or Motif.Crystal => Vector3.UnitY,
            _ => Vector3.Zero,
        };
}
