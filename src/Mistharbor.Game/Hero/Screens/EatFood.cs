namespace Mistharbor.Game;

/// <summary>
/// The pop-up that plays the hero eating after food was used from the backpack: a tap skips to the tip of what the
/// food does, and once the tip has come in a tap closes it.
/// </summary>
[Layer(EatFood.TemplateName, canvas: 3, node: 1)]
public sealed class EatFood() : Layer<EatFood>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "食用食物动画";

    const string Highlight = "FF421C";
    const float EffectDelay = 0.6f;

    public required Label text;
    public required Picture mask;

    /// <summary>The tap area over the whole screen.</summary>
    public required Button mask2;
    public required Node hide_node;
    public required Node Player;
    public required Button Back;

    /// <summary>The tip stage has been reached.</summary>
    public bool IsOpen;
    public required Label Num;
    public Animator? anim;

    PlayerRoleConrolor? Viewer => Player.Get<PlayerRoleConrolor>();

    protected override void OnLayerCreate()
    {
        (Layermask, thisLayer) = (mask, hide_node);
        Back.WireSmall(CloseThislayer);
        Viewer?.SetFoodRole();
    }

    /// <summary>Plays the hero eating <paramref name="num"/> of <paramref name="foodname"/>.</summary>
    public void OpenThislayer(int num, string foodname)
    {
        OpenLayer();
        mask2.Wire(Mask, ButtonDown.None);
        Play("食用食物");
        SoundManager.Instance.Play("chifan");
        Viewer?.eatFood();
        IsOpen = false;
        mask2.Interactable = true;
        Init(num, foodname);
    }

    public void Init(int num, string foodname)
    {
        Num.Text = string.Format(
            "FoodEatTips".GetText(),
            ToolControler.TextColor(Highlight, $"{num}"),
            ToolControler.TextColor(Highlight, foodname)
        );
        text.Text = BackFoodDesPop.Live?.SetDataAll(num) ?? "";
    }

    /// <summary>Skips to the tip; taps do nothing until it has come in.</summary>
    public void Mask()
    {
        IsOpen = true;
        Play("提示弹窗");
        mask2.Interactable = false;
        Timer.Instance.AddEndCallback(PlayEffect, EffectDelay);
    }

    /// <summary>Clip event at the end of the tip: a tap now closes.</summary>
    public void AnimBtn()
    {
        mask2.Wire(CloseThislayer, ButtonDown.None);
        mask2.Interactable = true;
    }

    public void PlayEffect() => SoundManager.Instance.Play("shengxing");

    public void CloseThislayer()
    {
        CloseLayer();
        SoundManager.Instance.Stop("chifan");
        Play("None");
    }

    void Play(string state)
    {
        if (anim is not null && anim.HasState(state, 0))
            anim.Play(state, 0, 0);
    }
}
