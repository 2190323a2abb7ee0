namespace Quvelo.Platform;

/// <summary>The values are those of the stored language option.</summary>
public enum Language
{
    Vietnamese = 0,
    English = 1,
}
