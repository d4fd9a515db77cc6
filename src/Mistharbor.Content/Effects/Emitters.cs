namespace Mistharbor.Content;

/// <summary>
/// The shared pieces that effects are put together from, sized for a fight. They cover rather than add light, since
/// most ground is bright. Bursts play once when they appear; streams run until they are stopped.
/// </summary>
static class Emitters
{
    const float BurstSeconds = 0.1f;
    const float AboveGround = 0.08f;

    static readonly Mesh Chip = MeshBuilder.Make(m => m.Rock(0.5f, 0.4f, 0.5f, Color.White, sides: 4));

    public static Node Effect(params IEnumerable<Node?> parts) =>
        new Node("Effect").With(new ParticleEmitter { Duration = BurstSeconds }).WithChildren(parts);

    /// <summary>A star with a white heart, for the instant of a blow.</summary>
    public static Node Flash(Color color, float size) =>
        Star(color, size).WithChildren(Star(Color.White, size * 0.6f).Tuned(e => e.SortingOrder = 2));

    public static Node Sparks(Color color, int count, float speed) =>
        Burst(count, EffectSprites.Spark, color.Lighter(0.6f), (0.22f, 0.42f), (0.3f, 0.5f))
            .Tuned(e =>
                (e.OtherColor, e.Speed, e.Spread, e.Drag, e.Facing, e.SizeOverLife, e.CameraOffset) = (
                    color,
                    (speed * 0.6f, speed),
                    180,
                    5,
                    ParticleFacing.Motion,
                    [1, 0.9f, 0],
                    1
                )
            );

    /// <summary>Clouds that roll outwards along the ground.</summary>
    public static Node Dust(Color color, int count, float radius) =>
        Puffs(color, count, radius * 0.5f)
            .At(0, radius * 0.2f, 0)
            .Tuned(e =>
                (e.Shape, e.Radius, e.Outward, e.Speed) = (
                    EmitterShape.Ring,
                    radius * 0.3f,
                    0.95f,
                    (radius * 2.8f, radius * 4)
                )
            );

    /// <summary>A ball of clouds, each about <paramref name="size"/> wide.</summary>
    public static Node Puffs(Color color, int count, float size) =>
        Burst(count, EffectSprites.Puff, color, (0.4f, 0.7f), (size * 0.8f, size * 1.3f))
            .Tuned(e =>
            {
                (e.Shape, e.Radius, e.Outward, e.Speed, e.Drag, e.Gravity) = (
                    EmitterShape.Sphere,
                    size * 0.4f,
                    1,
                    (size * 2, size * 4),
                    5,
                    -2.5f
                );
                (e.OtherColor, e.Rotation, e.SizeOverLife, e.AlphaOverLife) = (
                    color.Lighter(0.3f),
                    (-30, 30),
                    [0.4f, 1, 0.9f, 0.6f, 0],
                    [1]
                );
            });

    /// <summary>A ring that races out to <paramref name="radius"/> on the ground.</summary>
    public static Node Wave(Color color, float radius, float seconds = 0.45f) =>
        Mark(EffectSprites.Wave, color, radius, seconds).Tuned(e => e.SizeOverLife = [0.15f, 0.65f, 0.88f, 0.97f, 1]);

    /// <summary>A picture that lies on the ground and fades.</summary>
    public static Node Mark(Sprite sprite, Color color, float radius, float seconds) =>
        Burst(1, sprite, color, seconds, radius * 2)
            .At(0, AboveGround, 0)
            .Tuned(e => (e.Facing, e.SortingOrder) = (ParticleFacing.Ground, -10));

    public static Node Debris(Color color, int count, float speed) =>
        Burst(count, null, color, (0.6f, 1), (0.25f, 0.55f))
            .Tuned(e =>
                (e.Mesh, e.Speed, e.Spread, e.Gravity, e.Spin, e.SizeOverLife, e.AlphaOverLife) = (
                    Chip,
                    (speed * 0.5f, speed),
                    55,
                    30,
                    (-400, 400),
                    [1, 1, 1, 0],
                    [1]
                )
            );

