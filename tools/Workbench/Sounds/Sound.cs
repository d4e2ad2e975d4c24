namespace Workbench.Sounds;

/// <summary>Something to place on a track: its samples at a given sample rate.</summary>
internal delegate double[] Sound(int sampleRate);
