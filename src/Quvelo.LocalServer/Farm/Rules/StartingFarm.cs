/*
 * Holds the starting amounts that FarmRules carries as Start.
 */
namespace Quvelo.LocalServer.Farm.Rules;

public sealed record StartingFarm(
    int Cells, int Money, int Fruit, Dictionary<int, int> Seeds, Dictionary<int, int> Supplies);
