/*
 * Shows one trade and takes its payment. SetData must come first: it fills the goods and the price
 * button, and stores the reward and price that Pay and the popup's other code can read. ShowSold
 * then only changes the button's look; it neither pays nor grants anything.
 */
namespace Mistharbor.Game;

/// <summary>"Exchange material unit": one offer of the peddler, who trades for materials or food.</summary>
public sealed class ExchagneMatUnit : Component
{
    const float TextY = -2.25f;
    const int PaidInMaterial = 1;
    const int PaidInFood = 3;

    public required ExploreUniversalRewards matUnit;
    public required Button exchangeButton;
    public required Picture buttonMatIcon;
    public required Label buttonNedNumber;
    public (int Id, int Count, int Type) getWard;
    public (int Id, int Count, int Type) usePrice;
    public int dex;

    public void SetData(EventReward reward, EventPrice price, int index)
    {
        dex = index;
        // Goods without a look leave matUnit as it was, while the reward and price below are still
        // stored.
        if (TraderPopup<ExplorExchangeMat>.Look(reward) is { } look)
        {
            matUnit.SetData(look.Kind, reward.ID, look.Count);
            matUnit.bgButton.Interactable = true;
        }
        // The casts cut fractions off, so a price of 2.5 is shown, compared and paid as 2.
        getWard = (reward.ID, (int)reward.Number, reward.Type);
        usePrice = (price.ID, (int)price.MinNumber, price.Type);
        int owned;
        switch (price.Type)
        {
            case PaidInMaterial:
                buttonMatIcon.Sprite = RewardLook.Material(price.ID).Icon;
                owned = MaterialDataManager._instance.GetMaterialNumber(price.ID);
                break;
            case PaidInFood:
                buttonMatIcon.Sprite = RewardLook.Food(price.ID).Icon;
                owned = FoodDataManager._instance.GetFoodNumber(price.ID);
                break;
            default:
                // Other price types have no stock to count, so the button keeps its present look;
                // Pay takes nothing for them and returns true.
                return;
        }
        buttonNedNumber.Text = $"{owned}/{usePrice.Count}";
        // Owning exactly the price is enough: 5/5 can buy, 4/5 is too poor. The look isn't updated
        // here when the stock changes later; that takes another SetData.
        var affordable = owned >= usePrice.Count;
        TraderButtonLooks.Apply(
            exchangeButton,
            buttonMatIcon,
            buttonNedNumber,
            affordable ? TraderButtonLook.CanBuy : TraderButtonLook.TooPoor,
            TextY,
            null
        );
    }

    public void ShowSold() =>
        TraderButtonLooks.Apply(
            exchangeButton,
            buttonMatIcon,
            buttonNedNumber,
            TraderButtonLook.Bought,
            TextY,
            "ShoppingGiftBought".GetText()
        );

    /// <summary>Takes the price, as a trade and not as a meal: food paid to the peddler has no effect.</summary>
    public bool Pay() =>
        usePrice.Type switch
        {
            PaidInFood => FoodDataManager._instance.ConsumeFoodByNumber(usePrice.Id, usePrice.Count),
            PaidInMaterial => MaterialDataManager._instance.ConsumeMaterial(
                usePrice.Id,
                usePrice.Count,
                ConsumeMatWay.探索商店购买
            ),
            _ => true,
        };
}
