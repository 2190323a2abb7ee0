using System.Globalization;

namespace Quvelo.Client.Ui;

/// <summary>The text of a number that is drawn every frame, made again only when the number changes.</summary>
public sealed class NumberText(Func<int, string> format)
{
    private int number;
    private string? text;

    public NumberText()
        : this(value => value.ToString(CultureInfo.InvariantCulture))
    {
    }

    public string Of(int value)
    {
        if (text == null || value != number)
        {
            number = value;
            text = format(value);
        }

        return text;
    }
}
