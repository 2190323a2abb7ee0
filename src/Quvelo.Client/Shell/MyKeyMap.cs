namespace Quvelo.Client.Shell;

/// <summary>The key codes of the screens: a character's own code, or a negative number for any other key.</summary>
public static class MyKeyMap
{
    public const int None = 0;
    public const int Up = -1;
    public const int Down = -2;
    public const int Left = -3;
    public const int Right = -4;
    public const int Fire = -5;
    public const int Delete = -8;
    public const int SoftLeft = -21;
    public const int SoftRight = -22;

    public static int map(Key k) => k switch
    {
        (>= Key.A and <= Key.Z) or (>= Key.D0 and <= Key.D9) or Key.Space or Key.Period or Key.At => (int)k,
        Key.Up => Up,
        Key.Down => Down,
        Key.Left => Left,
        Key.Right => Right,
        Key.Return => Fire,
        Key.Backspace => Delete,
        Key.F1 => SoftLeft,
        Key.F2 => SoftRight,
        _ => None,
    };
}
