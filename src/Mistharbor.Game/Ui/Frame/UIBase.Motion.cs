/*
 * Plays the motion that layerType selects: OpenLayer leads to AnimateOpen, and CloseLayer to
 * AnimateClose, which hides the body before it reports the end. Both first kill the tween held in
 * motion, so that an open and a close never work on the body together. Fade and Move leave
 * Layermask alone, the two spring types animate it, and None only switches it on and off.
 */
namespace Mistharbor.Game;

// The open and close animations. They run in real time, since a layer may pause the game.
public abstract partial class UIBase
{
    const float MoveSeconds = 0.3f;
    const float MaskSeconds = 0.2f;
    const float MaskAlpha = 0.99f;
    const float FadeInSeconds = 0.16f;
    const float FadeOutDelay = 0.1f;
    const float FadeOutSeconds = 0.11f;
    const float SpringStartAlpha = 0.4f;

    static readonly Vector3 Shrunk = new(0.8f, 0.8f, 1);
    static readonly Vector3 Swollen = new(1.05f, 1.05f, 1);

    Tween? motion;

    UiGroup Body => thisLayer.GetOrAdd<UiGroup>();

    void AnimateOpen(Action? then)
    {
        motion?.Kill();
        thisLayer.SetActive(true);
        switch (layerType)
        {
            case LayerType.Fade:
                Run(FadeIn(from: 0), then);
                break;
            case LayerType.Move:
                thisLayer.LocalPosition = moveOrigePos.WithZ();
                Run(thisLayer.TweenLocalPosition(moveTargetPos.WithZ(), MoveSeconds), then);
                break;
            case LayerType.Scale or LayerType.NoDesScale:
                Run(SpringOpen(), then);
                break;
            default:
                Layermask?.Node.SetActive(true);
                then?.Invoke();
                break;
        }
    }

    void AnimateClose(Action then)
    {
        motion?.Kill();
        var closing = layerType switch
        {
            LayerType.Fade => FadeOut(),
            LayerType.Move => thisLayer.TweenLocalPosition(moveOrigePos.WithZ(), MoveSeconds),
            LayerType.Scale or LayerType.NoDesScale => SpringShut(),
            _ => null,
        };
        // Without a tween the close ends inside this call, so the callback has run before
        // AnimateClose returns.
        if (closing is null)
            Finish();
        else
            Run(closing, Finish);

        void Finish()
        {
            Hide();
            then();
        }
    }

    void Hide()
    {
        thisLayer.SetActive(false);
        if (layerType is not (LayerType.Fade or LayerType.Move))
            Layermask?.Node.SetActive(false);
        // Left whole for whoever shows the body next, with or without an animation.
        if (motion is not null)
            (Body.Alpha, thisLayer.LocalScale) = (1, Vector3.One);
    }

    void Run(Tween tween, Action? then) => motion = tween.InRealTime().For(this).OnComplete(then);

    Tween FadeIn(float from)
    {
        Body.Alpha = from;
        // The time shrinks with the alpha still to gain: from 0.4 it is 0.16 × 0.6 = 0.096 s.
        return Body.TweenAlpha(1, FadeInSeconds * (1 - from)).Eased(Ease.Linear);
    }

    Tween FadeOut()
    {
        Body.Alpha = 1;
        return Tween.Sequence().Wait(FadeOutDelay).Then(Body.TweenAlpha(0, FadeOutSeconds).Eased(Ease.Linear));
    }

    Tween SpringOpen()
    {
        thisLayer.LocalScale = Vector3.Zero;
        var opening = Tween
            .Sequence()
            .Then(thisLayer.TweenScale(Shrunk, 0.15f).Eased(Ease.InOutElastic))
            .Then(thisLayer.TweenScale(Swollen, 0.18f).Eased(Ease.InOutElastic))
            .Then(thisLayer.TweenScale(1, 0.12f).Eased(Ease.OutQuart))
            .At(0, FadeIn(SpringStartAlpha));
        if (Layermask is null)
            return opening;
        // A veil still active from an interrupted close keeps its alpha and fades in from there;
        // clearing it would make it blink.
        if (!Layermask.Node.Active)
            Layermask.Alpha = 0;
        Layermask.Node.SetActive(true);
        return opening.At(0, Layermask.TweenAlpha(MaskAlpha, MaskSeconds));
    }

    Tween SpringShut()
    {
        // The swelling lasts as long as the fade's wait, 0.1 s, and the shrinking as long as the
        // fade itself, 0.11 s, so the body turns transparent only while it shrinks.
        var closing = Tween
            .Sequence()
            .Then(thisLayer.TweenScale(Swollen, FadeOutDelay).Eased(Ease.InOutElastic))
            .Then(thisLayer.TweenScale(Shrunk, FadeOutSeconds))
            .At(0, FadeOut());
        return Layermask is null ? closing : closing.At(0, Layermask.TweenAlpha(0, MaskSeconds));
    }
}
