namespace Vyr;

/// <summary>Values the game may hang on a notice for a while; never saved.</summary>
public sealed class NoticeTempUnit
{
    public string? userArgsString;
    public int userArgsInt;
    public object? userArgsObject;

    public void Clear() => (userArgsString, userArgsInt, userArgsObject) = (null, 0, null);
}
