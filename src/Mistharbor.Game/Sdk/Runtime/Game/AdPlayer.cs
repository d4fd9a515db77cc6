using Vyr;

namespace Mistharbor.Game;

/// <summary>The desktop's ad on screen: a short piece over everything, with a countdown and a close button.</summary>
[Layer(AdPlayer.TemplateName, canvas: 3, node: 2)]
public sealed class AdPlayer() : Layer<AdPlayer>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "广告播放";

    public required Button close;
    public required Button body;
    public required Label countdown;
    public required Node earned;

    DesktopAd? playing;

    /// <summary>Shows an ad until it ends, however it ends.</summary>
    public void Play(DesktopAd ad)
    {
        playing = ad;
        ad.Ended += () =>
        {
            if (playing == ad)
                Stop();
        };
        earned.SetActive(false);
        OpenLayer();
        Refresh();
    }

    public override void GetText()
    {
        base.GetText();
        Refresh();
    }

    protected override void OnLayerCreate()
    {
        close.WireSmall(() => playing?.Close());
        body.WireFlat(() => playing?.Click());
    }

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (playing is null)
            return;
        earned.SetActive(playing.IsFinished);
        countdown.Text = playing.IsFinished
            ? "AdPlayerDone".GetText()
            : string.Format("AdPlayerCountdown".GetText(), Math.Ceiling(playing.SecondsLeft));
    }

    void Stop()
    {
        playing = null;
        if (isOpen)
            CloseLayer();
    }
}
