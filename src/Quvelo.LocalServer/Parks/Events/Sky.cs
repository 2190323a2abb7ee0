namespace Quvelo.LocalServer.Parks.Events;

/// <summary>The kinds of weather, numbered as WEATHER has them.</summary>
public enum Sky
{
    Clear = -1,
    Rain = 0,
    Leaves = 1,
    Petals = 2,
    Snow = 3,
}
