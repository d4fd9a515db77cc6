namespace Vyr;

/// <summary>32 switches in one integer; switch n is bit n mod 32.</summary>
public sealed class IntBitSwitch
{
    public int nowFlagStatus;

    /// <summary>Answers whether the switch changed.</summary>
    public bool SetSwitch(int switchType, bool enable)
    {
        if (IsSwitchEnabled(switchType) == enable)
            return false;
        nowFlagStatus ^= 1 << switchType;
        return true;
    }

    public bool IsSwitchEnabled(int switchType) => (nowFlagStatus & (1 << switchType)) != 0;

    /// <summary>Whether any higher switch is on.</summary>
    public bool IsSwitchGreaterThan(int switchType) => nowFlagStatus > (1 << (switchType + 1)) - 1;
}
