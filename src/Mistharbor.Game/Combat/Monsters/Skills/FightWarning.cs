namespace Mistharbor.Game;

/// <summary>
/// A warning ring that a monster holds on the ground while it winds up. It goes at once when the fight ends or is held,
/// since the blow that it warns of will not come then, and a ring left lying would only spoil the fight's end.
/// </summary>
public sealed class FightWarning : Component
{
    protected override void OnUpdate()
    {
        if (!GameController.HasEnded && !FightHud.ResultShows)
            return;
        Node.Get<SkillEffectBase>()?.Stop();
        Node.SetActive(false);
    }
}
