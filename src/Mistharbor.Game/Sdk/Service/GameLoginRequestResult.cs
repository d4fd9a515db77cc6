namespace Vyr;

/// <summary>The result of every request of the login route.</summary>
public enum GameLoginRequestResult
{
    Success = 0,

    /// <summary>No session: logged out, or the service client holds no user.</summary>
    Error_NotLogin = 1,
    Error_Network = 2,

    /// <summary>The service refused the signature or the token.</summary>
    Error_Token = 3,
    Error_Other = 4,
}
