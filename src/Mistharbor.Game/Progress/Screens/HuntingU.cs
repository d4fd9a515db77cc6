/*
 * Shows one kill task as a row, slides the row in and claims its experience. SetData comes first:
 * it stores the task, writes the reward into expValue and decides whether claim can be pressed.
 * ReceiveChang later reads both of those back from the controls, so they hold state as well as
 * display it. A row filled with isAnim stays hidden off to the side until SetTr_Anim is called.
 */
using System.Globalization;

namespace Mistharbor.Game;

/// <summary>A kill task of the growth panel: hunt a monster for account experience.</summary>
public sealed class HuntingU : TaskBase
{
    const float SlideFrom = 525;
    const float SlideSeconds = 0.19f;
    const float ClaimedAlpha = 0.75f;
    const string ClaimableState = "HExpShow";
    const string IdleState = "None";

    public required Node content;
    public required Picture icon;
    public required Label goal;
    public required Label progress;
    public required Picture bar;
    public required Label expValue;
    public required Picture claimImage;
    public required Button claim;
    public required Node isRevie_obj;
    public required Node effect;
    public Animator? anim;
    public Node? recordTarget;

    public TaskDay task = new();

    /// <summary>The experience and the count of a kill task, by the monster's class.</summary>
    public static (string Exp, int Count)? Terms(int monsterClass) =>
        monsterClass switch
        {
            1 => ("200", 5),
            2 => ("300", 1),
            3 => ("400", 1),
            _ => null,
        };

    public override void SetData(TaskDay data, bool isAnim)
    {
        task = data;
        isHutingTask = true;
        is_com = data.Is_Complete;
        is_recive = data.Is_Receive;
        content.LocalPosition = isAnim ? new Vector3(SlideFrom, 0, 0) : Vector3.Zero;
        content.SetActive(!isAnim);
        icon.Sprite = GetUISprite.GetMonsterIll($"{data.Task_ID}");
        var monsterClass = ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.TryGetValue(
            data.Task_ID,
            out var row
        )
            ? row.MonsterType
            : 0;
        // A monster without a handbook row gets class 0, for which Terms gives null; both labels
        // then keep the text they had.
        if (Terms(monsterClass) is var (exp, count))
        {
            expValue.Text = exp;
            goal.Text = string.Format("HuntingT".GetText(), $"图鉴{data.Task_ID}名称".GetText("图鉴名称"), count);
        }
        progress.Text = $"{data.Task_Number}/{data.Need_Number}";
        var isDone = data.Task_Number >= data.Need_Number;
        // The cast keeps the division fractional, so 2 of 5 fills 0.4. A need of 0 with 0 kills
        // counts as done and fills the bar.
        bar.Fill = isDone ? 1 : Math.Clamp((float)data.Task_Number / Math.Max(1, data.Need_Number), 0, 1);
        isRevie_obj.SetActive(data.Is_Receive);
        // The glow, the animation and the guard in ReceiveChang all follow this flag.
        claim.Interactable = isDone && !data.Is_Receive;
        claimImage.Color = data.Is_Receive ? Color.Black.WithAlpha(ClaimedAlpha) : Color.Clear;
        effect.SetActive(claim.Interactable);
        anim?.Play(claim.Interactable ? ClaimableState : IdleState);
    }

    public void SetTr_Anim()
    {
        content.SetActive(true);
        content.TweenLocalPosition(Vector3.Zero, SlideSeconds).For(content);
    }

    public void ReceiveChang()
    {
        // The amount claimed is the label's text, so expValue must hold a bare integer; otherwise
        // the claim ends here with nothing changed.
        if (
            !claim.Interactable
            || !int.TryParse(expValue.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var exp)
        )
            return;
        Singleton<ShowReciveSp>.Current?.ShowSp(claim.Node);
        SoundManager.Instance.Play("jingyanshi");
        TaskDataManager._instance.ReceiveTaskByKill(task.Task_ID, exp);
        claimImage.Color = Color.Black.WithAlpha(ClaimedAlpha);
        isRevie_obj.SetActive(true);
        // The flight is only for show: the claim has already been passed on, and without a target
        // or a flight controller it is skipped.
        if (
            (recordTarget ?? Growth.Live?._objrecord_Tr) is { } target
            && Singleton<ExpParticControler>.Current is { } flights
        )
            flights.ShowExpPartic(expValue.Node, target, () => SoundManager.Instance.Play("jinghua"));
        // From here a repeated call stops at the guard above, until SetData runs again.
        claim.Interactable = false;
        effect.SetActive(false);
        Growth.Live?.IS_RedTips();
    }

    protected override void OnCreate() => claim.Wire(ReceiveChang);
}
