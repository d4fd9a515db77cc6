namespace Mistharbor.Game;

/// <summary>One VIP level's card: the spend that reaches it, the player's progress and the level's privileges.</summary>
public sealed class NewVipSetData : Component
{
    const string HighlightColor = "fff47c";
    const int ExchangeRateLevel = 3;
    const int NoAdsLevel = 6;
    static readonly Color ThisRing = new(1, 0.886f, 0.486f, 1);
    static readonly Color OtherRing = new(0.784f, 0.306f, 0.173f, 1);

    public required Picture _VipShowSp;
    public required Label _ThisVip;
    public required Label _requestCharge;
    public required Label _procharge;
    public required Picture _pro;
    public required Node _woman;
    public required List<Picture> _ringlist;
    public required Animator _AnimBgShow;

    /// <summary>The eleven privilege lines, in their fixed order; the seventh is never shown.</summary>
    public required List<Label> privileges;

    /// <summary>Stands in the empty list of a level without privileges, pointing at the next level.</summary>
    public Label? noPrivileges;

    public void _SetData(int L)
    {
        foreach (var line in privileges)
            line.Node.SetActive(false);
        var table = ReadVIPData._instance;
        var saved = VIPDataManager._instance;
        _VipShowSp.Sprite = GetUISprite._GetThisVip(L);
        _ThisVip.Text = Format("viptequanS", $" {L}");

        // The currency sign goes before the amount, wherever the language puts the amount in its sentence.
        var sign = VersionManager.是否国内版 ? "¥" : "$";
        if (L == 0)
        {
            _requestCharge.Text = Highlight(Format("leijichongzhi007", $"{sign}0"));
            // Level 0 asks for no spend: every player has reached it, and its bar stands full.
            (_procharge.Text, _pro.Fill) = ("0/0", 1);
        }
        else
        {
            var needed = table.GetVIPDataByLevel(L - 1).Price;
            var spent = Math.Min(saved.MoneySpent, needed);
            _requestCharge.Text = Highlight(Format("leijichongzhi007", $"{sign}{needed}"));
            _procharge.Text = $"{spent}/{needed}";
            _pro.Fill = needed > 0 ? spent / needed : 1;
        }

        _woman.SetActive(L == saved.Level);
        foreach (var (i, ring) in _ringlist.Index())
            ring.Color = i == L ? ThisRing : OtherRing;

        ShowPrivileges(L);
        if (noPrivileges is { } none)
        {
            // A level without privileges of its own lists those of the next level beneath its notice, rather than
            // leaving the card empty.
            var empty = privileges.All(line => !line.Node.Active);
            none.Node.SetActive(empty);
            none.Text = Format("VipNoPrivileges", $"{L + 1}");
            if (empty && !table.IsMaxLevel(L))
                ShowPrivileges(L + 1);
        }

        _AnimBgShow.Play(L == saved.Level ? "VipBgAnim_N" : "None");
        NewVipLayer.Live?._Animarrow.Play(NewVipLayer.ArrowState);
    }

    void ShowPrivileges(int L)
    {
        var table = ReadVIPData._instance;
        var row = table.GetVIPDataByLevel(L);
        var rows = Enumerable.Range(0, L + 1).Select(table.GetVIPDataByLevel).ToList();
        int Sum(Func<VIPStruct, int> perk) => rows.Sum(perk);
        Show(0, row.Gold > 0, Format("VipDuanAdditionOne", $"{row.Gold / 100f + 1}"));
        Show(1, Sum(r => r.FreeVitality) > 0, Format("mianfeitili007", $"{Sum(r => r.FreeVitality)}"));
        Show(2, Sum(r => r.Mission_More) > 0, Format("refreshtaskT", $"{Sum(r => r.Mission_More)}"));
        Show(3, L >= ExchangeRateLevel, Format("vipexchangerate", $"{row.Exchange_Rate}"));
        Show(4, Sum(r => r.HuntingGround) > 0, Format("viphunting", $"{Sum(r => r.HuntingGround)}"));
        Show(5, Sum(r => r.OpenFunction) > 0, "jiesuobaoxiang007".GetText());
        Show(7, L >= NoAdsLevel, "DontPlayAdv".GetText().Split('*')[0], highlight: false);
        Show(8, Sum(r => r.SuperHuntingGround) > 0, Format("viphuntingSupper", $"{Sum(r => r.SuperHuntingGround)}"));
        Show(9, Sum(r => r.Giftbuy) > 0, Format("vipgiftbuy", $"{Sum(r => r.Giftbuy)}"));
        // The clean-up line counts the clean-ups themselves.
        Show(10, Sum(r => r.OpenClean) > 0, Format("VipOpenClean", $"{Sum(r => r.OpenClean)}"));
    }

    /// <summary>Colours every second part of a text split at "*".</summary>
    public static string Highlight(string text) =>
        string.Concat(
            text.Split('*').Select((part, i) => i % 2 == 1 ? ToolControler.TextColor(HighlightColor, part) : part)
        );

    static string Format(string key, string value) => key.GetText().Replace("{0}", value);

    void Show(int index, bool shown, string text, bool highlight = true)
    {
        if (!shown)
            return;
        privileges[index].Node.SetActive(true);
        privileges[index].Text = highlight ? Highlight(text) : text;
    }
}
