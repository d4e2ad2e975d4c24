namespace Engine;

/// <summary>Voices that share one volume, which is set on the mixer by the name of its parameter.</summary>
public sealed class AudioGroup
{
    internal AudioGroup(string name, string volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    public string VolumeParameter { get; }

    internal float Decibels { get; set; }

    internal float Gain => Decibels <= AudioMixer.SilenceDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
