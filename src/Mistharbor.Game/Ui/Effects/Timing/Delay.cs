/*
 * Hides the visuals and animators of its node and everything below until DelayTime has passed,
 * then shows them and switches itself off, so the next enabling starts a new wait. Delays further
 * down are switched off meanwhile and started by the reveal. Nested waits therefore add up: 0.5 s
 * around 0.3 s shows the inner part after about 0.8 s.
 */
namespace Mistharbor.Game;

/// <summary>Keeps a part of an effect hidden and still for a while each time it is enabled.</summary>
public sealed class Delay : Component
{
    public float DelayTime;

    float speed = 1;
    float elapsed;

    public void ChangeSpeed(float newSpeed) => speed = newSpeed;

    protected override void OnEnable()
    {
        elapsed = 0;
        if (DelayTime > 0)
            Conceal();
        else
            Finish();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta * speed;
        if (DelayTime - elapsed <= 0)
            Finish();
    }

    static void SetShown(Node node, bool shown)
    {
        foreach (var component in node.Components.ToList())
        {
            if (component is Visual or Animator)
                component.Enabled = shown;
            if (shown && component is ParticleEmitter emitter)
                emitter.Play(withChildren: false);
        }
    }

    static void Reveal(Node node)
    {
        SetShown(node, true);
        foreach (var child in node.Children)
        {
            // Enabling the inner Delay hides or reveals its own branch, so the walk stops here.
            if (child.Get<Delay>() is { } inner)
                inner.Enabled = true;
            else
                Reveal(child);
        }
    }

    void Conceal()
    {
        foreach (var node in Node.SelfAndDescendants())
        {
            SetShown(node, false);
            // This component must stay enabled, or its own countdown would stop.
            if (node != Node)
                node.Get<Delay>()?.Enabled = false;
        }
    }

    void Finish()
    {
        Reveal(Node);
        Enabled = false;
    }
}