    /// <summary>Small pictures that rise from a disc.</summary>
    public static Node Motes(Sprite sprite, Color color, int count, float radius) =>
        Burst(count, sprite, color, (0.6f, 1), (0.55f, 0.9f))
            .At(0, 0.4f, 0)
            .Tuned(e =>
                (e.Shape, e.Radius, e.Speed, e.OtherColor, e.SizeOverLife, e.CameraOffset) = (
                    EmitterShape.Disc,
                    radius,
                    (1.5f, 3.8f),
                    color.Lighter(0.4f),
                    [0.3f, 1, 0.9f, 0.4f],
                    0.6f
                )
            );

    public static Node Twinkles(Color color, int count, float radius) =>
        Motes(EffectSprites.Twinkle, color, count, radius);

    /// <summary>A stream of flames that pass from <paramref name="core"/> to <paramref name="tip"/>.</summary>
    public static Node Flames(Color core, Color tip, float radius) =>
        Motes(EffectSprites.Flame, Color.White, 0, radius)
            .Streaming(16 + radius * 14)
            .Tuned(e =>
                (e.ColorOverLife, e.Lifetime, e.Size, e.Aspect, e.SizeOverLife, e.CameraOffset) = (
                    [core, Color.Lerp(core, tip, 0.7f), tip],
                    (0.4f, 0.7f),
                    (0.9f, 1.5f),
                    1.3f,
                    [0.5f, 1, 0.7f, 0],
                    0
                )
            );

    /// <summary>A column of light that thins away.</summary>
    public static Node Pillar(Color color, float width, float height) =>
        Burst(1, EffectSprites.Shaft, color, 0.6f, width)
            .Tuned(e =>
                (e.Facing, e.Aspect, e.SizeOverLife) = (ParticleFacing.Upright, height / width, [0.5f, 1, 1, 0.9f])
            );

    public static Node Lightning(Color color, float height) =>
        Burst(2, EffectSprites.Bolt, color, (0.2f, 0.35f), (height * 0.45f, height * 0.6f))
            .Tuned(e =>
                (e.Facing, e.Aspect, e.OtherColor, e.AlphaOverLife) = (
                    ParticleFacing.Upright,
                    2,
                    Color.White,
                    [1, 0.4f, 1, 0]
                )
            );

    /// <summary>Sparks that are drawn into a point.</summary>
    public static Node Gather(Color color, float radius) =>
        Burst(16, EffectSprites.Twinkle, color, 0.4f, (0.5f, 0.8f))
            .Tuned(e =>
                (e.Shape, e.Radius, e.RadialSpeed, e.AlphaOverLife) = (
                    EmitterShape.Ring,
                    radius,
                    -radius / 0.4f,
                    [0, 1, 1]
                )
            );

    /// <summary>An icon that pops up, rises and fades.</summary>
    public static Node Emblem(Sprite icon, float size = 1.7f) =>
        Burst(1, icon, Color.White, 1.1f, size)
            .Tuned(e =>
                (e.Speed, e.Drag, e.OnTop, e.SizeOverLife, e.AlphaOverLife) = (
                    2,
                    2,
                    true,
                    [0.2f, 1.2f, 1, 1, 1, 1, 1],
                    [1, 1, 1, 0]
                )
            );

    /// <summary>A soft light that stays.</summary>
    public static Node Glow(Color color, float size) => Badge(FlatVisual.SoftDot, color, size);

    /// <summary>A picture that stays, turned to the camera.</summary>
    public static Node Badge(Sprite sprite, Color color, float size) =>
        new Node("Badge").With(
            new Billboard
            {
                Sprite = sprite,
                Color = color,
                Size = new(size),
                FaceCamera = true,
            }
        );

