/*
 * Builds the studio's analytics lines and sends each one to the log and the tracker under a
 * journal name. Cash and experience lines have the short header and are posted at once. The others
 * need the device's public address, so they go through PostWithAddress, which builds the line in
 * the address callback; most do so by way of PostLong. Values have no names in a line and are
 * known by their position alone, so the order of the arrays and arguments is the format. The class
 * holds no state.
 */
using static Mistharbor.Game.BuryingPoint;

namespace Mistharbor.Game;

/// <summary>
/// The studio's analytics points: one line of values joined by "|" for each event of the economy. A tracking type is "0"
/// for a gain and "1" for a spend.
/// </summary>
public sealed class PelMoraBuryingPointManager
{
    /// <summary>
    /// Shared by the five Zbbh methods, which a code from "0" to "4" tells apart. Here the code
    /// names the operation, not a gain or a spend.
    /// </summary>
    const string EquipmentJournal = "zbbh";

    /// <summary>
    /// A property, despite its name, that returns the one shared instance.
    /// </summary>
    public static PelMoraBuryingPointManager GetInstance { get; } = new();

    /// <summary>A gain or spend of gold (currency "1") or diamonds ("2").</summary>
    public void MoneyProduceAndCost(
        string virtualCurrencyNumber,
        string trackingType,
        string strackingId,
        string changeNumber,
        string changeNumnerLast,
        string changeNumberAfter,
        string des
    ) =>
        Post(
            "cash",
            [
                .. ShortHeader(),
                virtualCurrencyNumber,
                trackingType,
                strackingId,
                changeNumber,
                changeNumnerLast,
                changeNumberAfter,
                des,
            ]
        );

    /// <summary>
    /// Has the same shape as a cash line, 8 header values and 7 more, with a fixed "3" in the
    /// currency's place. A gain of 5 from 100 ends in "|3|0|", the tracking id, "|5|100|105|" and
    /// the description.
    /// </summary>
    public void Exp(
        string trackingType,
        string trackingId,
        string changeNumber,
        string changeLastNumber,
        string changeAfterNumber,
        string des
    ) =>
        Post(
            "exp",
            [.. ShortHeader(), "3", trackingType, trackingId, changeNumber, changeLastNumber, changeAfterNumber, des]
        );

    /// <summary>
    /// Balance, level and login day are read inside the callback, so they are those of the moment
    /// the address is known, not of the call.
    /// </summary>
    public void Login() =>
        PostWithAddress(
            "login",
            address =>
                [
                    .. LongHeader(address),
                    Gold,
                    Diamond,
                    Physical,
                    LoginDay,
                    AccountRoleNumner,
                    AppId,
                    ClientVersionNumber,
                    VersionNumber,
                    NetWorkType,
                    PhoneType,
                ]
        );

    /// <summary>
    /// Opens with the start of the session instead of the present time, and has no Openid, so it
    /// uses Player rather than LongHeader. The player's values therefore stand one place earlier
    /// than in the other long lines.
    /// </summary>
    public void Logout(string onlineDuration, string loaclPass, string localMap) =>
        PostWithAddress(
            "logout",
            address =>
                [
                    SessionStart(),
                    .. Player(address),
                    Gold,
                    Diamond,
                    AppId,
                    ClientVersionNumber,
                    VersionNumber,
                    onlineDuration,
                    loaclPass,
                    localMap,
                ]
        );

    /// <summary>A gain or spend of any other goods.</summary>
    public void GoodsFflow(
        string trackingType,
        string trackingId,
        string id,
        string speid,
        string changeNumber,
        string changeLastNumber,
        string changeAfterNumber,
        string des
    ) =>
        PostLong(
            "goods-flow",
            trackingType,
            trackingId,
            id,
            speid,
            changeNumber,
            changeLastNumber,
            changeAfterNumber,
            des
        );

    /// <summary>
    /// The number and sum of payments are read from VyrUserInfo when the line is built, so this
    /// payment is part of them only if it was booked there by then. The sum fills two places in a
    /// row, and both must stay to keep the later positions.
    /// </summary>
    public void PaySuccess(string payOnceId, string payMoney, string getDimonds, string payid, string activeid) =>
        PostWithAddress(
            "pay-success",
            address =>
                [
                    .. LongHeader(address),
                    payOnceId,
                    payMoney,
                    getDimonds,
                    PlayerPayNumber,
                    PlayerCreatTime,
                    PlayerPayMoney,
                    PlayerPayMoney,
                    "0",
                    payid,
                    "0",
                ]
        );

    /// <summary>
    /// The code "0" follows directly on the 11 header values and so is the 12th value of the line,
    /// as are "1" and "2" in the next two methods.
    /// </summary>
    public void ZbbhGetEquip(
        string getItemType,
        string getEquipId,
        string getItemId,
        string getItemRank,
        string access
    ) => PostLong(EquipmentJournal, "0", getItemType, getEquipId, getItemId, getItemRank, access);

