/*
 * Turns the game service's JSON replies into notice headers, notice bodies and pack data. At load
 * the receiver is queued for NoticeManager. From then on the MethodRequire pair fetches raw
 * replies and the MethodConvert pair parses them, both skipping entries they can't use. Pack
 * values take a detour: they are filtered out of the body into a small JSON text, handed to
 * BuildBridgeArgs, and read back from BridgeArgsAsJson when the pack info is made. The gift
 * receiver inherits all this and changes its name, its type list and its cloud-pack flag.
 */
using Newtonsoft.Json.Linq;

namespace Vyr;

/// <summary>Reads the game service's notices of every kind but gift packs.</summary>
public class NoticeReceiverTalvaneCommon : NoticeReceiver
{
    const string ArgsSection = "AddTalvaneNoticeReceiver";
    const long SecondsPerHour = 3600;

    /// <summary>
    /// The pack info is read back from a text holding just these members, so a member that
    /// MethodConvertGiftPackInfoOrSetOtherSecondaryArgs needs must be listed here with the same
    /// spelling.
    /// </summary>
    static readonly string[] BridgeKeys =
    [
        "oriPrice",
        "price",
        "goodsId",
        "image",
        "order",
        "buyLimit",
        "exchangeCondition",
        "exchangeItem",
    ];

    /// <summary>The service's notice types.</summary>
    protected readonly Dictionary<int, NoticeType> convertTypeDict = new()
    {
        [1] = NoticeType.礼包,
        [2] = NoticeType.补偿,
        [3] = NoticeType.福利,
        [4] = NoticeType.邮件,
        [5] = NoticeType.公告,
        [6] = NoticeType.其他,
    };

    /// <summary>
    /// Goes into every header as receiverId, by which NoticeUnit looks its receiver up again, so
    /// renaming the class changes that key.
    /// </summary>
    public override string ReceiverName => nameof(NoticeReceiverTalvaneCommon);
    public override bool IsCloudPackReceiver => false;
    /// <summary>
    /// Lets NoticeUnit save and load the player's state of a realtime notice; with false, both
    /// calls do nothing.
    /// </summary>
    public override bool IsRealtimeCloudModeSaveEnabled => true;

    protected static Registrations Registered => PerRun<Registrations>.Value;

    /// <summary>Joins the notice manager after the SDK start, when the start arguments switch it on.</summary>
    [OnLoad]
    public static void RegisterReceiver()
    {
        if (Registered.Common)
            return;
        // Set before the switch is read, so a later call does nothing even if the receiver was
        // switched off.
        Registered.Common = true;
        RegisterWhenSwitchedOn("通知接收器", () => new NoticeReceiverTalvaneCommon());
    }

    protected static void RegisterWhenSwitchedOn(string entry, Func<NoticeReceiver> create)
    {
        // The switch is read at once, but the receiver is created when the post-init call runs.
        if (VyrInitArgs.GetBase(ArgsSection)[entry].AsBool())
            VyrUtils.RegisterPostInitCall(() => NoticeManager.RegisterReceiver(create()));
    }

    /// <summary>The service types to ask for: the one of the wanted type, else all of this receiver's.</summary>
    public virtual string GetTypeList() =>
        DefaultRequireNoticeType != NoticeType.所有
        && convertTypeDict.FirstOrDefault(entry => entry.Value == DefaultRequireNoticeType) is { Key: > 0 } found
            ? $"{found.Key}"
            : "2,3,4,5,6";

    /// <summary>
    /// A null reply means failure: the callback gets false and null, otherwise true and the
    /// unparsed reply.
    /// </summary>
    public override void MethodRequireHeaders(Action<bool, object?> onReceived) =>
        TalvaneService.RequireNoticeHeaders(GetTypeList(), reply => onReceived(reply is not null, reply));

    public override void MethodRequireNotices(List<string> noticeIds, Action<bool, object?> onReceived) =>
        TalvaneService.RequireNotices(noticeIds, reply => onReceived(reply is not null, reply));

    /// <summary>
    /// Null means the reply was no array; an array without a usable entry gives an empty list, so
    /// the two cases stay apart.
    /// </summary>
    public override List<NoticeCloudUnitHeader>? MethodConvertToHeaders(object? source)
    {
        if (AsArray(source) is not { } headers)
            return null;
        var found = new List<NoticeCloudUnitHeader>();
        foreach (var item in headers.Items)
        {
            var id = item["id"].AsString();
            // The id names the notice's store keys, and so its files.
            if (!NoticeCloudUnitHeader.IsStorableId(id))
                continue;
            // NoticeTimeCondition takes the device's offset off both times: at UTC+8 a start of
            // 1700000000 becomes 1699971200, while an end of 0 stays 0 and means no end.
            found.Add(
                new()
                {
                    receiverId = ReceiverName,
                    id = id,
                    version = item["version"].AsInt(),
                    receiveTimeCondition = new(item["startTime"].AsLong(), item["endTime"].AsLong(), isLocalTime: true),
                    receiveCondition = item["receiveCondition"].AsString(),
                    cycleTimeDuration = item["cycleDuration"].AsInt(),
                    systemStatus = item["status"].AsInt(),
                    isRealtimeCloudMode = item["isRealCloud"].AsBool(),
                }
            );
        }
        return found;
    }

