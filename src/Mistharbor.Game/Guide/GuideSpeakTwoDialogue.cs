namespace Mistharbor.Game;

/// <summary>A short dialogue that reveals one or two lines beside a speaker's picture and then hides itself.</summary>
public sealed class GuideSpeakTwoDialogue : Component
{
    const float RevealSeconds = 1;
    const float HoldSeconds = 1;

    /// <summary>How long the speaker's entrance lasts before each line.</summary>
    public float interval = 0.4f;

    public required Node obj;
    public required Label text;
    public required Picture image;
    public List<Sprite> imageSprite = [];
    public string firstStr = "";
    public string twoStr = "";

    public static GuideSpeakTwoDialogue? Instance => Singleton<GuideSpeakTwoDialogue>.Current;

    public void PlayAni(string first, string two)
    {
        (firstStr, twoStr) = (first, two);
        Tweens.Kill(this);
        Begin(1);
        Tween
            .Sequence()
            .Wait(interval)
            .Then(text.TweenText(first, RevealSeconds))
            .Wait(HoldSeconds)
            .Call(() =>
            {
                Speaker(0);
                text.Text = "";
            })
            .Wait(interval)
            .Then(text.TweenText(two, RevealSeconds))
            .Wait(HoldSeconds)
            .OnEnd(Hide)
            .InRealTime()
            .For(this);
    }

    public void PlayAni(string one)
    {
        firstStr = one;
        Tweens.Kill(this);
        Begin(0);
        text.Text = "";
        Tween
            .Sequence()
            .Wait(interval)
            .Then(text.TweenText(one, RevealSeconds))
            .Wait(HoldSeconds)
            .OnEnd(Hide)
            .InRealTime()
            .For(this);
    }

    /// <summary>
    /// The line goes when its time is up, and also when its tween is stopped early, as leaving a fight stops every
    /// tween: the dialogue's canvas outlives the scene, and the line would stay on every screen after.
    /// </summary>
    void Hide() => obj.SetActive(false);

    void Begin(int speaker)
    {
        obj.SetActive(true);
        Speaker(speaker);
        obj.LocalScale = new Vector3(0.8f, 0.8f, 1);
        obj.TweenScale(1, interval).Eased(Ease.OutBack).InRealTime().For(obj);
    }

    void Speaker(int index)
    {
        if (index < imageSprite.Count)
            image.Sprite = imageSprite[index];
    }

    protected override void OnCreate() => Singleton<GuideSpeakTwoDialogue>.Current = this;
}
