namespace Mistharbor.Content;

/// <summary>The creatures as the interface shows them: portraits, and living models for the handbook and the hunts.</summary>
static class CreatureDisplays
{
    const int PortraitSize = 192;
    const int PointerIconSize = 72;
    const int InterfaceLayer = 5;

    /// <summary>Screens scale a display model by 120 to 150, whatever its species.</summary>
    const float DisplayHeight = 1.9f;
    const float DisplayReach = 1.5f;

    [AssetSet]
    static void Register()
    {
        foreach (int key in Creatures.Keys)
        {
            Resources.Register($"UI/Monster/{key}", () => DisplayModel(Creatures.Of(key)));
            Resources.Register($"UI/IllustratedIcon/{key}", () => Portrait(key, PortraitSize));
            Resources.Register($"UI/MonsterTipsIcon/{key}", () => Portrait(key, PointerIconSize));
        }
        // A fierce or an ancient row shows its own horns and grade; any other row its species.
        Resources.RegisterFamily(
            "UI/Monster/",
            id => SpeciesOf(id) is { } key ? DisplayModel(Creatures.Of(key), VariantOf(id)) : null
        );
        RegisterPortraits("UI/IllustratedIcon/", PortraitSize);
        RegisterPortraits("UI/MonsterTipsIcon/", PointerIconSize);
    }

    /// <summary>A fierce or an ancient row's portrait is its own, with its badge; any other row's is its species'.</summary>
    static void RegisterPortraits(string folder, int size) =>
        Resources.RegisterFamily(
            folder,
            id =>
                SpeciesOf(id) is not { } key ? null
                : VariantOf(id) is not Variant.Plain and var variant ? Portrait(key, size, variant)
                : Resources.Load<Sprite>($"{folder}{key}")
        );

    /// <summary>A variant looks like its species; a row whose species has no body shows the boar, and says so.</summary>
    static int? SpeciesOf(string id)
    {
        if (!int.TryParse(id, out int number) || !ReadMonsterBaseClassData._instance.Contains(number))
            return null;
        var key = ReadMonsterBaseClassData._instance.GetDataByID(number).Key;
        var shown = Creatures.KeyOrFallback(key);
        if (shown != key)
            Resources.NoteStandIn<Creature>($"Creatures/{key}", $"the species {shown}");
        return shown;
    }

    static Variant VariantOf(string id) => int.TryParse(id, out int number) ? Species.VariantOf(number) : Variant.Plain;

    static readonly Vector3 PortraitAngles = new(14, 208, 0);

    static Sprite Portrait(int key, int size, Variant variant = Variant.Plain) =>
        new(
            new ModelPicture(size, size, () => Marked(Creatures.Of(key).BuildModel(variant), variant))
            {
                Angles = PortraitAngles,
                Margin = 1.04f,
                Focus = IsInPortrait,
            }
        );

    /// <summary>
    /// A fierce or an ancient portrait carries its mark in its upper corner, turned to the camera: a red diamond with
    /// claw marks, or a violet hexagon with a gold star, told apart by their shapes as well as their colours.
    /// </summary>
    static Node Marked(Node model, Variant variant)
    {
        if (variant == Variant.Plain)
            return model;
        var turn = Quaternion.Euler(PortraitAngles);
        var (right, up, toward) = (
            Vector3.Transform(Vector3.UnitX, turn),
            Vector3.Transform(Vector3.UnitY, turn),
            -Vector3.Transform(Vector3.UnitZ, turn)
        );
        var skin = model.GetInChildren<JointedMesh>(includeInactive: true)!;
        var points = skin
            .WorldPoints.Zip(skin.Mesh!.Vertices)
            .Where(point => IsInPortrait(point.Second))
            .Select(point => point.First)
            .ToList();
        float Most(Vector3 axis) => points.Max(point => Vector3.Dot(point, axis));
        float Least(Vector3 axis) => points.Min(point => Vector3.Dot(point, axis));
        var size = (Most(up) - Least(up)) * 0.3f;
        var place =
            right * (Most(right) - size * 0.5f) + up * (Most(up) - size * 0.4f) + toward * (Most(toward) + size * 0.4f);
        var badge = MeshBuilder.Make(m =>
            (variant == Variant.Fierce ? (Action<MeshBuilder>)FierceBadge : AncientBadge)(m)
        );
        model.WithChildren(
            new Node("Mark").At(place).With(new MeshVisual { Mesh = badge, CastsShadow = false }).Scaled(size)
        );
        model.Find("Mark")!.Rotation = turn;
        return model;
    }

    /// <summary>A red diamond torn by three pale claw marks: the fierce.</summary>
    static void FierceBadge(MeshBuilder m)
    {
        var (plate, rim, mark) = (Color.Hex(0xB3261E), Color.Hex(0xFFE2C8), Color.Hex(0xFFF1E0));
        m.Extrude(Geometry.Polygon(4, 0.62f), 0.1f, rim, 0.02f);
        m.Extrude(Geometry.Polygon(4, 0.5f), 0.14f, plate, 0.02f).At(0, 0, -0.02f);
        foreach (var x in new[] { -0.15f, 0, 0.15f })
            m.Box(0.09f, 0.56f - MathF.Abs(x) * 0.9f, 0.04f, mark, 0.015f).Rotate(z: -24).At(x, 0, -0.1f);
    }

    /// <summary>A violet hexagon in a gold rim round a gold four-pointed star: the ancient.</summary>
    static void AncientBadge(MeshBuilder m)
    {
        var (plate, gold) = (Color.Hex(0x4B3A78), Color.Hex(0xFFD45A));
        m.Extrude(Geometry.Polygon(6, 0.56f), 0.1f, gold, 0.02f);
        m.Extrude(Geometry.Polygon(6, 0.45f), 0.14f, plate, 0.02f).At(0, 0, -0.02f);
        m.Extrude(Geometry.Star(4, 0.36f, 0.1f), 0.05f, gold).At(0, 0, -0.1f);
    }

    /// <summary>Wings and tails would shrink the face, so they may leave the picture.</summary>
    static bool IsInPortrait(Vertex vertex) =>
        (Joint)vertex.Bone is not (Joint.RightWing or Joint.LeftWing or Joint.Tail or Joint.TailTip);

    static Node DisplayModel(Creature creature, Variant variant = Variant.Plain)
    {
        var model = creature.BuildModel(variant);
        var points = model.GetInChildren<JointedMesh>(includeInactive: true)!.WorldPoints.ToList();
        float height = points.Max(point => point.Y);
        float reach = points.Max(point => (point with { Y = 0 }).Length());
        model.LocalScale = new(MathF.Min(DisplayHeight / height, DisplayReach / reach));
        model.Add(new Animator { Controller = new AnimatorController().State("Idle", creature.Idle()) });

        var display = new Node().WithChildren(model);
        display.SelfAndDescendants().ForEach(node => node.Layer = InterfaceLayer);
        return display;
    }
}
