/*
 * Lets a delayed call be scheduled straight from a scene object: both shorter overloads fill in
 * defaults and end in the longest, which hands the call to the shared TimeWait with the object as
 * its owner.
 */
namespace Mistharbor.Game;

/// <summary>Shorthand for <see cref="TimeWait"/>. The object matters only for the lifetime that is bound to it.</summary>
public static class TimeObjEx
{
    extension(SceneObject? obj)
    {
        // The call is bound to the scene, not to the object: destroying the object does not cancel
        // it.
        public void AddTimeInvoke(Action? endAction, float invokeTime, bool isTimeScale = true) =>
            obj.AddTimeInvoke(endAction, invokeTime, TimeInvokType.切换场景不调用, isTimeScale);

        // With no repeating action, the -1 only fills the period's place.
        public void AddTimeInvoke(
            Action? endAction,
            float invokeTime,
            TimeInvokType type,
            bool isTimeScale = true,
            UpdateType updateType = default
        ) => obj.AddTimeInvoke(endAction, invokeTime, null, -1, type, isTimeScale, updateType);

        public void AddTimeInvoke(
            Action? endAction,
            float invokeTime,
            Action? keepAction,
            float keepTime,
            TimeInvokType type = TimeInvokType.切换场景不调用,
            bool isTimeScale = true,
            UpdateType updateType = default
        ) =>
            TimeWait.GetInstance.AddTimeInvoke(
                endAction,
                invokeTime,
                keepAction,
                keepTime,
                type,
                obj,
                updateType,
                isTimeScale
            );
    }
}
