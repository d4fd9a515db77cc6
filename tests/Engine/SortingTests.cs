/*
 * Checks StableSort against LINQ's OrderBy, which is itself stable, on lists from empty to 300
 * items.
 */
namespace Mistharbor.Tests;

public sealed class SortingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(300)]
    public void AStableSortKeepsEqualItemsInTheirOrder(int count)
    {
        // Keys cycle through 0, 4, 3, 2, 1, so longer lists hold many ties; Place tells tied items
        // apart.
        List<(int Key, int Place)> items = [.. Enumerable.Range(0, count).Select(i => (i * 7919 % 5, i))];

        items.StableSort((a, b) => a.Key.CompareTo(b.Key));

        Assert.Equal(Enumerable.Range(0, count).Select(i => (i * 7919 % 5, i)).OrderBy(item => item.Item1), items);
    }
}
