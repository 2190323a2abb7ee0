namespace Quvelo.Client.Portal.Tables;

/// <summary>The text of a number that is painted every frame but seldom changes.</summary>
public struct NumberText
{
    private string? text;
    private int value;

    public string Of(int number, string unit = "")
    {
        if (text == null || number != value)
        {
            value = number;
            text = unit.Length == 0 ? $"{number}" : $"{number} {unit}";
        }

        return text;
    }
}
