/*
 * Answers the named requests that Handle dispatches once the envelope, signature and timestamp
 * have passed. Handlers that take a userId run through WithSession, so the id already matches a
 * live session; the others read only the request and the operator's settings. Saves, scores,
 * diamonds and identity go through database.Run, one transaction a call, and seasons follow the
 * services' clock. Each handler returns a Reply, which Answer signs and frames. Some refusals are
 * failure codes without data; others are Ok replies whose isSuccess field tells the outcome.
 */
using System.Text.Json.Nodes;

namespace Mistharbor.Backend;

// The handlers behind the envelope: cloud save, leaderboards, diamonds, identity, key-values, notices and gift codes.
public sealed partial class GameService
{
    /// <summary>
    /// These go out as the envelope's stateCode. Answer attaches data only to Ok, so a reply with
    /// one of these codes carries no payload.
    /// </summary>
    const int DiamondIdInvalid = 114;
    const int NotEnoughDiamonds = 115;
    const int ScoreRefused = 10020;
    const int SyncFailed = 10040;

    /// <summary>
    /// The syncState values, sent inside an Ok reply. Downloaded and NeedsDownload come with the
    /// account's save; the other two carry no bytes.
    /// </summary>
    const int NotActivated = 0;
    const int Uploaded = 1;
    const int Downloaded = 2;
    const int NeedsDownload = 3;

    /// <summary>The version of a save that is not bound to its account; it is never stored.</summary>
    const long ConflictVersion = 0;

    /// <summary>The version of a guest save, or one that is being bound to the account.</summary>
    const long GuestVersion = 1;

    /// <summary>
    /// Here 0 is the success, and it goes into isSuccess as a number, unlike the booleans that the
    /// other handlers put there.
    /// </summary>
    const int GiftCodeRedeemed = 0;
    const int GiftCodeUnknown = 1;
    const int IdCardLength = 18;

    /// <summary>
    /// A save bound to another user, or a guest save, takes the account's save when there is one. Otherwise the
    /// upload is kept when the account has none or when it has been played at least as long, whether or not it is
    /// the device's first sync since it took the cloud's save (active).
    /// </summary>
    Reply Sync(Request request, long userId)
    {
        var (version, upload) = (request.Number("version"), request.Extra);
        var stored = SaveOf(userId);
        // Number gives 0 for a missing or unreadable version, so such a request lands here too and
        // can never overwrite a save.
        if (version <= ConflictVersion)
            return stored is var (cloudVersion, cloud)
                ? SyncAnswer(Downloaded, cloudVersion, cloud)
                : SyncAnswer(NotActivated, 0);
        // Checked only after the branch above, since a request that merely takes the cloud's save
        // needs no upload. An empty upload would otherwise replace a real save.
        if (upload is not { Length: > 0 })
            return Reply.Failure(SyncFailed);
        // Since a device took the cloud's save, another may have uploaded a newer one, which this must not replace.
        if (stored is var (kept, keptData) && (version == GuestVersion || version < kept))
            return SyncAnswer(version == GuestVersion ? Downloaded : NeedsDownload, kept, keptData);
        // The user id is the table's primary key, so the new row replaces the old and an account
        // holds one save. With version 7 kept, an upload of 6 was turned away above, while 7 or 8
        // is written here. A first guest save is stored as version 1; a second upload marked 1
        // then gets the stored one back.
        database.Run(run => run.Execute("INSERT OR REPLACE INTO saves VALUES ($1, $2, $3)", userId, version, upload));
        return SyncAnswer(Uploaded, version);
    }

    /// <summary>
    /// The save travels as raw bytes behind the envelope, not inside the JSON; null adds nothing
    /// there.
    /// </summary>
    static Reply SyncAnswer(int state, long version, byte[]? save = null) =>
        Reply.With(new JsonObject { ["syncState"] = state, ["version"] = version }, save);

