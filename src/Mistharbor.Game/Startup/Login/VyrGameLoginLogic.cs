using Vyr;

namespace Mistharbor.Game;

/// <summary>The game's login logic: it hears every login result and reloads its flags after a save swap.</summary>
public sealed class VyrGameLoginLogic : BaseGameLoginLogic
{
    public override void OnRegister()
    {
        base.OnRegister();
        GameLoginLogic.GameLoginLogicInstance = this;
        GameLoginManager.OnLoginResultEvent += GameLoginLogic.OnLoginResultAuto;
        VyrUtils.OnReloadNeededSave += GameLoginLogic.ReloadNeededSave;
    }
}
