namespace Mistharbor.Game;

/// <summary>Birds over the board, which drift along as it scrolls.</summary>
public sealed class Bird : Component
{
    const float TravelOverBoard = 200;

    public required ParticleEmitter partic;

    float lastScroll;

    protected override void OnStart() => partic.Play();

    protected override void OnUpdate()
    {
        float scroll = MapControlor._instence?.scrollBar.Value ?? 0f;
        Node.Translate(new Vector3(0, (scroll - lastScroll) * TravelOverBoard, 0));
        lastScroll = scroll;
    }
}
