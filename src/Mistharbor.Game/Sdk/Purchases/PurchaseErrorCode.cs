namespace Vyr;

/// <summary>Why a payment failed; 0 to 7 are the store's codes, 100 is success.</summary>
public enum PurchaseErrorCode
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
    None = 100,
    NoSuchItemID = 101,
    CannotCreateOrder = 102,
    NoNetwork = 103,
    NotInitPurchaseService = 104,
    OrderUnavailable = 105,
    CannotRestoreBeforePay = 106,
    ConsumeItemFailed = 107,
}
