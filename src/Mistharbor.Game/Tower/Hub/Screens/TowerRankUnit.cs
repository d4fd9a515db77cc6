using Vyr;

namespace Mistharbor.Game;

/// <summary>A row of a tower ranking: medal or rank, avatar, name and score, styled by the rank.</summary>
public sealed class TowerRankUnit : LoopScrollUnitBase
{
    /// <summary>Styles 0 to 2 are the medals of the top three; 3 is every other rank.</summary>
    public const int PlainStyle = 3;
    const int ShiningRows = 3;
    const float EntryDrop = 300;
    const float EntrySeconds = 0.2f;
    const float EntryGap = 0.15f;
    const float ShineSeconds = 1.5f;
    const float ShineEnd = 5;
    const string ShineValue = "_FlashFlow";

    public required Node MoveObj;
    public required Picture rankBg;
    public required Picture rankImg;
    public required Label rankNum;
    public required Picture icon;
    public required Label PlayerName;
    public required Label Level;
    public required Picture levelBG;
    public required List<Sprite> bgImg;
    public required List<Sprite> numImg;
    public required List<Color> nameColor;
    public required List<Color> levelBGColor;
    public required List<Color> LevelColor;
    public required Material saoguangPs;
    public RankingInfo? rankingInfo;

    /// <summary>The style of a rank, or of a list position: 0 to 2 with a medal, else 3.</summary>
    public static int StyleOf(int index) => Math.Clamp(index, 0, PlainStyle);

    /// <summary>Fills the row for a position of the list that it belongs to.</summary>
    public override void SetData(int index)
    {
        Init(ListRanking(), index);
        rankNum.Text = $"{index + 1}";
        Style(StyleOf(index));
    }

    // The list above the row tells whose ranking it shows.
    RankingInfo? ListRanking() =>
        Node.GetInParent<TowerActiveRankLayer>()?.rankingInfo
        ?? Node.GetInParent<TowerLastRankLayer>()?.rankingInfo
        ?? TowerRankLayer._instance?.rankingInfo;

    /// <summary>Avatar, name and score of an entry of the first page.</summary>
    public void Init(RankingInfo? ranking, int index)
    {
        rankingInfo = ranking;
        if (ranking?.userData is not [var page, ..] || index < 0 || index >= page.Count)
            return;
        var entry = page[index];
        ShowAvatar(entry.userID);
        PlayerName.Text = NameOf(entry);
        Level.Text = $"{(entry.isLocalUser ? ranking.score : entry.score?.value ?? 0)}";
    }

    /// <summary>Fills the player's own row, when the rank lies within the loaded entries.</summary>
    public void SetDataOne(RankingInfo ranking)
    {
        if (ranking.userData is not [var page, ..] || ranking.rank < 1 || ranking.rank > page.Count)
            return;
        rankingInfo = ranking;
        Style(StyleOf(ranking.rank - 1));
        rankNum.Text = $"{ranking.rank}";
        Level.Text = $"{ranking.score}";
        var entry = page[ranking.rank - 1];
        PlayerName.Text = entry.isLocalUser ? PlayerMainLayer.HeroName : NameOf(entry);
        ShowAvatar(entry.userID);
    }

    /// <summary>The player stands on the boards as the hero, not as the account that the services know.</summary>
    static string NameOf(UserScoreInfo entry) =>
        entry.isLocalUser ? PlayerMainLayer.HeroName : SocialLogin.ShownName(entry.user?.userName ?? "");

    // The avatar is a handbook row, drawn as the monster it describes.
    void ShowAvatar(string userId)
    {
        var row = TowerSeasonManager._instance.IdConversionHead(userId);
        var key = int.TryParse(row, out var id)
            ? ReadIllustratedHandbookData
                ._instance.Rows.Where(entry => entry.ID == id)
                .Select(entry => entry.MonsterKey)
                .FirstOrDefault()
            : 0;
        if ((GetUISprite.GetMonsterIll($"{key}") ?? GetUISprite.GetMonsterIll(row)) is { } picture)
            icon.Sprite = picture;
    }

