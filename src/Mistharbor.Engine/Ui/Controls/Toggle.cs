/*
 * Taps and assignments alike pass through one private method, which stores the state, swaps the
 * marks and then tells listeners if asked.
 */
namespace Mistharbor.Engine;

/// <summary>A switch that a tap flips.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Node? Checkmark;

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark;

    [Copied]
    bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotice(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            IsOn = !isOn;
    }

    /// <summary>
    /// Set leaves the marks alone when the value is unchanged, so the starting state is shown here.
    /// </summary>
    protected override void OnEnable() => ShowState();

    void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowState();
        // Comes last, so a handler that reads or sets IsOn finds state and marks already agreeing.
        if (notify)
            Changed?.Invoke(on);
    }

    void ShowState()
    {
        Checkmark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}
