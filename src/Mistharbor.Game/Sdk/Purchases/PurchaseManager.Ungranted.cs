using Mistharbor.Game;

namespace Vyr;

// Orders whose goods were not granted yet. The back-end consumes an order before the game grants it, so a game killed
// between the two would find the order neither open for a restore nor granted; each order is therefore remembered
// from its creation until its goods are granted and written, and the next start finishes what a kill cut short.
public sealed partial class PurchaseManager
{
    /// <summary>By order id, the purchase scene of each order created whose goods have not been granted yet.</summary>
    public static AutoSaveDict<string, string> ungrantedOrders => S.UngrantedOrders;

    /// <summary>The goods of the order are granted and written: nothing is left to finish.</summary>
    public static void OnOrderGranted(string? orderId)
    {
        if (!string.IsNullOrEmpty(orderId) && ungrantedOrders.Value.Remove(orderId))
            ungrantedOrders.Save();
    }

    /// <summary>
    /// After a save swap: the orders of the save that went are kept beside those of the one that came, since the goods
    /// of a paid order were granted in neither.
    /// </summary>
    static void ReloadUngrantedOrders()
    {
        var before = ungrantedOrders.Value.ToList();
        ungrantedOrders.Reload();
        var carried = before.Count(order => ungrantedOrders.Value.TryAdd(order.Key, order.Value));
        if (carried > 0)
            ungrantedOrders.Save();
    }

    static void RememberUngranted(string orderId, PurchaseInfo info)
    {
        if (ungrantedOrders.Value.TryAdd(orderId, info.scene))
            ungrantedOrders.Save();
    }

    /// <summary>
    /// Asks the back-end about each order not granted yet and answers those that were paid, consuming them where they
    /// are still open. Only an order that the back-end says was never paid is forgotten; one that it could not be asked
    /// about, or does not know (its records may have been set aside and begun afresh), or whose goods are no longer
    /// sold, waits for the next time, since it may have been paid.
    /// </summary>
    public void FindPaidUngrantedOrders(Action<List<PurchaseOrder>> onFound)
    {
        var ungranted = ungrantedOrders.Value.ToList();
        if (ungranted.Count == 0 || !GameLoginManager.IsLogin || !SDKManager.IsNetworkAvailable())
        {
            onFound([]);
            return;
        }
        var (paid, outstanding) = (new List<PurchaseOrder>(), ungranted.Count);
        foreach (var (orderId, scene) in ungranted)
            TalvaneService.QueryOrder(
                orderId,
                (response, rows) =>
                {
                    var order = new PurchaseOrder { orderId = orderId, purchaseInfo = GetPurchaseInfo(scene) };
                    var row = rows?.Find(found => found.orderNumber == orderId);
                    if (row is { orderStatus: 0 } && !response.IsAnyError)
                    {
                        OnOrderGranted(orderId);
                        Answered();
                    }
                    else if (response.IsAnyError || row is null || order.purchaseInfo is null)
                        Answered();
                    else if (row.orderStatus == 1)
                        ServerConsumeOneOrder(
                            order,
                            consumed =>
                            {
                                if (consumed)
                                    paid.Add(order);
                                Answered();
                            }
                        );
                    else
                    {
                        paid.Add(order);
                        Answered();
                    }
                }
            );

        void Answered()
        {
            if (--outstanding > 0)
                return;
            // Booked as delivered, if the kill came before that; the goods follow whatever the booking answers.
            foreach (var order in paid)
                DeliverItem(order, true, false);
            onFound(paid);
        }
    }
}
