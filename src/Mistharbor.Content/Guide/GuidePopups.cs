using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The tutorial's pop-ups that the menu and the fights open: the rating request.</summary>
static class GuidePopups
{
    const float ShineEventAt = 0.3f;

    [Template("引导评分弹窗")]
    static Node RatingRequest()
    {
        var shine = new Material(Shaders.Picture).Set("_FlashFlow", -1f);
        var rate = PrimaryButton(out var okButton, Localized("GuideScore_Btn"))
            .Out(out Label okText)
            .Over(Art(Icons.Star, 44).Named("StoreBadge").Pin(Anchor.TopRight, 8, 8).Hidden().As(out var badge));
        okButton.Picture!.Material = shine;
        var root = Popup(
            Localized("GuideScore_Title"),
            out var frame,
            Stack(0, 170, Rays(260), Stars(out _, 5, 56)),
            Text(out var explain, Localized("GuideScore_Describe")).Wrapped(),
            rate.Named("Rate")
        );
        var opening = UiClips
            .OpenPopup(nameof(GuideScore.AniCallBack_Over))
            .Event(ShineEventAt, nameof(GuideScore.AniCallback_Btn));
        var animator = new Animator { Controller = AnimatorController.Of((GuideScore.State, opening)) };
        return root.With(animator)
            .With(
                new GuideScore
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    okBtn = okButton,
                    closeBtn = frame.Close,
                    title = frame.Title,
                    explain = explain,
                    okBtnText = okText,
                    go_taptap = badge,
                    material = shine,
                    animator = animator,
                }
            );
    }
}
