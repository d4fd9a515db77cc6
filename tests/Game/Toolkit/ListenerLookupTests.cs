/*
 * Checks the lookup of a click listener's method by name, on one button and across a list of
 * buttons. A name that no listener carries gives null.
 */
namespace Mistharbor.Tests;

public sealed class ListenerLookupTests
{
    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Performance",
        "CA1822",
        Justification = "A listener names its target's instance methods."
    )]
    sealed class Panel
    {
        public void Close() { }

        public void Open() { }
    }

    [Fact]
    public void TheFirstListenerCallingTheNameGivesItsTargetsMethod()
    {
        var panel = new Panel();
        // The lambda comes first, so the search has to go past a listener with another name.
        var first = new Button().OnClick(() => { }).OnClick(panel.Close);
        var second = new Button().OnClick(panel.Open);

        Assert.Equal(typeof(Panel).GetMethod(nameof(Panel.Close)), first.HasMethod(nameof(Panel.Close)));
        Assert.Null(first.HasMethod(nameof(Panel.Open)));
        // A null button is answered with null, and a null entry in the list below is passed over.
        Assert.Null(((Button?)null).HasMethod(nameof(Panel.Close)));
        Assert.Equal(
            typeof(Panel).GetMethod(nameof(Panel.Open)),
            new Button?[] { null, first, second }.HasMethodByList(nameof(Panel.Open))
        );
        Assert.Null(new[] { first, second }.HasMethodByList("Missing"));
    }
}
