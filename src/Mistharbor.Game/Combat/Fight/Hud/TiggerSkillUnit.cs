namespace Mistharbor.Game;

/// <summary>One row of the announcement panel: a banner that slides in with the skill's name.</summary>
public sealed class TiggerSkillUnit : Component
{
    public const float Width = 176.5144f;
    public const float Height = 33.06314f;
    const float FadePerPlace = 0.2f;

    public required Picture triggerFrenzeImage;
    public required Label triggerFrenzeText;

    /// <summary>
    /// The banner's own alpha: it and the name on it show once the whole name has slid into the row, so that neither an
    /// empty banner nor a name cut by the row's edge shows while it comes in from the left.
    /// </summary>
    public required UiGroup bannerGroup;
    public required UiGroup group;
    public int dex;
    public float StartTime;
    public bool isOpen;

    /// <summary>Shows a row for the skill at the top of the column.</summary>
    public void StartIe(int skillType, int dex)
    {
        group.Alpha = 1;
        (this.dex, StartTime, isOpen) = (dex, 0, true);
        triggerFrenzeText.Text = ReadTextConfig.GetText("角色技能名称", NameKey(skillType));
        Node.Rect().SizeDelta = new(Width, 0);
        var banner = triggerFrenzeImage.Node;
        banner.LocalPosition = new(-250, 0, 0);
        Node.MoveToFirst();
        Node.SetActive(true);
        banner.LocalScale = new(1.1f, 1.2f, 1);
        Tweens.Kill(Node);
        Tweens.Kill(banner);
        Tween
            .Sequence()
            .Then(Node.TweenSize(new(Width, Height), 0.2f))
            .Then(banner.TweenLocalX(30, 0.15f))
            .Then(banner.TweenLocalX(0, 0.1f))
            .With(banner.TweenScale(new Vector3(1, 1, 1), 0.1f))
            .For(Node);
        FadeWithTheName();
        if (SDKManager.IsAdVersion())
            Node.SetActive(false);
    }

    // After the tweens of the frame have moved the banner.
    protected override void OnLateUpdate() => FadeWithTheName();

    void FadeWithTheName() => bannerGroup.Alpha = BannerAlpha;

    /// <summary>
    /// How strongly the banner and its name show, as the banner stands now: not at all while a part of the name is
    /// still outside the row, since the end of a name coming in would read as a word of its own, or faint and cut.
    /// </summary>
    public float BannerAlpha => NameInRow >= 1 ? 1 : 0;

    /// <summary>
    /// The share of the name that has slid into the row from the left, from 0 while the name is still outside to 1
    /// once its first letter has come in.
    /// </summary>
    public float NameInRow
    {
        get
        {
            var banner = triggerFrenzeImage.Node;
            // The name stands in the middle of the banner, and scales with it.
            var half = triggerFrenzeText.TextBox.Width / 2 * banner.LocalScale.X;
            var (start, end) = (banner.LocalPosition.X - half, banner.LocalPosition.X + half);
            return end <= start ? 1 : Maths.Clamp01((end + Width / 2) / (end - start));
        }
    }

    /// <summary>Whether the row can be read: shown, not faded with its place, and its whole name come in.</summary>
    public bool Reads => Node.Active && group.Alpha > 0 && BannerAlpha > 0;

    static readonly Dictionary<int, string> NameKeys = [];

    // Passives fire at nearly every blow of a crowded fight; their keys are made once.
    static string NameKey(int skillType) =>
        NameKeys.TryGetValue(skillType, out var key) ? key : NameKeys[skillType] = $"角色技能{skillType}名称";

    /// <summary>Older rows fade with their place in the column.</summary>
    public void SetAlfa() => group.Alpha = 1 - FadePerPlace * Node.SiblingIndex;
}
