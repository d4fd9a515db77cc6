using Newtonsoft.Json;

namespace Vyr;

/// <summary>
/// A saved counter that regains one unit in a fixed time, also while the game is closed. It keeps two books. The running
/// book follows the best time at hand; the web book regenerates only on web time, and replaces the running book when
/// that arrives. So what was earned on the device's clock is provisional.
/// </summary>
public sealed class EnergyClock
{
    /// <summary>The prefix of a clock's save key, and the name of the event that announces its changes.</summary>
    public const string EnergyKey = "_ECN";

    const string OldKey = "_ECE";

    /// <summary>Stays in the web book when a loaded record has none.</summary>
    const int Unset = -2048;

    /// <summary>What a count-down shows while its clock waits for the web time.</summary>
    const long WaitingMilliseconds = 1000;

    // The times are those of the last recovery in Unix milliseconds; 0 while the book is full.
    [JsonProperty]
    int nowEnergy;

    [JsonProperty]
    long lastSavedTimestamp;

    [JsonProperty("_we")]
    int webEnergy = Unset;

    [JsonProperty("_wt")]
    long webTimestamp = Unset;

    [JsonProperty]
    EnergyClockSettings clockSettings;

    bool hasLoadWebTime;

    /// <summary>An empty clock, to be filled by <see cref="LoadFromFile"/>.</summary>
    public EnergyClock() { }

    /// <summary>A full clock.</summary>
    public EnergyClock(EnergyClockSettings settings) =>
        (clockSettings, nowEnergy, webEnergy, webTimestamp) = (settings, settings.maxEnergy, settings.maxEnergy, 0);

    public string Name => clockSettings.name;
    public EnergyClockSettings Settings => clockSettings;
    public int MaxEnergy => clockSettings.maxEnergy;
    public int NowEnergy => nowEnergy;
    public bool IsEnergyFull => nowEnergy >= MaxEnergy;
    public bool IsClockStop => clockSettings.isMustNeedWebTime && !WebTime.IsWebTimeAvailable;

    /// <summary>0 or less when units are due; more than a unit when the time reads earlier than the last recovery.</summary>
    public long DurationToNextMilliseconds =>
        IsEnergyFull ? 0
        : SinceRecovery() < 0 && AwaitsWebTime ? WaitingMilliseconds
        : WholeUnit - SinceRecovery();

    public long DurationToMaxMilliseconds =>
        IsEnergyFull ? 0 : (long)(Unit * (MaxEnergy - nowEnergy)) - SinceRecovery();

    /// <summary>The time to the next unit of the web book.</summary>
    public long WTToNextMilliseconds
    {
        get
        {
            if (webEnergy >= MaxEnergy)
                return 0;
            if (webTimestamp == 0)
                webTimestamp = WebBookTime;
            return webTimestamp + WholeUnit - WebBookTime;
        }
    }

    public long DurationFromZeroToMaxMilliseconds => (long)(Unit * MaxEnergy);
    public int DurationToNextSeconds => (int)(DurationToNextMilliseconds / 1000);
    public int DurationToMaxSeconds => (int)(DurationToMaxMilliseconds / 1000);
    public float EnergyRateToNext => (float)(1 - DurationToNextMilliseconds / Unit);
    public float WTRateToNext => (float)(1 - WTToNextMilliseconds / Unit);
    public float EnergyRateToFull => IsEnergyFull ? 1 : (float)(1 - DurationToMaxMilliseconds / (Unit * MaxEnergy));

    static long WebBookTime => WebTime.IsWebTimeAvailable ? WebTime.NowUnixMilliseconds : WebTime.LastSavedWebTimestamp;

    long RunningTime => IsClockStop ? WebTime.LastSavedWebTimestamp : WebTime.NowUnixMilliseconds;
    bool AwaitsWebTime => !hasLoadWebTime && clockSettings.isMustNeedWebTime;

    /// <summary>Milliseconds for one unit.</summary>
    double Unit => clockSettings.recoveryUnitSeconds * 1000;
    long WholeUnit => (long)Unit;

    public static bool HasOldClockSave(string clockName) => DataCoder.HasKey(OldKey + clockName);

    /// <summary>Grants what is due and answers whether the energy changed.</summary>
    public bool Update(bool sendEvent)
    {
        var changed = TakeOverWebBook();
        if (IsEnergyFull)
            return false;
        var toNext = DurationToNextMilliseconds;
        if (toNext > Unit && AwaitsWebTime)
            return false;
        if (toNext > Unit)
            TakeBack((int)(toNext / Unit));
        else if (toNext <= 0)
            Shift((int)Math.Min(1 - Math.Truncate(toNext / Unit), MaxEnergy - nowEnergy));
        else if (!changed)
            return false;
        if (sendEvent)
            Announce();
        return true;
    }

    public bool CanCutEnergy(int value) => nowEnergy >= value;

