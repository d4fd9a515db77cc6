/*
 * Runs delayed calls from one shared component, each counting down its own remaining time.
 * AddTimeInvoke files a call by update slot and lifetime, and the three shorter adders only fix
 * the lifetime. The late and the fixed update each advance their own slot, whose lists are walked
 * in turn, and a call that reports its end is taken out. A scene unload empties the scene-bound
 * lists, while object-bound calls are checked against their owner just before they advance.
 */
namespace Mistharbor.Game;

/// <summary>How long a delayed call lives.</summary>
public enum TimeInvokType
{
    /// <summary>Kept across scene changes.</summary>
    切换场景也调用,

    /// <summary>Dropped when a scene unloads.</summary>
    切换场景不调用,

    /// <summary>Dropped once its object is gone.</summary>
    销毁物体不调用,
}

public enum UpdateType
{
    /// <summary>
    /// Must stay first, since the default value of the adders stands for it.
    /// </summary>
    LateUpdate,
    FixUpDate,
}

/// <summary>Delayed calls that can outlive a scene, each with an optional action that repeats while it waits.</summary>
public sealed class TimeWait : Component
{
    readonly Slot late = new();
    readonly Slot fixedStep = new();

    public static TimeWait GetInstance => Singleton<TimeWait>.GetOrCreate(static () => new(), "时间延迟");

    public void AddTimeInvoke(
        Action? endAction,
        float invokTime,
        Action? keepAction = null,
        float keepTime = -1,
        TimeInvokType type = TimeInvokType.切换场景不调用,
        SceneObject? obj = null,
        UpdateType updateType = UpdateType.LateUpdate,
        bool isTimeScale = true
    )
    {
        var slot = updateType == UpdateType.FixUpDate ? fixedStep : late;
        // The last arm also takes an unlisted value, so such a call ends with the scene.
        var list = type switch
        {
            TimeInvokType.切换场景也调用 => slot.Kept,
            TimeInvokType.销毁物体不调用 => slot.ObjectBound,
            _ => slot.SceneBound,
        };
        // Nothing runs here, even for a delay of 0: the call ends at the next advance of its slot
        // at the earliest.
        list.Add(new TimeWaiteInfo(endAction, invokTime, keepAction, keepTime, obj, isTimeScale));
    }

    public void AddNoDes(
        Action? endAc,
        float invokTime,
        Action? keepAction = null,
        float keepTime = -1,
        UpdateType type = default,
        bool isTimeScale = true
    ) => AddTimeInvoke(endAc, invokTime, keepAction, keepTime, TimeInvokType.切换场景也调用, null, type, isTimeScale);

    public void AddChangeSceneDes(
        Action? endAc,
        float invokTime,
        Action? keepAction = null,
        float keepTime = -1,
        UpdateType type = default,
        bool isTimeScale = true
    ) => AddTimeInvoke(endAc, invokTime, keepAction, keepTime, TimeInvokType.切换场景不调用, null, type, isTimeScale);

    public void AddDesObj(
        SceneObject? obj,
        Action? endAc,
        float invokTime,
        Action? keepAction = null,
        float keepTime = -1,
        UpdateType type = default,
        bool isTimeScale = true
    ) => AddTimeInvoke(endAc, invokTime, keepAction, keepTime, TimeInvokType.销毁物体不调用, obj, type, isTimeScale);

    protected override void OnCreate() =>
        Scenes.Unloaded += _ =>
        {
            late.SceneBound.Clear();
            fixedStep.SceneBound.Clear();
        };

    protected override void OnLateUpdate() => late.Advance(Time.RealDelta);

    /// <summary>
    /// The fixed step is game time, so dividing by the scale gives real time: 0.02 at scale 0.5 is
    /// 0.04 real seconds. The lower bound avoids a division by zero at scale 0.
    /// </summary>
    protected override void OnFixedUpdate() => fixedStep.Advance(Time.FixedStep / Math.Max(Time.Scale, float.Epsilon));

    /// <summary>The calls of one update slot, by lifetime.</summary>
    sealed class Slot
    {
        public List<TimeWaiteInfo> SceneBound { get; } = [];
        public List<TimeWaiteInfo> ObjectBound { get; } = [];
        public List<TimeWaiteInfo> Kept { get; } = [];

        public void Advance(float realStep)
        {
            Walk(SceneBound, realStep);
            Walk(ObjectBound, realStep);
            Walk(Kept, realStep);
        }

        void Walk(List<TimeWaiteInfo> calls, float realStep)
        {
            // The count is read afresh each turn, so a call that an action adds to this list is
            // advanced in the same walk.
            for (var i = 0; i < calls.Count; i++)
            {
                // The owner is asked first, so neither action runs once it is gone. Stepping back
                // after a removal keeps the call that moves into this place from being skipped.
                if ((calls == ObjectBound && !calls[i].Owner.Exists()) || calls[i].Advance(realStep))
                    calls.RemoveAt(i--);
            }
        }
    }

    sealed class TimeWaiteInfo(
        Action? timeEndAction,
        float endTime,
        Action? timeAwayAction,
        float awayTime,
        SceneObject? owner,
        bool isTimeScale
    )
    {
        readonly float period = awayTime;
        /// <summary>
        /// Time left to the next repeat. A period of 0 or less, such as the default -1, is due at
        /// every advance.
        /// </summary>
        float keepTime = awayTime;

        public SceneObject? Owner => owner;

        /// <summary>Answers whether the call has ended.</summary>
        public bool Advance(float realStep)
        {
            var step = isTimeScale ? Time.Delta : realStep;
            if ((keepTime -= step) <= 0)
            {
                Log.Guard(timeAwayAction, nameof(TimeWait));
                // Overshoot is dropped: with a period of 1 and steps of 0.4, the action runs on
                // every third step.
                keepTime = period;
            }
            // Tested after the repeat, so on the last step both actions can run, the repeating one
            // first.
            if ((endTime -= step) > 0)
                return false;
            Log.Guard(timeEndAction, nameof(TimeWait));
            return true;
        }
    }
}
