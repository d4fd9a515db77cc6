namespace Mistharbor.Game;

/// <summary>
/// The panel that announces the hero's passive skills as they fire: the newest row on top, older ones fading with
/// their place, the whole panel fading out 2.5 s after the last announcement.
/// </summary>
public sealed class TiggerSkill : Component
{
    const float ShowSeconds = 2.5f;
    const float FadeStep = 0.1f;
    const float FadeStepSeconds = 0.016f;

    /// <summary>Below this the column is full, and its bottom row is taken again.</summary>
    const float ColumnBottom = -200;

    public required UiGroup canvasGroup;
    public required Label skillText;

    /// <summary>The column of rows, stacked downwards.</summary>
    public required Node tiggerSkillParent;
    public required Node unit;
    public List<TiggerSkillUnit> triggerList = [];
    public Routine? closeIe;

    /// <summary>Seconds since the last announcement.</summary>
    public float startTime;
    public bool isStart;

    Rect? covering;
    int coveringFrame = -1;

    /// <summary>Null outside a fight.</summary>
    public static TiggerSkill? _instance => Singleton<TiggerSkill>.Current;

    /// <summary>Announces a passive skill, by its number.</summary>
    public void TriggerFrenze(int skillType)
    {
        skillText.Text = Heading();
        closeIe?.Stop();
        (startTime, isStart) = (0, true);
        if (!Node.Active)
            HideRows();
        Node.SetActive(true);
        canvasGroup.Alpha = 1;
        ChooseRow().StartIe(skillType, 0);
        var rows = tiggerSkillParent.Children;
        for (var i = 0; i < rows.Count; i++)
            rows[i].Require<TiggerSkillUnit>().SetAlfa();
    }

    // Passives fire at nearly every blow of a crowded fight: the heading is joined again only when the language changed.
    string? headingWord;
    string heading = "";

    string Heading()
    {
        var word = ReadTextConfig.GetText("UI", "SkillLaunch");
        if (word != headingWord)
            (headingWord, heading) = (word, word + ":");
        return heading;
    }

    /// <summary>
    /// Where the panel covers the screen, in screen pixels: its heading and the rows that can still be seen; null
    /// while it shows nothing. Monsters' bars keep clear of it.
    /// </summary>
    public Rect? Covering()
    {
        // Every monster's bar asks each frame; the answer holds for the whole frame.
        if (coveringFrame != Time.Frame)
            (covering, coveringFrame) = (MeasureCovering(), Time.Frame);
        return covering;
    }

    Rect? MeasureCovering()
    {
        if (!Node.ActiveInHierarchy || canvasGroup.Alpha <= 0)
            return null;
        var covered = skillText.Node.Rect().ScreenRect;
        var rows = tiggerSkillParent.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            var child = rows[i];
            if (!child.Active || child.Require<TiggerSkillUnit>().group.Alpha <= 0)
                continue;
            var shown = child.Rect().ScreenRect;
            covered = Rect.Between(Vector2.Min(covered.Min, shown.Min), Vector2.Max(covered.Max, shown.Max));
        }
        return covered;
    }

    /// <summary>Hides the panel and its rows.</summary>
    public void InitSkill()
    {
        HideRows();
        Node.SetActive(false);
        canvasGroup.Alpha = 1;
    }

    protected override void OnCreate() => Singleton<TiggerSkill>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<TiggerSkill>.Current == this)
            Singleton<TiggerSkill>.Current = null;
    }

    /// <summary>
    /// The heading goes with its rows: it fades in with the first banner's name and shows only while one of them
    /// reads, so that it neither stands alone before the first banner has come in nor after the last has gone. With no
    /// rows shown at all (the all-open test build), it shows alone.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var shown = SDKManager.IsAdVersion() ? 1f : 0f;
        var rows = tiggerSkillParent.Children;
        for (var i = 0; i < rows.Count && shown < 1; i++)
        {
            var row = rows[i].Require<TiggerSkillUnit>();
            if (row.Reads)
                shown = MathF.Max(shown, row.BannerAlpha);
        }
        skillText.Alpha = shown;
    }

    protected override void OnUpdate()
    {
        if (!isStart)
            return;
        startTime += Time.Delta;
        if (startTime <= ShowSeconds)
            return;
        isStart = false;
        closeIe?.Stop();
        closeIe = StartRoutine(closeSkill());
    }

    TiggerSkillUnit ChooseRow()
    {
        var children = tiggerSkillParent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Active)
                return children[i].Require<TiggerSkillUnit>();
        }
        if (children.Count > 0 && children[^1].LocalPosition.Y < ColumnBottom)
            return children[^1].Require<TiggerSkillUnit>();
        return unit.Copy(tiggerSkillParent).Require<TiggerSkillUnit>();
    }

    void HideRows()
    {
        foreach (var child in tiggerSkillParent.Children)
            child.SetActive(false);
    }

    IEnumerator closeSkill()
    {
        for (var alpha = 1 - FadeStep; alpha >= 0; alpha -= FadeStep)
        {
            canvasGroup.Alpha = alpha;
            yield return Wait.Seconds(FadeStepSeconds);
        }
        canvasGroup.Alpha = 0;
        HideRows();
    }
}
