namespace Mistharbor.Game;

/// <summary>One flight of the currency fly-in: its icons burst out, fly to their counter, and the counter counts up.</summary>
public sealed class GetGoldDimons : Component
{
    const float FlySeconds = 0.3f;
    const float PulseScale = 1.2f;
    const float PulseSeconds = 0.2f;
    const float CountSeconds = 0.3f;
    public const string BurstState = "Gold";

    public Node? goldPartic;
    public Node? dimondsPartic;

    /// <summary>The counter to count up, and its final value.</summary>
    public Label? TitleText;
    public long startNum;

    /// <summary>What this flight brings, which the counter counts up by.</summary>
    public long gained;
    public Animator? anim;
    public int type;
    public int Type;

    /// <summary>The icons of the burst.</summary>
    public List<Picture> icons = [];

    /// <summary>This flight's own target.</summary>
    public Node? target;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>Starts at <paramref name="startObj"/>; kind 0 only places the unit.</summary>
    public void PlayerAnim(Node startObj, int kind, Node? end = null, Label? counter = null, long gains = 0)
    {
        (target, TitleText, gained) = (end, counter, gains);
        Node.LocalPosition = ToolControler.LocalPositonToLocalPosition(startObj, Node.Parent!);
        if (kind == 0)
            return;
        (type, Type) = (kind, kind);
        foreach (var icon in icons)
            icon.Sprite = GetUISprite.GetPublicSp(kind);
        if (anim is not null && anim.HasState(BurstState, 0))
            anim.Play(BurstState, 0, 0);
        else
            RefreshEndPos();
    }

    /// <summary>Clip event at the end of the burst: the icons fly to this flight's target.</summary>
    public void RefreshEndPos()
    {
        if (!target.Exists())
        {
            Node.SetActive(false);
            return;
        }
        var end = target;
        Node.TweenPosition(end.Position, FlySeconds).OnComplete(() => Arrive(end));
    }

    void Arrive(Node end)
    {
        var sound = type switch
        {
            GetGoldDimondsControler.Gold or GetGoldDimondsControler.MailGold => "jinbi01",
            GetGoldDimondsControler.Diamonds or GetGoldDimondsControler.MailDiamonds => "jinbi02",
            GetGoldDimondsControler.HuntingTickets => "huode001",
            _ => null,
        };
        if (sound is not null)
            SoundManager.Instance.Play(sound);
        Node.SetActive(false);
        if (!HasCounter(type))
            return;
        if (!end.Exists())
            return;
        end.TweenScale(PulseScale, PulseSeconds).OnComplete(() => AfterPulse(end));
    }

    void AfterPulse(Node end)
    {
        if (!end.Exists())
            return;
        end.TweenScale(1, PulseSeconds);
        long? final = type switch
        {
            GetGoldDimondsControler.Gold or GetGoldDimondsControler.MailGold => Wallet.Gold,
            GetGoldDimondsControler.Diamonds or GetGoldDimondsControler.MailDiamonds => Wallet.Diamonds,
            GetGoldDimondsControler.HuntingTickets => Wallet.HunterTickets,
            _ => null,
        };
        if (type is GetGoldDimondsControler.Experience or GetGoldDimondsControler.Energy)
            ShoppingLayer.Live?.Refresh_Pur(0);
        if (
            type
            is GetGoldDimondsControler.Experience
                or GetGoldDimondsControler.MailGold
                or GetGoldDimondsControler.MailDiamonds
        )
            EmailPfb.MoveContentBack();
        if (final is { } value)
        {
            startNum = value;
            RefreshText();
        }
    }

    /// <summary>The kinds whose target pulses; energy from the other foods only flies.</summary>
    static bool HasCounter(int kind) =>
        kind
            is GetGoldDimondsControler.Gold
                or GetGoldDimondsControler.Diamonds
                or GetGoldDimondsControler.HuntingTickets
                or GetGoldDimondsControler.Experience
                or GetGoldDimondsControler.Energy
                or GetGoldDimondsControler.MailGold
                or GetGoldDimondsControler.MailDiamonds;

    /// <summary>Counts the counter up to its final value, from no lower than zero.</summary>
    public void RefreshText()
    {
        if (TitleText is not { } counter)
            return;
        var from = Math.Max(0, startNum - gained);
        Tween
            .Value(from, startNum, CountSeconds, v => counter.Text = Figures.Amount((long)v))
            .For(counter)
            .OnComplete(() =>
            {
                ShoppingLayer.Live?.Refresh_Pur(0);
                EventDistribution.Raise(MenuEvent.CurrencyRefresh);
            });
    }

    /// <summary>The other end of the burst: straight to the top bar's gold or diamond button.</summary>
    public void UnitMove()
    {
        if (Singleton<PublicTop>.Current is not { } top)
            return;
        var (button, burst) = type switch
        {
            GetGoldDimondsControler.Gold => (top.goldButton.Node, goldPartic),
            GetGoldDimondsControler.Diamonds => (top.dimondButton.Node, dimondsPartic),
            _ => (null, null),
        };
        if (button is null)
            return;
        Node.TweenPosition(button.Position, FlySeconds)
            .OnComplete(() =>
            {
                Node.SetActive(false);
                burst?.SetActive(true);
            });
    }
}
