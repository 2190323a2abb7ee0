namespace Quvelo.LocalServer.Characters;

public enum Gender
{
    /// <summary>A character that has not been created yet, or a part that suits both.</summary>
    None = 0,
    Male = 1,
    Female = 2,
}
