namespace DoodleDuo;

/// <param name="Aspect">Width over height.</param>
/// <param name="Scaler">The <see cref="CanvasFit.Match"/> at that aspect.</param>
public sealed record ResolutionInfor(float Aspect, float Scaler = 0);
