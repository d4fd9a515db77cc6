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
    /// The part of the row where the name may show: none of it until the banner sliding in from the left has come
    /// past the name's last letter, and then the whole row, so the name never reads cut short.
    /// </summary>
    public required UiRect nameShown;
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
        ShowNameOnceTheBannerHoldsIt();
        if (SDKManager.IsAdVersion())
            Node.SetActive(false);
    }

    // After the tweens of the frame have moved the banner.
    protected override void OnLateUpdate() => ShowNameOnceTheBannerHoldsIt();

    void ShowNameOnceTheBannerHoldsIt() => nameShown.SizeDelta = new(HoldsName ? Width : 0, 0);

    /// <summary>Whether the banner has come past the name's last letter.</summary>
    bool HoldsName
    {
        get
        {
            var banner = triggerFrenzeImage.Node;
            var right = Width / 2 + banner.LocalPosition.X + Width / 2 * banner.LocalScale.X;
            // The name stands in the middle of the row.
            var nameEnd = (Width + triggerFrenzeText.TextBox.Width) / 2;
            return right >= nameEnd;
        }
    }

    /// <summary>Whether the row can be read: shown, not faded with its place, and its name unrolled.</summary>
    public bool Reads => Node.Active && group.Alpha > 0 && HoldsName;

    static readonly Dictionary<int, string> NameKeys = [];

    // Passives fire at nearly every blow of a crowded fight; their keys are made once.
    static string NameKey(int skillType) =>
        NameKeys.TryGetValue(skillType, out var key) ? key : NameKeys[skillType] = $"角色技能{skillType}名称";

    /// <summary>Older rows fade with their place in the column.</summary>
    public void SetAlfa() => group.Alpha = 1 - FadePerPlace * Node.SiblingIndex;
}