    /// <summary>
    /// Keeps the user's best score for each board and season. The season comes from the services'
    /// clock, not from the request, and a board without a timetable is refused.
    /// </summary>
    Reply UploadScore(Request request, long userId)
    {
        var board = request["rankId"];
        if (!settings.Seasons.TryGetValue(board, out var timetable))
            return Reply.Failure(ScoreRefused);
        // The conflict is on board, season and user, so a lower score leaves the row as it is: 300
        // after 500 stays 500. A new season has no row yet and starts afresh.
        database.Run(run =>
            run.Execute(
                """
                INSERT INTO scores VALUES ($1, $2, $3, $4)
                ON CONFLICT (board, season, user_id) DO UPDATE SET score = MAX(score, $4)
                """,
                board,
                SeasonAt(timetable),
                userId,
                request.Number("score")
            )
        );
        return Reply.Empty;
    }

    Reply GetScore(Request request, long userId)
    {
        var board = request["rankId"];
        if (!settings.Seasons.TryGetValue(board, out var timetable))
            return Reply.Failure(ScoreRefused);
        // A missing, zero or negative season means the current one; a positive number lets the
        // game ask for a past season.
        var season = request.Number("season") is > 0 and var asked ? asked : SeasonAt(timetable);
        var rows = database.Run(run =>
            run.Rows(
                """
                SELECT scores.user_id, users.nick, users.head, scores.score FROM scores
                JOIN users ON users.id = scores.user_id
                WHERE board = $1 AND season = $2 ORDER BY scores.score DESC, scores.user_id
                """,
                board,
                season
            )
        );
        // Ranks are positions in the sorted rows, so equal scores get different ranks, the lower
        // user id first. The join leaves out scores whose user has no row.
        var ranked = rows.Select((row, i) => (Id: (long)row[0]!, Row: row, Rank: i + 1)).ToList();
        // FindIndex gives -1 for a player without a score this season, which the reply turns into
        // rank 0 and score 0.
        var own = ranked.FindIndex(entry => entry.Id == userId);
        var groups = new JsonArray();
        foreach (var group in request["userGroup"].Split(';', StringSplitOptions.RemoveEmptyEntries))
            groups.Add(Group(group));
        return Reply.With(
            new JsonObject
            {
                ["userCount"] = ranked.Count,
                ["rank"] = own < 0 ? 0 : own + 1,
                ["score"] = own < 0 ? 0 : (long)ranked[own].Row[3]!,
                ["userData"] = groups,
                ["season"] = season,
                ["seasonBeginTime"] = timetable.Begin,
                ["intervalDay"] = timetable.IntervalDay,
                ["continueDay"] = timetable.ContinueDay,
            }
        );

        // A group is its anchor (1 the top, -1 the bottom, 0 the player), and the rows before and after it.
        JsonArray Group(string text)
        {
            // Missing or unreadable numbers count as 0, so an empty part means the player as
            // anchor or no rows on that side.
            var numbers = text.Split(',').Select(part => int.TryParse(part, out var value) ? value : 0).ToArray();
            var (anchor, before, after) = (
                numbers.ElementAtOrDefault(0),
                numbers.ElementAtOrDefault(1),
                numbers.ElementAtOrDefault(2)
            );
            // Gives an index from 0, not a rank. It is -1 for a player without a score, and also
            // for the bottom of an empty board.
            var at = anchor switch
            {
                1 => 0,
                -1 => ranked.Count - 1,
                _ => own,
            };
            var entries = new JsonArray();
            if (at < 0 || ranked.Count == 0)
                return entries;
            // Clamps the window to the board and takes negative counts as 0. For "0,2,2" and a
            // player at index 4 it runs from 2 to 6, ranks 3 to 7; at index 0 it starts at 0 and
            // gives three rows.
            for (
                var i = Math.Max(0, at - Math.Max(before, 0));
                i <= Math.Min(ranked.Count - 1, at + Math.Max(after, 0));
                i++
            )
                entries.Add(
                    new JsonObject
                    {
                        ["userId"] = ranked[i].Id,
                        ["userName"] = (string?)ranked[i].Row[1] ?? "",
                        ["userImage"] = (string?)ranked[i].Row[2] ?? "",
                        ["userRank"] = ranked[i].Rank,
                        ["userScore"] = (long)ranked[i].Row[3]!,
                    }
                );
            return entries;
        }
    }

