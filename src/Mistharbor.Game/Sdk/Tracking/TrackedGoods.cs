namespace Vyr;

/// <summary>What the operations data report of a price point.</summary>
/// <param name="Item">Its description's text id, or else its function code.</param>
public sealed record TrackedGoods(string Scene, string Fee, int Number, string Item);
