/*
 * Gives animation clips methods to call by name for sound, effects, the next wave and the hero's
 * reactions; each call stands alone, and those that need the hero or the game controller do
 * nothing without one.
 */
namespace Mistharbor.Game;

/// <summary>Receives the clip events of a scripted set piece.</summary>
public sealed class BuildAction : Component
{
    public Node[] m_Effects = [];

    public Animator? m_Animator => Node.Get<Animator>();

    /// <summary>Blows the hero away from here.</summary>
    public void SetSpeedToCharacter(float speed)
    {
        // Normalized, so the push is equally strong at any distance; it replaces the hero's
        // velocity instead of adding to it.
        if (CharacterBase.Instance is { } hero)
            hero.m_Rigidbody.Velocity = (hero.Node.Position - Node.Position).Flat.Normalized * speed;
    }

    public void PlayAudio(string audioName)
    {
        // Clips may play on after the fight, but start no more sounds then; StopAudio still works.
        if (!GameController.HasEnded)
            FightEffects.Sound(audioName, Node);
    }

    public void StopAudio(string audioName) => FightEffects.StopSound(audioName, Node);

    public void PlayEffect(int index)
    {
        // An index out of range and an empty slot both end here with an error, whereas StopEffect
        // passes over them silently.
        if (m_Effects.ElementAtOrDefault(index) is not { } effect)
        {
            Log.Error($"出场第 {index} 粒子特效播放失败");
            return;
        }
        effect.SetActive(true);
        FightEffects.Play(effect);
    }

    public void StopEffect(int index) => m_Effects.ElementAtOrDefault(index)?.SetActive(false);

    public void NextWave() => GameController.Instance?.NextWave();

    /// <summary>Makes the hero cover their ears.</summary>
    public void SetPlayerWuer(float time) =>
        CharacterBase.Instance?.SetUnableActState(CharacterAnimatorBase.UnableActState.捂耳, time);
}
