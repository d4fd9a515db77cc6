namespace Mistharbor.Game;

public enum ChemiBigPopType
{
    /// <summary>The entry form.</summary>
    实名认证,

    /// <summary>The reminder.</summary>
    温馨提示,
}

/// <summary>The real-name dialog of the mainland edition: a reminder, and a form for name and identity number.</summary>
public sealed class ChenmiBigPop : ChoicePop<ChenmiBigPop>
{
    const string CheckCharacters = "10X98765432";
    static readonly int[] DigitWeights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];

    public required Node inputArea;
    public required TextField nameField;
    public required TextField idField;

    Action? comfirmAction;

    static bool IsInMainScene => Scenes.Current == SceneNames.Main;

    /// <summary>At least two characters, the last of them Chinese.</summary>
    public static bool CheckUName(string name) => name is [_, .., >= '\u4E00' and <= '\u9FA5'];

    /// <summary>Tests the check character of a resident identity number (GB 11643).</summary>
    public static bool CheckIDCard18(string str) =>
        str.Length == DigitWeights.Length + 1
        && str[..^1].All(char.IsAsciiDigit)
        && char.ToUpperInvariant(str[^1])
            == CheckCharacters[DigitWeights.Zip(str, (weight, digit) => weight * (digit - '0')).Sum() % 11];

    /// <param name="comfirmAction">Runs after a successful verification.</param>
    public void OpenThisLayer(ChemiBigPopType type, Action? comfirmAction = null)
    {
        if (Vyr.VyrServerArgs.OpenFakeCertification() && GameLimitManager.instance.cancelCertification.Value)
        {
            XiaciZaiShuo();
            return;
        }
        this.comfirmAction = comfirmAction;
        var isForm = type == ChemiBigPopType.实名认证;
        if (isForm)
            Offer("MenuVerify".GetText(), "", ("quxiao".GetText(), Cancel), ("Confirm".GetText(), Comfirm));
        else
            Offer(
                "ReminderTip".GetText(),
                "RealNameReminder".GetText(),
                ("RealNameLater".GetText(), XiaciZaiShuo),
                ("MenuVerify".GetText(), ShimingRenzheng)
            );
        txt_desc.Node.Active = !isForm;
        inputArea.Active = isForm;
        nameField.Text = idField.Text = "";
        if (isForm)
            nameField.Focus();
    }

    protected override void OnLayerCreate()
    {
        // Enter in the name goes on to the number, as Tab does; Enter in the number sends the form.
        nameField.Entered += _ => idField.Focus();
        idField.Entered += _ => Comfirm();
    }

    /// <summary>"Later."</summary>
    void XiaciZaiShuo()
    {
        if (Vyr.VyrServerArgs.OpenFakeCertification())
            GameLimitManager.instance.Init("", forcedSuccess: true);
        CloseLayer();
        if (!IsInMainScene)
            LoadingSprite._instance.BeginGame();
    }

    /// <summary>On to the entry form.</summary>
    void ShimingRenzheng() => OpenThisLayer(ChemiBigPopType.实名认证);

    void Comfirm()
    {
        if (!CheckUName(nameField.Text) || !CheckIDCard18(idField.Text))
        {
            PublicTipsPop.Tip(TipPopType.身份证信息有误);
            return;
        }
        LoadWaitInLoading._instance.OpenLoadWaitLayer();
        Vyr.TalvaneService.Certification(nameField.Text, idField.Text, (success, _) => OnCertified(success));
    }

    void OnCertified(bool success)
    {
        LoadWaitInLoading._instance.CloseLoadWaitLayer();
        if (!success)
        {
            PublicTipsPop.Tip(TipPopType.身份证信息有误);
            return;
        }
        comfirmAction?.Invoke();
        CloseLayer();
        LoadSceneCommonTipPop._instance.OpenThisLayer(LoadSceneCommonTipPopType.已完成实名);
    }

    void Cancel()
    {
        GameLimitManager.instance.cancelCertification.Value = true;
        if (IsInMainScene)
            CloseLayer();
        else
            OpenThisLayer(ChemiBigPopType.温馨提示);
    }
}