    public void ZbbhMakeEquip(string getItemType, string getItemId, string getItemRank, string useItem) =>
        PostLong(EquipmentJournal, "1", getItemType, getItemId, getItemRank, useItem);

    public void ZbbhDecompose(
        string getItemType,
        string equipid,
        string equipRank,
        string getItemId,
        string getItemRank,
        string getItemNumber
    ) => PostLong(EquipmentJournal, "2", getItemType, equipid, equipRank, getItemId, getItemRank, getItemNumber);

    /// <summary>A smelting of equipment.</summary>
    public void ZbbhMalting(
        string useItem,
        string equipOrSkill,
        string equipNewSkill,
        string equipid,
        string equipRank
    ) => PostLong(EquipmentJournal, "", "3", useItem, equipOrSkill, equipNewSkill, equipid, equipRank);

    /// <summary>
    /// As in ZbbhMalting, an empty value precedes the code, which makes it the 13th value of the
    /// line. A reader of this journal has to look in both places.
    /// </summary>
    public void ZbbhInherit(string orEquip, string useItem, string upEquip, string upEquipRank) =>
        PostLong(EquipmentJournal, "", "4", orEquip, useItem, upEquip, upEquipRank);

    public void Tower(
        string fightResult,
        string successNumber,
        string fightMonster,
        string getScore,
        string allScore,
        string getItem
    ) => PostLong("slzt", fightResult, successNumber, fightMonster, getScore, allScore, getItem);

    /// <summary>
    /// Writes the same three values as DarkShop; the journal name is what separates the two.
    /// </summary>
    public void TowerShop(string changeLastNumber, string changeAfterNumber, string getItem) =>
        PostLong("slztsd", changeLastNumber, changeAfterNumber, getItem);

    /// <summary>A fight in the hunting grounds.</summary>
    public void Hutting(
        string useItem,
        string replicaType,
        string monster,
        string fightResult,
        string getItem,
        string getItemNumber
    ) => PostLong("slc", useItem, replicaType, monster, fightResult, getItem, getItemNumber);

    /// <summary>A purchase at the black market.</summary>
    public void DarkShop(string changeLastNumber, string changeAfterNumber, string getItem) =>
        PostLong("hs", changeLastNumber, changeAfterNumber, getItem);

    /// <summary>
    /// The arguments follow the long header in the order given here, as in the other PostLong
    /// methods: swapping two of them changes the meaning of the line without any error.
    /// </summary>
    public void HoneyProduction(string honeyType, string triggerEvent, string getItem) =>
        PostLong("mf", honeyType, triggerEvent, getItem);

    /// <summary>
    /// Eight values without address, VIP level or equipment code, so a line with it need not wait
    /// for the address.
    /// </summary>
    static string[] ShortHeader() =>
        [WebTime.NowTime, Openid, PlayerID, PlayerLevel, PlayerName, SeverNumber, PlatformIden, ChannelNumber];

    static string[] LongHeader(string address) => [WebTime.NowTime, Openid, .. Player(address)];

    /// <summary>
    /// Nine values, which LongHeader extends to eleven with the time and the Openid. A value added
    /// here moves everything after it in all the long lines.
    /// </summary>
    static string[] Player(string address) =>
        [PlayerID, PlayerLevel, PlayerName, VipLevel, SeverNumber, PlatformIden, ChannelNumber, address, EquipmentCode];

    /// <summary>
    /// "0" stands in when there is no last session, so that the first place is never empty for that
    /// reason.
    /// </summary>
    static string SessionStart() => PlayerConfig._instance.LastSession?.beginTime ?? "0";

    /// <summary>
    /// The values are fixed by the caller, while the header is read later, in the callback.
    /// DarkShop("50", "40", "7") gives 11 header values and then "|50|40|7", 14 in all.
    /// </summary>
    static void PostLong(string journal, params string[] values) =>
        PostWithAddress(journal, address => [.. LongHeader(address), .. values]);

    /// <summary>The line is built when the device's public address is known.</summary>
    static void PostWithAddress(string journal, Func<string, string[]> line) =>
        Vyr.TalvaneService.GetIpAddress((found, address) => Post(journal, line(found ? address : "Get Ip Default")));

    /// <summary>
    /// Both kinds of line end here. The values are joined as they are, so none may contain "|",
    /// which would shift all the places after it; a null becomes an empty place.
    /// </summary>
    static void Post(string journal, string[] values)
    {
        var line = string.Join('|', values);
        Log.Info($"日志名称{journal}   日志内容{line}");
        // The whole line travels as one property. Its key is part of what the tracker receives, so
        // the spelling has to stay.
        Vyr.TalvaneTracker.PostEvent(journal, new Dictionary<string, object> { ["Defalut"] = line });
    }
}
