namespace Mistharbor.Game;

/// <summary>The list part of the mail screen: it makes the list cells and slides between the list and a mail.</summary>
public sealed class EmailPfb : Component
{
    const float SlideSeconds = 0.3f;
    const float CellAway = 800;

    public required Node rewardUnit;
    public required Node Point;

    public readonly List<Node> rwardList = [];
    public Node? mailObj;

    public static EmailPfb? _instance => Singleton<EmailPfb>.Current;

    /// <summary>Adds a list cell and answers it.</summary>
    public EmailController GetEmail()
    {
        var cell = rewardUnit.Copy(Point);
        cell.LocalRotation = Quaternion.Identity;
        cell.SetActive(true);
        rwardList.Add(cell);
        mailObj = cell;
        var controller = cell.Require<EmailController>();
        Email.Live?.EmailSelectList.Add(controller);
        return controller;
    }

    /// <summary>Slides the detail view in.</summary>
    public void MoveContent(Node content)
    {
        SoundManager.Instance.Play("qiehuan");
        Hold(Node, true);
        content.TweenLocalX(-Email.DetailOffset, SlideSeconds).For(content);
    }

    /// <summary>A short list lets the view shrink; a mail's text and rewards take its whole height.</summary>
    static void Hold(Node view, bool full)
    {
        if (view.Get<ShrinkToList>() is { } shrink)
            shrink.held = full;
    }

    /// <summary>Slides back to the list.</summary>
    public void MoveBack()
    {
        SoundManager.Instance.Play("qiehuan");
        if (Email.Live is not { } screen)
            return;
        screen.Content.TweenLocalX(0, SlideSeconds).OnComplete(() => Hold(Node, false)).For(screen.Content);
    }

    /// <summary>
    /// After a claimed reward has landed: the first pending new skin, then the detail view slides out and the claimed
    /// cell away. Flights may land after the screen has closed; then only the skin is shown.
    /// </summary>
    public static void MoveContentBack()
    {
        var unlocked = RoleEqDataManager._instance._unlock_fashion_list;
        if (unlocked.Count > 0)
        {
            UnlockNewSkin.Show(unlocked[0]);
            unlocked.RemoveAt(0);
        }
        SoundManager.Instance.Play("qiehuan");
        if (Email.Live is not { isOpen: true } screen)
            return;
        var content = screen.Content;
        content
            .TweenLocalX(0, SlideSeconds)
            .OnComplete(() =>
            {
                if (screen.pfb.Exists())
                    Hold(screen.pfb.Node, false);
                if (Email.Live is not { } open || open.SelectedCell() is not { } cell)
                    return;
                var card = cell.card;
                card.TweenLocalX(CellAway, SlideSeconds)
                    .OnComplete(() =>
                    {
                        if (!cell.Exists())
                            return;
                        cell.Node.SetActive(false);
                        Email.Live?.RefreshAllReward();
                    })
                    .For(card);
            })
            .For(content);
    }

    protected override void OnCreate() => Singleton<EmailPfb>.Current = this;

    protected override void OnDestroy()
    {
        if (Singleton<EmailPfb>.Current == this)
            Singleton<EmailPfb>.Current = null;
    }
}
