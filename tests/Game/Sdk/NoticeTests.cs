/*
 * Follows operator notices from the back-end's settings through NoticeManager and its receivers to
 * MailManager and the saved records. The usual path is StartSdk, which registers the receivers and
 * a listener that fills changes, then an edit of the settings through Notice or AddNotice, then
 * Refresh, which returns the units that arrived. RestartEngine drops what was only in memory, so a
 * second StartSdk shows what had been saved. The time and status tests at the end check the
 * arithmetic of single units.
 */
using System.Text.Json.Nodes;
using Mistharbor.Backend;
using Vyr;

namespace Mistharbor.Tests;

public sealed class NoticeTests : ServiceTest
{
    /// <summary>
    /// Filled by the listener from StartSdk and not emptied between refreshes, so a test that needs
    /// the events of one step alone clears it first.
    /// </summary>
    readonly List<(NoticeChangeEventType Type, string Id)> changes = [];

    [Fact]
    public void The_operators_notices_arrive_in_two_steps_and_the_mailbox_lists_what_may_be_shown()
    {
        StartSdk();

        var units = Refresh();

        Assert.Equal(["1001", "2001", "2002"], units.Select(unit => unit.ID).Order());
        var mail = NoticeManager.GetNoticeUnit("1001")!;
        Assert.Equal(
            (NoticeType.邮件, "Welcome to Mistharbor"),
            (mail.cloudUnit.type, mail.cloudUnit.Title.ToString())
        );
        Assert.Equal(
            ("1", "1", "200"),
            (mail.cloudUnit.giftItems![0].type, mail.cloudUnit.giftItems[0].id, mail.cloudUnit.giftItems[0].number)
        );
        Assert.Null(mail.cloudUnit.GiftPackInfo);
        var pack = NoticeManager.GetNoticeUnit("2001")!.cloudUnit.GiftPackInfo!;
        Assert.Equal(
            ("pack_starter", "0.99", 2, 2),
            (pack.priceId, pack.localPrice, pack.buyCountLimit, pack.giftItemInfos!.Count)
        );
        Assert.Equal(["1001"], MailManager.DynamicAllNoticeUnits.Values.SelectMany(view => view.Keys));

        // The mail has been received but not read, so the list is empty for the read flag and
        // holds the mail for the received flag.
        MailManager.RefreshStableLocalAvailableNoticeUnits(NoticeType.所有, NoticeStatusFlag.已阅读);
        Assert.Empty(MailManager.GetStableLocalAvailableNoticeUnits(NoticeType.所有));
        MailManager.RefreshStableLocalAvailableNoticeUnits(NoticeType.所有, NoticeStatusFlag.已接收);
        Assert.Equal([mail], MailManager.GetStableLocalAvailableNoticeUnits(NoticeType.所有));
        Assert.True(mail.IsStatus(NoticeStatusFlag.已接收) && NoticeManager.IsEverNoticed("1001"));

        changes.Clear();
        Assert.Empty(Refresh());
        Assert.Empty(changes);
    }

    [Fact]
    public void A_received_notice_comes_back_after_a_restart_and_a_newer_version_replaces_its_body_only()
    {
        StartSdk();
        Refresh();
        NoticeManager.GetNoticeUnit("1001")!.ChangeStatus(NoticeStatusFlag.已领取, true, true, true);
        // Changing a status is what gets 2001 saved; 2002 is left untouched and is therefore gone
        // after the restart.
        NoticeManager.GetNoticeUnit("2001")!.ChangeStatus(NoticeStatusFlag.已接收, true, true, true);

        RestartEngine();
        StartSdk();
        var mail = NoticeManager.GetNoticeUnit("1001")!;
        Assert.True(mail.IsStatus(NoticeStatusFlag.已领取) && mail.IsStatus(NoticeStatusFlag.已阅读));
        Assert.Equal("pack_starter", NoticeManager.GetNoticeUnit("2001")!.cloudUnit.GiftPackInfo!.priceId);
        Assert.Null(NoticeManager.GetNoticeUnit("2002"));

        // The raised version in the header announces the new body. The existing unit takes it in,
        // so the reference held in mail stays valid and the claimed status is kept.
        Notice("1001").Header!["version"] = 2;
        Notice("1001").Body!["title"] = "Tides have turned";
        changes.Clear();
        Refresh();

        Assert.Contains((NoticeChangeEventType.RefreshNotice, "1001"), changes);
        Assert.DoesNotContain(changes, change => change.Id == "1001" && change.Type == NoticeChangeEventType.NewNotice);
        Assert.Same(mail, NoticeManager.GetNoticeUnit("1001"));
        Assert.Equal("Tides have turned", mail.cloudUnit.Title.ToString());
        Assert.True(mail.IsStatus(NoticeStatusFlag.已领取));
    }

