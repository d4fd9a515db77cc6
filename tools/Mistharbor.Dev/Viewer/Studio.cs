using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>How to photograph a resource.</summary>
public sealed record StudioShot
{
    /// <summary>An animator state to play first.</summary>
    public string? State { get; init; }
    public float Seconds { get; init; } = 0.2f;

    /// <summary>The camera's turn in degrees: 180 looks at a model's face.</summary>
    public float Yaw { get; init; } = 215;
    public float Pitch { get; init; } = 22;

    /// <summary>A fixed height of the view in units, for comparing sizes.</summary>
    public float? Span { get; init; }

    /// <summary>Keeps the game's own components, which otherwise are taken off so that nothing but the look runs.</summary>
    public bool Live { get; init; }

    /// <summary>Names of hidden nodes to switch on.</summary>
    public IReadOnlyList<string> Show { get; init; } = [];
}

/// <summary>Photographs resources by path in a running engine, at the size of the screen. It replaces the loaded scene.</summary>
public static class Studio
{
    const float FrameSeconds = 1f / 60;
    const float FieldOfView = 26;

    static readonly Color Floor = Color.Hex(0x8FB47A);

    /// <summary>Every path that can be listed and photographed.</summary>
    public static IEnumerable<string> Paths =>
        [
            .. Resources.Paths<Node>(),
            .. Resources.Paths<Mesh>(),
            .. Resources.Paths<Sprite>(),
            .. Resources.Paths<SceneDefinition>(),
            .. Resources.Paths<SoundClip>(),
        ];

    /// <summary>Whether the resource is a scene or a piece of interface, and so wants a portrait screen.</summary>
    public static bool FillsScreen(string path) =>
        Resources.Probe<SceneDefinition>(path) is not null || Resources.Probe<Node>(path)?.Get<UiRect>() is not null;

    /// <summary>The picture, or null when nothing lies at the path.</summary>
    public static Bitmap? Shoot(string path, StudioShot shot)
    {
        if (Resources.Probe<SceneDefinition>(path) is { } scene)
            return Shoot([.. scene.Build()], shot);
        if (Resources.Probe<Node>(path) is { } template)
            return Shoot([template.CopyDormant().Set(node => node.Active = true)], shot);
        if (Resources.Probe<SoundClip>(path) is { } clip)
            return Waveform.Draw(clip, Loops(path));
        if (Resources.Probe<Mesh>(path) is { } mesh)
            return Shoot([new Node(path).With(new MeshVisual { Mesh = mesh })], shot);
        return Resources.Probe<Sprite>(path) is { } sprite ? FrameCapture.Develop(sprite.Texture) : null;
    }

    /// <summary>Whether the sound table plays the clip at the path over and over.</summary>
    static bool Loops(string path) =>
        ReadSoundEffectsData._instance._sound_effects_List.Any(row =>
            row.Loop != 0 && path == $"Sounds/{row.Type}/{row.Name}"
        );

    /// <summary>Photographs dormant trees: through their own camera if they have one, or else framed on a floor.</summary>
    public static Bitmap Shoot(List<Node> subjects, StudioShot shot)
    {
        foreach (var root in Scenes.Roots.ToList())
            root.DestroyNow();
        var stage = new Node("Stage").WithChildren(subjects.Select(OnCanvasIfLoose));
        foreach (var node in stage.SelfAndDescendants())
            Dress(node, shot);
        stage.Enter();

        var resting = Outline(stage);
        var animators = stage.GetAllInChildren<Animator>().ToList();
        foreach (var animator in animators)
            if (shot.State is { } state && animator.HasState(state))
                animator.Play(state);
        if (shot.State is { } asked && animators.Count > 0 && !animators.Any(animator => animator.HasState(asked)))
            Console.Error.WriteLine(
                $"{string.Join(", ", subjects.Select(subject => subject.Name))} has no state \"{asked}\", and is drawn as it stands: "
                    + string.Join(" ", animators.SelectMany(StatesOf).Distinct())
            );
        for (float time = 0; time == 0 || time < shot.Seconds - FrameSeconds / 2; time += FrameSeconds)
            GameLoop.Step(FrameSeconds);

        if (!Camera.All.Any(camera => camera.Target is null))
            SetUpCamera([.. resting, .. Outline(stage)], shot);
        return FrameCapture.Grab();
    }

    static IEnumerable<string> StatesOf(Animator animator) =>
        animator.Controller?.States.Select(state => state.Name) ?? [];

    static Node OnCanvasIfLoose(Node subject) =>
        subject.Get<UiRect>() is null || subject.Get<Canvas>() is not null
            ? subject
            : Ui.Node("Canvas").With(new Canvas()).WithChildren(subject);

    static void Dress(Node node, StudioShot shot)
    {
        node.Active |= shot.Show.Contains(node.Name);
        if (shot.Live)
            return;
        foreach (var component in node.Components.ToList())
            if (component is RigidBody or NavAgent || component.GetType().Assembly == typeof(GameStartup).Assembly)
                component.DestroyNow();
    }

    static List<Vector3> Outline(Node stage) =>
        [
            .. stage
                .GetAllInChildren<Visual>()
                .Where(visual =>
                    !visual.Hidden && visual is not ContactShadow && visual.Node.GetInParent<Canvas>() is null
                )
                .SelectMany(PointsOf),
        ];

    static IEnumerable<Vector3> PointsOf(Visual visual)
    {
        // Bounding spheres are generous, so part of the radius is enough.
        const float Reach = 0.8f;
        if (visual is MeshVisual mesh)
            return mesh.WorldPoints;
        var (center, radius) = visual.Extent;
        return radius < 0
            ? []
            : Geometry
                .Polygon(6, radius * Reach)
                .SelectMany(point => new[] { center + point.OnGround(), center + point.WithZ() });
    }

    static void SetUpCamera(List<Vector3> points, StudioShot shot)
    {
        var camera = Node.Create("Camera")
            .Turned(shot.Pitch, shot.Yaw, 0)
            .Add(new Camera { FieldOfView = FieldOfView });
        if (points.Count == 0)
            return;
        var box = Bounds.Between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
        var up = camera.Node.Up * (shot.Span ?? 0) / 2;
        camera.Frame(shot.Span is null ? points : [box.Center - up, box.Center + up], margin: 1.2f);

        // The sun stands over the viewer's left shoulder, whichever side is seen.
        var sun = Quaternion.Euler(0, shot.Yaw, 0) * new Vector3(0.6f, -0.75f, 0.45f);
        camera.Node.Add(
            new SceneLook { SunDirection = sun, OutlineScale = MathF.Sqrt(1.6f * Screen.DesignHeight / Screen.Height) }
        );
        Node.Create("Floor")
            .At(box.Center with { Y = MathF.Min(box.Min.Y, 0) - 0.02f })
            .Add(
                new MeshVisual
                {
                    Mesh = MeshBuilder.Make(m => m.Disc(box.Size.Length() * 0.9f, Floor, sides: 48)),
                    Material = new(Shaders.Ground),
                }
            );
    }
}
