namespace DoodleDuo;

/// <summary>Lets tests and the Workbench open the live event. Nothing in the shipped game does.</summary>
internal sealed class EventGate
{
    public bool IsOpen { get; set; }
}