    [Fact]
    public void A_withdrawn_notice_is_deleted_and_a_deleted_one_is_never_fetched_again()
    {
        StartSdk();
        Refresh();
        NoticeManager.GetNoticeUnit("1001")!.ChangeStatus(NoticeStatusFlag.已阅读, true, true, true);
        Assert.True(DataCoder.HasKey("NMU-1001"));

        Notice("1001").Header!["status"] = 2;
        Refresh();
        Assert.Null(NoticeManager.GetNoticeUnit("1001"));
        Assert.False(DataCoder.HasKey("NMU-1001"));
        Assert.Empty(MailManager.DynamicAllNoticeUnits.GetValueOrDefault(NoticeType.邮件) ?? []);

        // Listing the notice again does not bring it back: its deletion is remembered although the
        // NMU-1001 record is gone.
        Notice("1001").Header!["status"] = 1;
        Refresh();
        Assert.Null(NoticeManager.GetNoticeUnit("1001"));
    }

    [Fact]
    public void A_cycle_notice_deleted_by_the_player_stays_and_returns_renewed_in_its_next_cycle()
    {
        StartSdk();
        AddNotice("3001", type: 5, cycleDuration: 3600);
        Refresh();
        var unit = NoticeManager.GetNoticeUnit("3001")!;
        Assert.True(unit.RefreshConditionToShow(ignoreExpireTime: false));
        unit.DeleteNoticeByUser();
        // Unlike a withdrawn notice, the unit stays known after the player deletes it, but it
        // refuses the status change.
        Assert.Same(unit, NoticeManager.GetNoticeUnit("3001"));
        Assert.False(unit.ChangeStatus(NoticeStatusFlag.已阅读, true, true, true));

        // Two hours are 7200 seconds, past the cycle of 3600. The game's own time is moved along
        // with the back-end's clock, so both agree that the next cycle has begun.
        Backend.Clock.Advance(TimeSpan.FromHours(2));
        Vyr.WebTime.Trust(Backend.Clock.UtcNow);
        Refresh();

        Assert.Contains((NoticeChangeEventType.RenewNotice, "3001"), changes);
        Assert.Equal((0, 2), (unit.StatusValue, unit.DynamicUnit.receiveCount));
    }

    [Fact]
    public void A_listed_only_notice_lives_while_the_service_lists_it_and_keeps_the_players_state_of_it()
    {
        StartSdk();
        AddNotice("4001", type: 5, isRealCloud: true);
        Refresh();
        var unit = NoticeManager.GetNoticeUnit("4001")!;
        Assert.True(unit.RefreshConditionToShow(ignoreExpireTime: false));
        var seen = unit.DynamicUnit.firstImpressionTime;
        // Such a notice keeps its player state under NMUR- and gets no NMU- record, which the last
        // assertion confirms.
        Assert.True(seen > 0 && DataCoder.HasKey("NMUR-4001"));

        Backend.Settings.Notices.Remove(Notice("4001"));
        Refresh();
        Assert.Null(NoticeManager.GetNoticeUnit("4001"));
        Assert.False(NoticeManager.IsEverNoticed("4001"));

        AddNotice("4001", type: 5, isRealCloud: true);
        Refresh();
        // The unit was dropped with its listing, yet the time of first sight comes back with the
        // same value, so it outlives the unit.
        Assert.Equal(
            (seen, false),
            (NoticeManager.GetNoticeUnit("4001")!.DynamicUnit.firstImpressionTime, DataCoder.HasKey("NMU-4001"))
        );
    }

