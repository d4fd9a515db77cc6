namespace Mistharbor.Engine;

/// <summary>Where particles are born. Discs and rings lie on the ground unless the emitter is planar.</summary>
public enum EmitterShape
{
    Point,
    Sphere,
    Disc,
    Ring,
    Box,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Flat in the emitter's XZ plane, the top of the picture towards +Z: shock waves, marks.</summary>
    Ground,

    /// <summary>Standing on its lower edge and turned to the camera about the vertical: pillars, flames.</summary>
    Upright,

    /// <summary>The top of the picture along the motion, lengthened by <see cref="ParticleEmitter.Stretch"/>: sparks, rain.</summary>
    Motion,
}

/// <summary>
/// Emits pictures (a soft dot unless a sprite is set) or small meshes. Sizes and speeds follow the node's scale; under
/// a canvas they are canvas units. Its random numbers are its own, so effects never change the course of the game.
/// </summary>
public sealed partial class ParticleEmitter : FlatVisual
{
    public float Duration = 1;
    public float StartDelay;
    public bool Loop;
    public bool PlayOnEnable = true;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm;
    public bool UnscaledTime;
    public float SimulationSpeed = 1;

    /// <summary>While false the emitter runs on without making new particles.</summary>
    public bool Emitting = true;

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst;
    public float Rate;
    public float RatePerDistance;
    public int MaxParticles = 300;

    /// <summary>Particles stay behind when the node moves.</summary>
    public bool WorldSpace;

    /// <summary>Births and directions stay in the XY plane, for effects in the interface.</summary>
    public bool Planar;
    public EmitterShape Shape;
    public float Radius = 0.5f;
    public Vector3 BoxSize = Vector3.One;
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Degrees by which a particle may stray from its direction; 180 is every way.</summary>
    public float Spread;

    /// <summary>0 flies along <see cref="Direction"/>, 1 away from the centre of the shape.</summary>
    public float Outward;

    public Interval Lifetime = 1;
    public Interval Speed = 0;
    public Interval Size = 1;

    /// <summary>
    /// Sizes are in units of the world whatever the node's scale, while births, motion and the shape still follow it:
    /// flames spread over an area that is scaled to its reach stay as tall as they were made.
    /// </summary>
    public bool FixedSize;

    /// <summary>Degrees, clockwise.</summary>
    public Interval Rotation = 0;
    public Interval Spin = 0;

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity;
    public float Drag;
    public Vector3 Drift;

    /// <summary>Radians a second about the emitter's axes, drawn for each particle between the two.</summary>
    public Vector3 Orbit;
    public Vector3? OrbitLimit;

    /// <summary>Steady speed away from the emitter; negative draws in.</summary>
    public float RadialSpeed;

    /// <summary>Multiplies all motion.</summary>
    public float SpeedScale = 1;

    /// <summary>Speed of an aimless flutter, for leaves, snow and insects.</summary>
    public float Wobble;

    /// <summary>The height in the simulation's space at which particles bounce.</summary>
    public float? Floor;

    /// <summary>Each particle gets a colour between this and <see cref="OtherColor"/>.</summary>
    public Color Color = Color.White;
    public Color? OtherColor;

    /// <summary>Evenly spaced keys over a particle's life that multiply its colour, opacity and size.</summary>
    public Color[] ColorOverLife = [Color.White];
    public float[] AlphaOverLife = [1, 1, 0];
    public float[] SizeOverLife = [1];

    public ParticleFacing Facing;

    /// <summary>Height of a picture over its width.</summary>
    public float Aspect = 1;

    /// <summary>Seconds of motion added to the length of a <see cref="ParticleFacing.Motion"/> particle.</summary>
    public float Stretch = 0.05f;

    /// <summary>Pictures shown in turn over a particle's life, in place of the sprite.</summary>
    public Sprite[] Frames = [];

    /// <summary>A small convex mesh tumbling in place of a picture: debris, coins, shards.</summary>
    public Mesh? Mesh;

    /// <summary>Draws the pictures this much nearer to the camera, so that a hit spark is not buried in its target.</summary>
    public float CameraOffset;

    /// <summary>True while it runs or any particle is alive.</summary>
    public bool IsPlaying => (running || count > 0) && !paused;
    public int ParticleCount => count;

    /// <summary>Starts a new cycle unless one is running.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, emitter => emitter.Begin());

    /// <summary>Stops emitting; live particles run out.</summary>
    public void Stop(bool withChildren = true) =>
        Apply(withChildren, emitter => (emitter.running, emitter.paused) = (false, false));

    public void Pause(bool withChildren = true) => Apply(withChildren, emitter => emitter.paused = true);

    public void Clear(bool withChildren = true) => Apply(withChildren, emitter => emitter.count = 0);

    public void Restart(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
        Play(withChildren);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (running, paused, count) = (false, false, 0);
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            Advance((UnscaledTime ? Time.RealDelta : Time.Delta) * SimulationSpeed);
    }

    void Apply(bool withChildren, Action<ParticleEmitter> action)
    {
        if (!withChildren)
            action(this);
        else
            foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>(includeInactive: true))
                action(emitter);
    }
}
