namespace Quvelo.Client.City.Houses;

/// <summary>What a press can take hold of. The three buttons are in the order of their frames.</summary>
public enum Handle
{
    Confirm,
    Close,
    Rotate,
    Picture,
    None,
}
