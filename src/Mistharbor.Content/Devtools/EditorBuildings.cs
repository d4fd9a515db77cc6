namespace Mistharbor.Content;

/// <summary>
/// The level editor's building templates, one for each kind of entry in a level file, named after the kind. Scenery
/// shows the model that the fight places; doors, traps and markers show a plain stand-in.
/// </summary>
static class EditorBuildings
{
    const float CellSide = 2;
    const float FootprintShare = 0.9f;
    const float BlockHeight = 1.2f;
    const float MarkerRadius = 0.8f;

    /// <summary>The models stand on the floor, so they are laid back to face the editor's camera.</summary>
    static readonly Vector3 FaceCamera = new(-90, 0, 0);

    static readonly Dictionary<BuildingSize, BuildingType[]> Footprints = new()
    {
        [BuildingSize.size_2x1] = [BuildingType.TransmitPoint, BuildingType.跳跃栏杆, BuildingType.可破坏栏杆],
        [BuildingSize.size_2x2] = [BuildingType.龙, BuildingType.SceneBlock_2x2_M01, BuildingType.SceneBlock_2x2_S01],
    };

    static readonly Dictionary<BuildingType, Color> MarkerColors = new()
    {
        [BuildingType.monster_boss_csd] = Theme.Danger,
        [BuildingType.monster_common_csd] = Color.Hex(0xB9BEC4),
        [BuildingType.monster_elite_csd] = Theme.Magic,
        [BuildingType.role_csd] = Theme.Confirm,
        [BuildingType.reward_point] = Theme.Primary,
        [BuildingType.npc_point] = Color.Hex(0x4A9BF0),
    };

    /// <summary>A block's colour by the thousand of its kind, as the picker groups them.</summary>
    static readonly Dictionary<int, Color> GroupColors = new()
    {
        [0] = Color.Hex(0x7FB36A),
        [2] = Color.Hex(0x6E8F5E),
        [3] = Color.Hex(0xC98B5A),
        [4] = Color.Hex(0x9FD3E6),
        [5] = Color.Hex(0xE8EEF2),
        [6] = Color.Hex(0xE3C07A),
        [7] = Color.Hex(0xB5523B),
        [8] = Color.Hex(0xA89A86),
        [10] = Color.Hex(0x8C6A4F),
    };

    static readonly Dictionary<(int, BuildingSize), Mesh> Blocks = [];
    static readonly Lazy<HashSet<string>> Placeable = new(() =>
        Resources
            .Paths<Node>()
            .Where(path => path.StartsWith(LevelProps.Folder))
            .ToHashSet(StringComparer.OrdinalIgnoreCase)
    );
    static readonly Dictionary<BuildingType, Mesh> Markers = [];

    public static List<Node> Templates() => [.. Enum.GetValues<BuildingType>().Select(Template)];

    static Node Template(BuildingType kind)
    {
        var size = Footprints.FirstOrDefault(pair => pair.Value.Contains(kind)).Key;
        if (size == 0)
            size = BuildingSize.size_1x1;
        var model = BuildingData.IsMarker(kind) ? Marker(kind) : Scenery(kind, size);
        return new Node(kind.ToString())
            .WithChildren(model)
            .With(
                new BuildingData
                {
                    _show_obj = model,
                    _type = kind,
                    _Size = (int)size,
                }
            );
    }

    static Node Scenery(BuildingType kind, BuildingSize size)
    {
        var (width, depth) = ((int)size / 100 * CellSide, (int)size % 100 * CellSide);
        // Only the kinds that the fight can place have a model; the editor shows the others as blocks.
        var path = LevelProps.Folder + kind;
        var mesh = Placeable.Value.Contains(path)
            ? Resources.Require<Node>(path).Get<MeshVisual>()?.Mesh ?? Block((int)kind / 1000, size)
            : Block((int)kind / 1000, size);
        return new Node(kind.ToString())
            .Turned(FaceCamera.X, FaceCamera.Y, FaceCamera.Z)
            .With(
                new MeshVisual { Mesh = mesh },
                new BoxCollider
                {
                    Size = new(width * FootprintShare, BlockHeight, depth * FootprintShare),
                    Center = new(0, BlockHeight / 2, 0),
                }
            );
    }

    static Mesh Block(int group, BuildingSize size)
    {
        if (Blocks.TryGetValue((group, size), out var made))
            return made;
        var color = GroupColors.GetValueOrDefault(group, Theme.Disabled);
        var (width, depth) = ((int)size / 100 * CellSide * 0.7f, (int)size % 100 * CellSide * 0.7f);
        return Blocks[(group, size)] = MeshBuilder.Make(m =>
        {
            m.Box(width, BlockHeight, depth, color, bevel: 0.2f).At(0, BlockHeight / 2, 0);
            m.Box(width * 0.5f, 0.3f, 0.3f, color.Shaded(0.7f)).At(0, BlockHeight + 0.1f, depth * 0.25f);
        });
    }

    /// <summary>A flat disc with an arrow that shows which way the marker faces, lying in the editor's plane.</summary>
    static Node Marker(BuildingType kind)
    {
        if (!Markers.TryGetValue(kind, out var mesh))
        {
            var color = MarkerColors[kind];
            mesh = Markers[kind] = MeshBuilder.Make(m =>
            {
                m.Disc(MarkerRadius, color).TwoSided().Rotate(x: -90).At(0, 0, -0.05f);
                m.Disc(MarkerRadius * 0.55f, Color.White, innerRadius: MarkerRadius * 0.4f)
                    .TwoSided()
                    .Rotate(x: -90)
                    .At(0, 0, -0.1f);
                m.Cone(0.28f, 0.5f, Color.White).At(0, MarkerRadius * 0.55f, -0.1f);
            });
        }
        return new Node(kind.ToString()).With(
            new MeshVisual { Mesh = mesh },
            new BoxCollider { Size = new(MarkerRadius * 2, MarkerRadius * 2, 0.4f) }
        );
    }
}
