namespace Mistharbor.Game;

/// <summary>One attribute gain over the hero; its closing clip frees it.</summary>
public sealed class GetArributUnit : Component
{
    const float OpenSeconds = 1;

    public required Picture bgImage;
    public required Label addNumber;
    public bool isUsing;
    public Node? targetObj;

    /// <summary>With the states "UpLevel" and "UpLevelClose".</summary>
    public required Animator anim;

    public void BenginAnim(EqAttribute type, float number, Node target)
    {
        SoundManager.Instance.Play("shengxing");
        targetObj = target;
        isUsing = true;
        anim.Play("UpLevel", 0, normalizedTime: 0);
        Timer.Instance.AddEndCallback(Close, OpenSeconds);
        bgImage.Sprite = GetUISprite.GetArributByFight((int)type);
        addNumber.Text = "+" + Figures.Amount(number);
        Follow();
    }

    /// <summary>The end of the closing clip.</summary>
    public void EventUpLevelEnd()
    {
        isUsing = false;
        Node.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (isUsing)
            Follow();
    }

    void Close() => anim.Play("UpLevelClose", 0, normalizedTime: 0);

    /// <summary>The room, in the area's units, between the end of the hero's bar and the gain beside it.</summary>
    const float BesideBar = 10;

    /// <summary>
    /// Stands beside the right end of its actor's bar, level with it, so that the gain reads as his and covers neither
    /// his body nor his spear; an actor without a shown bar has it at his feet.
    /// </summary>
    void Follow()
    {
        if (!targetObj.Exists() || Camera.Main is not { } camera || Node.Parent?.Rect() is not { } area)
            return;
        if (targetObj.Get<HealthyBase>()?.m_BloodUI.OrNull() is { ShowsBar: true } bar)
        {
            var track = bar.bgImage;
            var half = (track.Size?.X ?? 0) / 2 * track.Node.WorldScale.X;
            var end = camera.WorldToScreen(track.Node.Position + camera.Node.Right * half);
            if (end.Z > 0)
            {
                var beside = area.ScreenToLocal(new(end.X, end.Y));
                Node.LocalPosition = new(beside.X + BesideBar, beside.Y - Node.Rect().Height / 2, 0);
                return;
            }
        }
        var screen = camera.WorldToScreen(targetObj.Position);
        var local = area.ScreenToLocal(new(screen.X, screen.Y));
        Node.LocalPosition = new(local.X, local.Y, 0);
    }
}