    [Theory]
    [InlineData(Fault.Down)]
    [InlineData(Fault.Error)]
    [InlineData(Fault.Junk)]
    public void Without_the_service_a_refresh_fails_changes_nothing_and_a_later_one_succeeds(Fault fault)
    {
        StartSdk();
        Backend.Faults.Set(fault, "game");

        // A failed refresh still has to call back with false; without a callback the wait in
        // Answer would not end normally.
        Assert.False(Answer<bool>(done => MailManager.RefreshServerDynamicNoticeUnits(NoticeType.邮件, done)));
        Assert.Empty(NoticeManager.GetAllNoticeUnits());

        Backend.Faults.Clear();
        Assert.True(Answer<bool>(done => MailManager.RefreshServerDynamicNoticeUnits(NoticeType.邮件, done)));
        Assert.Equal(["1001"], NoticeManager.GetAllNoticeUnits().Keys);
    }

    [Fact]
    public void A_notice_whose_id_would_name_another_file_is_never_fetched()
    {
        StartSdk();
        AddNotice("../escape", type: 4);
        AddNotice("a/b", type: 4);
        AddNotice("c|d", type: 4);

        Refresh();

        Assert.Equal(["1001", "2001", "2002"], NoticeManager.GetAllNoticeUnits().Keys.Order());
    }

    [Fact]
    public void With_only_the_pack_receiver_a_mail_refresh_is_answered_as_failed_without_asking()
    {
        VyrUtils.Init();
        NoticeReceiverTalvaneGift.RegisterReceiverGift();

        Assert.False(Answer<bool>(done => MailManager.RefreshServerDynamicNoticeUnits(NoticeType.邮件, done)));
        Assert.Empty(NoticeManager.GetAllNoticeUnits());
    }

    [Fact]
    public void Time_left_counts_from_the_first_sight_the_absolute_end_and_the_open_part_of_seasons()
    {
        VyrUtils.Init();
        var now = Vyr.WebTime.NowUnixSeconds;

        // Without limits the answer is -1. A notice not yet seen has its whole duration left; one
        // seen 2000 seconds ago has 3600 - 2000 = 1600. Seen 4000 seconds ago it is at 0, not
        // below, and the later absolute end does not extend it. Where both limits lie ahead the
        // nearer one wins, 500 against 3600.
        Assert.Equal(-1, Unit().LeftDurationToExpire);
        Assert.Equal(3600, Unit(expireDuration: 3600).LeftDurationToExpire);
        Assert.Equal(1600, Unit(expireDuration: 3600, seen: now - 2000).LeftDurationToExpire);
        Assert.Equal(0, Unit(expireDuration: 3600, seen: now - 4000, expireTime: now + 99_999).LeftDurationToExpire);
        Assert.Equal(500, Unit(expireDuration: 3600, expireTime: now + 500).LeftDurationToExpire);

        // A season is open for seasonDuration and then closed for seasonUnit, 100 + 50 = 150
        // seconds in all. After 120 seconds season 1 is closed with 0 left, and at exactly 150
        // season 2 opens with its full 100.
        var opening = Unit(start: now, seasonDuration: 100, seasonUnit: 50);
        Assert.Equal((1, true, 100L), (opening.CurSeason, opening.IsSeasonOpen, opening.LeftDurationToExpire));
        var closed = Unit(start: now - 120, seasonDuration: 100, seasonUnit: 50);
        Assert.Equal((1, false, 0L), (closed.CurSeason, closed.IsSeasonOpen, closed.LeftDurationToExpire));
        var second = Unit(start: now - 150, seasonDuration: 100, seasonUnit: 50);
        Assert.Equal((2, true, 100L), (second.CurSeason, second.IsSeasonOpen, second.LeftDurationToExpire));

        NoticeUnit Unit(
            int expireDuration = 0,
            long expireTime = 0,
            long seen = 0,
            long start = 0,
            long seasonDuration = 0,
            long seasonUnit = 0
        )
        {
            var unit = new NoticeUnit
            {
                cloudUnit = new()
                {
                    header = new() { receiveTimeCondition = new(start, 0, isLocalTime: false) },
                    expireDuration = expireDuration,
                    expireTime = expireTime,
                    seasonDuration = seasonDuration,
                    seasonUnit = seasonUnit,
                },
            };
            unit.DynamicUnit.firstImpressionTime = seen;
            return unit;
        }
    }

