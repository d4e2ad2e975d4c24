namespace DoodleDuo;

/// <summary>For developers: a place for a breakpoint, to learn when an object wakes.</summary>
public sealed class TestAwake : Component
{
    protected override void OnWake() { }
}
