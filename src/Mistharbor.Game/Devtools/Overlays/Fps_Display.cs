namespace Mistharbor.Game;

/// <summary>The frame rate over the screen, measured on the real clock every tenth of a second.</summary>
public sealed class Fps_Display : Component
{
    const float LabelLeft = 0;
    const float LabelTop = 120;
    const float LabelSide = 200;

    public float m_LastUpdateShowTime;
    public float m_UpdateShowDeltaTime = 0.1f;
    public int m_FrameUpdate;
    public float m_FPS;

    /// <summary>The label's look: no background, <see cref="fontcolor"/> at <see cref="fontsize"/>.</summary>
    public OverlayStyle bb = new();
    public int fontsize = 40;
    public Color fontcolor = new(0, 0, 0, 1);
    public bool bOpenFPSDisplay = true;

    /// <summary>What the label reads now.</summary>
    public string Text => "FPS：" + m_FPS.ToString("G7");

    protected override void OnCreate() => bb = new OverlayStyle(fontcolor, fontsize);

    protected override void OnStart() => m_LastUpdateShowTime = Time.RealNow;

    protected override void OnUpdate()
    {
        if (bOpenFPSDisplay)
            Measure();
        bb.Label(new Rect(LabelLeft, LabelTop, LabelSide, LabelSide), Text);
    }

    void Measure()
    {
        m_FrameUpdate++;
        var passed = Time.RealNow - m_LastUpdateShowTime;
        if (passed < m_UpdateShowDeltaTime)
            return;
        m_FPS = m_FrameUpdate / passed;
        m_FrameUpdate = 0;
        m_LastUpdateShowTime = Time.RealNow;
    }
}
