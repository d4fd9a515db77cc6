/*
 * Presses a button through simulated touches and checks its highlight and scale, first while it is
 * usable and then while it is not. AddTriggersListener must run before the first touch, as it
 * attaches the reaction under test.
 */
namespace Mistharbor.Tests;

public sealed class ButtonLookTests : EngineTest
{
    readonly Node canvas = Ui.Node("Canvas").With(new Canvas()).Enter();

    public ButtonLookTests() => UseContent();

    [Fact]
    public void APressLightsAndGrowsOnlyAUsableButtonAndTheReleaseUndoesIt()
    {
        var node = Ui.Node("Icon", 200, 200).With(new Picture(), out var image).With(new Button(), out var button);
        node.Enter(canvas);
        ToolControler.AddTriggersListener(node);
        var middle = Touch.CenterOf(image);

        Touch.Down(middle);
        Seconds(0.3f);
        // The light is a material put on the picture, and release must take it off altogether.
        Assert.Equal(1f, image.Material?.GetFloat("_highlight"));
        Assert.Equal(1.05f, node.LocalScale.X, 0.001f);

        Touch.Up(middle);
        Seconds(0.3f);
        Assert.Null(image.Material);
        Assert.Equal(1f, node.LocalScale.X, 0.001f);

        // Disabled only after the look is back to normal, so any change seen below comes from this
        // press.
        button.Interactable = false;
        Touch.Down(middle);
        Seconds(0.3f);
        Assert.Null(image.Material);
        Assert.Equal(1f, node.LocalScale.X, 0.001f);
    }
}
