/*
 * Shows a one-text notice chosen by WindowTipsType and closes it from either of two buttons. The
 * type is kept from opening to closing, because closing the chapter boss notice also moves the
 * player's guide on.
 */
namespace Mistharbor.Game;

public enum WindowTipsType
{
    None = 0,
    PassChapterBoss = 1,
    PassChapter2Boss = 2,
}

/// <summary>The small notice that tells of a beaten gate boss. It is placed in the main scene.</summary>
public sealed class WindowTips() : Layer<WindowTips>(LayerType.NoDesScale)
{
    public required Button mask;
    public required Button back;
    public required Label Content;

    WindowTipsType m_windowTipsType;

    public void OpenThisLayer(WindowTipsType windowTipsType)
    {
        OpenLayer();
        m_windowTipsType = windowTipsType;
        // None, or a value outside the enum, falls back to the general notice text.
        var key = windowTipsType switch
        {
            WindowTipsType.PassChapterBoss => "HitBoss",
            WindowTipsType.PassChapter2Boss => "First_Pass_Chapter2",
            _ => "Notice001",
        };
        Content.Text = key.GetText();
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        // Only this notice has a guide step waiting on it; the others just close.
        if (m_windowTipsType == WindowTipsType.PassChapterBoss)
            MainUIControlor.StartGuide(MainUIControlor.GuideStep.BossNoticeRead);
    }

    protected override void OnLayerCreate()
    {
        back.Wire(CloseThisLayer);
        mask.WireFlat(CloseThisLayer);
    }
}