    void Style(int style)
    {
        var medal = style < PlainStyle;
        rankImg.Node.SetActive(medal);
        if (medal)
            rankImg.Sprite = numImg[style];
        rankBg.Sprite = bgImg[style];
        PlayerName.Color = nameColor[style];
        levelBG.Color = levelBGColor[style];
        Level.Color = LevelColor[style];
    }

    /// <summary>The row rises into place and fades in; the top three then shine.</summary>
    public void PlayAnim(int index)
    {
        var group = MoveObj.GetOrAdd<UiGroup>();
        var rect = MoveObj.Rect();
        Tweens.Kill(rect);
        Tweens.Kill(group);
        group.Alpha = 0;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y - EntryDrop };
        Tween
            .To(
                () => rect.AnchoredPosition,
                place => rect.AnchoredPosition = place,
                rect.AnchoredPosition with
                {
                    Y = 0,
                },
                EntrySeconds
            )
            .For(rect);
        Tween
            .Value(0, 1, EntrySeconds, alpha => group.Alpha = alpha)
            .For(group)
            .OnComplete(() =>
            {
                if (index < ShiningRows)
                    SaoGuang();
            });
    }

    /// <summary>
    /// Sets up a ranking list: every row hides, then the rows enter one by one while touches are held off, and the
    /// player's own row is filled when the player is ranked.
    /// </summary>
    public static void SetUpList(
        Component owner,
        LoopScrollRect list,
        List<TowerRankUnit> entered,
        TowerRankUnit ownRow,
        RankingInfo ranking,
        Node? backToTop = null
    )
    {
        var rows = list.moveParent.GetAllInChildren<TowerRankUnit>(includeInactive: false).ToList();
        foreach (var row in rows)
            row.MoveObj.GetOrAdd<UiGroup>().Alpha = 0;
        entered.Clear();
        owner.StartRoutine(Entrance(rows, entered));
        ShowOwnRow(ownRow, ranking, list, backToTop);
    }

    /// <summary>
    /// The player's own row shows only for a rank that the loaded entries hold, and, under a list, only while the
    /// list's own row of that rank is out of view, so that the player is not listed twice.
    /// </summary>
    public static void ShowOwnRow(
        TowerRankUnit ownRow,
        RankingInfo ranking,
        LoopScrollRect? list = null,
        Node? backToTop = null
    )
    {
        var listed = IsListed(ranking);
        ownRow.Node.SetActive(listed && list?.Shows(ranking.rank - 1) != true);
        if (listed)
            ownRow.SetDataOne(ranking);
        if (list is not null)
            list.Node.GetOrAdd<OwnRowPin>().Pin(ownRow, ranking, backToTop);
    }

    internal static bool IsListed(RankingInfo ranking) =>
        ranking.userData is [var page, ..] && ranking.rank >= 1 && ranking.rank <= page.Count;

    // The blocker comes off on a kept timer, so that it cannot outlive a routine that stopped early.
    static IEnumerator Entrance(List<TowerRankUnit> rows, List<TowerRankUnit> entered)
    {
        GuideControlor._instence?.SetMaxMaskActive(true);
        TimeWait.GetInstance.AddNoDes(() => GuideControlor._instence?.SetMaxMaskActive(false), rows.Count * EntryGap);
        foreach (var (index, row) in rows.Index())
        {
            if (!row.Exists())
                continue;
            entered.Add(row);
            row.PlayAnim(index);
            yield return Wait.Seconds(EntryGap);
        }
    }

    /// <summary>Sweeps a light over the row.</summary>
    public void SaoGuang()
    {
        var shine = saoguangPs.Clone();
        rankBg.Material = shine;
        Tween.Value(0, ShineEnd, ShineSeconds, flow => shine.Set(ShineValue, flow)).For(this);
    }
}
