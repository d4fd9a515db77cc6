using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>
/// Each declared species has everything that its declaration promises: its rows in the tables, its handbook entry and
/// texts, and for each move an action row and the animator states whose events strike and end it. Each fault names the
/// species and, where it is one, the move.
/// </summary>
public class SpeciesTests : ReferenceTest
{
    [Fact]
    public void EveryDeclaredSpeciesHasItsRowsTextsAndTheClipsOfItsMoves()
    {
        var monsters = ReadMonsterBaseClassData._instance;
        var actions = ReadMonsterActionData._instance.MosterActionDataList.Keys.ToList();
        var handbook = ReadIllustratedHandbookData._instance.Rows;
        foreach (var row in monsters.Rows.Where(row => !Species.IsDeclared(row.Key)))
            Check(false, $"MonsterBase row {row.ID} has Key {row.Key}, which no species declares");
        foreach (var row in handbook.Where(row => !Species.IsDeclared(row.MonsterKey)))
            Check(
                false,
                $"IllustratedHandbook entry {row.ID} has MonsterKey {row.MonsterKey}, which no species declares"
            );
        foreach (var species in Species.All)
        {
            var key = species.Key;
            Check(
                monsters.Contains(key) && monsters.GetDataByID(key).Key == key,
                $"{species}: MonsterBase has no row {key} with Key {key}"
            );
            if (monsters.Contains(key))
                Check(
                    (int)monsters.GetDataByID(key).Type == species.TableType,
                    $"{species}: MonsterBase row {key} has Type {(int)monsters.GetDataByID(key).Type}, but the species is declared {species.Rank} ({species.TableType})"
                );
            Check(
                key / 1000 % 10 == (int)species.Rank % 10,
                $"{species}: the key's second digit is not its rank {species.Rank}"
            );
            Check(
                ReadTextConfig.GetText("图鉴名称", $"图鉴{key}名称") is var name
                    && !name.StartsWith(ReadTextConfig.MissingPrefix),
                $"{species}: the text 图鉴{key}名称 (its name) is missing"
            );
            if (species.Rank != Rank.Dummy)
            {
                foreach (var (variant, called) in new[] { (key + 1, "fierce"), (key + 2, "ancient") })
                {
                    Check(
                        monsters.Contains(variant) && monsters.GetDataByID(variant).Key == key,
                        $"{species}: MonsterBase has no row {variant} with Key {key}, its {called} variant"
                    );
                    // An elite's or boss's variants wear name plates of their own ("Fierce ...", "Ancient ...").
                    if (species.Rank > Rank.Common)
                        Check(
                            ReadTextConfig.GetText("图鉴名称", $"图鉴{variant}名称") is var plate
                                && !plate.StartsWith(ReadTextConfig.MissingPrefix),
                            $"{species}: the text 图鉴{variant}名称 (its {called} variant's name) is missing"
                        );
                }
                Check(
                    handbook.Any(row => row.MonsterKey == key),
                    $"{species}: IllustratedHandbook has no entry with MonsterKey {key}"
                );
                foreach (var entry in handbook.Where(row => row.MonsterKey == key))
                    Check(
                        entry.MonsterType == species.TableType,
                        $"{species}: IllustratedHandbook entry {entry.ID} has MonsterType {entry.MonsterType}, but the species is declared {species.Rank} ({species.TableType})"
                    );
                Check(
                    ReadTextConfig.GetText("图鉴描述", $"图鉴{key}描述") is var about
                        && !about.StartsWith(ReadTextConfig.MissingPrefix),
                    $"{species}: the text 图鉴{key}描述 (its handbook line) is missing"
                );
            }
            foreach (var row in actions.Where(id => id / 100 == key && !species.Moves.Contains((Move)(id % 100))))
                Check(
                    false,
                    $"{species}: MonsterAction row {row} is move {(Move)(row % 100)}, which the species does not declare"
                );

            var states = Resources
                .Require<Node>($"Prefabs/Monster/Monster_{key}")
                .GetInChildren<Animator>()!
                .Controller!.States.ToList();
            foreach (var move in species.Moves)
            {
                var about = $"{species}, {move}";
                var action = key * 100 + (int)move;
                Check(actions.Contains(action), $"{about}: MonsterAction has no row {action}");
                // A monster plays a row through the behaviour whose state is the row's SkillState, so a row copied
                // from another move with its SkillState left as it was is never played.
                if (ReadMonsterActionData._instance.MosterActionDataList.TryGetValue(action, out var row))
                    Check(
                        row.SkillState == (int)move,
                        $"{about}: MonsterAction row {action} has SkillState {row.SkillState}, not {(int)move}"
                    );
                var chain = states.Where(state => state.Name == move.State || state.Name.StartsWith(move.State + "_"));
                var events = chain.SelectMany(state => state.Clip?.Events ?? []).Select(e => e.Method).ToHashSet();
                Check(chain.Any(), $"{about}: the animator has no state {move.State}");
                Check(
                    move.Strike is not { } strike || events.Contains(strike),
                    $"{about}: no clip of {move.State} has the hit event {move.Strike}"
                );
                Check(events.Contains(move.End), $"{about}: no clip of {move.State} has the end event {move.End}");
            }
        }
    }

