/*
 * Tests how MethodCaller picks an overload by name and argument. The methods of Base and Derived
 * write their own signature to Called, which shows the one chosen.
 */
namespace Mistharbor.Tests;

public sealed class MethodCallerTests : EngineTest
{
    /// <summary>
    /// With no float overload, 2.5 is passed as text; 3 goes past Derived to the int overload in
    /// Base.
    /// </summary>
    [Theory]
    [InlineData(null, "Derived.Hit()")]
    [InlineData(3, "Base.Hit(int 3)")]
    [InlineData("left", "Derived.Hit(string left)")]
    [InlineData(2.5f, "Derived.Hit(string 2.5)")]
    public void AnEventCallsTheMethodThatTakesItsArgumentBestNearestClassFirst(object? argument, string expected)
    {
        var target = Node.Create("target").Add<Derived>();

        Assert.True(MethodCaller.TryCall(target, "Hit", argument));
        Assert.Equal(expected, target.Called);
        Assert.False(MethodCaller.TryCall(target, "Miss", argument));
    }

    class Base : Component
    {
        public string? Called { get; protected set; }

        void Hit() => Called = "Base.Hit()";

        void Hit(int strength) => Called = $"Base.Hit(int {strength})";
    }

    sealed class Derived : Base
    {
        void Hit() => Called = "Derived.Hit()";

        void Hit(string side) => Called = $"Derived.Hit(string {side})";
    }
}
