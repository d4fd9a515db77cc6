using System.Collections;

namespace Mistharbor.Game;

/// <summary>"Guide score": the menu's one-time request to rate the game, with a badge for the store channel.</summary>
[Layer(GuideScore.TemplateName, canvas: 3, node: 2)]
public sealed class GuideScore() : LayerCore<GuideScore>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "引导评分弹窗";

    public const string State = "GuideScore";
    const string ShineValue = "_FlashFlow";
    const float ShineFrom = -1;
    const float ShineTo = 5;
    const float ShineSeconds = 1;

    public required Picture mask;
    public required Node hide_node;
    public required Button okBtn;
    public required Button closeBtn;
    public required Label title;
    public required Label explain;
    public required Label okBtnText;
    public required Node go_taptap;
    public Material? material;
    public Animator? animator;

    /// <summary>The prompt, created on first use.</summary>
    public static GuideScore Instance => Obtain();

    /// <summary>Waits for any other pop-up to close first, so that the request never lies over a question.</summary>
    public void OpenTipsLayer(bool isTaptap)
    {
        go_taptap.SetActive(isTaptap);
        if (OtherPopupOpen)
            StartRoutine(OpenWhenAlone());
        else
            Open();
    }

    bool OtherPopupOpen => UIFrameControlor.IsVeiledLayerOpen(except: Node);

    IEnumerator OpenWhenAlone()
    {
        yield return Wait.Until(() => !OtherPopupOpen);
        Open();
    }

    void Open()
    {
        OpenLayer();
        if (animator is null)
            return;
        animator.Enabled = true;
        animator.Play(State, 0, 0);
    }

    public void OnClick_Ok()
    {
        CloseLayer();
        SDKManager.AssessApp();
    }

    public void OnClick_Close() => CloseLayer();

    /// <summary>Stops the opening as well: a close during it would otherwise be undone by the opening's last keys.</summary>
    public override void CloseLayer(Action? action)
    {
        animator?.Enabled = false;
        base.CloseLayer(action);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "GuideScore_Title".GetText();
        explain.Text = "GuideScore_Describe".GetText();
        okBtnText.Text = "GuideScore_Btn".GetText();
    }

    /// <summary>Clip event: a shine sweeps once across the rate button.</summary>
    public void AniCallback_Btn()
    {
        if (material is not { } shine)
            return;
        Tween
            .Value(ShineFrom, ShineTo, ShineSeconds, value => shine.Set(ShineValue, value))
            .InRealTime()
            .For(Node)
            .OnComplete(() => shine.Set(ShineValue, ShineFrom));
    }

    /// <summary>Clip event at the end of the opening; nothing is left to do.</summary>
    public void AniCallBack_Over() { }

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        closeBtn.WireSmall(OnClick_Close);
        okBtn.Wire(OnClick_Ok, ButtonDown.Scale, ToolControler.ButtonMusicSoun.ButtonSmall);
        GetText();
    }
}
