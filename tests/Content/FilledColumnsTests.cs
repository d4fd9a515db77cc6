/*
 * Checks which columns of a row a FilledColumns leaves active for what they hold, and what its
 * work costs in memory. The theory builds its columns with Column, lets two frames run, compares
 * the Active flags as one string, then calls the component's late update directly.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class FilledColumnsTests : EngineTest
{
    /// <summary>
    /// A column with a card or its "none" line stays and a bare one goes; with every column bare they all stay; and
    /// the reading, each frame's, allocates nothing.
    /// </summary>
    [Theory]
    [InlineData("card,none,bare", "True,True,False")]
    [InlineData("bare,bare,bare", "True,True,True")]
    [InlineData("bare,card,bare", "False,True,False")]
    public void ABareColumnStepsAsideUnlessEveryColumnIsBare(string held, string shown)
    {
        var columns = held.Split(',').Select(Column).ToList();
        var filled = new FilledColumns { columns = columns };
        new Node("Columns").With(filled).WithChildren(columns.Select(column => column.Column)).Enter();
        Frames(2);

        Assert.Equal(shown, string.Join(',', columns.Select(column => column.Column.Active)));

        // Bound to a delegate once, as calling through reflection could allocate and spoil the
        // count.
        var read = typeof(FilledColumns)
            .GetMethod(
                "OnLateUpdate",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .CreateDelegate<Action>(filled);
        // A first call outside the measure keeps one-time costs, such as compiling, out of it.
        read();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            read();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static (Node Column, Node Cards, Node Empty) Column(string held)
    {
        // "card" turns on the card alone, "none" the line alone, and "bare" neither.
        var cards = new Node("Cards").WithChildren(new Node("Card").Set(card => card.Active = held == "card"));
        var empty = new Node("Empty").Set(line => line.Active = held == "none");
        return (new Node("Column").WithChildren(cards, empty), cards, empty);
    }
}
