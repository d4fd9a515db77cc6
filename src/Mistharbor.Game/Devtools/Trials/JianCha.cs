namespace Mistharbor.Game;

/// <summary>Plays its object's "Building" animation whenever the fight has no monster alive.</summary>
public sealed class JianCha : Component
{
    public Animator? m_Animation;

    protected override void OnCreate() => m_Animation = Node.Get<Animator>();

    protected override void OnUpdate()
    {
        if (GameController.Instance is { } fight && fight.GetMonsterCount() == 0)
            m_Animation?.Play("Building");
    }
}