    public override List<NoticeCloudUnit>? MethodConvertToNotices(object? source)
    {
        if (AsArray(source) is not { } bodies)
            return null;
        var found = new List<NoticeCloudUnit>();
        foreach (var item in bodies.Items)
        {
            var id = item["id"].AsString();
            // Fill reads the expiry from this unit's header, which nothing here sets, so the
            // header has to come with the unit.
            if (id == "" || CreateNoticeCloudUnit(id) is not { } body)
                continue;
            // The lookup can't be replaced by a cast, because the numbers differ from the enum's:
            // service type 1 is 礼包, whose enum value is 5. A number outside 1 to 6 drops the body
            // instead of making it 其他.
            if (!convertTypeDict.TryGetValue(item["type"].AsInt(), out var type))
                continue;
            body.type = type;
            Fill(body, item);
            // Comes after Fill, since the pack info made from these args also takes the gift items
            // and user args that Fill sets.
            body.BuildBridgeArgs(FilterOriginalJsonDataToBridgeArgs(item));
            found.Add(body);
        }
        return found;
    }

    /// <summary>The members of a body that the pack data is made of, as a JSON object text; empty when it has none.</summary>
    public virtual string FilterOriginalJsonDataToBridgeArgs(ToleranceJsonData originalJsonData)
    {
        var args = new JObject();
        foreach (var key in BridgeKeys)
        {
            // A missing member is left out rather than written as null. A body with price "6" and
            // a title gives {"price":"6"}.
            if (originalJsonData[key].jsonData is { } value)
                args[key] = value.DeepClone();
        }
        return args.Count == 0 ? "" : args.ToString(Newtonsoft.Json.Formatting.None);
    }

    public override NoticeGiftPackInfo? MethodConvertGiftPackInfoOrSetOtherSecondaryArgs(NoticeCloudUnit cloudUnit)
    {
        if (cloudUnit.BridgeArgsAsJson is not { HasError: false } args)
            return null;
        // The notice id serves as pack id too, while goodsId is the price id. Title, text and gift
        // items come from the unit, not from the args.
        var pack = new NoticeGiftPackInfo
        {
            noticeId = cloudUnit.header.id,
            packId = cloudUnit.header.id,
            priceId = args["goodsId"].AsString(),
            localPrice = args["price"].AsString(),
            originPrice = args["oriPrice"].AsString(),
            allowedTableVersionAbove = 0,
            packOrder = args["order"].AsInt(),
            imageInfo = args["image"].AsString(),
            buyCountLimit = args["buyLimit"].AsInt(),
            title = cloudUnit.Title,
            description = cloudUnit.Text,
            giftItemInfos = cloudUnit.giftItems,
            extraArgs = cloudUnit.userExtraArgs,
        };
        // The exchange items decide whether there is an item price at all; an exchangeCondition
        // without them is ignored.
        if (TalvaneService.CreateItemInfosFromItemJsonData(args["exchangeItem"]) is { } price)
            pack.specialConsumeCondition = new()
            {
                consumeInfos = price,
                appearCondition = args["exchangeCondition"].AsString(),
            };
        return pack;
    }

    /// <summary>
    /// Accepts a parsed view or JSON text. Anything else, such as null or a JSON object, gives
    /// null, which both converters pass on as their own failure.
    /// </summary>
    static ToleranceJsonData? AsArray(object? source) =>
        source switch
        {
            ToleranceJsonData { IsArray: true } view => view,
            string text when DataCoder.GetJsonFromString(text) is JArray array => new(array),
            _ => null,
        };

    static void Fill(NoticeCloudUnit body, ToleranceJsonData item)
    {
        body.content = [new(item["title"].AsString()), new(item["content"].AsString())];
        body.refreshCondition = item["refreshCondition"].AsString();
        body.expireDuration = item["expireDuration"].AsInt();
        // The header's end is already in true Unix seconds; a 0 stays 0, which
        // LeftDurationToExpire takes as no end time.
        body.expireTime = body.header.receiveTimeCondition.endGmtTimeSeconds;
        body.userExtraArgs = item["extraArgs"].AsString();
        body.giftItems = TalvaneService.CreateItemInfosFromItemJsonData(item["items"]);
        body.isTimeConditionCoverRefreshConditionWhenFirstRefresh = item["isEnableTimeLimitDisplay"].AsBool();
        body.seasonBuyCountLimit = item["seasonBuyCountLimit"].AsInt();
        // The service counts in hours, NoticeUnit in seconds: a duration of 48 and a unit of 24
        // become 172800 and 86400, which add up to a season period of 259200.
        body.seasonDuration = item["seasonDuration"].AsLong() * SecondsPerHour;
        body.seasonUnit = item["seasonUnit"].AsLong() * SecondsPerHour;
        // Empty entries are dropped, so "a,,b" gives two items; without any text payItems keeps
        // its value.
        if (item["makeUpOrders"].AsString() is { Length: > 0 } orders)
            body.payItems = [.. orders.Split(',', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>Each receiver registers once a run.</summary>
    protected sealed class Registrations
    {
        public bool Common;
        public bool Gift;
    }
}
