namespace Quvelo.Platform;

/// <summary>A sound. Its length is known with or without a sound device.</summary>
public interface IClip
{
    string Name { get; }

    TimeSpan Length { get; }
}
