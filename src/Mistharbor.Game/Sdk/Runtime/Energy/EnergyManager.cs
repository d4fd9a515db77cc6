/*
 * Holds the energy clocks of the run in one list inside State, and saves their names under one key
 * while each clock saves its own record. State's SetUp loads the saved clocks and ties
 * UpdateClocks to the frame event; a clock that changes there announces it through the event bus,
 * which is where AddEventListenerTo listens. A reload works from the saved names: a name missing
 * from that list is not loaded, even if its record exists.
 */
namespace Vyr;

/// <summary>The registry of energy clocks: it saves their names, loads them and updates them every frame.</summary>
public static class EnergyManager
{
    const string NamesKey = "_EGM";

    public static IReadOnlyList<EnergyClock> AllClocks => Clocks;

    static List<EnergyClock> Clocks => State.Current.Clocks;

    public static void Init() => _ = State.Current;

    public static EnergyClock? GetClock(string clockName) => Clocks.Find(clock => clock.Name == clockName);

    /// <summary>The clock of this name; a saved one keeps its settings unless the change is forced.</summary>
    public static EnergyClock AddClock(EnergyClockSettings settings, bool forcedChangeSettings)
    {
        if (GetClock(settings.name) is { } existing)
        {
            // ChangeSettings moves both books and saves, so it is skipped when all four settings
            // are equal.
            if (forcedChangeSettings && existing.Settings != settings)
                existing.ChangeSettings(settings.recoveryUnitSeconds, settings.maxEnergy, settings.isMustNeedWebTime);
            return existing;
        }
        var clock = new EnergyClock(settings);
        // Record and name are both needed: ReloadClocks finds the name first, then loads the
        // record.
        clock.Save();
        Clocks.Add(clock);
        Save();
        return clock;
    }

    public static void RemoveClock(string clockName, bool removeSave)
    {
        if (GetClock(clockName) is not { } clock)
            return;
        Clocks.Remove(clock);
        // Without removeSave the saved names stay as they were, so a reload can bring the clock
        // back until the next Save writes the shorter list.
        if (!removeSave)
            return;
        clock.RemoveSaveFile();
        Save();
    }

    public static void ClearClocks(bool removeSave)
    {
        if (removeSave)
        {
            // The records go before the list is emptied, since their keys come from the clocks in
            // it.
            Clocks.ForEach(clock => clock.RemoveSaveFile());
            RemoveSaveFile();
        }
        Clocks.Clear();
    }

    public static void ReloadClocks(bool clearCurrentClocks)
    {
        if (clearCurrentClocks)
            ClearClocks(removeSave: false);
        if (DataCoder.LoadList<string>(NamesKey) is not { Count: > 0 } names)
            return;
        if (!State.Current.HasConvertedOldSaves)
        {
            // Must precede the loading below, which reads the present key alone.
            names.ForEach(EnergyClock.ConvertOldSave);
            State.Current.HasConvertedOldSaves.Value = true;
        }
        foreach (var name in names)
        {
            // A clock already listed is refilled in place, so references to it stay valid, and the
            // Contains test keeps it from being listed twice.
            var clock = GetClock(name) ?? new EnergyClock();
            if (clock.LoadFromFile(name) && !Clocks.Contains(clock))
                Clocks.Add(clock);
        }
    }

    public static void ReloadNeededSave() => ReloadClocks(clearCurrentClocks: false);

    public static void Save() => DataCoder.SaveList(NamesKey, Clocks.ConvertAll(clock => clock.Name));

    public static void RemoveSaveFile() => DataCoder.RemoveKey(NamesKey);

    /// <summary>Listens to the changes of every clock for as long as the target exists.</summary>
    public static EventListener AddEventListenerTo(SceneObject? targetObject, Action<EnergyClock> callback) =>
        targetObject.AddEventListener(EnergyClock.EnergyKey, change => callback((EnergyClock)change.Args[0]!));

    static void UpdateClocks()
    {
        // Runs from the end because Update calls listeners at once: one that removes the clock
        // just updated shifts only clocks already visited.
        for (var i = Clocks.Count - 1; i >= 0; i--)
            Clocks[i].Update(sendEvent: true);
    }

    sealed class State : SdkState<State>
    {
        public readonly List<EnergyClock> Clocks = [];
        public readonly AutoSaveValue<bool> HasConvertedOldSaves = new("_EGM_HDOS");

        protected override void SetUp()
        {
            WebTime.OnWebTimeFirstBeAvailableEvent += ReloadNeededSave;
            // Subscribed after the reload, so that the clocks are refilled from the save before
            // they are updated.
            WebTime.OnWebTimeFirstBeAvailableEvent += UpdateClocks;
            PerFrameCallbacker.PerFrameEvent += UpdateClocks;
            ReloadNeededSave();
        }
    }
}