    /// <summary>The season under way at this moment, from 1; between two seasons, the one that has ended.</summary>
    long SeasonAt(OperatorSettings.Season timetable)
    {
        // A timetable without a positive length, or one yet to begin, answers season 1, which also
        // avoids a division by zero. With 5 and 2 days the period is 604800 seconds; 8 days after
        // Begin, 691200 / 604800 gives 1, so season 2 is under way.
        var period = PeriodSeconds(timetable);
        return period <= 0 || Now < timetable.Begin ? 1 : (Now - timetable.Begin) / period + 1;
    }

    /// <summary>
    /// One full cycle, the season's days and the pause together, at 86400 seconds a day.
    /// </summary>
    static long PeriodSeconds(OperatorSettings.Season timetable) =>
        (timetable.IntervalDay + timetable.ContinueDay) * 86400L;

    Reply GetShop() =>
        Reply.With(
            new JsonObject
            {
                ["itemData"] = new JsonArray([
                    .. settings.Shop.Select(item => new JsonObject
                    {
                        ["itemId"] = item.ItemId,
                        ["itemName"] = item.ItemName,
                        ["price"] = item.Price,
                    }),
                ]),
            }
        );

    Reply GetDiamondInfo() =>
        Reply.With(
            new JsonObject
            {
                ["itemData"] = new JsonArray([
                    .. settings.Diamonds.Select(diamond => new JsonObject
                    {
                        ["diamondId"] = diamond.DiamondId,
                        ["value"] = diamond.Value,
                        ["remark"] = diamond.Remark,
                    }),
                ]),
            }
        );

    /// <summary>
    /// Books the orders ("order,diamond id;" each) on the user's ledger. An order number is booked once, so a booking
    /// sent again changes nothing; a spend beyond the balance books nothing.
    /// </summary>
    Reply UseDiamond(Request request, long userId)
    {
        var orders = new List<(string Order, string DiamondId, int Value)>();
        foreach (var entry in request["diamondId"].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Every entry is checked before any is booked, so one malformed entry or unknown
            // diamond id refuses the whole request. The value comes from the operator's settings,
            // never from the request.
            if (
                entry.Split(',') is not [var order, var id]
                || settings.Diamonds.Find(d => d.DiamondId == id) is not { } diamond
            )
                return Reply.Failure(DiamondIdInvalid);
            orders.Add((order, id, diamond.Value));
        }
        try
        {
            return Reply.With(new JsonObject { ["isSuccess"] = true, ["value"] = Book(orders) });
        }
        catch (InsufficientDiamonds)
        {
            return Reply.Failure(NotEnoughDiamonds);
        }

        long Book(List<(string Order, string DiamondId, int Value)> orders) =>
            database.Run(run =>
            {
                // The ledger's key is user and order number, so a repeated order is skipped, even
                // under another diamond id. With no orders at all, the call just answers the
                // balance.
                foreach (var (order, id, value) in orders)
                    run.Execute("INSERT OR IGNORE INTO diamonds VALUES ($1, $2, $3, $4)", userId, order, id, value);
                var total = (long)(
                    run.Scalar("SELECT COALESCE(SUM(value), 0) FROM diamonds WHERE user_id = $1", userId) ?? 0L
                );
                // Tested after the inserts, so the orders count together. The throw leaves Run
                // before its commit, and disposing the transaction undoes them: with a balance of
                // 30, two spends of 20 give -10, and neither is kept.
                if (total < 0)
                    throw new InsufficientDiamonds();
                return total;
            });
    }

