/*
 * Ages, moves and makes the particles. Advance takes one step: MoveParticles first, then RunCycle,
 * which keeps the cycle's clock and calls Emit and EmitSteadily, both of which end in Spawn. Live
 * particles fill the first count entries of one array in order of birth. RunCycle has nothing to
 * do until Begin has set up a cycle, and random values come from Draw, a sequence fixed by the
 * seed that Begin takes.
 */
namespace Mistharbor.Engine;

public sealed partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;
    const float Bounciness = 0.35f;
    const float FloorFriction = 0.6f;

    Particle[] particles = [];
    int count;
    bool running;
    bool paused;
    bool burstDue;
    bool warmUpDue;
    float cycleTime;
    float owed;
    int seed;
    int draws;
    Vector3? lastPosition;

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Orbit;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public float Phase;
    }

    sealed class Seeds
    {
        public int Last;
    }

    /// <summary>Makes particles at once, whether the emitter runs or not.</summary>
    public void Emit(int amount)
    {
        for (int i = 0; i < amount; i++)
            Spawn(Vector3.Zero);
    }

    void Begin()
    {
        // Clearing the pause comes before the early return, so playing a paused emitter resumes
        // its cycle instead of starting another.
        paused = false;
        if (running || !Node.ActiveInHierarchy)
            return;
        (running, burstDue, warmUpDue) = (true, true, Prewarm);
        (cycleTime, owed, lastPosition) = (-StartDelay, 0, null);
        seed = ++PerRun<Seeds>.Value.Last;
    }

    void Advance(float seconds)
    {
        if (warmUpDue)
        {
            // Cleared before the loop, or the nested calls to Advance would warm up again without
            // end.
            warmUpDue = false;
            for (float warmed = 0; warmed < Lifetime.Max; warmed += PrewarmStep)
                Advance(PrewarmStep);
        }
        // Moving comes before emission, so a particle made in this step is first drawn at its
        // birth place with an age of 0.
        if (count > 0)
            MoveParticles(seconds);
        if (running)
            RunCycle(seconds);
    }

    void RunCycle(float seconds)
    {
        cycleTime += seconds;
        if (cycleTime < 0)
            return;
        if (Emitting)
        {
            Emit(burstDue ? Burst : 0);
            EmitSteadily(seconds);
        }
        burstDue = false;
        if (cycleTime < Duration)
            return;
        (running, burstDue) = (Loop, true);
        // The overshoot is kept: with a Duration of 1, a time of 1.05 starts the next cycle at
        // 0.05. A Duration of 0 would have no remainder, so the clock goes back to 0.
        cycleTime = Duration > 0 ? cycleTime % Duration : 0;
    }

    void EmitSteadily(float seconds)
    {
        var position = Node.Position;
        var travelled = position - (lastPosition ?? position);
        lastPosition = position;
        // A Rate of 50 over 0.03 seconds owes 1.5 particles: one is made now and the half waits
        // for the next step. The cap keeps a long jump of the node from owing more than
        // MaxParticles.
        owed = MathF.Min(owed + Rate * seconds + RatePerDistance * travelled.Length(), MaxParticles);
        int due = (int)owed;
        owed -= due;
        // Spreads the births back along the path since the last call: four of them lie 0, 1/4, 1/2
        // and 3/4 of the way back. Spawn uses this offset only in world space.
        for (int i = 0; i < due; i++)
            Spawn(-travelled * i / due);
    }

    void Spawn(Vector3 worldOffset)
    {
        if (count >= MaxParticles)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Max(8, count * 2));

        // Each Draw takes the next number of the sequence, so adding or reordering calls from here
        // on changes what later particles look like for the same seed.
        var position = BirthPlace();
        var particle = new Particle
        {
            Position = position,
            Velocity = BirthDirection(position) * Speed.At(Draw()),
            Orbit = Vector3.Lerp(Orbit, OrbitLimit ?? Orbit, new Vector3(Draw(), Draw(), Draw())),
            Color = Color.Lerp(Color, OtherColor ?? Color, Draw()),
            Lifetime = MathF.Max(Lifetime.At(Draw()), 1e-3f),
            Size = Size.At(Draw()),
            Rotation = Rotation.At(Draw()),
            Spin = Spin.At(Draw()),
            Phase = Draw() * MathF.Tau,
        };
        if (WorldSpace)
        {
            particle.Position = Vector3.Transform(particle.Position, Node.WorldMatrix) + worldOffset;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Node.WorldMatrix);
        }
        particles[count++] = particle;
    }

    /// <summary>
    /// The roots even out the density: half the radius encloses an eighth of a ball and a quarter
    /// of a disc, so draws of 0.125 and 0.25 land there.
    /// </summary>
    Vector3 BirthPlace() =>
        Shape switch
        {
            EmitterShape.Sphere => AnyDirection() * Radius * MathF.Cbrt(Draw()),
            EmitterShape.Disc => OnRing() * Radius * MathF.Sqrt(Draw()),
            EmitterShape.Ring => OnRing() * Radius,
            EmitterShape.Box => BoxSize * new Vector3(Draw() - 0.5f, Draw() - 0.5f, Planar ? 0 : Draw() - 0.5f),
            _ => Vector3.Zero,
        };

    Vector3 BirthDirection(Vector3 position)
    {
        var outward = position == Vector3.Zero ? AnyDirection() : Geometry.Direction(position);
        var axis = Geometry.Direction(Vector3.Lerp(Geometry.Direction(Direction), outward, Outward));
        if (Planar)
            return Vector3.Transform(
                axis,
                Matrix4x4.CreateRotationZ(float.DegreesToRadians(Spread) * (Draw() * 2 - 1))
            );
        return Spread <= 0 ? axis : Vector3.Transform(InCone(Spread), Quaternion.FromTo(Vector3.UnitY, axis));
    }

    Vector3 AnyDirection() => Planar ? OnRing() : InCone(180);

    Vector3 InCone(float degrees)
    {
        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cap. With
        // 90 degrees, a draw of 0.5 gives a height of 0.5, which is 60 degrees from the axis.
        float height = float.Lerp(1, float.CosPi(degrees / 180), Draw());
        return OnRing() * MathF.Sqrt(MathF.Max(0, 1 - height * height)) + Vector3.UnitY * height;
    }

    Vector3 OnRing()
    {
        var point = Geometry.OnCircle(Draw());
        return Planar ? new(point, 0) : new(point.X, 0, point.Y);
    }

    float Draw() => Geometry.Hash(draws++, seed) * 0.5f + 0.5f;

    void MoveParticles(float seconds)
    {
        var center = WorldSpace ? Node.Position : Vector3.Zero;
        float scale = WorldSpace ? WorldScale : 1;
        var down = WorldSpace ? -Vector3.UnitY : Vector3.Transform(-Vector3.UnitY, Quaternion.Inverse(Node.Rotation));
        var fall = down * Gravity * scale * seconds;
        // Exponential decay makes two half steps keep as much speed as one whole step.
        float keptSpeed = MathF.Exp(-Drag * seconds);
        int alive = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + fall) * keptSpeed;
            particle.Position += (particle.Velocity + Currents(particle, center, scale)) * SpeedScale * seconds;
            particle.Rotation += particle.Spin * seconds;
            // A comparison with a null Floor is false, so without a floor nothing bounces and
            // Value is not read.
            if (particle.Position.Y < Floor)
            {
                particle.Position.Y = Floor.Value;
                particle.Velocity *= new Vector3(FloorFriction, -Bounciness, FloorFriction);
                particle.Spin *= FloorFriction;
            }
            // Closes the gaps left by the dead. The write index never passes the particle being
            // read, so no unread one is overwritten.
            particles[alive++] = particle;
        }
        count = alive;
    }

    /// <summary>The motion that carries a particle along without changing its own velocity.</summary>
    Vector3 Currents(in Particle particle, Vector3 center, float scale)
    {
        var offset = particle.Position - center;
        var current = Drift;
        if (RadialSpeed != 0)
            current += Geometry.Direction(offset) * RadialSpeed;
        if (Wobble != 0)
            current += Vector3.Sin(new Vector3(2.3f, 3.1f, 1.7f) * (particle.Age + particle.Phase * 3)) * Wobble;
        // The cross product gives the speed of turning: 2 radians a second at 3 units out is 6
        // units a second. It is not scaled, as the offset already carries the scale.
        return current * scale + Vector3.Cross(particle.Orbit, offset);
    }
}
