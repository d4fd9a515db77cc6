/*
 * Switches one mark between its greyed number and its coloured check, either at once through
 * SetType or animated through PlayAnim, which ends in the same finished look. GuideTask.SetPro
 * picks which of the two each mark gets.
 */
namespace Mistharbor.Game;

/// <summary>One progress mark of the practice panel.</summary>
public sealed class GuideTaskUnit : Component
{
    const float EffectSeconds = 0.5f;
    const float Swell = 1.2f;
    const float StepSeconds = 0.1f;

    public required Picture bgImage;
    public required Label number;
    public required Node gougou;
    public ParticleEmitter? paritic;

    public void SetType(bool isFinish)
    {
        bgImage.SetGrey(!isFinish);
        number.Node.SetActive(!isFinish);
        gougou.SetActive(isFinish);
    }

    /// <summary>The mark just earned: the check pops in with a burst.</summary>
    public void PlayAnim()
    {
        bgImage.SetGrey(true);
        // Scaled to nothing before it is activated, so the check never flashes at full size.
        gougou.LocalScale = Vector3.Zero;
        number.Node.SetActive(false);
        gougou.SetActive(true);
        if (paritic is not null)
        {
            paritic.Node.SetActive(true);
            paritic.Play();
            // The mark may be destroyed within the half second, hence the OrNull check.
            Timer.Instance.AddEndCallback(() => paritic.OrNull()?.Node.SetActive(false), EffectSeconds);
        }
        // The background stays grey while it swells and takes its colour at the peak, after 0.1
        // seconds.
        Tween
            .Sequence()
            .Then(bgImage.Node.TweenScale(Swell, StepSeconds))
            .Call(() => bgImage.SetGrey(false))
            .Then(bgImage.Node.TweenScale(1, StepSeconds))
            .For(bgImage.Node);
        Tween
            .Sequence()
            .Then(gougou.TweenScale(Swell, StepSeconds))
            .Then(gougou.TweenScale(1, StepSeconds))
            .For(gougou);
    }
}
