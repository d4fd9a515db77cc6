namespace Mistharbor.Engine;

/// <summary>One condition of a transition.</summary>
public readonly struct When
{
    readonly Test test;
    readonly string parameter;
    readonly float limit;

    When(Test test, string parameter, float limit = 0) =>
        (this.test, this.parameter, this.limit) = (test, parameter, limit);

    enum Test
    {
        Trigger,
        Set,
        Clear,
        Above,
        Below,
        Past,
    }

    /// <summary>The state's clip has played to its end (a looping clip: once).</summary>
    public static When Finished => Past(1);

    internal bool IsTrigger => test == Test.Trigger;
    internal bool IsExitTime => test == Test.Past;

    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Trigger(string name) => new(Test.Trigger, name);

    public static When Is(string name) => new(Test.Set, name);

    public static When Not(string name) => new(Test.Clear, name);

    public static When Above(string name, float limit) => new(Test.Above, name, limit);

    public static When Below(string name, float limit) => new(Test.Below, name, limit);

    /// <summary>The state has played at least this share of its clip.</summary>
    public static When Past(float normalizedTime) => new(Test.Past, "", normalizedTime);

    internal bool Holds(Animator animator, float normalizedTime) =>
        test switch
        {
            Test.Past => normalizedTime >= limit,
            Test.Above => animator.GetFloat(parameter) > limit,
            Test.Below => animator.GetFloat(parameter) < limit,
            Test.Clear => !animator.GetBool(parameter),
            _ => animator.GetBool(parameter),
        };

    internal void Consume(Animator animator)
    {
        if (IsTrigger)
            animator.ResetTrigger(parameter);
    }
}
