namespace Vyr;

/// <summary>
/// What a static part of the SDK remembers during one run. It is set up on first use, and its set-up may use the part
/// itself, or another part that does.
/// </summary>
abstract class SdkState<TSelf>
    where TSelf : SdkState<TSelf>, new()
{
    bool isSetUp;

    public static TSelf Current
    {
        get
        {
            var state = PerRun<TSelf>.Value;
            if (!state.isSetUp)
            {
                state.isSetUp = true;
                state.SetUp();
            }
            return state;
        }
    }

    protected virtual void SetUp() { }
}
