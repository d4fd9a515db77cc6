namespace Mistharbor.Game;

// Resolution and frame rate. The resolution scales the 3D view; the window itself is the player's.
public sealed partial class PlayerConfig
{
    const int TopIndex = 2;
    const int WidestResolution = 1080;

    /// <summary>Old records numbered the frame rates from 3.</summary>
    const int OldFrameIndexBase = 3;

    static readonly float[] ResolutionFactors = [0.5f, 0.65f, 0.8f];
    static readonly int[] FrameRates = [30, 45, 60];

    public float ResolutionFullW;
    public float ResolutionFullH;
    public int resolution_w = Screen.DesignWidth;
    public int resolution_h = Screen.DesignHeight;

    /// <summary>The device class: 0 low, 1 middle, 2 high.</summary>
    public int _phone_quality = 1;
    public int NowUseResolutionIndex = -1;
    public int NowUseFrameIndex = -1;

    readonly System.Runtime.CompilerServices.StrongBox<bool> hasInitResolution = new();
    readonly System.Runtime.CompilerServices.StrongBox<int> resolutionIndex = new(TopIndex);
    readonly System.Runtime.CompilerServices.StrongBox<int> frameIndex = new(TopIndex);

    public int ResolutionIndex
    {
        get => ValidIndex(resolutionIndex.Value);
        set => resolutionIndex.Value = ValidIndex(value);
    }

    public int FrameIndex
    {
        get => ValidIndex(frameIndex.Value);
        set => frameIndex.Value = ValidIndex(value);
    }

    public int ResolutionW => ScaledEven(ResolutionFullW);
    public int ResolutionH => ScaledEven(ResolutionFullH);

    float ResolutionFactor => ResolutionFactors[ValidIndex(NowUseResolutionIndex)];

    /// <summary>Applies a picture quality at once and keeps it in the settings, so that the next start uses it too.</summary>
    public void ChangeResolution(int index)
    {
        ResolutionIndex = index;
        Store(ref _save_data._resolution_index, ResolutionIndex);
        RefreshResolution(Scenes.Current == SceneNames.Main);
        ReportFirstChange();
    }

    /// <summary>Applies a frame rate at once and keeps it in the settings, where it is counted from 3.</summary>
    public void ChangeFrame(int index)
    {
        FrameIndex = index;
        Store(ref _save_data._frame_index, FrameIndex + OldFrameIndexBase);
        RefreshFrame();
        ReportFirstChange();
    }

    /// <summary>Applies the chosen resolution; the main menu is always drawn at the best, unless the server says not to.</summary>
    public void RefreshResolution(bool isMainUI)
    {
        Screen.HighQuality = ResolutionIndex == TopIndex;
        Screen.LowQuality = ResolutionIndex == 0;
        var forMenu = isMainUI && !Vyr.VyrServerArgs.QueryLastSaveKeyValue<bool>("Not Change Resolution For Main UI");
        var index = forMenu ? TopIndex : ResolutionIndex;
        if (index == NowUseResolutionIndex)
            return;
        NowUseResolutionIndex = index;
        StartRoutine(ApplyResolution(forMenu));
    }

    public void RefreshFrame()
    {
        NowUseFrameIndex = FrameIndex;
        Screen.TargetFrameRate = FrameRates[NowUseFrameIndex];
    }

    static int ValidIndex(int index) => index is >= 0 and <= TopIndex ? index : TopIndex;

    void InitDisplay()
    {
        var isTall = Screen.Height >= 2 * Screen.Width;
        _phone_quality = isTall ? 2 : 1;
        ResolutionFullW = Math.Min(WidestResolution, Screen.Width);
        ResolutionFullH = ResolutionFullW * Screen.Height / Screen.Width;
        (resolution_w, resolution_h) = ((int)ResolutionFullW, (int)ResolutionFullH);

        var isReturning = _save_data._is_first_play_game;
        if (!isReturning || !hasInitResolution.Value)
        {
            hasInitResolution.Value = true;
            (ResolutionIndex, FrameIndex) = (_save_data._resolution_index, _save_data._frame_index - OldFrameIndexBase);
            if (!isReturning || ((ResolutionIndex, FrameIndex) == (0, 0) && !_save_data._first_set_game))
            {
                (ResolutionIndex, FrameIndex) = (isTall ? TopIndex : 1, TopIndex);
                // The settings are read again at every start, so they must hold the device's choice too.
                _save_data._resolution_index = ResolutionIndex;
                _save_data._frame_index = FrameIndex + OldFrameIndexBase;
            }
        }
        RefreshFrame();
        RefreshResolution(isReturning);
    }

    IEnumerator ApplyResolution(bool forMenu)
    {
        yield return null;
        yield return null;
        // The best setting draws every pixel of the window.
        Screen.RenderScale = ResolutionFactor / ResolutionFactors[TopIndex];
        if (!forMenu)
            yield break;
        Vyr.EventTracker.TrackEvent("ResolutionChange", "Start-" + Device.Model);
        yield return Wait.RealSeconds(3);
        Vyr.EventTracker.TrackEvent("ResolutionChange", "End-" + Device.Model);
    }

    int ScaledEven(float full)
    {
        var pixels = (int)(full * ResolutionFactor);
        return pixels + pixels % 2;
    }

    void ReportFirstChange()
    {
        if (MarkOnce(ref _save_data._first_set_game))
            SDKManager.LogNoviceEvent("first_set_game", "1");
    }
}
