namespace DoodleDuo;

/// <summary>A canvas-sized part of a level's picture, behind the characters or in front of them.</summary>
public sealed record LevelLayer(LevelStage Stage, bool InFront, Sprite Sprite);
