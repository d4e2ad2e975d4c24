namespace DoodleDuo;

/// <param name="Width">In canvas units.</param>
/// <param name="Color">For a line that is not given colours of its own.</param>
public sealed record LineStyle(float Width, Color Color = default);
