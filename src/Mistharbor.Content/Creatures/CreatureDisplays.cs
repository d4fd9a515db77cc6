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
        Resources.RegisterFamily(
            "UI/Monster/",
            id => SpeciesOf(id) is { } key ? DisplayModel(Creatures.Of(key)) : null
        );
        Resources.RegisterFamily(
            "UI/IllustratedIcon/",
            id => SpeciesOf(id) is { } key ? Resources.Load<Sprite>($"UI/IllustratedIcon/{key}") : null
        );
    }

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

    static Sprite Portrait(int key, int size) =>
        new(
            new ModelPicture(size, size, Creatures.Of(key).BuildModel)
            {
                Angles = new(14, 208, 0),
                Margin = 1.04f,
                Focus = IsInPortrait,
            }
        );

    /// <summary>Wings and tails would shrink the face, so they may leave the picture.</summary>
    static bool IsInPortrait(Vertex vertex) =>
        (Joint)vertex.Bone is not (Joint.RightWing or Joint.LeftWing or Joint.Tail or Joint.TailTip);

    static Node DisplayModel(Creature creature)
    {
        var model = creature.BuildModel();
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
