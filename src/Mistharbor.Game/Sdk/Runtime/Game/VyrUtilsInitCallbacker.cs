using Vyr;

namespace Mistharbor.Game;

/// <summary>The game's hooks into the SDK's start-up.</summary>
public sealed class VyrUtilsInitCallbacker : BaseVyrUtilsInitCallbacker
{
    public override void OnPreInit()
    {
        VersionManager.Init();
        StaticText.ForceSetLanguage = true;
    }

    public override void OnPostInit() { }
}
