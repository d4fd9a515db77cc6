namespace Vyr;

/// <summary>A reply of one of the publisher's plain servers.</summary>
public sealed record TalvaneHttpResponse(
    int resultCode,
    string errorMessage,
    ToleranceJsonData data,
    int specSuccessCode,
    bool IsHttpError = false
)
{
    public bool IsAnyError => resultCode != specSuccessCode;
}
