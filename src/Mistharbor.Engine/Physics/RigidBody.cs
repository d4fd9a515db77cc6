namespace Mistharbor.Engine;

/// <summary>Moves its node by velocity, force and gravity; the node's first solid collider stops it. It never turns.</summary>
public sealed class RigidBody : Component
{
    public float Mass = 1;

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float Drag;
    public bool UseGravity = true;

    Vector3 force;

    /// <summary>A kinematic body is not moved by physics, and others bump into it as into a wall.</summary>
    [field: Copied]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Halt();
        }
    }

    public Vector3 Velocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : value;
    }

    /// <summary>The collider that stops the body, as of the last physics step.</summary>
    internal Collider? Hull { get; set; }

    /// <summary>Pushes for one fixed step: the velocity gains force × 0.02 s ÷ mass.</summary>
    public void AddForce(Vector3 push) => force += push;

    internal void Accelerate()
    {
        var acceleration = force / Mass + (UseGravity ? Physics.Gravity : Vector3.Zero);
        Velocity = (Velocity + acceleration * Time.FixedStep) * MathF.Max(0, 1 - Drag * Time.FixedStep);
        force = Vector3.Zero;
    }

    protected override void OnEnable() => Physics.World.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics.World.Bodies.Remove(this);
        Halt();
    }

    void Halt() => Velocity = force = Vector3.Zero;
}
