namespace Vyr;

/// <summary>What the user-data server answers.</summary>
public enum TalvaneLoginResultCode
{
    OtherError = 0,
    Success = 1,
    ServerError = 100002,
    ArgsError = 10010,
    AccountError = 10020,
    NewUserError = 10030,
    UserHasExist = 10031,
    LoginError = 10040,
    GainAdsRequireCountError = 10050,
    GainAdsShowCountError = 10060,
    GainPayCountError = 10070,
    RateUsError = 10080,
}

/// <summary>The social account behind a reported user.</summary>
public enum TalvaneLoginChannelType
{
    Google = 1,
    Facebook = 2,
}

/// <summary>What kind of account a reported user gave.</summary>
public enum TalvaneLoginAccountType
{
    Email = 1,
    Phone = 2,
}
