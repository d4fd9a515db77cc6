/*
 * Redeems a gift code through one of two backends and reports the outcome in a GiftCodeResult.
 * SendGiftCode refuses short and used codes itself and sends the others to the service or the
 * tracker. Its local functions share one captured result: the answer handler fills it,
 * PassesRepeatCheck records the code and gift name, DeliverPaidGoods and the item parser add the
 * goods, and Finish settles the code and reports. The two saved sets of codes and names are what
 * later requests are checked against.
 */
namespace Vyr;

/// <summary>One redeem request: its final code, the gift's name and what it grants.</summary>
public sealed class GiftCodeResult
{
    /// <summary>
    /// Stays -1 until a local check or an answer sets it; 0 means redeemed.
    /// </summary>
    public int resultCode = -1;
    public string? giftName;
    /// <summary>
    /// When true, the gift is refused if its name was redeemed before, even through another code.
    /// </summary>
    public bool onceOnly;
    public List<PurchaseOrder>? giftPurchaseOrders;
    public List<GiftItemInfo>? giftItems;
    /// <summary>
    /// From the service this is giftTextData parsed as JSON; from the tracker it is the whole
    /// answer, and giftTextData is its message.
    /// </summary>
    public ToleranceJsonData? giftJsonData;
    public string? giftTextData;
}

/// <summary>Redeems gift codes and remembers which codes and gift names this save has redeemed.</summary>
public static class GiftCodeManager
{
    const int MinimumLength = 5;
    const int Redeemed = 0;
    const int AlreadyRedeemedGift = -2;
    const int AlreadyRedeemedCode = -3;
    const int TooShort = -4;
    const int ServiceTimeoutSeconds = 20;

    static Sets Saved => PerRun<Sets>.Value;

    public static bool IsGiftCodeUsed(string giftCode) => Saved.Codes.Value.Contains(giftCode);

    public static bool IsGiftCodeNameUsed(string giftCodeName) => Saved.Names.Value.Contains(giftCodeName);

    /// <summary>
    /// Both sets are reloaded together, or a code would be checked against one save and its gift
    /// name against another.
    /// </summary>
    public static void ReloadNeededSave()
    {
        Saved.Codes.Reload();
        Saved.Names.Reload();
    }

