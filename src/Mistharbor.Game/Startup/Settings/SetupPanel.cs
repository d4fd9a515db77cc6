namespace Mistharbor.Game;

/// <summary>
/// The settings panel of the main menu: music and sound, language, picture quality and frame rate, the gift code,
/// restoring purchases, the cloud save, the community link, rating the game, the control mode and the player's id.
/// </summary>
[Layer(SetupPanel.TemplateName, canvas: 1, node: 2)]
public sealed class SetupPanel() : Layer<SetupPanel>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "设置界面";

    const int UnlockingTile = 1101;
    const int FirstFrameChoice = 3;

    public required Picture mask;
    public required Node hide_node;
    public required Node MainPic;
    public required Node SetLanguage;

    /// <summary>The panel's title, which names the page on show.</summary>
    public required Label title;
    public required Toggle musicSwitch;
    public required Toggle soundSwitch;
    public required Button languageBtn;
    public required Label SteupWhatLanuage;
    public required Node go_language;
    public required List<Button> laughList;
    public required Button ConfirmBtn;
    public required List<Button> buttons;
    public required Node DuiHuanParent;
    public required Button resumeBtn;
    public required Node ResumePic;
    public required TextField codeField;
    public required Button consume;
    public required Button close_;
    public required Node go_huifugoumai;
    public required Button ResumeBuy;
    public required Node go_cloudSave;
    public required Button cloudSynchronizationBtn;
    public required Node go_qqGro;
    public required Label website;
    public required Label getinfb;
    public required Label JionComiunicate;
    public required Button openfaceBookBtn;
    public required Node go_guideScore;
    public required Button btn_guideScore;
    public required Button ChangeModelBtn;
    public required Label ChangeModelSelect;
    public required Label userId;
    public required Label versionId;
    public required Button CopyIdButton;
    public required Button closebtn;

    /// <summary>The language button last chosen on the language page.</summary>
    public int num;
    public int BtnNum = 8;

    static PlayerConfig Settings => PlayerConfig._instance;

    static SoundManager Sound => SoundManager.Instance;

    public new void OpenLayer()
    {
        userId.Text = "ID:" + Vyr.VyrUserInfo.ChannelIDWithUserID;
        versionId.Text = "V." + Device.AppVersion;
        musicSwitch.SetWithoutNotice(Settings.Music);
        soundSwitch.SetWithoutNotice(Settings.Sound);
        ShowPage(language: false);
        SwitchLau(Settings.Language);
        base.OpenLayer();
        DuiHuanParent.SetActive(CurrencyDataManager._instance.ShowsGiftCode);
        ResumePic.SetActive(false);
        go_cloudSave.SetActive(true);
        go_language.SetActive(!VersionManager.是否国内版);
        go_huifugoumai.SetActive(!VersionManager.是否无内购广告测试版);
        go_guideScore.SetActive(VersionManager.是否有评价我们);
        Log.Info("是否无内购广告测试版" + VersionManager.是否无内购广告测试版);
        PlaceMarks();
        GetText();
        Singleton<UIControler>.Current?.AddMainLayer(hide_node);
    }

    public new void CloseLayer()
    {
        base.CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(hide_node);
    }

    public void OnOpenMusic() => Sound.m_EnableMusic = true;

    public void OnCloseMusic() => Sound.m_EnableMusic = false;

    public void OnOpenSound() => Sound.m_EnableSound = true;

    public void OnCloseSound() => Sound.m_EnableSound = false;

    /// <summary>Picture quality for 0 to 2, frame rate for 3 to 5; the choice takes effect at once and is kept.</summary>
    public void SetResolutionOrFrame(int dex)
    {
        if (dex < FirstFrameChoice)
            Settings.ChangeResolution(dex);
        else
            Settings.ChangeFrame(dex - FirstFrameChoice);
        PlaceMarks();
    }

    public void OnLanguage()
    {
        ShowPage(language: true);
        SwitchLau(Settings.Language);
    }

    public void ChooseLanguage(int index)
    {
        num = BtnNum = index;
        MarkLanguage(index);
    }

    public void ConfirmLan()
    {
        ReadTextConfig._instance.ChangeLanguage(num);
        RefeshText();
        ShowPage(language: false);
        SwitchLau(Settings.Language);
    }

    /// <summary>
    /// Marks the button of a saved language and names it on the main page, with its community page where it has one;
    /// a language without a button changes nothing. The mainland build shows the players' group instead, and only when
    /// the server names one.
    /// </summary>
    public void SwitchLau(int type)
    {
        if (VersionManager.是否国内版)
        {
            var group = LoadingSprite.GetQQGroup().Number;
            go_qqGro.SetActive(!string.IsNullOrEmpty(group));
            website.Text = group ?? "";
            return;
        }
        var index = LanguageButton(type);
        if (index < 0 || index >= laughList.Count)
            return;
        ShowOwnName(SteupWhatLanuage, index);
        website.Text =
            VersionManager.是否澜舟版 || CommunityPages.ContainsKey(type) ? "SetLayerInCommentBL".GetText() : "";
        num = index;
        MarkLanguage(index);
    }

    /// <summary>
    /// The language page's button of a saved language, or -1. A language that the game does not speak, such as German
    /// from the device, reads English, so English's button stands for it and the main page names what the player reads.
    /// </summary>
    public static int LanguageButton(int type) =>
        Array.IndexOf(
            [.. LanguageCode.Options],
            type == LanguageCode.ChineseSimplified ? LanguageCode.Chinese
                : LanguageCode.Spoken(type) ? type
                : LanguageCode.English
        );

    /// <summary>Names the language of a button in its own words and its own forms of Han characters.</summary>
    static void ShowOwnName(Label label, int index)
    {
        label.GetText(LanguageKeys[index]);
        label.Language = LanguageCode.FontTag(LanguageCode.Options[index]);
    }

    /// <summary>The names of the language buttons, in the order of the language options.</summary>
    public static readonly string[] LanguageKeys =
    [
        "LanChinese",
        "LanEnglish",
        "LanKorean",
        "LanJapanese",
        "LanGerman",
        "LanFrench",
        "LanPortuguese",
        "LanSpanish",
        "LanTraditional",
        "LanItalian",
    ];

    public static void RefeshText()
    {
        foreach (var layer in UIFrameControlor.useedLayerDic.Values)
        foreach (var ui in layer.GetAllInChildren<UIBase>(true))
            ui.GetText();
        // The board is no layer: its tiles write their signs again, in the new language.
        MapControlor._instence?.SetData();
    }

    public void OnResume()
    {
        codeField.Text = "";
        ResumePic.SetActive(true);
    }

    public void OnClose() => ResumePic.SetActive(false);

    /// <summary>Sends the typed gift code in upper case; an empty one is not sent.</summary>
    public void OnConsume()
    {
        var code = codeField.Text.Trim().ToUpperInvariant();
        if (code.Length == 0)
            return;
        ResumePic.SetActive(false);
        SDKManager.SendGiftCode(code);
    }

    public void TextToUpper() => codeField.Text = codeField.Text.ToUpperInvariant();

    /// <summary>Empties the gift-code field, as when the waiting layer closes.</summary>
    public void ClearGiftCode() => codeField.Text = "";

    public void OnResumeBuy() =>
        SDKManager.RestorePurchases((code, _, restored) => ShowDUIHuanTips(code, restored?.Count ?? 0));

    public static void ShowDUIHuanTips(int code, int count)
    {
        if (PublicTipsPop.IsShown)
            return;
        PublicTipsPop.Tip(
            code switch
            {
                1 => TipPopType.ShowDUIHuanTipsTrue,
                0 => TipPopType.ShowDUIHuanTipsZero,
                _ => TipPopType.ShowDUIHuanTipsFalse,
            },
            count
        );
    }

    public void OnCloudSynchronization() =>
        CommonTipsPage._instance.OpenThisLayer(
            Ui("ExplorTipTitle"),
            Ui("CloudSaveTips"),
            Ui("ExplorTipCancel"),
            Ui("ExplorTipComfirm"),
            null,
            () =>
            {
                LoadWait.Show(autoClose: false);
                // A player who is logged in syncs at once, so that a cloud save to take in is asked about first; the
                // login that a logged-out player needs takes in the account's save as every login does.
                Vyr.VyrGameService.UploadSave(OnUploaded, autoSignInIfNeeded: !Vyr.GameLoginManager.IsLogin);
            },
            30
        );

    static void OnUploaded(Vyr.SyncCloudSaveQueryResult result)
    {
        LoadWait.Dismiss();
        switch (result)
        {
            case Vyr.SyncCloudSaveQueryResult.SyncFailedByNotSignIn when !VersionManager.是否国内版:
                PublicTipsPop.Tip(
                    VersionManager.IsIOS ? TipPopType.SyncFailure_NoLogIn_iOS : TipPopType.SyncFailure_NoLogIn_Android,
                    slowDown: true,
                    atFoot: true
                );
                break;
            case Vyr.SyncCloudSaveQueryResult.UploadSuccess:
                PublicTipsPop.Tip(TipPopType.UploadSuccess, slowDown: true, atFoot: true);
                break;
            case Vyr.SyncCloudSaveQueryResult.TooLargeToUpload:
                PublicTipsPop.Tip(Ui("SaveNotUploaded"), slowDown: true);
                break;
            case Vyr.SyncCloudSaveQueryResult.NeedDownload
                when Vyr.VyrGameService.NeedSyncDataInfo is { UseToClearData: true }:
                // The account has no cloud save to take in; the sync's answer to clear this device's save is not asked.
                PublicTipsPop.Tip(Ui("NoCloudSave"), slowDown: true);
                break;
            case Vyr.SyncCloudSaveQueryResult.NeedDownload:
                CommonTipsPage._instance.OpenThisLayer(
                    Ui("Tips_Down_Title"),
                    DownloadExplanation(),
                    Ui("ExplorTipCancel"),
                    Ui("ExplorTipComfirm"),
                    null,
                    Download
                );
                break;
            default:
                PublicTipsPop.Tip(TipPopType.SyncFailure, slowDown: true, atFoot: true);
                break;
        }
    }

    /// <summary>
    /// A conflict is the one replacement that cannot be taken back, so its question names the account and the cloud
    /// save's version beside the hours and minutes played here.
    /// </summary>
    static string DownloadExplanation()
    {
        if (Vyr.VyrGameService.NeedSyncDataInfo is not { IsDataConflict: not 0 } record)
            return Ui("Tips_Down_Explain");
        var played = (long)Vyr.VyrUtils.TotalPlayedTime / SecondsPerMinute;
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Ui("Tips_Down_Explain2"),
            Vyr.SocialLogin.ShownName(Vyr.VyrGameService.GetUserName() ?? ""),
            record.version,
            played / MinutesPerHour,
            played % MinutesPerHour
        );
    }

    const long SecondsPerMinute = 60;
    const long MinutesPerHour = 60;

    static void Download()
    {
        LoadWait.Show(autoClose: false);
        Vyr.VyrGameService.DownloadAndReplaceSave(
            ok =>
            {
                LoadWait.Dismiss();
                if (!ok)
                    PublicTipsPop.Tip(TipPopType.SyncFailure, slowDown: true, atFoot: true);
                else
                    CommonTipsPage._instance.OpenThisLayer(
                        Ui("Tips_DownSuccess_Title"),
                        Ui("Tips_DownSuccess_Explain"),
                        Ui("Tips_DownSuccess_Btn"),
                        Vyr.SDKManager.ExitGame
                    );
            },
            autoSignInIfNeeded: false
        );
    }

    /// <summary>
    /// The community page of each saved language that has one, from the settings; the brand edition has a page of its
    /// own. The player reads what the page is, not its address, which only the button opens.
    /// </summary>
    public static IReadOnlyDictionary<int, string> CommunityPages =>
        new Dictionary<int, string>
        {
            [LanguageCode.Chinese] = Vyr.ServiceSettings.Get("CommunityPageZh"),
            [LanguageCode.ChineseSimplified] = Vyr.ServiceSettings.Get("CommunityPageZh"),
            [LanguageCode.ChineseTraditional] = Vyr.ServiceSettings.Get("CommunityPageZh"),
            [LanguageCode.English] = Vyr.ServiceSettings.Get("CommunityPageEn"),
            [LanguageCode.Japanese] = Vyr.ServiceSettings.Get("CommunityPageJa"),
            [LanguageCode.Korean] = Vyr.ServiceSettings.Get("CommunityPageKo"),
        }
            .Where(page => page.Value.Length > 0)
            .ToDictionary();

    public static string BrandCommunityPage => Vyr.ServiceSettings.Get("CommunityPageBrand");

    /// <summary>The page that the community button opens for a language; Chinese by its own code opens nothing.</summary>
    public static string? CommunityPageFor(int language) =>
        language == LanguageCode.ChineseSimplified ? null : CommunityPages.GetValueOrDefault(language);

    public void OpenFackbook()
    {
        if (VersionManager.是否国内版)
        {
            var (number, key) = LoadingSprite.GetQQGroup();
            Vyr.SDKManager.OpenQQGroup(number!, key!);
        }
        else if (
            (VersionManager.是否澜舟版 ? BrandCommunityPage : CommunityPageFor(Settings.Language)) is
            { Length: > 0 } page
        )
            Vyr.SDKManager.OpenUrl(page);
    }

    public void OnClickGuideScore() => SDKManager.AssessApp();

    public void OnChangeModelBtn()
    {
        if (MapDataManager._instance.GetDataByID(UnlockingTile)._is_unlock)
            ChangeControlModel._instance.OpenThisLayer();
        else
            PublicTipsPop.Tip(TipPopType.CantChangeModel, atFoot: true);
    }

    /// <summary>Names the saved control mode on its button.</summary>
    public void ShowControlMode() =>
        ChangeModelSelect.GetText(
            Settings.TokeMode == ChangeControlModel.Merged
                ? "ChangeControlModelMergeBtnTitle"
                : "ChangeControlModelDetachBtnTitle"
        );

    public void OnCopyIdButton()
    {
        Vyr.SDKManager.CopyTextToClipboard(userId.Text);
        PublicTipsPop.Tip(TipPopType.复制id成功, atFoot: true);
    }

    public void OnClose_Button() => CloseLayer();

    public override void GetText()
    {
        base.GetText();
        ShowControlMode();
        if (VersionManager.是否国内版)
        {
            getinfb.Text = "加入";
            JionComiunicate.Text = "官方QQ群";
        }
        else
        {
            getinfb.GetText("getInFB");
            JionComiunicate.GetText(VersionManager.是否澜舟版 ? "SetLayerInCommentTiBL" : "JionComiunicate");
        }
        for (var i = 0; i < laughList.Count && i < LanguageKeys.Length; i++)
            if (laughList[i].Node.GetInChildren<Label>() is { } name)
                ShowOwnName(name, i);
        SwitchLau(Settings.Language);
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hide_node;
    }

    protected override void OnLayerStart()
    {
        musicSwitch.Changed += on => (on ? (Action)OnOpenMusic : OnCloseMusic)();
        soundSwitch.Changed += on => (on ? (Action)OnOpenSound : OnCloseSound)();
        languageBtn.Wire(OnLanguage);
        ConfirmBtn.Wire(ConfirmLan);
        resumeBtn.Wire(OnResume);
        consume.Wire(OnConsume);
        close_.WireSmall(OnClose);
        ResumeBuy.Wire(OnResumeBuy);
        cloudSynchronizationBtn.Wire(OnCloudSynchronization);
        openfaceBookBtn.Wire(OpenFackbook);
        btn_guideScore.Wire(OnClickGuideScore);
        ChangeModelBtn.Wire(OnChangeModelBtn);
        CopyIdButton.WireSmall(OnCopyIdButton);
        closebtn.WireSmall(OnClose_Button);
        for (var i = 0; i < laughList.Count; i++)
        {
            var choice = i;
            laughList[i].Wire(() => ChooseLanguage(choice));
        }
        for (var i = 0; i < buttons.Count; i++)
        {
            var choice = i;
            buttons[i].WireSmall(() => SetResolutionOrFrame(choice));
        }
        PlaceMarks();
    }

    void PlaceMarks()
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i]
                .Node.Find("Selection")
                ?.SetActive(
                    i < FirstFrameChoice ? i == Settings.ResolutionIndex : i - FirstFrameChoice == Settings.FrameIndex
                );
    }

    void MarkLanguage(int index)
    {
        for (var i = 0; i < laughList.Count; i++)
            laughList[i].Node.Find("Selection")?.SetActive(i == index);
    }

    void ShowPage(bool language)
    {
        MainPic.SetActive(!language);
        SetLanguage.SetActive(language);
        title.Text = Ui(language ? "SwitchLua" : "SteupTitle");
    }

    static string Ui(string key) => ReadTextConfig.GetText("UI", key);
}
