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
                    Check(
                        monsters.Contains(variant) && monsters.GetDataByID(variant).Key == key,
                        $"{species}: MonsterBase has no row {variant} with Key {key}, its {called} variant"
                    );
                Check(
                    handbook.Any(row => row.MonsterKey == key),
                    $"{species}: IllustratedHandbook has no entry with MonsterKey {key}"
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
                Check(
                    actions.Contains(key * 100 + (int)move),
                    $"{about}: MonsterAction has no row {key * 100 + (int)move}"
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
}