    public bool CutEnergy(int value)
    {
        if (value < 1 || !CanCutEnergy(value))
            return false;
        nowEnergy -= value;
        webEnergy -= value;
        if (!IsEnergyFull && lastSavedTimestamp < 1)
            (lastSavedTimestamp, webTimestamp) = (RunningTime, WebBookTime);
        Save();
        Announce();
        return true;
    }

    /// <summary>Only a forced top-up can pass the maximum.</summary>
    public bool AddEnergy(int value, bool forced)
    {
        var added = forced ? value : Math.Min(value, MaxEnergy - nowEnergy);
        if (added < 1)
            return false;
        nowEnergy += added;
        webEnergy += forced ? value : Math.Clamp(MaxEnergy - webEnergy, 0, added);
        if (IsEnergyFull)
            lastSavedTimestamp = 0;
        if (webEnergy >= MaxEnergy)
            webTimestamp = 0;
        Save();
        Announce();
        return true;
    }

    public void ClearEnergy()
    {
        (lastSavedTimestamp, webTimestamp, nowEnergy, webEnergy) = (RunningTime, WebBookTime, 0, 0);
        Save();
    }

    public void TimeBoost(float boostSeconds)
    {
        if (lastSavedTimestamp == 0)
            return;
        var boost = (long)(boostSeconds * 1000);
        lastSavedTimestamp -= boost;
        webTimestamp -= boost;
        Save();
    }

    public void SetLastSavedTimestamp(long milliseconds) => lastSavedTimestamp = milliseconds;

    /// <summary>Keeps the progress toward the next unit. A maximum below 1 keeps the old one.</summary>
    public void ChangeSettings(double recoveryUnitDuration, int maxEnergy, bool isMustNeedWebTime)
    {
        var progress = EnergyRateToNext is var rate and not 1 ? rate : 0;
        var webProgress = WTRateToNext is var webRate and >= 0 and < 1 ? webRate : 0;
        clockSettings = new(Name, maxEnergy >= 1 ? maxEnergy : MaxEnergy, recoveryUnitDuration, isMustNeedWebTime);
        lastSavedTimestamp = IsEnergyFull ? 0 : RunningTime - (long)(progress * Unit);
        webTimestamp = webEnergy >= MaxEnergy ? 0 : WebBookTime - (long)(webProgress * Unit);
        Save();
    }

    public void Save()
    {
        WebTime.SaveLastWebTime();
        DataCoder.SaveValue(EnergyKey + Name, this);
    }

    public void RemoveSaveFile() => DataCoder.RemoveKey(EnergyKey + Name);

    public bool LoadFromFile(string clockName)
    {
        if (!DataCoder.LoadStruct(EnergyKey + clockName, this))
            return false;
        lastSavedTimestamp = Math.Max(0, lastSavedTimestamp);
        nowEnergy = Math.Max(0, nowEnergy);
        webEnergy = webEnergy < 0 ? nowEnergy : webEnergy;
        webTimestamp = webTimestamp < 0 ? lastSavedTimestamp : webTimestamp;
        hasLoadWebTime = false;
        Update(sendEvent: true);
        return true;
    }

    public EventListener AddEventListenerTo(SceneObject? targetObject, Action<EnergyClock> callback) =>
        EnergyManager.AddEventListenerTo(
            targetObject,
            clock =>
            {
                if (clock == this)
                    callback(this);
            }
        );

    /// <summary>Moves a record of the older form, which has the same fields, to the present key.</summary>
    internal static void ConvertOldSave(string clockName)
    {
        if (DataCoder.LoadValue<EnergyClock>(OldKey + clockName) is not { } old)
            return;
        old.Save();
        DataCoder.RemoveKey(OldKey + clockName);
    }

    void Announce() => this.SendEvent(EnergyKey, this);

    /// <summary>A clock that was not regenerating starts now.</summary>
    long SinceRecovery()
    {
        if (lastSavedTimestamp < 1)
            lastSavedTimestamp = RunningTime;
        return RunningTime - lastSavedTimestamp;
    }

    bool TakeOverWebBook()
    {
        if (hasLoadWebTime || !WebTime.IsWebTimeAvailable)
            return false;
        var changed = nowEnergy != webEnergy;
        (hasLoadWebTime, lastSavedTimestamp, nowEnergy) = (true, webTimestamp, webEnergy);
        Save();
        return changed;
    }

    /// <summary>Undoes the recoveries that lie after the present time.</summary>
    void TakeBack(int units)
    {
        if (nowEnergy < units)
            (lastSavedTimestamp, nowEnergy) = (RunningTime, 0);
        else
            Shift(-units);
    }

    void Shift(int units)
    {
        nowEnergy += units;
        lastSavedTimestamp = IsEnergyFull ? 0 : lastSavedTimestamp + units * WholeUnit;
        if (hasLoadWebTime)
        {
            webEnergy += units;
            webTimestamp = IsEnergyFull ? 0 : webTimestamp + units * WholeUnit;
        }
        Save();
    }
}