    [Fact]
    public void Marking_a_notice_expired_also_marks_it_read_and_received_and_clearing_touches_nothing_else()
    {
        StartSdk();
        Refresh();
        var unit = NoticeManager.GetNoticeUnit("1001")!;

        Assert.True(unit.ChangeStatus(NoticeStatusFlag.已过期, true, true, true));
        // Expired is the bit 0b1000; setting it also sets read and received, 0b0110. Clearing it
        // removes its own bit only, and setting a flag that is already set returns false.
        Assert.Equal(0b1110, unit.StatusValue);
        Assert.True(unit.ChangeStatus(NoticeStatusFlag.已过期, false, true, true));
        Assert.Equal(0b0110, unit.StatusValue);
        Assert.False(unit.ChangeStatus(NoticeStatusFlag.已阅读, true, true, true));
    }

    /// <summary>
    /// Runs again after RestartEngine. It waits for IsInitFinished, so that saved notices are
    /// loaded before a test looks at them or refreshes.
    /// </summary>
    void StartSdk()
    {
        VyrUtils.Init();
        NoticeReceiverTalvaneCommon.RegisterReceiver();
        NoticeReceiverTalvaneGift.RegisterReceiverGift();
        NoticeManager.AddNoticeEventListener(null, change => changes.Add((change.type, change.noticeUnit.ID)));
        Until(() => NoticeManager.IsInitFinished);
    }

    /// <summary>Asks every receiver and waits until each request has ended.</summary>
    static List<NoticeUnit> Refresh()
    {
        var answered = new Dictionary<int, List<NoticeUnit>?>();
        // Subscribed before asking, so an answer that comes at once is not missed. A request may
        // answer with null units and still counts as ended, since its index is recorded.
        NoticeManager.OnReceivedNoticesEvent += OnAnswer;
        var requests = NoticeManager.RequireNotices();
        Until(() => requests.Keys.All(answered.ContainsKey));
        NoticeManager.OnReceivedNoticesEvent -= OnAnswer;
        return [.. answered.Values.SelectMany(units => units ?? [])];

        void OnAnswer(NoticeReceiver? receiver, int index, List<NoticeUnit>? units) => answered[index] = units;
    }

    /// <summary>
    /// Hands out the entry itself, so editing its Header or Body changes what the next refresh
    /// gets. Single throws when the id is missing or listed twice.
    /// </summary>
    OperatorSettings.Notice Notice(string id) => Backend.Settings.Notices.Single(notice => notice.Id == id);

    /// <summary>
    /// The id goes into header and body alike, as the two are separate objects; cycleDuration and
    /// isRealCloud belong to the header, type to the body.
    /// </summary>
    void AddNotice(string id, int type, int cycleDuration = 0, bool isRealCloud = false) =>
        Backend.Settings.Notices.Add(
            new(
                new JsonObject
                {
                    ["id"] = id,
                    ["version"] = 1,
                    ["startTime"] = 0,
                    ["endTime"] = 0,
                    ["cycleDuration"] = cycleDuration,
                    ["status"] = 1,
                    ["isRealCloud"] = isRealCloud,
                },
                new JsonObject
                {
                    ["id"] = id,
                    ["type"] = type,
                    ["title"] = "News",
                    ["content"] = "",
                }
            )
        );
}