    /// <summary>Records the player's legal name and identity-card number, when the number has its form.</summary>
    Reply Certification(Request request, long userId)
    {
        var (name, idCard) = (request["name"].Trim(), request["IdCard"].Trim().ToUpperInvariant());
        // The length test must come before the last character is read, since an empty number has
        // none. Upper-casing above lets a final "x" pass as "X".
        var valid =
            name != ""
            && idCard.Length == IdCardLength
            && idCard[..^1].All(char.IsAsciiDigit)
            && (char.IsAsciiDigit(idCard[^1]) || idCard[^1] == 'X');
        // Both branches tell whether the user exists: the update counts matched rows, even when
        // the values stay the same. A malformed number thus gives isSuccess false, and only an
        // unknown user gives a failure code.
        var known = database.Run(run =>
            valid
                ? run.Execute("UPDATE users SET id_card = $1, real_name = $2 WHERE id = $3", idCard, name, userId) > 0
                : run.Scalar("SELECT id FROM users WHERE id = $1", userId) is not null
        );
        return known ? Reply.With(new JsonObject { ["isSuccess"] = valid }) : Reply.Failure(103);
    }

    Reply GetKeyValues(Request request)
    {
        // An empty key lists all entries.
        var key = request["key"];
        return Reply.With(
            new JsonObject
            {
                ["data"] = new JsonArray([
                    .. settings
                        .KeyValues.Where(entry => key == "" || entry.Key == key)
                        .Select(entry => new JsonObject
                        {
                            ["key"] = entry.Key,
                            ["value"] = entry.Value,
                            ["saveMode"] = entry.SaveMode,
                        }),
                ]),
            }
        );
    }

    /// <summary>
    /// An unknown list and an unlisted value get the same answer, an Ok reply with isSuccess false.
    /// </summary>
    Reply GetListContains(Request request) =>
        settings.Lists.GetValueOrDefault(request["key"])?.Find(entry => entry.Value == request["gameData"]) is { } found
            ? Reply.With(new JsonObject { ["isSuccess"] = true, ["remarks"] = found.Remarks })
            : Reply.With(new JsonObject { ["isSuccess"] = false });

    Reply GetNoticeHeaders(Request request)
    {
        // Types are compared as text, and an empty list matches no notice.
        var types = request["typeList"].Split(',', StringSplitOptions.RemoveEmptyEntries);
        return Reply.With(
            new JsonObject
            {
                ["headerData"] = new JsonArray([
                    .. settings
                        .Notices.Where(notice => types.Contains($"{notice.Type}"))
                        .Select(notice => notice.Header?.DeepClone()),
                ]),
            }
        );
    }

    Reply GetNoticeBodies(Request request)
    {
        // Picks notices by id, where the headers are picked by type; the bodies are cloned for the
        // same reason.
        var ids = request["idList"].Split(',', StringSplitOptions.RemoveEmptyEntries);
        return Reply.With(
            new JsonObject
            {
                ["cloudData"] = new JsonArray([
                    .. settings
                        .Notices.Where(notice => ids.Contains(notice.Id))
                        .Select(notice => notice.Body?.DeepClone()),
                ]),
            }
        );
    }

    Reply UseGiftCode(Request request)
    {
        // Refused as a fault of the service, which the game tells the player without counting the code as used.
        if (!giftCodeGuesses.Open)
            return Reply.Failure(AccessDenied);
        // Spaces around the code and its letter case do not matter.
        var code = request["code"].Trim();
        if (
            settings.GiftCodes.Find(gift => string.Equals(gift.Code, code, StringComparison.OrdinalIgnoreCase))
            is not { } gift
        )
        {
            // Only wrong codes are counted, in the tally shared with the other route that redeems
            // codes. While that tally is closed, the check above refuses right codes too.
            giftCodeGuesses.Missed();
            return Reply.With(new JsonObject { ["isSuccess"] = GiftCodeUnknown });
        }
        return Reply.With(
            new JsonObject
            {
                ["isSuccess"] = GiftCodeRedeemed,
                ["grantProp"] = gift.Items,
                ["onlyOnce"] = gift.OnlyOnce,
                ["groupName"] = gift.GroupName,
                ["groupNick"] = "",
                ["additionalParameter"] = gift.AdditionalParameter,
            }
        );
    }

    /// <summary>Rolls back a booking that would leave the ledger below zero.</summary>
    sealed class InsufficientDiamonds : Exception;
}
