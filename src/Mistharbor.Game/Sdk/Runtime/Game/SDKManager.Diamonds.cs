using Vyr;

namespace Mistharbor.Game;

// The diamond balance that the publisher's service keeps. A booking answers 0 for an amount that is not on the price
// list, 1 when it was booked and 2 when it was refused; when the service cannot be reached it does not answer.
public static partial class SDKManager
{
    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>Gains that could not be sent yet, by order number. They go along with every later booking.</summary>
    static IReadOnlyDictionary<long, string> KeptOrders => Wallet.KeptOrders;

    public static void InitDiamondsList() =>
        TalvaneService.GetDiamond(prices => Facade.DiamondPrices.AddRange(prices ?? []));

    public static void NetCheckAddDiamond(int diamond_number, Action<int> diamond_action)
    {
        if (NewOrder(diamond_number) is not { } order)
        {
            diamond_action(Failed);
            return;
        }
        SendOrders([.. KeptOrders, order], diamond_action, onUnanswered: KeepOrder);

        void KeepOrder()
        {
            Wallet.KeepOrder(order.Key, order.Value);
        }
    }

    /// <summary>Books a negative amount, with the main menu locked meanwhile. A spend that fails is not kept.</summary>
    public static void NetCheckConsumeDiamond(int diamond_number, Action<int> diamond_action)
    {
        if (diamond_number == 0 || NewOrder(diamond_number) is not { } order)
        {
            diamond_action(diamond_number == 0 ? Succeeded : Failed);
            return;
        }
        LockMenu(true);
        SendOrders([.. KeptOrders, order], OnAnswer, onUnanswered: () => LockMenu(false));

        void OnAnswer(int code)
        {
            LockMenu(false);
            diamond_action(code);
            if (code == Succeeded)
                EventDistribution.Raise(MenuEvent.CurrencyRefresh);
        }

        static void LockMenu(bool locked) => SetAllButton.SetAllButtonIns(locked);
    }

    /// <summary>Sends the kept orders alone, and takes the service's balance.</summary>
    public static void UpdateDiamondNumber() => SendOrders([.. KeptOrders], null, null);

    static KeyValuePair<long, string>? NewOrder(int amount)
    {
        if (Facade.DiamondPrices.FindLast(price => price.value == amount) is { } price)
            return new(Wallet.NextOrderNumber(), price.diamondId);
        Log.Error($"服务器缺少钻石数量:{amount}");
        InitDiamondsList();
        return null;
    }

    static void SendOrders(List<KeyValuePair<long, string>> orders, Action<int>? onAnswer, Action? onUnanswered)
    {
        VyrGameService.CheckSignInDo(OnSignIn);

        void OnSignIn(bool signedIn)
        {
            if (signedIn)
                TalvaneService.UseDiamond(orders, OnBooked);
            else
                onUnanswered?.Invoke();
        }

        void OnBooked(int code, string error, long balance)
        {
            if (code < Succeeded)
            {
                onUnanswered?.Invoke();
                return;
            }
            Wallet.TakeServiceBalance(balance);
            onAnswer?.Invoke(code);
        }
    }
}
