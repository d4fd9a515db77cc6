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

    void Follow()
    {
        if (!targetObj.Exists() || Camera.Main is not { } camera || Node.Parent?.Rect() is not { } area)
            return;
        var screen = camera.WorldToScreen(targetObj.Position);
        var local = area.ScreenToLocal(new(screen.X, screen.Y));
        Node.LocalPosition = new(local.X, local.Y, 0);
    }
}
