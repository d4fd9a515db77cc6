namespace Mistharbor.Game;

/// <summary>Offers to resume the tower run that was left unfinished, or to give it up.</summary>
[Layer(TowerReStart.TemplateName, canvas: 3, node: 0)]
public sealed class TowerReStart() : LayerCore<TowerReStart>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔断线重连";

    public static TowerReStart GetInstence => Obtain();

    /// <summary>Tower rows of this type have no last floor.</summary>
    const int EndlessRowType = 2;

    public required Node showHideLayer;
    public required Button maskButton;
    public required Label title;
    public required Label des;
    public required Label mode;
    public required Label modeType;
    public required Label difficult;
    public required Label difficultType;
    public required Label leve;
    public required Label levelType;
    public required Label pro;
    public required Label proType;
    public required Button giveUpButton;
    public required Label giveUpText;
    public required Button continueButton;
    public required Label continueText;
    public required Label noRewardText;
    public required Button closeButton;
    public required Animator anim;
    public ParticleEmitter? GrassLeft;
    public ParticleEmitter? GrassRight;

    static TowerFightManager Run => TowerFightManager._instance;

    public void OpenThisLayer()
    {
        if (Run.IsComplete)
            return;
        OpenLayer();
        SetData();
        anim.Play("通用弹窗", 0, normalizedTime: 0);
    }

    public void SetData()
    {
        var run = Run;
        var d = run.Difficulty;
        var row = ReadTowerData._instance.GetDataByDifficult(d);
        var isEndless = d == TowerMode.EndlessDifficulty;
        modeType.GetText(
            run.RunType == TowerMode.Activity ? "试炼之塔_活动模式_标题"
            : isEndless ? "试炼之塔_信息_难度4"
            : "试炼之塔_常规模式_标题"
        );
        difficultType.GetText($"试炼之塔_信息_难度{d}");
        levelType.Text = $"{TowerDataManager._instance.ContractScore}";
        proType.Text = row.Type == EndlessRowType || isEndless ? $"{run.Floor}" : $"{run.Floor}/{row.Max_layer}";
    }

    public override void GetText()
    {
        base.GetText();
        // The shared "Tips_Down_Title" speaks of cloud saves, so the prompt has a title of its own.
        title.GetText("试炼之塔_入口_提示_标题");
        des.GetText("试炼之塔_入口_提示_内容");
        mode.GetText("试炼之塔_入口_提示_存档信息1");
        difficult.GetText("试炼之塔_入口_提示_存档信息2");
        leve.GetText("试炼之塔_入口_提示_存档信息3");
        pro.GetText("试炼之塔_入口_提示_存档信息4");
        giveUpText.GetText("试炼之塔_入口_提示_放弃");
        continueText.GetText("试炼之塔_入口_提示_确定");
        noRewardText.GetText("试炼之塔_入口_提示_放弃提示");
    }

    /// <summary>Closes the prompt; the saved run stays as it is.</summary>
    public void OnCloseButton()
    {
        CloseLayer();
        anim.Play("关闭弹窗", 0, normalizedTime: 0);
    }

    /// <summary>Ends the saved run without paying, and opens the tower.</summary>
    public void GiveUpButton()
    {
        TowerFightManager._instance.GiveUpContinue();
        TowerMainLayer._instance.OpenThisLayer();
        OnCloseButton();
    }

    /// <summary>Enters the saved run again, at the start of its room.</summary>
    public void ContinueButton()
    {
        TowerFightManager._instance.ReconnectionFight();
        OnCloseButton();
    }

    /// <summary>The grass on both sides stirs; the opening clip calls it.</summary>
    public void GrassFX()
    {
        GrassLeft?.Play();
        GrassRight?.Play();
    }

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = maskButton.Node.Get<Picture>();
    }

    protected override void OnLayerStart()
    {
        maskButton.WireSmall(OnCloseButton, ButtonDown.None);
        closeButton.WireSmall(OnCloseButton);
        giveUpButton.WireSmall(GiveUpButton);
        continueButton.WireSmall(ContinueButton);
        GetText();
    }
}
