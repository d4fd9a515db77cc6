/*
 * Counts the fingers on the node, so that the named button goes up only once the last one lifts or
 * the component is disabled.
 */
namespace Mistharbor.Engine;

/// <summary>Holds a button of <see cref="VirtualInput"/> down while its node is touched.</summary>
public sealed class OnScreenButton : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName = "";

    int fingers;

    internal override bool CatchesPointer => true;

    public void OnPointerDown(PointerEvent pointer)
    {
        fingers++;
        VirtualInput.SetButton(ButtonName, true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // An up that follows OnDisable's reset must not take the count below zero.
        fingers = Math.Max(0, fingers - 1);
        VirtualInput.SetButton(ButtonName, fingers > 0);
    }

    protected override void OnDisable()
    {
        if (fingers > 0)
            VirtualInput.RemoveButton(ButtonName);
        fingers = 0;
    }
}
