namespace Mistharbor.Content;

/// <summary>What a label says: a plain text, or with <see cref="Kit.Localized"/> a key of the text sheet "UI".</summary>
public readonly record struct Words(string? Text, string? Key = null)
{
    public static implicit operator Words(string text) => new(text);
}
