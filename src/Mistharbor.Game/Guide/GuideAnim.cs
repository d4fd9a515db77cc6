/*
 * Plays a comic over the game and reports once when it ends. StartPlayGuideAnim stores the
 * callback, shows the nodes and starts the clip; a clip event passed on by GuideAnimNode, or the
 * skip button, then leads to GuideAnimCallBack. The active state of showNode tells whether a comic
 * is still running, so the two ways of ending cannot both take effect.
 */
namespace Mistharbor.Game;

/// <summary>"Guide animation": the opening comic before the first tutorial fight, with a skip button on the first tap.</summary>
public sealed class GuideAnim : Component
{
    public const string State = "开场动画";
    const string Music = "manhuabgm";
    const float SkipFade = 0.2f;

    static readonly Color SkipColor = Color.Bytes(164, 95, 40);

    public required Animator animator;
    public required Node showNode;
    public required Node shadow;
    public Action? animCallBack;
    public required Button btn_skip;
    public required Button btn_main;

    public void StartPlayGuideAnim(Action? animCallBack)
    {
        this.animCallBack = animCallBack;
        showNode.SetActive(true);
        shadow.SetActive(true);
        animator.Enabled = true;
        animator.Play(State, 0, 0);
        SDKManager.LogBrenLowEvent(SDKEVENT.act_comic_play);
    }

    /// <summary>Ends the comic: its callback runs once for each ending.</summary>
    public void GuideAnimCallBack()
    {
        // When a skip and the clip's end event both arrive, the second finds the node hidden and
        // does nothing.
        if (!showNode.Active)
            return;
        showNode.SetActive(false);
        shadow.SetActive(false);
        SoundManager.Instance.Stop(Music);
        // The field is emptied before the call, so a callback that starts the comic again keeps
        // the new callback it sets.
        var then = animCallBack;
        animCallBack = null;
        then?.Invoke();
    }

    public void ShowSkip(bool isShow)
    {
        var picture = btn_skip.Picture;
        if (!isShow)
        {
            // The picture is left transparent so that the next showing fades in from nothing.
            picture?.Color = SkipColor.WithAlpha(0);
            btn_skip.Node.SetActive(false);
            return;
        }
        // Further taps while the button is up must not restart its fade.
        if (btn_skip.Node.Active)
            return;
        btn_skip.Node.SetActive(true);
        if (picture is not null)
            Tween
                .To(() => picture.Color, color => picture.Color = color, SkipColor, SkipFade)
                .InRealTime()
                .For(picture);
    }

    /// <summary>Clip event early in the comic.</summary>
    public void PlayMusic() => SoundManager.Instance.Play(Music);

    protected override void OnCreate() => ShowSkip(false);

    protected override void OnStart()
    {
        btn_skip.Wire(Skip, ButtonDown.ScaleAndLiget, ToolControler.ButtonMusicSoun.ButtonBig);
        btn_main.WireFlat(() => ShowSkip(true));
    }

    void Skip()
    {
        GuideAnimCallBack();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_comic_skip);
    }
}
