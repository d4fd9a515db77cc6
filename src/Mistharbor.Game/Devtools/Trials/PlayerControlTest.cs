/*
 * Each frame turns the pointer's offset from where it was pressed into a direction on the floor,
 * then moves the object by it and tells the animator whether it runs.
 */
namespace Mistharbor.Game;

/// <summary>Walks its object the way the pointer is dragged, across the floor, running while it moves.</summary>
public sealed class PlayerControlTest : Component
{
    public bool _isRun;
    public Vector2 centerStartPos;
    public Vector2 currPos;
    public Vector3 moveDir;
    public Animator? anim;
    public float speed = 5;

    protected override void OnStart() => anim = Node.GetInChildren<Animator>();

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            centerStartPos = currPos = Input.PointerPosition;
        else if (Input.PointerHeld)
            Steer(Input.PointerPosition);
        else if (Input.PointerReleased)
            (moveDir, _isRun) = (Vector3.Zero, false);
        Node.Position += moveDir * Time.Delta * speed;
        anim?.SetBool("mouseM", _isRun);
    }

    void Steer(Vector2 pointer)
    {
        currPos = pointer;
        var drag = currPos - centerStartPos;
        // A zero vector cannot be normalised, so the last direction is kept.
        if (drag == Vector2.Zero)
            return;
        // Only the direction counts: a drag of (30, 40) gives (0.6, 0.8), whatever its length.
        var flat = Vector2.Normalize(drag);
        moveDir = new Vector3(flat.X, 0, flat.Y);
        Node.Forward = moveDir;
        _isRun = true;
    }
}
