/*
 * Keeps each farm as JSON text in one row of the farms table, keyed by its owner's id. The
 * constructor defines the table, which Load and Save then rely on. Load falls back on NewFarm when
 * the owner has no row, and such a farm is not stored until it is passed to Save.
 */
using System.Text.Json;
using Quvelo.LocalServer.Farm.Rules;
using Quvelo.LocalServer.Farm.State;

namespace Quvelo.LocalServer.Farm;

/// <summary>The stored farms. A farm is always read and written whole, so it is kept as one JSON document.</summary>
public sealed class FarmBook
{
    /// <summary>
    /// Properties without a public setter are left out of the JSON, so a new piece of state needs
    /// one to be stored.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { IgnoreReadOnlyProperties = true };

    private readonly Game game;
    private readonly FarmRules rules;

    public FarmBook(Game game, FarmRules rules)
    {
        this.game = game;
        this.rules = rules;
        game.Store.Define("CREATE TABLE IF NOT EXISTS farms (owner INTEGER PRIMARY KEY, state TEXT NOT NULL)");
    }

    /// <summary>The farm as it was last stored, or a new one.</summary>
    public FarmState Load(int owner) =>
        game.Store.Find($"SELECT state FROM farms WHERE owner = {owner}", row => row.GetString(0)) is { } json
            ? JsonSerializer.Deserialize<FarmState>(json, Format)!
            : NewFarm(owner);

    /// <summary>
    /// The owner is the primary key, so this adds the first row or replaces the old one.
    /// </summary>
    public void Save(FarmState farm) => game.Store.Execute(
        $"INSERT OR REPLACE INTO farms VALUES ({farm.Owner}, {JsonSerializer.Serialize(farm, Format)})");

    /// <summary>
    /// Every cell gets a Plot of its own, because one shared object would change all cells
    /// together.
    /// </summary>
    private FarmState NewFarm(int owner)
    {
        var start = rules.Start;
        var farm = new FarmState
        {
            Owner = owner,
            GrownUntil = game.Now,
            Money = start.Money,
            Plots = [.. Enumerable.Range(0, start.Cells).Select(_ => new Plot())],
            Tree = { Fruit = start.Fruit },
        };
        foreach (var (id, amount) in start.Seeds)
        {
            farm.Seeds.Put(id, amount);
        }

        foreach (var (id, amount) in start.Supplies)
        {
            farm.Supplies.Put(id, amount);
        }

        return farm;
    }
}
