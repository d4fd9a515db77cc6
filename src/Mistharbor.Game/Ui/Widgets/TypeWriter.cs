namespace Mistharbor.Game;

/// <summary>
/// Reveals a text one character every third frame, with a tick. The first character comes at once, so that the field
/// never shows empty, as a speech bubble popping in would otherwise do for its first frames.
/// </summary>
public sealed class TypeWriter : Component
{
    const int FramesPerCharacter = 3;
    const string TickSound = "xianshiwenzi";

    Label? label;
    string fullText = "";
    int frames;
    Action? endCallBack;

    public static TypeWriter _instence => Singleton<TypeWriter>.Required;

    /// <summary>Whether typing is under way.</summary>
    public bool GetIsBegin() => label is not null;

    /// <summary>The frame in which the last text came out whole, by its end or by a tap.</summary>
    public int FinishedFrame { get; private set; } = -1;

    public void StartTyper(Label text, string str, Action? endAc = null)
    {
        (label, fullText, frames, endCallBack) = (text, str, 0, endAc);
        text.Reveal(str, 1);
        SoundManager.Instance.Play(TickSound);
    }

    /// <summary>Shows the rest at once and runs the end action.</summary>
    public void CloseTyper()
    {
        if (label is null)
            return;
        label.Text = fullText;
        label = null;
        FinishedFrame = Time.Frame;
        endCallBack?.Invoke();
    }

    protected override void OnCreate() => Singleton<TypeWriter>.Current = this;

    protected override void OnUpdate()
    {
        if (label is null || ++frames % FramesPerCharacter != 0)
            return;
        var shown = frames / FramesPerCharacter + 1;
        if (shown > RichText.Strip(fullText).Length)
        {
            CloseTyper();
            return;
        }
        label.Reveal(fullText, shown);
        SoundManager.Instance.Play(TickSound);
    }
}
