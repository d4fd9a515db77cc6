namespace Mistharbor.Content;

/// <summary>Lets a jumping hero through. Otherwise a jump from right beside the hurdle would lose its speed and go straight up.</summary>
sealed class Hurdle : Component
{
    public required Collider Bar;

    protected override void OnFixedUpdate() => Bar.Enabled = CharacterBase.Instance?.IsJump() != true;
}