    /// <summary>A picture that stays on the ground and turns.</summary>
    public static Node Decal(Sprite sprite, Color color, float radius, float secondsPerTurn = 8) =>
        Turning(
            secondsPerTurn,
            new Node("Decal")
                .At(0, AboveGround, 0)
                .Turned(90, 0, 0)
                .With(
                    new Billboard
                    {
                        Sprite = sprite,
                        Color = color,
                        Size = new(radius * 2),
                        SortingOrder = -10,
                    }
                )
        );

    /// <summary>Pictures that circle the node.</summary>
    public static Node Orbiting(Sprite sprite, int count, float radius, float size, float secondsPerTurn = 2) =>
        Turning(
            secondsPerTurn,
            Enumerable
                .Range(0, count)
                .Select(i =>
                    Badge(sprite, Color.White, size).At(Geometry.OnCircle((float)i / count).OnGround() * radius)
                )
        );

    /// <summary>A ball that is clear in the middle and bright at its rim.</summary>
    public static Node Bubble(Color color, float radius) =>
        new Node("Bubble")
            .Scaled(radius)
            .With(
                new MeshVisual
                {
                    Mesh = MeshBuilder.Make(m => m.Ball(1, color, 16)),
                    Material = new Material(Shaders.Unlit).Set("_Fresnel", 1).Set("_Fade", 0.6f),
                    CastsShadow = false,
                }
            );

    /// <summary>The streak behind something that flies.</summary>
    public static Node Streak(Color color, float width, float seconds = 0.22f) =>
        new Node("Streak").With(
            new Trail
            {
                Width = width,
                Seconds = seconds,
                ColorAlong = [color.Lighter(0.7f), color, color],
            }
        );

    public static Node Turning(float secondsPerTurn, params IEnumerable<Node> parts) =>
        new Node("Turning")
            .WithChildren(parts)
            .Running(
                Clip.Lasting(secondsPerTurn)
                    .Looping()
                    .Turn("", (0, Vector3.Zero), (secondsPerTurn, Vector3.Up * 360, Ease.Linear))
            );

    extension(Node node)
    {
        /// <summary>Changes the node's own emitter.</summary>
        public Node Tuned(Action<ParticleEmitter> change) => node.Set(n => change(n.Require<ParticleEmitter>()));

        public Node Delayed(float seconds) =>
            node.Set(n =>
                n.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(e => e.StartDelay = seconds)
            );

        /// <summary>Makes a burst into a stream of so many particles a second.</summary>
        public Node Streaming(float rate) =>
            node.Tuned(e => (e.Loop, e.Duration, e.Burst, e.Rate) = (true, 1, 0, rate));

        /// <summary>Makes a burst into a wake of so many particles for each unit travelled.</summary>
        public Node Trailing(float perUnit) =>
            node.Streaming(0)
                .At(Vector3.Zero)
                .Tuned(e => (e.WorldSpace, e.RatePerDistance, e.Speed) = (true, perUnit, (0, 0.6f)));

        /// <summary>Repeats a burst.</summary>
        public Node Every(float seconds) => node.Tuned(e => (e.Loop, e.Duration) = (true, seconds));

        /// <summary>Plays a clip, in game time, whenever the node appears.</summary>
        public Node Running(Clip clip) => node.With(new Animator { Controller = AnimatorController.Playing(clip) });
    }

    static Node Star(Color color, float size) =>
        Burst(1, EffectSprites.Burst, color, 0.2f, size)
            .Tuned(e =>
                (e.Rotation, e.SizeOverLife, e.CameraOffset, e.SortingOrder) = ((-20, 20), [0.6f, 1, 0.8f, 0.2f], 2, 1)
            );

    static Node Burst(int count, Sprite? sprite, Color color, Interval lifetime, Interval size) =>
        new Node("Particles").With(
            new ParticleEmitter
            {
                Duration = BurstSeconds,
                Burst = count,
                Sprite = sprite,
                Color = color,
                Lifetime = lifetime,
                Size = size,
            }
        );
}