    [Fact]
    public void EverySpeciesRowPlaysTheSpeciesOwnMovesAndAllOfThem()
    {
        var rows = ReadMonsterBaseClassData._instance.Rows;
        foreach (var species in Species.All)
        foreach (var fault in RowFaults(species, rows))
            Check(false, fault);
    }

    /// <summary>A boar that charges with another species' action row, and a fierce boar that never charges.</summary>
    [Fact]
    public void ARowThatPlaysAnotherSpeciesActionsOrLeavesAMoveOutIsAFault()
    {
        var boar = Species.All.First(species => species.Key == 31010);
        var rows = ReadMonsterBaseClassData._instance.Rows.Where(row => row.Key == boar.Key).ToList();
        var borrowed = rows.Single(row => row.ID == boar.Key);
        borrowed.Action = "3101001|100;3102005|150";
        borrowed.ParseCells();
        var partial = rows.Single(row => row.ID == boar.Key + 1);
        partial.Action = "3101001|100";
        partial.ParseCells();
        Assert.Equal(
            [
                $"{boar}: MonsterBase row 31010 plays action 3102005, which is not 31010 × 100 + a move it declares",
                $"{boar}, Charge: MonsterBase row 31010 plays it in no stage",
                $"{boar}, Charge: MonsterBase row 31011 plays it in no stage",
            ],
            RowFaults(boar, [borrowed, partial])
        );
    }

    /// <summary>
    /// Each action id in the stages and combos of the species' rows is its key × 100 + a move it declares, so that its
    /// own action rows are the ones that play; and its own rows and variants each play every move it declares.
    /// </summary>
    static List<string> RowFaults(Species species, IEnumerable<MonsterBaseStruct> rows)
    {
        var faults = new List<string>();
        var declared = species.Moves.Select(move => RowOf(species, move)).ToHashSet();
        foreach (var row in rows.Where(row => row.Key == species.Key))
        {
            var played = row._Action_list.Values.SelectMany(stage => stage.Select(action => action._action_id));
            var combos = row._Combos_list.Values.SelectMany(combo => combo);
            foreach (var id in played.Concat(combos).Where(id => id != 0 && !declared.Contains(id)).Distinct())
                faults.Add(
                    $"{species}: MonsterBase row {row.ID} plays action {id}, which is not {species.Key} × 100 + a move it declares"
                );
            if (row.ID - species.Key is < 0 or > 2)
                continue;
            var staged = played.ToHashSet();
            foreach (var move in species.Moves.Where(move => !staged.Contains(RowOf(species, move))))
                faults.Add($"{species}, {move}: MonsterBase row {row.ID} plays it in no stage");
        }
        return faults;
    }

    const float Readable = 0.4f;

