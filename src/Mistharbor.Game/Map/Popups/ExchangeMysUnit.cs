/*
 * Shows one gold offer and holds its reward and price for whoever carries out the purchase.
 * SetData fills the cell and ShowSold turns the button to its sold look; neither touches the
 * player's gold.
 */
namespace Mistharbor.Game;

/// <summary>One offer of the merchant, who sells for gold.</summary>
public sealed class ExchangeMysUnit : Component
{
    const float TextY = -5.25f;

    public required ExploreUniversalRewards matUnit;
    public required Button exchangeButton;
    public required Picture buttonGoldIcon;
    public required Label buttonNedNumber;
    public (int Id, int Count, int Type) getWard;

    /// <summary>The price in gold; a fraction in the table is dropped.</summary>
    public long useNumner;
    public ushort dex;

    public void SetData(EventReward reward, EventPrice price, int index)
    {
        dex = (ushort)index;
        if (TraderPopup<ExplorMystery>.Look(reward) is { } look)
        {
            matUnit.SetData(look.Kind, reward.ID, look.Count);
            matUnit.bgButton.Interactable = true;
        }
        getWard = (reward.ID, (int)reward.Number, reward.Type);
        useNumner = (long)price.MinNumber;
        buttonNedNumber.Text = Figures.Amount(price.MinNumber);
        // Starts as buyable whatever gold the player has, since no balance is compared here; a
        // check belongs to the code that handles the purchase.
        TraderButtonLooks.Apply(exchangeButton, buttonGoldIcon, buttonNedNumber, TraderButtonLook.CanBuy, TextY, null);
    }

    public void ShowSold() =>
        TraderButtonLooks.Apply(
            exchangeButton,
            buttonGoldIcon,
            buttonNedNumber,
            TraderButtonLook.Bought,
            TextY,
            "ShoppingGiftBought".GetText()
        );
}
