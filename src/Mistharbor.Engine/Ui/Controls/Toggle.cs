namespace Mistharbor.Engine;

/// <summary>Lets only one of the toggles that name it be on.</summary>
public sealed class ToggleGroup : Component
{
    internal List<Toggle> Members { get; } = [];
}

/// <summary>A switch that a tap flips.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public Node? Checkmark;

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark;
    public ToggleGroup? Group;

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
        if (IsUsable && !(isOn && Group is not null))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        Group?.Members.Add(this);
        ShowState();
    }

    protected override void OnDisable() => Group?.Members.Remove(this);

    void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowState();
        foreach (var other in Group?.Members.FindAll(member => on && member != this) ?? [])
            other.Set(false, notify);
        if (notify)
            Changed?.Invoke(on);
    }

    void ShowState()
    {
        Checkmark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}
