using System.Collections;

namespace Mistharbor.Game;

/// <summary>
/// The press-and-hold details of one passive skill at a level: name in its quality's colour, icon, background and
/// glow, and the description with the level's numbers. Callers open it on press and close it on release.
/// </summary>
[Layer(EquipSkillDes.TemplateName, canvas: 2, node: 2)]
public sealed class EquipSkillDes() : LayerCore<EquipSkillDes>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "技能详情";

    public static EquipSkillDes _instence => Obtain();

    const float FadeStep = 0.2f;
    const float FadeTick = 0.016f;
    const float LiftWithMask = 30;
    const float Lift = 50;
    const float Depth = -1500;

    public required Node showHideLayer;
    public required UiGroup canvasGroup;
    public required Node maskNode;
    public required Picture icon;
    public required Label skillName;
    public required Label skillDes;
    public required Picture img_bg;
    public required Node go_blue;
    public required Node go_pur;
    public required Node go_yellow;

    /// <summary>The background of each quality, from quality 1.</summary>
    public required List<Sprite> bgSprites;

    /// <summary>The name colour of each quality, from quality 1, as hexadecimal text.</summary>
    public required List<string> colors;
    public Routine? alphaChange;

    protected override void OnLayerCreate()
    {
        canvasGroup.Alpha = 0;
        thisLayer = showHideLayer;
    }

    /// <summary>Shows skill <paramref name="local"/> (its type and level) beside <paramref name="obj"/>.</summary>
    public void OpenThisLayer(Node obj, KeyValuePair<SkillType, int> local, bool needMask)
    {
        OpenLayer();
        maskNode.SetActive(needMask);
        var y = ToolControler.LocalPositonToLocalPosition(obj, Node).Y;
        showHideLayer.LocalPosition = new Vector3(0, y + (needMask ? LiftWithMask : Lift), Depth);
        var row = ReadRoleSkillData._instance.GetDataByTypeAndLevel(local.Key, local.Value);
        var quality = row.Skill_Rank;
        skillName.Text = SkillTexts.NameOf(row);
        // A row that the table lacks has quality 0, and keeps the look of the last one shown.
        if (colors.ElementAtOrDefault(quality - 1) is { } color)
            skillName.Color = ToolControler.GetColorFromFeCo(color);
        if (bgSprites.ElementAtOrDefault(quality - 1) is { } background)
            img_bg.Sprite = background;
        go_blue.SetActive(quality == 3);
        go_pur.SetActive(quality == 4);
        go_yellow.SetActive(quality == 5);
        icon.Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
        skillDes.Text = SkillTexts.DescriptionOf(row);
        alphaChange?.Stop();
        alphaChange = StartRoutine(ChangeLayerAlpha(true, null));
    }

    /// <summary>Hides the pop-up at once.</summary>
    public void CloseThisLayer()
    {
        if (!isOpen)
            return;
        canvasGroup.Alpha = 0;
        alphaChange?.Stop();
        alphaChange = StartRoutine(ChangeLayerAlpha(false, CloseLayer));
    }

    /// <summary>Fades by a fifth every tick until nearly opaque or nearly clear, then runs <paramref name="ac"/>.</summary>
    public IEnumerator ChangeLayerAlpha(bool open, Action? ac)
    {
        while (true)
        {
            canvasGroup.Alpha = open ? canvasGroup.Alpha + FadeStep : Math.Max(0, canvasGroup.Alpha - FadeStep);
            if (open ? canvasGroup.Alpha >= 0.99f : canvasGroup.Alpha < 0.01f)
            {
                ac?.Invoke();
                yield break;
            }
            yield return Wait.Seconds(FadeTick);
        }
    }
}
