namespace Mistharbor.Content;

/// <summary>
/// Watches a label that the game may give as the mark of something unknown, a roll still to be drawn or a slot still
/// empty, and shows it as sealed while it reads so: as a card not yet turned rather than a missing figure.
/// </summary>
public abstract class SealedMark : Component
{
    /// <summary>What the game writes for a value that is not known yet.</summary>
    public const string Unknown = "???";

    public required Label label;

    string? shown;

    protected override void OnLateUpdate()
    {
        if (label.Text == shown)
            return;
        shown = label.Text;
        Show(label.PlainText.Trim() == Unknown);
    }

    /// <summary>Shows the label as sealed, or as the value or name it is.</summary>
    protected abstract void Show(bool sealedUp);
}
