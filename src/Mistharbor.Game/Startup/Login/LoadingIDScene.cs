namespace Mistharbor.Game;

/// <summary>
/// The test login, offered on the loading screen while the server's id-login test mode holds: it wipes the saves and
/// logs in as the typed user id. It lives on the kept loading canvas, so its flag lasts the run.
/// </summary>
public sealed class LoadingIDScene() : LayerCore<LoadingIDScene>(LayerType.NoDesScale)
{
    /// <summary>The marker that makes every later start go through the login panel.</summary>
    public const string TestLoginMarker = "TestLogin.tmp";
    const int TestLoginType = -1;
    const string TestNickName = "Test Real User";

    /// <summary>The test login of the loading canvas, which places it.</summary>
    public static LoadingIDScene Instance => Obtain();

    public required Button btn_ok;
    public required TextField inputField_id;
    public required Node showLayer;
    public required Picture mask;

    /// <summary>Kept but never run, as the callers expect.</summary>
    public Action? comfirmAction;

    /// <summary>The test login has succeeded in this run.</summary>
    public bool _is_id_loading_mode;

    /// <summary>Whether a test login has succeeded in this run; false when there is no test layer.</summary>
    public static bool IsIdLoadingMode => Live is { _is_id_loading_mode: true };

    public void OpenThisLayer(Action? comfirmAction = null)
    {
        this.comfirmAction = comfirmAction;
        OpenLayer();
        btn_ok.RemoveListeners();
        btn_ok.Wire(StartGame);
        inputField_id.Text = "";
    }

    public void StartGame()
    {
        Vyr.VyrSave.RemoveAllSave(true);
        Vyr.VyrUtils.ReloadNeededSave();
        Vyr.DataCoder.SaveLocalBoolValue(TestLoginMarker, true);
        Vyr.ChannelLoginManager.lastLoginAccount = new Vyr.UserGraph
        {
            userID = inputField_id.Text,
            imageUrl = "",
            platform = TestLoginType,
            nickName = TestNickName,
        };
        Vyr.ChannelLoginManager.isNextLoginWithLastChannelAccount = true;
        GameLoginLogic.GameLogin(TestLoginType, true);
        Vyr.GameLoginManager.OnLoginResultEvent += OnLoginResult;
    }

    void OnLoginResult(bool success, string _)
    {
        Vyr.GameLoginManager.OnLoginResultEvent -= OnLoginResult;
        if (!success)
            return;
        _is_id_loading_mode = true;
        showLayer.SetActive(false);
        mask.Node.SetActive(false);
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = showLayer;
    }

    protected override void OnLayerStart()
    {
        if (SDKManager.IsIOSAudit())
            _is_id_loading_mode = true;
    }
}