    /// <summary>
    /// A null code counts as too short, and five characters are enough. These local refusals reach
    /// onResult before the method returns. Without a callback the code is still redeemed.
    /// </summary>
    public static void SendGiftCode(string? giftCode, Action<GiftCodeResult>? onResult)
    {
        var result = new GiftCodeResult();
        if (giftCode is null || giftCode.Length < MinimumLength)
            Report(TooShort);
        else if (IsGiftCodeUsed(giftCode))
            Report(AlreadyRedeemedCode);
        else if (VyrInitArgs.IsUseNewGiftCodeServer)
            TalvaneService.SendActiveCode(giftCode, OnServiceAnswer, ServiceTimeoutSeconds);
        else
            TalvaneTracker.SendActiveCode(giftCode, OnTrackerAnswer);

        // Without an argument it reports the code already in the result.
        void Report(int? code = null)
        {
            if (code is { } set)
                result.resultCode = set;
            onResult?.Invoke(result);
        }

        void OnServiceAnswer(ActiveCodeResult answer)
        {
            var data = answer.jsonData ?? new();
            result.resultCode = answer.resultCode;
            result.giftTextData = data["additionalParameter"].AsString();
            result.giftJsonData = DataCoder.GetJsonFromString(result.giftTextData);
            var nick = data["groupNick"].AsString();
            result.giftName = nick != "" ? nick : data["groupName"].AsString();
            result.onceOnly = !data["onlyOnce"].HasError && data["onlyOnce"].AsBool();
            // The order matters: PassesRepeatCheck records the code, so it must not run for a
            // failed answer, which leaves the code free for another try.
            if (result.resultCode != Redeemed || !PassesRepeatCheck(giftCode!))
            {
                Report();
                return;
            }
            result.giftItems = TalvaneService.CreateItemInfosFromItemJsonData(data["grantProp"]);
            // Here the paid goods are named in the JSON inside additionalParameter, while the
            // tracker names them in the answer itself.
            DeliverPaidGoods(giftCode!, result.giftJsonData);
            Finish(giftCode!);
        }

        void OnTrackerAnswer(ActiveCodeResult answer)
        {
            var data = answer.jsonData ?? new();
            result.resultCode = answer.resultCode;
            result.giftJsonData = answer.jsonData;
            result.giftTextData = answer.message;
            // Picks between two answer layouts: Type with Reward, or name with item. An empty
            // Reward falls back to the second.
            var second = VyrUtils.IsDepartmentNotVYR && data["Reward"].AsString() != "";
            result.giftName = data[second ? "Type" : "name"].AsString();
            result.onceOnly = !data["once-only"].HasError && data["once-only"].AsBool();
            if (result.resultCode != Redeemed || !PassesRepeatCheck(giftCode!))
            {
                Report();
                return;
            }
            DeliverPaidGoods(giftCode!, answer.jsonData);
            result.giftItems = GiftItemInfo.CreateInfosWithItemJson(data[second ? "Reward" : "item"].jsonData);
            Finish(giftCode!);
        }

        // A second request for the same code may have been answered first; only one of them redeems it.
        bool PassesRepeatCheck(string code)
        {
            if (!Saved.Codes.Value.Add(code))
            {
                result.resultCode = AlreadyRedeemedCode;
                return false;
            }
            // Saved before anything is granted, so the code counts as used even if the name check
            // below refuses the gift.
            Saved.Codes.Save();
            var nameUsed = false;
            if (!string.IsNullOrEmpty(result.giftName))
            {
                // The name is recorded even for a gift that isn't once-only. If a first code
                // redeemed "spring", a second code for "spring" passes without the once-only flag
                // and gets -2 with it. A gift without a name skips this check.
                nameUsed = !Saved.Names.Value.Add(result.giftName);
                if (!nameUsed)
                    Saved.Names.Save();
            }
            if (!nameUsed || !result.onceOnly)
                return true;
            result.resultCode = AlreadyRedeemedGift;
            return false;
        }

        void DeliverPaidGoods(string code, ToleranceJsonData? document)
        {
            if (document is null || document["pay"].HasError)
                return;
            var pay = document["pay"];
            // The member may be one scene or an array of them; empty scenes and those without a
            // price point are skipped.
            var scenes = pay.IsArray ? pay.Items.Select(each => each.AsString()) : [pay.AsString()];
            var orders = new List<PurchaseOrder>();
            foreach (var scene in scenes.Where(scene => scene != ""))
                if (PurchaseManager.GetPurchaseInfo(scene) is { } info)
                    orders.Add(new() { orderId = code, purchaseInfo = info });
            // The orders are copied into a new list, so later changes to the callbacker's list
            // don't reach the result. The callbacker must exist whenever processing answers true.
            if (PurchaseHelper.ProcessByGiftCodeOrders(orders, orders))
                result.giftPurchaseOrders =
                [
                    .. PurchaseHelper.PurchaseCallbackerInstance!.RestoredOrGiftCodeSuccessOrders,
                ];
        }

        void Finish(string code)
        {
            // A code that brought neither items nor orders ends as -2, although the backend
            // accepted it. This comes before the event, so such a code isn't tracked as redeemed.
            if (result.giftItems is null && result.giftPurchaseOrders is null)
                result.resultCode = AlreadyRedeemedGift;
            if (result.resultCode == Redeemed && !string.IsNullOrEmpty(result.giftName))
                EventTracker.TrackEvent(
                    "GiftCode",
                    new Dictionary<string, string>
                    {
                        ["Brief"] = result.giftName,
                        ["Detail"] = $"{result.giftName}->{code}",
                    }
                );
            Report();
        }
    }

    sealed class Sets
    {
        public readonly AutoSaveHashSet<string> Names = new("_GCM_HDGN");
        public readonly AutoSaveHashSet<string> Codes = new("_GCM_HDGC");
    }
}