    /// <summary>
    /// Every blow of every species can be read before it lands: its wind-up lasts at least 0.4 s even at the fastest
    /// that its rows play it (a frenzy speeds up the other moves), and a blow from afar, on an area or at the end of a
    /// run or a leap shows on the ground where it will fall.
    /// </summary>
    [Fact]
    public void EveryBlowWindsUpForALongEnoughTimeAndMarksTheGroundWhereItFalls()
    {
        var actions = ReadMonsterActionData._instance;
        foreach (var move in Enum.GetValues<Move>().Where(move => move.Reach == Moves.Range.Far && !move.IsMarked))
            Check(false, $"{move} strikes from afar, so it must mark the ground along its way");
        foreach (var species in Species.All.Where(species => species.Rank != Rank.Dummy))
        {
            var template = Resources.Require<Node>($"Prefabs/Monster/Monster_{species.Key}");
            var states = template.GetInChildren<Animator>()!.Controller!.States.ToList();
            var frenzy =
                species.Moves.Contains(Move.Frenzy) && actions.Contains(RowOf(species, Move.Frenzy))
                    ? actions.GetDataByID(RowOf(species, Move.Frenzy)).Speed
                    : 1;
            foreach (var move in species.Moves.Where(move => move.Strikes))
            {
                var about = $"{species}, {move}";
                if (!actions.Contains(RowOf(species, move)))
                {
                    Check(false, $"{about}: MonsterAction has no row {RowOf(species, move)}");
                    continue;
                }
                var row = actions.GetDataByID(RowOf(species, move));
                var fastest = Math.Max(row.Action_Speed, move == Move.Frenzy ? 1 : frenzy);
                var chain = states.Where(state => state.Name == move.State || state.Name.StartsWith(move.State + "_"));
                var strike = TimeOf(chain, e => move.IsStrike(e));
                var cue = move.Cue is { } seen ? TimeOf(chain, e => e.Method == seen) : 0;
                Check(strike is not null && cue is not null, $"{about}: its clips have no hit or no cue event");
                if (strike - cue is { } windUp)
                    Check(
                        windUp / fastest >= Readable,
                        $"{about}: the blow comes {windUp / fastest:0.00} s after its wind-up starts, under {Readable} s"
                    );
                // A blow all round reaches past what the wind-up shows, unless it answers a hero on the monster's back.
                Check(
                    move.IsMarked || move == Move.Spines || row.SectorDamageAngle < 360,
                    $"{about}: it strikes all round, so it must mark the ground"
                );
                var skill = template.GetAll<SkillBase>().FirstOrDefault(skill => skill.m_SkillState == (int)move);
                if (move.IsMarked)
                    Check(
                        skill is not null && MarksTheGround(skill),
                        $"{about}: nothing marks the ground where it falls"
                    );
            }
        }
    }

    /// <summary>The key of a species' row of a move in the action table.</summary>
    static int RowOf(Species species, Move move) => species.Key * 100 + (int)move;

    /// <summary>
    /// Seconds from the start of a move's first state to the first event that <paramref name="matches"/>, counting the
    /// whole of each earlier state in the chain; a looping run counts once, so this is the shortest it can be.
    /// </summary>
    static float? TimeOf(IEnumerable<AnimatorState> chain, Func<ClipEvent, bool> matches)
    {
        var before = 0f;
        foreach (var state in chain)
        {
            if (state.Clip is not { } clip)
                continue;
            var speed = Math.Max(state.Speed, 0.01f);
            if (clip.Events.FirstOrDefault(matches) is { } found)
                return before + found.Time / speed;
            before += clip.Length / speed;
        }
        return null;
    }

    static bool MarksTheGround(SkillBase skill) =>
        skill.m_GroundMark is not null
        || skill.m_SkillEffects.Any(effect => effect.Name.Contains("Warning", StringComparison.Ordinal))
        || skill is ShootSkill { m_LandingWarning: not null }
        || skill is RamDamageCatchSkill { m_DamageCatch: not null };

    /// <summary>The species table of docs/content.md has a line for each species, with the moves it declares.</summary>
    [Fact]
    public void TheContentDocsListEverySpeciesWithItsMoves()
    {
        var lines = File.ReadAllLines(Path.Combine(TextReferenceTests.RepositoryRoot(), "docs", "content.md"))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
            .Where(cells => cells is [_, var key, ..] && key.Length == 5 && key.All(char.IsAsciiDigit))
            .ToDictionary(cells => int.Parse(cells[1]));
        foreach (var species in Species.All.Where(species => species.Rank != Rank.Dummy))
        {
            if (!lines.TryGetValue(species.Key, out var cells) || cells.Length < 9)
            {
                Check(false, $"{species}: docs/content.md's species table has no line | {species.Key} | ... |");
                continue;
            }
            // The moves and the second phase's, a summon followed by what it calls: "Bite Charge", "Summon:31010".
            var listed = $"{cells[7]} {cells[8]}"
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => word.Split(':')[0])
                .Order();
            Check(
                listed.SequenceEqual(species.Moves.Select(move => move.ToString()).Order()),
                $"{species}: docs/content.md lists the moves {cells[7]} / {cells[8]}, not {string.Join(' ', species.Moves)}"
            );
        }
    }
}
